/// <summary>Shows or hides one graphic, and leaves its object active.</summary>
public class GuiVisibleBinding : BooleanBinding
{
    /// <summary>Only validation looks for it, so a template written by hand has to name it.</summary>
    public Graphic? Graphic;

    protected override void OnValidated()
    {
        base.OnValidated();
        this.FindIfMissing(ref Graphic);
    }

    protected override void ApplyNewValue(bool value)
    {
        if (Graphic.IsAlive())
            Graphic.Enabled = value;
    }
}
