using System.Linq.Expressions;

namespace Tresk;

/// <summary>A Lua table, function or coroutine, kept alive for as long as the host holds this.</summary>
public sealed class LuaReference
{
    private readonly string _kind;

    internal LuaReference(LuaEnv env, int slot, string kind) => (Env, Slot, _kind) = (env, slot, kind);

    ~LuaReference() => Env.ReleaseLater(Slot);

    public bool IsFunction => _kind == "function";

    public bool IsTable => _kind == "table";

    internal LuaEnv Env { get; }

    internal int Slot { get; }

    /// <summary>A table's entry, without its metatable.</summary>
    public object? this[object key] => IsTable ? Env.RawGet(this, key) : throw new InvalidOperationException($"A {_kind} has no entries.");

    /// <summary>Calls the function and gives what it returns.</summary>
    /// <exception cref="LuaException">It failed.</exception>
    public object?[] Call(params object?[] arguments) => Env.Call(this, arguments);

    public override string ToString() => $"{_kind}: {Slot}";

    /// <summary>A table's values from index 1 up to the first nil.</summary>
    internal List<object?> Sequence()
    {
        List<object?> items = [];
        while (this[items.Count + 1] is { } item)
            items.Add(item);
        return items;
    }

    internal Delegate ToDelegate(Type type)
    {
        var signature = type.GetMethod("Invoke")!;
        var parameters = Array.ConvertAll(signature.GetParameters(), parameter => Expression.Parameter(parameter.ParameterType));
        Func<object?[], object?> call = arguments => ConvertResult(Call(arguments), signature.ReturnType);
        Expression body = Expression.Invoke(
            Expression.Constant(call),
            Expression.NewArrayInit(typeof(object), parameters.Select(parameter => Expression.Convert(parameter, typeof(object)))));
        if (signature.ReturnType != typeof(void))
            body = Expression.Convert(body, signature.ReturnType);
        return Expression.Lambda(type, body, parameters).Compile(preferInterpretation: true);
    }

    private static object? ConvertResult(object?[] results, Type type) =>
        type == typeof(void) ? null : LuaConversion.Convert(results.FirstOrDefault(), type);
}
