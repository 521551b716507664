using Tresk.Engine;
using Tresk.Engine.UI;

/// <summary>
/// Shows the average frame rate, up to 99, in the text on its object: green when smooth, else yellow.
/// </summary>
public class FPSCounter : SceneComponent
{
    private const int HighestSlowRate = 27;

    private static readonly string[] _intToString = [.. Enumerable.Range(0, 100).Select(rate => rate.ToString("D2"))];

    /// <summary>Seconds between two displays.</summary>
    public float UpdateInterval = 0.5f;

    private float _accum;
    private int _frames;
    private float _timeleft;
    private Text? _text;

    protected override void OnCreated()
    {
        _timeleft = UpdateInterval;
        _text = Get<Text>();
    }

    protected override void OnFrame()
    {
        // A frame without duration has no rate, and would spoil the average.
        if (!_text.IsAlive() || Clock.FrameTime <= 0)
            return;

        _timeleft -= Clock.FrameTime;
        _accum += Clock.TimeScale / Clock.FrameTime;
        _frames++;
        if (_timeleft > 0)
            return;

        int fps = Math.Clamp(FloatMath.RoundToInt(_accum / _frames), 0, _intToString.Length - 1);
        _text.Value = _intToString[fps];
        _text.Color = fps > HighestSlowRate ? Color.Green : Color.Yellow;
        (_accum, _frames, _timeleft) = (0, 0, UpdateInterval);
    }
}
