using System.Collections;
using System.Reflection;
using System.Text;
using Tresk.Engine;

namespace Common.Extensions;

/// <summary>
/// One dump in progress. It knows the values it is inside, and writes "..." for one that holds itself.
/// </summary>
internal sealed class ValueDump(bool includeTypes, HashSet<object>? enclosing = null)
{
    private const BindingFlags AllMembers =
        BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly Type[] Described =
    [
        typeof(SceneNode),
        typeof(RectNode),
        typeof(SceneObject),
        typeof(Camera),
        typeof(RigidBody),
        typeof(AnimationCurve),
    ];

    private readonly HashSet<object> _enclosing = enclosing ?? new(ReferenceEqualityComparer.Instance);

    public string Element(object? value) => value switch
    {
        IDictionary entries => Inside(entries, () => Bracket("{", entries.Keys, "}", key => includeTypes
            ? string.Format("({0}){1}=({2}){3}", TypeName(key), key, TypeName(entries[key!]), Element(entries[key!]))
            : string.Format("{0}={1}", key, Element(entries[key!])))),
        IList items => Inside(items, () => Bracket("[", items, "]", item =>
            includeTypes ? string.Format("({0}){1}", TypeName(item), Element(item)) : Element(item))),
        null => "null",

        // An object can return to itself through a property that makes a new list each time.
        _ => Inside(value, () => Object(value, 1)),
    };

    public string Object(object? value, int depth)
    {
        if (value is null)
            return "null";

        var type = value.GetType();
        if (depth >= 1 && Described.Contains(type))
            return Describe(value);
        bool speaksForItself = type.IsValueType
            || IsForeign(type)
            || type.GetMethod(nameof(ToString), [])!.DeclaringType != typeof(object);
        return depth < 1 || speaksForItself ? $"{value}" : Members(value, depth);
    }

    private static string TypeName(object? value) => value?.GetType().Name ?? "Object";

    private static bool IsForeign(Type type) => type.Namespace is { } space
        && (space.StartsWith("System", StringComparison.Ordinal)
            || space.StartsWith(typeof(Log).Namespace!, StringComparison.Ordinal));

    private static string Describe(object? value) => value switch
    {
        RectNode rect => rect.ToStringExt(),
        SceneNode node => node.ToStringExt(),
        SceneObject sceneObject => sceneObject.ToStringExt(),
        Camera camera => camera.ToStringExt(),
        RigidBody body => body.ToStringExt(),
        AnimationCurve curve => curve.ToJson(),
        _ => "null",
    };

    private static bool IsShown(MemberInfo member, params string[] hiddenNames) =>
        !member.IsDefined(typeof(ObsoleteAttribute))
            && !hiddenNames.Contains(member.Name, StringComparer.OrdinalIgnoreCase);

    private string Inside(object value, Func<string> describe)
    {
        if (!_enclosing.Add(value))
            return "...";

        try
        {
            return describe();
        }
        finally
        {
            _enclosing.Remove(value);
        }
    }

    private static string Bracket(string open, IEnumerable items, string close, Func<object?, string> describe)
    {
        var text = new StringBuilder(open);
        Guard.Run(() =>
        {
            string separator = "";
            foreach (object? item in items)
            {
                text.Append(separator).Append(describe(item));
                separator = ", ";
            }

            text.Append(close);
        });
        return text.ToString();
    }

    private string Members(object owner, int depth)
    {
        var type = owner.GetType();
        var fields = type.GetFields(AllMembers)
            .Where(field => IsShown(field, "_inst", "_instance"))
            .Select(field => Line(field.Name, field.FieldType, () => field.GetValue(owner), depth));
        var properties = type.GetProperties(AllMembers)
            .Where(property => property.CanRead && property.GetIndexParameters().Length == 0)
            .Where(property => IsShown(property, "inst", "instance"))
            .Select(property => Line(property.Name, property.PropertyType, () => property.GetValue(owner), depth));
        return type.Name + "\n" + string.Concat(fields.Concat(properties));
    }

    private string Line(string name, Type declared, Func<object?> read, int depth)
    {
        string text = "null";
        Guard.Run(() => text = read() switch
        {
            var value when declared.IsValueType => $"{value}",
            var value when declared == typeof(AnimationCurve) => ((AnimationCurve)value!).ToJson(),
            var value when Described.Contains(declared) => Describe(value),
            (IList or IDictionary) and var collection =>
                new ValueDump(includeTypes: false, _enclosing).Element(collection),
            var value => IsForeign(declared) ? $"{value}" : Object(value, depth - 1),
        });
        return $"{name}={text}\n";
    }
}
