namespace Tresk.Engine;

/// <summary>
/// The frame's time, in seconds: scaled for the game, unscaled for what must go on while it is slowed or stopped.
/// </summary>
public static class Clock
{
    public const float FixedStepTime = 0.02f;

    // After a stall the game loses time rather than leaping.
    private const float LongestFrame = 1f / 3;

    private static double _startedAt;
    private static double _fixedTime;

    /// <summary>How fast scaled time runs; 0 stops it.</summary>
    public static float TimeScale
    {
        get;
        set => field = value >= 0
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "Time cannot run backwards.");
    } = 1;

    /// <summary>Scaled time from the start to this frame.</summary>
    public static double Time { get; private set; }

    /// <summary>Scaled time between the previous frame and this one.</summary>
    public static float FrameTime { get; private set; }

    public static double UnscaledTime { get; private set; }

    public static float UnscaledFrameTime { get; private set; }

    public static long FrameCount { get; private set; }

    /// <summary>Real time since the start, read from the host at this very moment; any thread may ask.</summary>
    public static double RealTime => Provider.GetTimestamp() / (double)Provider.TimestampFrequency - _startedAt;

    public static DateTimeOffset UtcNow => Provider.GetUtcNow();

    /// <summary>The host's clock, for timers on pool threads; the system's before the engine has started.</summary>
    public static TimeProvider Provider => FrameLoop.HostIfStarted?.Time ?? TimeProvider.System;

    internal static void Start() => _startedAt = RealTime;

    internal static void Advance()
    {
        double now = RealTime;
        UnscaledFrameTime = (float)(now - UnscaledTime);
        UnscaledTime = now;
        FrameTime = MathF.Min(UnscaledFrameTime, LongestFrame) * TimeScale;
        Time += FrameTime;
        FrameCount++;
    }

    internal static bool TakeFixedStep()
    {
        if (_fixedTime + FixedStepTime > Time)
            return false;

        _fixedTime += FixedStepTime;
        return true;
    }
}
