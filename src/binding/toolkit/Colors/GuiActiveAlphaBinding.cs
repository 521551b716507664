/// <summary>Gives a canvas group one of two opacities.</summary>
public class GuiActiveAlphaBinding : BooleanBinding
{
    public float ActiveAlpha = 1;

    /// <summary>Only validation looks for it, so a template written by hand has to name it.</summary>
    public CanvasGroup? CanvasGroup;

    public float DeactiveAlpha;

    protected override void OnValidated()
    {
        base.OnValidated();
        this.FindIfMissing(ref CanvasGroup);
    }

    protected override void ApplyNewValue(bool value)
    {
        if (CanvasGroup.IsAlive())
            CanvasGroup.Alpha = value ? ActiveAlpha : DeactiveAlpha;
    }
}
