/*
 * Lets a script read, write and call .NET members by reflection. Get and Set look a string key up
 * through Find, which caches what a type gives for a name, and turn to an indexer when no member
 * is found. Accessors, methods, constructors and delegates run through LuaOverloads.Call, which
 * picks the overload and converts the arguments. Reading a method only yields a MethodGroup, which
 * Invoke calls later. An ImportedType as target switches the look-up to static members.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Tresk.Engine;

namespace Tresk;

/// <summary>What scripts may do with the host's objects and types: use their public members.</summary>
internal static class LuaMembers
{
    /// <summary>
    /// The flags belong to the key because an object and its imported type share Type and Name but
    /// not their members. Misses are cached too, as empty arrays.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type Type, string Name, BindingFlags Flags), MemberInfo[]> Known =
        new();

    public static ImportedType Import(string name) => TypeCatalog.Find(name) is { IsVisible: true } type
        ? new(type)
        : throw new TypeLoadException($"There is no public type \"{name}\".");

    /// <summary>
    /// A member wins over an indexer entry of the same name: "Count" on a dictionary reads the
    /// property. Call puts the result first, hence [0]. A list index beyond int throws instead of
    /// wrapping round.
    /// </summary>
    public static object? Get(object target, object key) => (Find(target, key), target) switch
    {
        ([FieldInfo field, ..], _) => field.GetValue(target),
        ([PropertyInfo property, ..], _) => LuaOverloads.Call(Accessor(property.GetGetMethod(), key), target, [])[0],
        ([Type nested, ..], _) => new ImportedType(nested),
        ([MethodInfo, ..] methods, _) => new MethodGroup([.. methods.OfType<MethodBase>()], target is ImportedType),
        (_, IList list) when key is long index => list[checked((int)index)],
        _ => LuaOverloads.Call(Indexer(target, "get_Item", key), target, [key])[0],
    };

    public static object?[] Set(object target, object key, object? value)
    {
        switch (Find(target, key))
        {
            // Readonly and const fields fail this pattern and go on to the next case, where the
            // cast to PropertyInfo gives null and Accessor throws.
            case [FieldInfo { IsInitOnly: false, IsLiteral: false } field, ..]:
                field.SetValue(target, LuaConversion.Convert(value, field.FieldType));
                return [];
            case [var member, ..]:
                return LuaOverloads.Call(Accessor((member as PropertyInfo)?.GetSetMethod(), key), target, [value]);
            default:
                // Array types have a public Set method in place of set_Item, taking the index and
                // then the value.
                var setters = Indexer(target, target is Array ? "Set" : "set_Item", key);
                return LuaOverloads.Call(setters, target, [key, value]);
        }
    }

    /// <summary>
    /// GetConstructors does not list a struct's implicit parameterless constructor, so that case
    /// goes to Activator. An instance method takes its object from the first argument, which is cut
    /// off before the overloads are weighed.
    /// </summary>
    public static object?[] Invoke(object target, object?[] arguments) => (target, arguments) switch
    {
        (ImportedType { Type.IsValueType: true } imported, []) => [Activator.CreateInstance(imported.Type)],
        (ImportedType imported, _) => LuaOverloads.Call(imported.Type.GetConstructors(), null, arguments),
        (MethodGroup { IsStatic: true } group, _) => LuaOverloads.Call(group.Overloads, null, arguments),
        (MethodGroup group, [{ } self, .. var rest]) when group.Overloads[0].DeclaringType!.IsInstanceOfType(self) =>
            LuaOverloads.Call(group.Overloads, self, rest),
        (MethodGroup group, _) =>
            throw new ArgumentException($"{group.Overloads[0].Name} needs its object: call it with a colon."),
        (Delegate callback, _) => LuaOverloads.Call([callback.GetType().GetMethod("Invoke")!], callback, arguments),
        _ => throw new ArgumentException($"A {target.GetType()} cannot be called."),
    };

    private static MemberInfo[] Find(object target, object key)
    {
        if (key is not string name)
            return [];

        var scope = target is ImportedType ? BindingFlags.Static : BindingFlags.Instance;
        return Known.GetOrAdd(
            (TypeOf(target), name, scope | BindingFlags.Public | BindingFlags.FlattenHierarchy),
            static wanted => wanted.Type.GetMember(wanted.Name, wanted.Flags));
    }

    private static Type TypeOf(object target) => (target as ImportedType)?.Type ?? target.GetType();

    private static MethodBase[] Accessor(MethodInfo? accessor, object key) =>
        accessor is null ? throw new MemberAccessException($"\"{key}\" cannot be used in this way.") : [accessor];

    private static MethodBase[] Indexer(object target, string accessor, object key) =>
        Find(target, accessor) is { Length: > 0 } methods
            ? [.. methods.OfType<MethodBase>()]
            : throw new MissingMemberException($"{TypeOf(target)} has no public member \"{key}\".");

    /// <summary>A type as a script holds it: the way to its constructors and static members.</summary>
    internal sealed record ImportedType(Type Type)
    {
        public override string ToString() => Type.ToString();
    }

    private sealed record MethodGroup(MethodBase[] Overloads, bool IsStatic)
    {
        public override string ToString() => $"method {Overloads[0].Name}";
    }
}
