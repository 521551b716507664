namespace Tresk.Engine;

/// <summary>A named thing in the scene: a node that places it and the components that give it behaviour.</summary>
public sealed partial class SceneObject : EngineObject
{
    private readonly List<SceneComponent> _components = [];
    private bool _isActive = true;
    private bool _tearingDown;

    /// <summary>Creates an active object in the scene, at the top or under <paramref name="parent"/>.</summary>
    public SceneObject(string name, SceneNode? parent = null) : this(name, rect: false) => Enter(parent);

    /// <summary>Creates a dormant object, which belongs to no scene until <see cref="Enter"/>.</summary>
    internal SceneObject(string name, bool rect)
    {
        Name = name;
        Node = rect ? new RectNode() : new SceneNode();
        Attach(Node);
    }

    public SceneNode Node { get; }

    [Stored]
    public string Tag { get; set; } = "Untagged";

    [Stored]
    public int Layer
    {
        get;
        set => field = value is >= 0 and < Layers.Count
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), $"Layers run from 0 to {Layers.Count - 1}.");
    }

    [Stored]
    public bool IsStatic { get; set; }

    public HideFlags HideFlags { get; set; }

    /// <summary>The object's own switch; its components run only while it and all its ancestors are on.</summary>
    public bool IsActive
    {
        get => _isActive;
        set
        {
            if (_isActive == value)
                return;

            _isActive = value;
            Node.MarkChanged();
            RefreshActivity();
        }
    }

    public bool IsActiveInHierarchy { get; private set; }

    /// <summary>The components in the order of adding, the node first.</summary>
    public IReadOnlyList<SceneComponent> Components => _components;

    /// <summary>True for a top-level object of the running scene; a tree whose root lacks it is dormant.</summary>
    internal bool IsSceneRoot { get; set; }

    internal bool IsKept { get; private set; }

    /// <summary>Creates an active object whose node is a <see cref="RectNode"/>, as UI components need.</summary>
    public static SceneObject CreateRect(string name, SceneNode? parent = null)
    {
        var created = new SceneObject(name, rect: true);
        created.Enter(parent);
        return created;
    }

    /// <summary>Lets this object's whole top-level tree survive scene loads.</summary>
    public void KeepAcrossScenes() => Node.Root.Owner.IsKept = true;

    /// <summary>
    /// Adds a component; on an active object its creation and enabling steps run before this returns.
    /// </summary>
    public T Add<T>() where T : SceneComponent => (T)Add(typeof(T));

    /// <inheritdoc cref="Add{T}"/>
    public SceneComponent Add(Type type)
    {
        ObjectDisposedException.ThrowIf(IsDestroyed || _tearingDown, Name);
        var component = AddDormant(type);
        Node.MarkChanged();
        if (Application.IsEditor)
        {
            component.Reset();
            component.Validate();
        }

        component.SyncLife();
        return component;
    }

    /// <summary>
    /// Copies this object and its descendants into the scene; references inside the tree point into the copy.
    /// </summary>
    /// <param name="parent">
    /// The copy's parent, under which it keeps its local placement; none puts it at the top.
    /// </param>
    public SceneObject Copy(SceneNode? parent = null)
    {
        var copy = CopyDormant();
        copy.Enter(parent);
        return copy;
    }

    /// <summary>Copies the tree to the top of the scene, placed before any of its components is created.</summary>
    public SceneObject Copy(Vector3 position, Quaternion rotation)
    {
        var copy = CopyDormant();
        copy.Node.SetPlacement(position, rotation);
        copy.Enter(null);
        return copy;
    }

    internal SceneComponent AddDormant(Type type)
    {
        if (!type.IsSubclassOf(typeof(SceneComponent)) || type.IsAssignableTo(typeof(SceneNode)) || type.IsAbstract)
            throw new ArgumentException($"{type} is not a component that can be added to an object.", nameof(type));

        var component = (SceneComponent)Activator.CreateInstance(type, nonPublic: true)!;
        Attach(component);
        return component;
    }

    internal void Detach(SceneComponent component)
    {
        _components.Remove(component);
        Node.MarkChanged();
    }

    /// <summary>Brings a dormant tree into the scene and creates its components.</summary>
    internal void Enter(SceneNode? parent) => Node.SetParent(parent, keepWorldPlacement: false);

    /// <summary>Runs the creation, enabling and disabling steps that a change of activity calls for.</summary>
    internal void RefreshActivity()
    {
        using var affected = ScratchList<SceneComponent>.Borrow();
        PropagateActivity(affected);
        ComponentScheduler.SyncInOrder(affected);
    }

    /// <summary>Updates the whole subtree before any step runs, so that every step sees the final state.</summary>
    internal void PropagateActivity(List<SceneComponent> affected)
    {
        bool active = _isActive && !_tearingDown && (Node.Parent?.Owner.IsActiveInHierarchy ?? IsSceneRoot);
        if (active == IsActiveInHierarchy)
            return;

        IsActiveInHierarchy = active;
        affected.AddRange(_components);
        for (int i = 0; i < Node.Children.Count; i++)
            Node.Children[i].Owner.PropagateActivity(affected);
    }

    private protected override void TearDown()
    {
        _tearingDown = true;
        RefreshActivity();

        foreach (var component in _components.Skip(1).ToArray())
            component.DestroyNow();
        foreach (var child in Node.Children.ToArray())
            child.Owner.DestroyNow();

        Node.Unlink();
        Node.DestroyNow();
    }

    private SceneObject CopyDormant()
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, Name);
        var copy = AssetCopier.CopyTree(this);
        copy.Name = Name + " (copy)";
        return copy;
    }

    private void Attach(SceneComponent component)
    {
        component.Owner = this;
        _components.Add(component);
    }
}
