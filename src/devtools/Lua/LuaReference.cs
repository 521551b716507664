using System.Linq.Expressions;

namespace Tresk;

/// <summary>A Lua table, function or coroutine, kept alive for as long as the host holds this.</summary>
public sealed class LuaReference
{
    private readonly string _kind;
    private Dictionary<Type, Delegate>? _delegates;

    internal LuaReference(LuaEnv env, int slot, IntPtr address, string kind) =>
        (Env, Slot, Address, _kind) = (env, slot, address, kind);

    ~LuaReference() => Env.Drop(this);

    public bool IsFunction => _kind == "function";

    public bool IsTable => _kind == "table";

    internal LuaEnv Env { get; }

    internal int Slot { get; }

    internal IntPtr Address { get; }

    /// <summary>A table's entry, without its metatable.</summary>
    public object? this[object key] =>
        IsTable ? Env.RawGet(this, key) : throw new InvalidOperationException($"A {_kind} has no entries.");

    /// <summary>Calls the function and gives what it returns.</summary>
    /// <exception cref="LuaException">It failed.</exception>
    public object?[] Call(params object?[] arguments) => Env.Call(this, arguments);

    public override string ToString() => $"{_kind}: 0x{Address:x}";

    /// <summary>A table's values from index 1 up to the first nil.</summary>
    internal List<object?> Sequence()
    {
        List<object?> items = [];
        while (this[items.Count + 1] is { } item)
            items.Add(item);
        return items;
    }

    /// <summary>The function as a delegate: the same one each time, so that a listener can be removed again.</summary>
    internal Delegate ToDelegate(Type type)
    {
        _delegates ??= [];
        return _delegates.TryGetValue(type, out var known) ? known : _delegates[type] = BuildDelegate(type);
    }

    private Delegate BuildDelegate(Type type)
    {
        var signature = type.GetMethod("Invoke")!;
        var parameters = Array.ConvertAll(signature.GetParameters(), each => Expression.Parameter(each.ParameterType));
        Func<object?[], object?> call = arguments => ConvertResult(Call(arguments), signature.ReturnType);
        var boxed = parameters.Select(parameter => Expression.Convert(parameter, typeof(object)));
        Expression body = Expression.Invoke(Expression.Constant(call), Expression.NewArrayInit(typeof(object), boxed));
        if (signature.ReturnType != typeof(void))
            body = Expression.Convert(body, signature.ReturnType);
        return Expression.Lambda(type, body, parameters).Compile(preferInterpretation: true);
    }

    private static object? ConvertResult(object?[] results, Type type) =>
        type == typeof(void) ? null : LuaConversion.Convert(results.FirstOrDefault(), type);
}
