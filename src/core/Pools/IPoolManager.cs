/// <summary>What a pool's root object knows of its manager.</summary>
public interface IPoolManager
{
    /// <summary>Members handed out and not given back.</summary>
    int ActiveCount { get; }

    int TotalCount { get; }

    /// <summary>Idle members.</summary>
    int AvailableCount { get; }

    void Release();
}
