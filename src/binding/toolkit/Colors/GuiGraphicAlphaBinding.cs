/// <summary>Fades a graphic, in the colour that it had to begin with.</summary>
public class GuiGraphicAlphaBinding : NumericBinding
{
    public Graphic? Graphic;

    private Color? _color;

    protected override void OnCreated()
    {
        OnValidated();
        _color ??= Graphic?.Color;
    }

    protected override void OnValidated()
    {
        base.OnValidated();
        this.FindIfMissing(ref Graphic);
    }

    protected override void ApplyNewValue(double value)
    {
        if (!Graphic.IsAlive())
            return;

        // An item view binds inactive objects too, so a value may come before the creation step.
        _color ??= Graphic.Color;
        Graphic.Color = _color.Value with { A = FloatMath.Clamp01((float)value) };
    }
}
