/*
 * Writes a scene tree or a single typed object as JSON. WriteTree gives out all ids before
 * WriteObject descends through the children, so a reference can point to something written later.
 * WriteMembers and WriteValue call each other to go through stored members, lists and nested
 * records. When WriteTyped is called on its own, _ids is empty and references can only be written
 * as asset names.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;

namespace Tresk.Engine;

/// <summary>Writes objects in the form that <see cref="TreeReader"/> and <see cref="ValueReader"/> read.</summary>
internal sealed class AssetWriter(Utf8JsonWriter json, AssetSource? source)
{
    private readonly Dictionary<EngineObject, string> _ids = [];

    public void WriteTree(SceneObject root)
    {
        foreach (var component in root.FindAllInChildren<SceneComponent>(includeInactive: true))
        {
            // A node goes by its object's id.
            _ids[component] = _ids.Count.ToString(CultureInfo.InvariantCulture);
            // The object's entry raises the count too, so ids are unique but have gaps: a node
            // found first shares "0" with its object, and the next component gets "2".
            if (component is SceneNode)
                _ids[component.Owner] = _ids[component];
        }

        WriteObject(root);
    }

    public void WriteTyped(EngineObject target)
    {
        json.WriteStartObject();
        json.WriteString("type", TypeCatalog.NameOf(target.GetType()));
        // Components of a tree have an id here; a data asset stored alone has none.
        if (_ids.TryGetValue(target, out string? id))
            json.WriteString("id", id);
        WriteMembers(target, 0);
        json.WriteEndObject();
    }

    private void WriteObject(SceneObject target)
    {
        json.WriteStartObject();
        json.WriteString("name", target.Name);
        json.WriteString("id", _ids[target]);
        json.WriteBoolean("active", target.IsActive);
        WriteMembers(target, 0);

        // The property's name is what records the kind of node, as no type is written for it.
        json.WriteStartObject(target.Node is RectNode ? "rect" : "node");
        WriteMembers(target.Node, 0);
        json.WriteEndObject();

        WriteList("components", target.Components.Skip(1), WriteTyped);
        WriteList("children", target.Node.Children, child => WriteObject(child.Owner));
        json.WriteEndObject();
    }

    private void WriteList<T>(string name, IEnumerable<T> items, Action<T> write)
    {
        json.WriteStartArray(name);
        foreach (var item in items)
            write(item);
        json.WriteEndArray();
    }

    private void WriteMembers(object target, int depth)
    {
        // Stops a record that holds itself before the recursion exhausts the stack; lists do not
        // add to the depth.
        if (depth > StoredTypes.DeepestRecord)
            throw new InvalidOperationException($"{target.GetType()} holds itself and cannot be stored.");

        (target as IStorageHooks)?.OnBeforeStore();
        foreach (var member in StoredTypes.MembersOf(target.GetType()))
        {
            json.WritePropertyName(member.Name);
            WriteValue(member.Get(target), member.Type, depth);
        }
    }

    private void WriteValue(object? value, Type type, int depth)
    {
        switch (StoredTypes.FormOf(type))
        {
            // Tested before the forms, so the cases below can rely on a value that is present and
            // not destroyed.
            case var _ when value is null or EngineObject { IsDestroyed: true }:
                json.WriteNullValue();
                break;
            case StoredForm.Scalar:
                json.WriteRawValue(ScalarText(value));
                break;
            case StoredForm.Numbers:
                var numbers = StoredTypes.NumbersOf(type).Select(number => ScalarText(number.GetValue(value)!));
                // Written raw to keep the numbers on one line, such as [0, 1.5, 2], even when the
                // writer indents.
                json.WriteRawValue($"[{string.Join(", ", numbers)}]");
                break;
            case StoredForm.Reference:
                json.WriteStringValue(ReferenceText((EngineObject)value));
                break;
            case StoredForm.List:
                json.WriteStartArray();
                foreach (object? item in (IList)value)
                    WriteValue(item, StoredTypes.ElementOf(type), depth);
                json.WriteEndArray();
                break;
            // A record is written without its type, so the extra members of a derived class could
            // not be restored. A value with three stored members in a field whose type has two is
            // therefore refused.
            case StoredForm.Record
                when StoredTypes.MembersOf(value.GetType()).Length > StoredTypes.MembersOf(type).Length:
                throw new InvalidOperationException($"A {value.GetType()} cannot be stored as a {type}.");
            default:
                json.WriteStartObject();
                WriteMembers(value, depth + 1);
                json.WriteEndObject();
                break;
        }
    }

    private string ScalarText(object value)
    {
        string text = Convert.ToString(value, CultureInfo.InvariantCulture)!;
        // Numbers that end in a digit, such as 1.5 or 1E+20, are written bare. NaN and Infinity
        // end in a letter and are quoted, because JSON has no number for them. Flags need their
        // own case, since .NET spells them "True" and "False".
        return value switch
        {
            bool flag => flag ? "true" : "false",
            string or char or Enum => $"\"{JsonEncodedText.Encode(text, json.Options.Encoder)}\"",
            _ => char.IsDigit(text[^1]) ? text : $"\"{text}\"",
        };
    }

    /// <summary>
    /// Tries the tree's ids first, giving for example "#2", then the names of the given source, and
    /// last the built-in resources, whose prefix sends the later load back to them.
    /// </summary>
    private string ReferenceText(EngineObject target) => _ids.TryGetValue(target, out string? id)
        ? "#" + id
        : source?.NameOf(target)
            ?? (BuiltinResources.Source.NameOf(target) is { } builtin ? AssetSource.BuiltinPrefix + builtin : null)
            ?? throw new InvalidOperationException(
                $"{target} is neither in the stored tree nor a loaded asset, so a reference to it would be lost.");
}
