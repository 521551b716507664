/// <summary>Colours a graphic.</summary>
public class GuiColorBinding : ColorBinding
{
    public Graphic? Graphic;

    protected override void OnCreated() => OnValidated();

    protected override void OnValidated()
    {
        base.OnValidated();
        this.FindIfMissing(ref Graphic);
    }

    protected override void ApplyNewValue(Color value)
    {
        // Replaces the whole colour, alpha included, so an opacity set on the graphic elsewhere is
        // overwritten.
        if (Graphic.IsAlive())
            Graphic.Color = value;
    }
}
