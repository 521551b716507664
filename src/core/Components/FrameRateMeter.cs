using Tresk.Engine;

namespace Tresk;

/// <summary>Averages the frame rate over consecutive stretches of game time.</summary>
/// <param name="firstInterval">Seconds until the first average; with none, the first frame gives one.</param>
public sealed class FrameRateMeter(float firstInterval = 0)
{
    private float _timeleft = firstInterval;
    private float _accum;
    private int _frames;

    /// <summary>Counts the present frame, and gives the average when that frame ends a stretch.</summary>
    public float? CountFrame(float nextInterval)
    {
        // A frame without duration has no rate, and would spoil the average.
        if (Clock.FrameTime <= 0)
            return null;

        _timeleft -= Clock.FrameTime;
        _accum += Clock.TimeScale / Clock.FrameTime;
        _frames++;
        if (_timeleft > 0)
            return null;

        float average = _accum / _frames;
        (_timeleft, _accum, _frames) = (nextInterval, 0, 0);
        return average;
    }
}
