using Tresk.Engine;

/// <summary>
/// The one pool of a component type; it ends with the scene, and the manager is then as it was before
/// <see cref="Init"/>.
/// </summary>
public class GenericPoolManager<T> : Singleton<GenericPoolManager<T>>, IPoolManager where T : SceneComponent
{
    private SceneObject? _attachedGo;
    private ObjectPool<T>? _pool;

    /// <inheritdoc cref="IPoolManager.ActiveCount"/>
    public static int ActiveCount => LivePool?.ActiveCount ?? 0;

    /// <inheritdoc cref="IPoolManager.AvailableCount"/>
    public static int AvailableCount => LivePool?.Count ?? 0;

    public static int TotalCount => ActiveCount + AvailableCount;

    int IPoolManager.ActiveCount => ActiveCount;

    int IPoolManager.AvailableCount => AvailableCount;

    int IPoolManager.TotalCount => TotalCount;

    // The root's destruction released the pool; what is left of it serves nobody.
    private static ObjectPool<T>? LivePool => Inst._attachedGo.IsAlive() ? Inst._pool : null;

    /// <summary>Creates the pool and its root; while that root exists, a further call is logged and ignored.</summary>
    public void Init(T template, int preInitCount = 0, bool hideInHierarchy = true)
    {
        string rootName = $"{typeof(T).FullName}Pool";
        if (Scene.FindObject(rootName) is not null)
        {
            Log.Error($"{typeof(T).FullName}泛型对象池重复初始化");
            return;
        }

        _attachedGo = PoolAttach.CreateRoot(rootName, this);
        _pool = new(template, _attachedGo.Node, hideInHierarchy);
        _pool.PreInstantiate(preInitCount);
    }

    /// <summary>Takes a member; none, with an error in the log, before <see cref="Init"/> or after its scene.</summary>
    public static T? CreatePooled(Vector3 position, Quaternion rotation)
    {
        if (LivePool is { } pool)
            return pool.Instantiate(position, rotation, Vector3.One);

        Log.Error("Not Init");
        return null;
    }

    /// <summary>Takes a member, turned by Euler angles in degrees.</summary>
    public static T? CreatePooled(Vector3 position, Vector3 angle) =>
        CreatePooled(position, Quaternion.FromEuler(angle));

    /// <summary>Gives a member back, or destroys its object when there is no pool.</summary>
    public static void DestroyPooled(T obj)
    {
        if (LivePool is { } pool)
            pool.Recycle(obj);
        else if (obj.IsAlive())
            obj.Owner.Destroy();
    }

    public static void Release() => LivePool?.Release();

    void IPoolManager.Release() => Release();
}
