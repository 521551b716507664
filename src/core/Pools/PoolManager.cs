using Tresk.Engine;

/// <summary>Pools of scene objects by key, under one root; they all end with the scene.</summary>
public class PoolManager : Singleton<PoolManager>, IPoolManager
{
    private readonly Dictionary<string, SceneObjectPool> _pools = [];
    private SceneObject? _attachedGo;

    /// <inheritdoc cref="IPoolManager.ActiveCount"/>
    public static int ActiveCount => Inst._pools.Values.Sum(pool => pool.ActiveCount);

    /// <inheritdoc cref="IPoolManager.AvailableCount"/>
    public static int AvailableCount => Inst._pools.Values.Sum(pool => pool.Count);

    public static int TotalCount => ActiveCount + AvailableCount;

    int IPoolManager.ActiveCount => ActiveCount;

    int IPoolManager.AvailableCount => AvailableCount;

    int IPoolManager.TotalCount => TotalCount;

    /// <summary>Creates the key's pool; a key that has one already is logged and left as it is.</summary>
    public void Init(string key, SceneObject template, int preInitCount = 0, bool hideInHierarchy = true)
    {
        if (!_attachedGo.IsAlive())
            _attachedGo = PoolAttach.CreateRoot("SceneObjectPool", this);

        var pool = new SceneObjectPool(template, _attachedGo.Node, hideInHierarchy);
        if (_pools.TryAdd(key, pool))
            pool.PreInstantiate(preInitCount);
        else
            Log.Error($"{key}Already Inited");
    }

    /// <summary>Takes a top-level member, turned by Euler angles in degrees; none when the key has no pool.</summary>
    public static SceneObject? CreatePooled(string key, Vector3 position, Vector3 angle) =>
        CreatePooled(key, position, Quaternion.FromEuler(angle), Vector3.One);

    /// <summary>Takes a member; none when the key has no pool.</summary>
    public static SceneObject? CreatePooled(
        string key, Vector3 position, Quaternion rotation, Vector3 scale, SceneNode? parent = null) =>
        Inst._pools.GetValueOrDefault(key)?.Instantiate(position, rotation, scale, parent);

    /// <summary>Gives a member back, or destroys it when the key has no pool.</summary>
    public static void DestroyPooled(string key, SceneObject obj)
    {
        if (Inst._pools.TryGetValue(key, out var pool))
            pool.Recycle(obj);
        else if (obj.IsAlive())
            obj.Destroy();
    }

    /// <summary>Releases and forgets every pool; the root stays.</summary>
    public static void Release()
    {
        foreach (var pool in Inst._pools.Values)
            pool.Release();
        Inst._pools.Clear();
    }

    void IPoolManager.Release() => Release();
}
