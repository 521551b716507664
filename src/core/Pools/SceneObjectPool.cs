using Tresk.Engine;

/// <summary>A pool of copies of a scene object, which all bear its name.</summary>
public class SceneObjectPool(SceneObject template, SceneNode? parent, bool hideInHierarchy)
    : Pool<SceneObject>(template, parent, hideInHierarchy)
{
    /// <summary>Takes the oldest idle member, or makes a new one, and places it in the world under a parent.</summary>
    public SceneObject Instantiate(Vector3 position, Quaternion rotation, SceneNode? parent) =>
        Take(position, rotation, parent);

    /// <inheritdoc cref="Instantiate(Vector3, Quaternion, SceneNode?)"/>
    public SceneObject Instantiate(Vector3 position, Quaternion rotation, Vector3 scale, SceneNode? parent)
    {
        var member = Instantiate(position, rotation, parent);
        member.Node.LocalScale = scale;
        return member;
    }

    private protected override SceneObject ObjectOf(SceneObject member) => member;

    private protected override SceneObject CopyUnder(SceneNode? parent)
    {
        var copy = Template.Copy(parent);
        copy.Name = Template.Name;
        return copy;
    }

    private protected override SceneObject CopyAt(Vector3 position, Quaternion rotation, SceneNode? parent)
    {
        var copy = CopyUnder(parent);
        copy.Node.SetPlacement(position, rotation);
        return copy;
    }
}
