namespace Tresk.Engine;

/// <summary>Places a <see cref="SceneObject"/> in the hierarchy and in space.</summary>
public partial class SceneNode : SceneComponent
{
    private readonly List<SceneNode> _children = [];

    internal SceneNode()
    {
    }

    public SceneNode? Parent { get; private set; }

    public SceneNode Root => Parent?.Root ?? this;

    public IReadOnlyList<SceneNode> Children => _children;

    /// <summary>
    /// Changes whenever anything at or below this node moves, resizes, reorders, or is switched on or off.
    /// </summary>
    public int ChangeStamp { get; private set; }

    /// <summary>The place among the parent's children; UI draws later siblings on top.</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            var siblings = Siblings;
            if (!siblings.Remove(this))
                return;

            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            MarkChanged();
        }
    }

    private List<SceneNode> Siblings => Parent?._children ?? Scene.RootNodes;

    /// <summary>
    /// Makes this the last child of <paramref name="parent"/>, or a top-level node when there is none.
    /// </summary>
    public void SetParent(SceneNode? parent, bool keepWorldPlacement = true)
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, Name);
        ObjectDisposedException.ThrowIf(parent is { IsDestroyed: true }, parent?.Name ?? "");
        if (parent == Parent && (parent is not null || Owner.IsSceneRoot))
            return;
        if (parent?.IsAtOrBelow(this) == true)
            throw new InvalidOperationException(
                $"\"{Path}\" cannot become a child of \"{parent.Path}\", which is inside it.");

        var (position, rotation, scale) = keepWorldPlacement ? (Position, Rotation, LossyScale) : default;
        Link(parent);
        if (keepWorldPlacement)
            Restore(position, rotation, scale);

        NotifyParentChanged();
        Owner.RefreshActivity();
    }

    /// <summary>The descendant, active or not, at a path of names separated by "/".</summary>
    public SceneNode? FindChild(string path)
    {
        var node = this;
        foreach (string name in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
            node = node?._children.Find(child => child.Name == name);
        return node;
    }

    /// <summary>The names from the top of the scene down to this node, separated by "/".</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    public bool IsAtOrBelow(SceneNode ancestor) => this == ancestor || Parent?.IsAtOrBelow(ancestor) == true;

    /// <summary>Advances <see cref="ChangeStamp"/> here and on every ancestor.</summary>
    public void MarkChanged()
    {
        for (var node = this; node is not null; node = node.Parent)
            node.ChangeStamp++;
    }

    /// <summary>Changes the hierarchy without running any step.</summary>
    internal void Link(SceneNode? parent)
    {
        Unlink();
        Parent = parent;
        Owner.IsSceneRoot = parent is null;
        Siblings.Add(this);
        Moved();
        FollowParent();
    }

    internal void Unlink()
    {
        if (Parent is not null || Owner.IsSceneRoot)
            Siblings.Remove(this);

        Parent?.MarkChanged();
        Parent = null;
        Owner.IsSceneRoot = false;
    }

    /// <summary>Called when the parent, or the parent's rectangle, has changed.</summary>
    internal virtual void FollowParent()
    {
    }

    /// <summary>An object cannot do without its node, so the two go together.</summary>
    private protected override void TearDown() => Owner.DestroyNow();

    private void NotifyParentChanged()
    {
        if (!Owner.IsActiveInHierarchy)
            return;

        using var components = ScratchList<SceneComponent>.Borrow();
        Owner.FindAllInChildren(components);
        foreach (var component in components)
            component.RunParentChanged();
    }
}
