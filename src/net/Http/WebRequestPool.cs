using Tresk.Engine;

/// <summary>Keeps <see cref="WebRequestWrapper"/> components on one scene object and hands out an idle one.</summary>
public class WebRequestPool
{
    private const int SpawnsPerSweep = 5;

    private readonly SceneObject _host = new("WebRequestPool");
    private readonly List<WebRequestWrapper> _wrappers;
    private int _spawnCount;

    /// <param name="initialCapacity">The room in the list; the pool starts with one wrapper regardless.</param>
    /// <param name="persistent">Whether the pool survives scene loads.</param>
    /// <param name="hideInHierarchy">Whether tools that list the scene leave it out.</param>
    public WebRequestPool(int initialCapacity = 2, bool persistent = true, bool hideInHierarchy = false)
    {
        if (persistent)
            _host.Add<DontDestroy>();
        if (hideInHierarchy)
            _host.HideFlags = HideFlags.HideInHierarchy;
        _wrappers = new(Math.Max(initialCapacity, 0));
        AddWrapper();
    }

    /// <summary>The first idle wrapper, or a new one; it counts as taken only once it has a request.</summary>
    public WebRequestWrapper Spawn()
    {
        if (++_spawnCount % SpawnsPerSweep == 0)
            RemoveNull();
        return _wrappers.Find(static wrapper => wrapper.IsAlive() && wrapper.Available) ?? AddWrapper();
    }

    /// <summary>Forgets the wrappers that were destroyed.</summary>
    public void RemoveNull() => _wrappers.RemoveAll(static wrapper => !wrapper.IsAlive());

    public bool AnyWebRequestWorking() => _wrappers.Exists(static wrapper => wrapper.IsAlive() && !wrapper.IsDown);

    public int GetCount()
    {
        RemoveNull();
        return _wrappers.Count;
    }

    /// <summary>Forgets every wrapper; they stay on the scene object and finish their requests.</summary>
    public void Clear() => _wrappers.Clear();

    public void Destroy()
    {
        Clear();
        _host.Destroy();
    }

    private WebRequestWrapper AddWrapper()
    {
        var wrapper = _host.Add<WebRequestWrapper>();
        _wrappers.Add(wrapper);
        return wrapper;
    }
}
