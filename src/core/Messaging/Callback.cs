/*
 * Declares delegate types without a return value for zero to seven arguments, told apart by their
 * number of type parameters.
 */
namespace Messegers;

public delegate void Callback();

public delegate void Callback<in T>(T arg1);

/// <summary>
/// U is invariant here: a Callback&lt;T, object&gt; does not convert to a Callback&lt;T,
/// string&gt;.
/// </summary>
public delegate void Callback<in T, U>(T arg1, U arg2);

public delegate void Callback<in T, in U, in V>(T arg1, U arg2, V arg3);

public delegate void Callback<in T, in U, in V, in K>(T arg1, U arg2, V arg3, K arg4);

public delegate void Callback<in T, in U, in V, in K, in Z>(T arg1, U arg2, V arg3, K arg4, Z arg5);

public delegate void Callback<in T, in U, in V, in K, in Z, in X>(T arg1, U arg2, V arg3, K arg4, Z arg5, X arg6);

public delegate void Callback<in T, in U, in V, in K, in Z, in X, in Y>(
    T arg1, U arg2, V arg3, K arg4, Z arg5, X arg6, Y arg7);
