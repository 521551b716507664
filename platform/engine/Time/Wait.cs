namespace Tresk.Engine;

/// <summary>What a routine yields to say when it goes on. Yielding null waits one frame.</summary>
public abstract class Wait
{
    private protected Wait()
    {
    }
}

/// <summary>Waits until the frame has been drawn.</summary>
public sealed class EndOfFrameWait : Wait;

/// <summary>Waits for the next fixed step.</summary>
public sealed class FixedStepWait : Wait;

/// <summary>Waits for scaled time; it holds no state, so routines may share one.</summary>
public sealed class SecondsWait(float seconds) : Wait
{
    public float Seconds => seconds;
}

/// <summary>Waits for real time, whatever the time scale.</summary>
public sealed class RealSecondsWait(float seconds) : Wait
{
    public float Seconds => seconds;
}

/// <summary>Waits for a condition of its own, asked when it is yielded and then once a frame.</summary>
public abstract class PolledWait : Wait
{
    public abstract bool keepWaiting { get; }
}
