namespace Tresk.Engine;

/// <summary>Anything that the engine can destroy: scene objects, components and assets.</summary>
/// <remarks>
/// A reference outlives its object; ask <see cref="Liveness.IsAlive"/> rather than comparing with null.
/// </remarks>
public abstract class EngineObject
{
    private static readonly Queue<EngineObject> Doomed = new();

    private bool _destroying;

    public virtual string Name { get; set; } = "";

    internal bool IsDestroyed { get; private set; }

    /// <summary>Destroys the object once this frame's steps, routines and tweens are over.</summary>
    public void Destroy()
    {
        if (!_destroying)
            Doomed.Enqueue(this);
    }

    /// <summary>Destroys the object before returning. It still counts as alive while its destroy steps run.</summary>
    public void DestroyNow()
    {
        if (_destroying)
            return;

        _destroying = true;
        TearDown();
        IsDestroyed = true;
    }

    public override string ToString() => IsDestroyed ? "null" : $"{Name} ({GetType().FullName})";

    internal static void DestroyDoomed()
    {
        while (Doomed.TryDequeue(out var doomed))
            doomed.DestroyNow();
    }

    private protected virtual void TearDown()
    {
    }
}
