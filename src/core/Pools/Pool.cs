using Tresk.Engine;

/// <summary>
/// What both kinds of pool share: idle members wait, deactivated, under a parent and leave oldest first.
/// </summary>
public abstract class Pool<TMember> where TMember : EngineObject
{
    private readonly bool _hideInHierarchy;
    private Queue<TMember>? _pool = new(10);
    private TMember? _template;
    private SceneNode? _parent;

    private protected Pool(TMember template, SceneNode? parent, bool hideInHierarchy) =>
        (_template, _parent, _hideInHierarchy) = (template, parent, hideInHierarchy);

    /// <summary>The number of idle members.</summary>
    public int Count => Idle.Count;

    /// <summary>Takes less give-backs.</summary>
    public int ActiveCount { get; private set; }

    private protected bool IsReleased => _pool is null;

    private protected TMember Template =>
        _template ?? throw new InvalidOperationException($"The pool of {typeof(TMember).FullName} has no template.");

    private Queue<TMember> Idle =>
        _pool ?? throw new InvalidOperationException($"The pool of {typeof(TMember).FullName} has been released.");

    /// <summary>Creates idle members ahead of their use.</summary>
    public void PreInstantiate(int count)
    {
        for (int i = 0; i < count; i++)
        {
            var idle = Idle;
            var member = Marked(CopyUnder(_parent));
            ObjectOf(member).IsActive = false;
            idle.Enqueue(member);
        }
    }

    /// <summary>Gives a member back. Nothing is checked: one that is given back twice is handed out twice.</summary>
    public void Recycle(TMember obj)
    {
        var idle = Idle;
        var target = ObjectOf(obj);
        target.IsActive = false;
        target.Node.SetParent(_parent);
        idle.Enqueue(obj);
        ActiveCount--;
    }

    /// <summary>Destroys the idle members and leaves the pool unusable; those handed out live on.</summary>
    public virtual void Release()
    {
        foreach (var member in Idle)
            ObjectOf(member).Destroy();
        (_pool, _template, _parent) = (null, null, null);
    }

    private protected TMember Take(Vector3 position, Quaternion rotation, SceneNode? parent)
    {
        if (Idle.TryDequeue(out var member))
        {
            var target = ObjectOf(member);
            target.Node.SetParent(parent);
            target.Node.SetPlacement(position, rotation);
            target.IsActive = true;
        }
        else
        {
            member = Marked(CopyAt(position, rotation, parent));
        }

        ActiveCount++;
        return member;
    }

    private protected abstract SceneObject ObjectOf(TMember member);

    private protected abstract TMember CopyUnder(SceneNode? parent);

    private protected abstract TMember CopyAt(Vector3 position, Quaternion rotation, SceneNode? parent);

    private TMember Marked(TMember member)
    {
        if (_hideInHierarchy)
            ObjectOf(member).HideFlags |= HideFlags.HideInHierarchy;
        return member;
    }
}
