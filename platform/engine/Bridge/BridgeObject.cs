namespace Tresk.Engine;

/// <summary>
/// A handle to an object or a class of the device; any thread may use it. It is released by the garbage collector.
/// </summary>
public sealed class BridgeObject
{
    private readonly object _target;

    internal BridgeObject(object target) => _target = target;

    /// <summary>Calls a method and drops its result.</summary>
    public void Call(string method, params object?[] arguments) =>
        ClassBridge.RequiredDevice.Call(_target, method, Unwrap(arguments));

    /// <summary>
    /// Calls a method that gives a text, a number, a flag or a <see cref="BridgeObject"/>, of exactly this type.
    /// </summary>
    public T? Call<T>(string method, params object?[] arguments) =>
        Expect<T>(ClassBridge.RequiredDevice.Call(_target, method, Unwrap(arguments)), method);

    /// <summary>Calls a method that must give an object.</summary>
    public BridgeObject CallObject(string method, params object?[] arguments) =>
        Call<BridgeObject>(method, arguments) ?? throw new BridgeException($"{method} gave null.");

    public T? Get<T>(string field) => Expect<T>(ClassBridge.RequiredDevice.GetField(_target, field), field);

    /// <summary>Reads a field that must hold an object.</summary>
    public BridgeObject GetObject(string field) =>
        Get<BridgeObject>(field) ?? throw new BridgeException($"{field} is null.");

    internal static object?[] Unwrap(object?[] arguments) =>
        Array.ConvertAll(arguments, argument => argument is BridgeObject handle ? handle._target : argument);

    internal static object? Wrap(object? value) =>
        value is byte[] or null or string or ValueType ? value : new BridgeObject(value);

    private static T? Expect<T>(object? value, string member) => Wrap(value) switch
    {
        T expected => expected,
        null when default(T) is null => default,
        _ => throw new BridgeException($"{member} does not give a {typeof(T).Name}."),
    };
}
