/// <summary>Binds a slider to a number between two bounds.</summary>
public class GuiSliderBinding : PollingCustomBoundsNumericBinding
{
    public Slider? Slider;

    /// <summary>
    /// Without a live slider this reads as 0, which can't be told from a slider that stands at 0.
    /// </summary>
    public override double GetValue() => Slider.IsAlive() ? Slider.Value : 0;

    public override void ApplyNewPollingCustomBoundsValue(double fraction)
    {
        // The number is only narrowed to float here; no bounds are applied to it.
        if (Slider.IsAlive())
            Slider.Value = (float)fraction;
    }

    protected override void OnCreated() => OnValidated();

    protected override void OnValidated()
    {
        base.OnValidated();
        this.FindIfMissing(ref Slider);
    }
}
