using Tresk;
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

    private FrameRateMeter _meter = new();
    private Text? _text;

    protected override void OnCreated()
    {
        _meter = new(UpdateInterval);
        _text = Get<Text>();
    }

    protected override void OnFrame()
    {
        if (!_text.IsAlive() || _meter.CountFrame(UpdateInterval) is not { } average)
            return;

        int fps = Math.Clamp(FloatMath.RoundToInt(average), 0, _intToString.Length - 1);
        _text.Value = _intToString[fps];
        _text.Color = fps > HighestSlowRate ? Color.Green : Color.Yellow;
    }
}
