/*
 * Builds the tree depth first: ReadObject creates an object, fills it, then handles its components
 * and children, while ReadComponent only queues each component with its JSON in _components. Read
 * drains that queue once the whole tree stands and Identify has put the ids into values.Ids, where
 * ValueReader looks up "#" references. Neither the queue nor the ids are cleared here, so one
 * instance serves one tree.
 */
namespace Tresk.Engine;

/// <summary>
/// Reads a template or scene: first every object and component, then their fields, so that references may point
/// forward.
/// </summary>
internal sealed class TreeReader(ValueReader values)
{
    /// <summary>
    /// Fill throws on a key that is neither reserved nor a stored member, so a key that ReadObject
    /// handles itself must be listed here.
    /// </summary>
    private static readonly string[] ObjectKeys = ["name", "id", "active", "node", "rect", "components", "children"];

    private readonly List<(SceneComponent Component, JsonField Json)> _components = [];

    public SceneObject Read(JsonField json, string defaultName)
    {
        var root = ReadObject(json, defaultName);
        // Runs in queue order, an object's components before its children's, and so do their
        // OnAfterLoad hooks.
        foreach (var (component, fields) in _components)
            values.Fill(component, fields, "type", "id");
        return root;
    }

    private SceneObject ReadObject(JsonField json, string defaultName)
    {
        var rect = json.Find("rect");
        if (rect is not null && json.Find("node") is { } both)
            throw both.Error("an object has a \"node\" or a \"rect\", not both");

        var created = new SceneObject(json.Find("name")?.Text ?? defaultName, rect is not null);
        created.IsActive = json.Find("active")?.Flag ?? true;
        values.Fill(created, json, ObjectKeys);
        Identify(created, json);
        if ((rect ?? json.Find("node")) is { } placement)
            ReadPlacement(created.Node, placement);

        foreach (var component in json.Find("components")?.Items() ?? [])
            ReadComponent(created, component);
        foreach (var child in json.Find("children")?.Items() ?? [])
            ReadObject(child, "Object").Node.Link(created.Node);
        return created;
    }

    private void ReadPlacement(SceneNode node, JsonField json)
    {
        if (node is not RectNode rect)
        {
            values.Fill(node, json);
            return;
        }

        // Margins are the natural way to write a stretched rectangle. They depend on the pivot, so they come last.
        values.Fill(rect, json, nameof(rect.OffsetMin), nameof(rect.OffsetMax));
        if (json.Find(nameof(rect.OffsetMin)) is { } min)
            rect.OffsetMin = values.ReadPlain<Vector2>(min);
        if (json.Find(nameof(rect.OffsetMax)) is { } max)
            rect.OffsetMax = values.ReadPlain<Vector2>(max);
    }

    private void ReadComponent(SceneObject owner, JsonField json)
    {
        var type = ValueReader.ReadType(json, typeof(SceneComponent));
        // Blame rethrows a failed creation as an error at this JSON, so the next line runs only if
        // the last queued entry is this component.
        ValueReader.Blame(json, () => _components.Add((owner.AddDormant(type), json)));
        Identify(_components[^1].Component, json);
    }

    private void Identify(EngineObject target, JsonField json)
    {
        // An id is optional, but objects and components share one set of ids.
        if (json.Find("id") is { } id && !values.Ids.TryAdd(id.Text, target))
            throw id.Error($"the id \"{id.Text}\" is used twice");
    }
}
