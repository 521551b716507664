/*
 * Looks up a model's observable value by name: an unknown name gives null silently, while a member
 * that holds null or anything but a Property is logged as an error first.
 */
using System.Reflection;

namespace UIBinding;

/// <summary>The base of models that are plain objects.</summary>
public abstract class Context : IContext
{
    public virtual Property? FindProperty(string propertyName, string? privatePropertyName)
    {
        if (ModelMembers.Value(GetType(), propertyName, privatePropertyName) is not { } member)
            return null;
        if (ModelMembers.Read(member, this) is Property property)
            return property;

        string kind = member is FieldInfo ? "field" : "property";
        Log.Error($"{member.Name}({kind}) Found But is Not UIBinding Property");
        return null;
    }
}
