/// <summary>Fades a canvas group.</summary>
public class GuiCanvasGroupAlphaBinding : NumericBinding
{
    public CanvasGroup? CanvasGroup;

    protected override void OnCreated() => OnValidated();

    protected override void OnValidated()
    {
        base.OnValidated();
        this.FindIfMissing(ref CanvasGroup);
    }

    protected override void ApplyNewValue(double value)
    {
        // Values outside 0 to 1 are clamped, so 1.7 shows as fully opaque and -0.2 as fully
        // transparent.
        if (CanvasGroup.IsAlive())
            CanvasGroup.Alpha = FloatMath.Clamp01((float)value);
    }
}
