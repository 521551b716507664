/// <summary>Gives a graphic one of several colours.</summary>
public class GuiIndexActiveColorBinding : IndexActiveBinding
{
    public Color[] Colors = [];
    public Graphic? Graphic;

    protected override void OnCreated() => OnValidated();

    protected override void OnValidated()
    {
        base.OnValidated();
        this.FindIfMissing(ref Graphic);
    }

    protected override void ApplyNewValue(int value)
    {
        // An index for which TryChoose finds no colour leaves the graphic in the colour it already
        // has.
        if (Graphic.IsAlive() && TryChoose(Colors, value, out var color))
            Graphic.Color = color;
    }
}
