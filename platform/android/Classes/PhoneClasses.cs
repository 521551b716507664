using System.Reflection;

namespace Tresk.Engine.Phone;

/// <summary>
/// Resolves the bridge's calls as strictly as a device does: by exact name, count and type of arguments.
/// </summary>
internal sealed class PhoneClasses(SimulatedPhone phone) : IBridgedDevice
{
    private readonly Dictionary<string, Type> _classes = typeof(PhoneClasses).Assembly.GetTypes()
        .Where(type => Describe(type) is not null)
        .ToDictionary(type => Describe(type)!.Name);

    public SimulatedPhone Phone => phone;

    public object FindClass(string name) =>
        _classes.GetValueOrDefault(name) ?? throw new BridgeException($"java.lang.ClassNotFoundException: {name}");

    public object Create(string className, object?[] arguments)
    {
        var type = (Type)FindClass(className);
        var chosen = Choose(type, "<init>", type.GetConstructors(), arguments);
        return chosen.Invoke(BindingFlags.DoNotWrapExceptions, null, arguments, null);
    }

    public object? Call(object target, string method, object?[] arguments)
    {
        var (type, scope) = Scope(target);
        var overloads = type.GetMethods(scope).Where(candidate => candidate.Name == method);
        var chosen = Choose(type, method, overloads, arguments);
        if (Describe(type)!.Recorded)
            phone.Record(new(method, [.. arguments.Where(argument => argument is not (Context or BridgeProxy))]));
        return chosen.Invoke(target is Type ? null : target, BindingFlags.DoNotWrapExceptions, null, arguments, null);
    }

    public object? GetField(object target, string field)
    {
        var (type, scope) = Scope(target);
        var found = type.GetField(field, scope)
            ?? throw new BridgeException($"java.lang.NoSuchFieldError: {Describe(type)!.Name}.{field}");
        return found.GetValue(target);
    }

    private static PhoneClassAttribute? Describe(Type type) => type.GetCustomAttribute<PhoneClassAttribute>();

    private static (Type Type, BindingFlags Scope) Scope(object target) => target is Type type
        ? (type, BindingFlags.Public | BindingFlags.Static)
        : (target.GetType(), BindingFlags.Public | BindingFlags.Instance);

    private static T Choose<T>(Type type, string name, IEnumerable<T> candidates, object?[] arguments)
        where T : MethodBase
    {
        foreach (var candidate in candidates)
        {
            if (candidate.DeclaringType!.Assembly == type.Assembly && Accepts(candidate.GetParameters(), arguments))
                return candidate;
        }

        string given = string.Join(", ", arguments.Select(argument => argument?.GetType().Name ?? "null"));
        throw new BridgeException($"java.lang.NoSuchMethodError: {Describe(type)!.Name}.{name}({given})");
    }

    private static bool Accepts(ParameterInfo[] parameters, object?[] arguments) =>
        parameters.Length == arguments.Length && parameters.Zip(arguments, Accepts).All(accepted => accepted);

    private static bool Accepts(ParameterInfo parameter, object? argument) => argument switch
    {
        null => !parameter.ParameterType.IsValueType,
        BridgeProxy proxy => parameter.GetCustomAttribute<ImplementsAttribute>()?.InterfaceName == proxy.InterfaceName,
        _ => parameter.ParameterType.IsInstanceOfType(argument),
    };
}
