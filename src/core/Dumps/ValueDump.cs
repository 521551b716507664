/*
 * Writes a value as text by recursive descent. OfElement and OfObject each start a fresh instance,
 * run one write method and let Finish cut the result. WriteElement lists collections and hands
 * other values to WriteObject, which writes a description, the value's own text or its members;
 * members come back through WriteLine and WriteValue. The whole descent shares the text, the set
 * of enclosing values and the nesting count. Enter stops cycles, Nest stops depth, and IsFull
 * stops length between items and members. Failures are caught in Bracket and WriteLine, which
 * rewind the text so that the dump can go on.
 */
using System.Collections;
using System.Reflection;
using System.Text;
using Tresk.Engine;

namespace Common.Extensions;

/// <summary>
/// One dump in progress, written into one text. It writes "..." for a value that holds itself and for one nested too
/// deep, and ends a text that grew too long with "...".
/// </summary>
internal sealed class ValueDump
{
    // Members and collections inside one another; a graph whose objects list their neighbours is cut here.
    private const int MostNesting = 16;

    // Characters; beyond this a dump is no longer read, only paid for.
    private const int MostLength = 65_536;

    private const string Cut = "...";

    private const BindingFlags AllMembers =
        BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// Compared by exact type, so a subclass does not match. A type added here also needs a case in
    /// Describe, or it is written as "null".
    /// </summary>
    private static readonly Type[] Described =
    [
        typeof(SceneNode),
        typeof(RectNode),
        typeof(SceneObject),
        typeof(Camera),
        typeof(RigidBody),
        typeof(AnimationCurve),
    ];

    private readonly StringBuilder _text = new();
    /// <summary>
    /// Holds the values now being written, not those already finished: an object listed twice side
    /// by side is dumped twice, while one inside itself is cut. Comparing by reference keeps equal
    /// but distinct objects apart.
    /// </summary>
    private readonly HashSet<object> _enclosing = new(ReferenceEqualityComparer.Instance);
    private int _nesting;

    /// <summary>
    /// Exactly 65,536 characters still count as complete. The text can overshoot the limit within
    /// an item, which is why Finish trims it.
    /// </summary>
    private bool IsFull => _text.Length > MostLength;

    /// <summary>The text of a value inside a collection: collections as dumps, anything else one level deep.</summary>
    public static string OfElement(object? value, bool includeTypes)
    {
        var dump = new ValueDump();
        dump.WriteElement(value, includeTypes);
        return dump.Finish();
    }

    /// <inheritdoc cref="ExtensionsHelper.ObjectToString(object?, int)"/>
    public static string OfObject(object? value, int depth)
    {
        // Starts at WriteObject, so a List passed here gives its own text, not its items.
        var dump = new ValueDump();
        dump.WriteObject(value, depth);
        return dump.Finish();
    }

    private static string TypeName(object? value) => value?.GetType().Name ?? "Object";

    /// <summary>
    /// A type without a namespace is not foreign, so its members can be written.
    /// </summary>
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

    private string Finish()
    {
        if (!IsFull)
            return _text.ToString();

        // If the last kept character is the first half of a surrogate pair, the cut moves one
        // back, to 65,535, so that the pair is not split.
        int length = char.IsHighSurrogate(_text[MostLength - 1]) ? MostLength - 1 : MostLength;
        return _text.ToString(0, length) + Cut;
    }

    private void WriteElement(object? value, bool includeTypes)
    {
        // Only the non-generic interfaces count here; a HashSet, for instance, falls to the
        // default case. A list of 1 and 2 gives [1, 2], or [(Int32)1, (Int32)2] with types.
        switch (value)
        {
            case IDictionary entries:
                Enter(entries, () => Bracket("{", entries.Keys, "}", key =>
                {
                    var entry = entries[key!];
                    _text.Append(includeTypes ? $"({TypeName(key)}){key}=({TypeName(entry)})" : $"{key}=");
                    WriteElement(entry, includeTypes);
                }));
                break;
            case IList items:
                Enter(items, () => Bracket("[", items, "]", item =>
                {
                    if (includeTypes)
                        _text.Append('(').Append(TypeName(item)).Append(')');
                    WriteElement(item, includeTypes);
                }));
                break;
            case null:
                _text.Append("null");
                break;

            // An object can return to itself through a property that makes a new list each time.
            default:
                Enter(value, () => WriteObject(value, 1));
                break;
        }
    }

    private void WriteObject(object? value, int depth)
    {
        if (value is null)
        {
            _text.Append("null");
            return;
        }

        var type = value.GetType();
        if (depth >= 1 && Described.Contains(type))
        {
            _text.Append(Describe(value));
            return;
        }

        // The lookup finds the most derived ToString; if object declares it, the text would be no
        // more than the type's name, so the members are written instead.
        bool speaksForItself = type.IsValueType
            || IsForeign(type)
            || type.GetMethod(nameof(ToString), [])!.DeclaringType != typeof(object);
        if (depth < 1 || speaksForItself)
            _text.Append(value);
        else
            Nest(() => WriteMembers(value, depth));
    }

    private void Enter(object value, Action write)
    {
        // Returns before the try, because the entry belongs to the outer call and must stay until
        // that one ends.
        if (!_enclosing.Add(value))
        {
            _text.Append(Cut);
            return;
        }

        // The finally matters because a caller further out may catch the error and continue with
        // the same set.
        try
        {
            write();
        }
        finally
        {
            _enclosing.Remove(value);
        }
    }

    private void Nest(Action write)
    {
        // Sixteen levels may be open at once; a seventeenth is written as "...".
        if (_nesting == MostNesting)
        {
            _text.Append(Cut);
            return;
        }

        _nesting++;
        try
        {
            write();
        }
        finally
        {
            _nesting--;
        }
    }

    /// <summary>The items between brackets; a failure is logged and leaves the items before it, unclosed.</summary>
    private void Bracket(string open, IEnumerable items, string close, Action<object?> write) => Nest(() =>
    {
        _text.Append(open);
        int kept = _text.Length;
        try
        {
            string separator = "";
            foreach (object? item in items)
            {
                // Leaves the bracket open; Finish then ends the text with "...".
                if (IsFull)
                    return;

                // Marks where to rewind to. If writing the second item fails, "[1, " remains; if
                // fetching it fails, "[1" remains.
                kept = _text.Append(separator).Length;
                write(item);
                kept = _text.Length;
                separator = ", ";
            }

            _text.Append(close);
        }
        catch (Exception error)
        {
            _text.Length = kept;
            Log.Exception(error);
        }
    });

    private void WriteMembers(object owner, int depth)
    {
        var type = owner.GetType();
        _text.Append(type.Name).Append('\n');
        // Reflection does not return the private fields of base classes, so those are missing from
        // the dump.
        foreach (var field in type.GetFields(AllMembers).Where(field => IsShown(field, "_inst", "_instance")))
        {
            if (IsFull)
                return;
            WriteLine(field.Name, field.FieldType, () => field.GetValue(owner), depth);
        }

        // Properties without a getter, and indexers, which need arguments, cannot be read here.
        var properties = type.GetProperties(AllMembers)
            .Where(property => property.CanRead && property.GetIndexParameters().Length == 0)
            .Where(property => IsShown(property, "inst", "instance"));
        foreach (var property in properties)
        {
            if (IsFull)
                return;
            // Reading runs the getter, with any side effects it has. It is passed as a delegate so
            // that it runs inside WriteLine's try.
            WriteLine(property.Name, property.PropertyType, () => property.GetValue(owner), depth);
        }
    }

    /// <summary>One member's line; a value that fails is logged and shown as "null".</summary>
    private void WriteLine(string name, Type declared, Func<object?> read, int depth)
    {
        int start = _text.Append(name).Append('=').Length;
        try
        {
            WriteValue(read(), declared, depth);
        }
        catch (Exception error)
        {
            // Drops whatever part of the value was written, so the line reads as the name, "=" and
            // "null".
            _text.Length = start;
            _text.Append("null");
            Log.Exception(error);
        }

        _text.Append('\n');
    }

    private void WriteValue(object? value, Type declared, int depth)
    {
        // The declared type decides most cases, not the value's own. A member declared as object
        // counts as foreign and gives its own text, unless it holds a list or dictionary. A null
        // string leaves nothing after the "=". Collections go back to WriteElement, whose elements
        // start again at depth 1, so there it is Nest and Enter, not the depth, that bound the
        // descent.
        if (declared.IsValueType)
            _text.Append(value);
        else if (declared == typeof(AnimationCurve))
            _text.Append(((AnimationCurve)value!).ToJson());
        else if (Described.Contains(declared))
            _text.Append(Describe(value));
        else if (value is IList or IDictionary)
            WriteElement(value, includeTypes: false);
        else if (IsForeign(declared))
            _text.Append(value);
        else
            WriteObject(value, depth - 1);
    }
}
