using Tresk.Engine;

/// <summary>Sits on a pool manager's root, shows its counts and releases it when the root is destroyed.</summary>
public class PoolAttach : SceneComponent
{
    private static readonly Vector3 OutOfSight = new(0, 0, 5000);

    public IPoolManager? PoolManager;

    [ShowInInspector]
    public int TotalCount => PoolManager?.TotalCount ?? 0;

    [ShowInInspector]
    public int ActiveCount => PoolManager?.ActiveCount ?? 0;

    [ShowInInspector]
    public int AvailableCount => PoolManager?.AvailableCount ?? 0;

    internal static SceneObject CreateRoot(string name, IPoolManager manager)
    {
        var root = new SceneObject(name);
        root.Add<PoolAttach>().PoolManager = manager;
        root.Node.Position = OutOfSight;
        return root;
    }

    protected override void OnDestroyed() => PoolManager?.Release();
}
