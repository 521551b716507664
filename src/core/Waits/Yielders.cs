using Tresk.Engine;

/// <summary>Shared wait objects, so that routines wait without allocating.</summary>
public static class Yielders
{
    private const float Tolerance = 0.01f;

    private static readonly EndOfFrameWait SharedEndOfFrame = new();
    private static readonly FixedStepWait SharedFixedStep = new();

    // A list, because "within the tolerance" is not an equality that a hash map could honour.
    private static readonly List<SecondsWait> WaitForSecondsYielders = new(100);

    /// <summary>When false, every request makes a new wait.</summary>
    public static bool Enabled = true;

    /// <summary>Counts all requests.</summary>
    public static int InternalCounter;

    public static EndOfFrameWait EndOfFrame => SharedOrNew(SharedEndOfFrame);

    public static FixedStepWait FixedStep => SharedOrNew(SharedFixedStep);

    /// <summary>A scaled-time wait: the latest cached one within 0.01 seconds of the duration, or a new one.</summary>
    public static SecondsWait GetWaitForSeconds(float seconds)
    {
        InternalCounter++;
        if (!Enabled)
            return new(seconds);

        for (int i = WaitForSecondsYielders.Count - 1; i >= 0; i--)
        {
            if (MathF.Abs(WaitForSecondsYielders[i].Seconds - seconds) <= Tolerance)
                return WaitForSecondsYielders[i];
        }

        var wait = new SecondsWait(seconds);
        WaitForSecondsYielders.Add(wait);
        return wait;
    }

    /// <summary>A new real-time wait; these are never cached.</summary>
    public static RealSecondsWait GetWaitForSecondsRealtime(float seconds)
    {
        InternalCounter++;
        return new(seconds);
    }

    public static void ClearWaitForSeconds() => WaitForSecondsYielders.Clear();

    private static T SharedOrNew<T>(T shared) where T : Wait, new()
    {
        InternalCounter++;
        return Enabled ? shared : new T();
    }
}
