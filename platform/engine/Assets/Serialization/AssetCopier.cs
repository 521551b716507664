/*
 * Duplicates a scene object tree in two passes. CopyObject builds the objects, nodes and empty
 * components recursively and records each pair in _copies; CopyTree then fills the components'
 * members, when every component already has its counterpart to be looked up. An instance serves a
 * single copy, since its maps describe one tree.
 */
using System.Collections;

namespace Tresk.Engine;

/// <summary>
/// Copies a tree's stored members, pointing references inside the tree at their copies and sharing all others.
/// </summary>
internal sealed class AssetCopier
{
    private readonly Dictionary<EngineObject, EngineObject> _copies = [];
    private readonly List<(SceneComponent Source, SceneComponent Copy)> _components = [];

    /// <summary>A dormant copy.</summary>
    public static SceneObject CopyTree(SceneObject root)
    {
        var copier = new AssetCopier();
        var copy = copier.CopyObject(root);
        foreach (var pair in copier._components)
            copier.CopyMembers(pair.Source, pair.Copy, 0);

        // Validation waits until all components are filled, as one may look at another through its
        // references.
        if (Application.IsEditor)
            copier._components.ForEach(pair => pair.Copy.Validate());
        return copy;
    }

    private SceneObject CopyObject(SceneObject source)
    {
        var copy = new SceneObject(source.Name, source.Node is RectNode) { IsActive = source.IsActive };
        _copies[source] = copy;
        _copies[source.Node] = copy.Node;
        CopyMembers(source, copy, 0);
        CopyMembers(source.Node, copy.Node, 0);

        // Rotation is stored as angles, which a person can read, but going through them rounds.
        copy.Node.LocalRotation = source.Node.LocalRotation;

        // The first component is the node, which the new object already has and which was copied
        // above.
        foreach (var component in source.Components.Skip(1))
        {
            var added = copy.AddDormant(component.GetType());
            _copies[component] = added;
            _components.Add((component, added));
        }

        foreach (var child in source.Node.Children)
            CopyObject(child.Owner).Node.Link(copy.Node);
        return copy;
    }

    private void CopyMembers(object source, object copy, int depth)
    {
        // Depth counts records nested in records. Without the limit, a record that holds itself
        // would recurse until the stack overflows, which cannot be caught.
        if (depth > StoredTypes.DeepestRecord)
            throw new InvalidOperationException($"{source.GetType()} holds itself and cannot be copied.");

        (source as IStorageHooks)?.OnBeforeStore();
        foreach (var member in StoredTypes.MembersOf(source.GetType()))
        {
            // Only a record already in the copy is worth passing on, to be filled in place instead
            // of replaced.
            bool isRecord = StoredTypes.FormOf(member.Type) == StoredForm.Record;
            member.Set(copy, CopyValue(member.Get(source), member.Type, isRecord ? member.Get(copy) : null, depth));
        }

        (copy as IStorageHooks)?.OnAfterLoad();
    }

    private object? CopyValue(object? value, Type type, object? existing, int depth)
    {
        switch (StoredTypes.FormOf(type))
        {
            case StoredForm.Reference when value is EngineObject target:
                // A target outside the tree is missing from the map and is returned itself, so
                // assets stay shared.
                return _copies.GetValueOrDefault(target, target);
            case StoredForm.List when value is IList items:
                return CopyList(items, type, depth);
            case StoredForm.Record when value is not null:
                // If source and copy hold the very same record, reusing it would leave them
                // sharing it, so null is passed to get a separate one.
                object record = StoredTypes.ReuseOrCreate(value.GetType(), existing == value ? null : existing);
                CopyMembers(value, record, depth + 1);
                return record;
            default:
                return value;
        }
    }

    // Apart, so that only a list's copy makes the closure, and not every value's.
    private object CopyList(IList items, Type type, int depth)
    {
        var elementType = StoredTypes.ElementOf(type);
        return StoredTypes.CreateList(type, items.Count, i => CopyValue(items[i], elementType, null, depth));
    }
}
