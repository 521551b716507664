using System.Reflection;

namespace Tresk.Engine;

/// <summary>A field or property that the serializer reads and writes.</summary>
internal sealed class StoredMember(MemberInfo member)
{
    public string Name => member.Name;

    public Type Type { get; } = (member as FieldInfo)?.FieldType ?? ((PropertyInfo)member).PropertyType;

    /// <summary>What the declaration says about null; it is slow to find out, and rarely needed.</summary>
    public NullabilityInfo Nullability => member is FieldInfo declared
        ? new NullabilityInfoContext().Create(declared)
        : new NullabilityInfoContext().Create((PropertyInfo)member);

    public object? Get(object owner) => member is FieldInfo field
        ? field.GetValue(owner)
        : ((PropertyInfo)member).GetValue(owner, BindingFlags.DoNotWrapExceptions, null, null, null);

    public void Set(object owner, object? value)
    {
        if (member is FieldInfo field)
            field.SetValue(owner, value);
        else
            ((PropertyInfo)member).SetValue(owner, value, BindingFlags.DoNotWrapExceptions, null, null, null);
    }
}
