using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Tresk.Engine;

/// <summary>
/// Which members of a type are stored and in what form: the one model behind loading, storing and copying.
/// </summary>
internal static class StoredTypes
{
    /// <summary>Records that hold each other without end are cut off with an error at this depth.</summary>
    public const int DeepestRecord = 32;

    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Type[] NumberLists =
    [
        typeof(Vector2), typeof(Vector3), typeof(Vector4), typeof(Vector2Int), typeof(Vector3Int),
        typeof(Quaternion), typeof(Color), typeof(Color32), typeof(Rect),
    ];

    private static readonly ConcurrentDictionary<Type, StoredMember[]> MembersByType = new();
    private static readonly ConcurrentDictionary<Type, StoredForm> FormsByType = new();

    /// <summary>
    /// The stored members: a base class's before its heirs', fields before properties, in declaration order.
    /// </summary>
    public static StoredMember[] MembersOf(Type type) => MembersByType.GetOrAdd(type, FindMembers);

    public static StoredForm FormOf(Type type) => FormsByType.GetOrAdd(type, FindForm);

    /// <summary>Finds the stored members of a type and of every record that they hold, and keeps them.</summary>
    public static void Prepare(Type type, HashSet<Type> prepared)
    {
        if (!prepared.Add(type))
            return;

        foreach (var member in MembersOf(type))
        {
            var held = FormOf(member.Type) == StoredForm.List ? ElementOf(member.Type) : member.Type;
            if (FormOf(held) == StoredForm.Record)
                Prepare(held, prepared);
        }
    }

    /// <summary>The numbers that make up a value of the form <see cref="StoredForm.Numbers"/>.</summary>
    public static FieldInfo[] NumbersOf(Type type) => type.GetFields(Declared);

    public static Type ElementOf(Type list) => list.GetElementType() ?? list.GenericTypeArguments[0];

    public static IList CreateList(Type list, int count, Func<int, object?> element)
    {
        var elements = Array.CreateInstance(ElementOf(list), count);
        for (int i = 0; i < count; i++)
            elements.SetValue(element(i), i);
        return list.IsArray ? elements : (IList)Activator.CreateInstance(list, [elements])!;
    }

    /// <summary>
    /// A record starts from what the owner's constructor put there, which may hold more than its stored fields.
    /// </summary>
    public static object ReuseOrCreate(Type record, object? existing) =>
        existing?.GetType() == record ? existing : Activator.CreateInstance(record, nonPublic: true)!;

    private static StoredMember[] FindMembers(Type type)
    {
        var own = type.GetFields(Declared).Where(IsStored).Cast<MemberInfo>()
            .Concat(type.GetProperties(Declared).Where(property => property.IsDefined(typeof(StoredAttribute), false)))
            .Select(member => new StoredMember(member))
            .Where(member => FormOf(member.Type) != StoredForm.NotStored);
        return [.. type.BaseType is null ? [] : MembersOf(type.BaseType), .. own];
    }

    private static bool IsStored(FieldInfo field) => field.IsPublic
        ? !field.IsInitOnly && !field.IsDefined(typeof(NonSerializedAttribute))
        : field.IsDefined(typeof(StoredAttribute));

    private static StoredForm FindForm(Type type)
    {
        if (type.IsPrimitive || type.IsEnum || type == typeof(string))
            return StoredForm.Scalar;
        if (NumberLists.Contains(type))
            return StoredForm.Numbers;
        if (type.IsSZArray || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)))
            return FormOf(ElementOf(type)) == StoredForm.NotStored ? StoredForm.NotStored : StoredForm.List;
        if (type.IsAssignableTo(typeof(EngineObject)))
            return StoredForm.Reference;
        return IsRecord(type) ? StoredForm.Record : StoredForm.NotStored;
    }

    private static bool IsRecord(Type type) =>
        type.IsDefined(typeof(SerializableAttribute), inherit: false)
        && !type.IsAbstract
        && type.Namespace?.StartsWith("System", StringComparison.Ordinal) != true
        && (type.IsValueType || type.GetConstructor(Declared, []) is not null);
}
