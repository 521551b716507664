/// <summary>A bar that grows by moving an anchor: from the left to the right, or from the top down.</summary>
public class AnchorProgressBar : AbstractProgressBar
{
    public RectNode? RectTransform;

    public override float Value
    {
        set
        {
            _value = FloatMath.Clamp01(value);
            if (!RectTransform.IsAlive())
                return;

            if (Direction == ProgressBarDirection.Horizontal)
                RectTransform.AnchorMax = RectTransform.AnchorMax with { X = _value };
            else if (Direction == ProgressBarDirection.Vertival)
                RectTransform.AnchorMin = RectTransform.AnchorMin with { Y = 1 - _value };
        }
    }

    protected override void OnCreated() => OnValidated();

    protected override void OnReset() => OnValidated();

    protected override void OnValidated() => this.FindIfMissing(ref RectTransform);
}
