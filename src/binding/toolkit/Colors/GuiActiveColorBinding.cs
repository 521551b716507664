/// <summary>Gives a graphic one of two colours.</summary>
public class GuiActiveColorBinding : BooleanBinding
{
    public Color ActiveColor = Color.White;
    public Color DeactiveColor = Color.White;
    public Graphic? Graphic;

    /// <summary>
    /// Repeats the lookup at creation, so the graphic need not have been found by an earlier
    /// validation.
    /// </summary>
    protected override void OnCreated() => OnValidated();

    protected override void OnValidated()
    {
        base.OnValidated();
        this.FindIfMissing(ref Graphic);
    }

    protected override void ApplyNewValue(bool value)
    {
        // Without a live graphic the value is dropped, not kept for later.
        if (Graphic.IsAlive())
            Graphic.Color = value ? ActiveColor : DeactiveColor;
    }
}
