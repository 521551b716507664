namespace Tresk.Engine;

/// <summary>
/// A dormant tree of objects to make copies of; a scene is a template whose root only holds its objects.
/// </summary>
public sealed class Template : EngineObject
{
    internal Template(SceneObject root)
    {
        Root = root;
        Name = root.Name;
    }

    /// <summary>The tree itself. It belongs to no scene, and none of its components is ever created.</summary>
    public SceneObject Root { get; }

    /// <inheritdoc cref="SceneObject.Copy(SceneNode?)"/>
    public SceneObject Copy(SceneNode? parent = null) => Root.Copy(parent);

    private protected override void TearDown() => Root.DestroyNow();
}
