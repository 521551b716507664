/// <summary>Switches a button on and off, and colours a graphic to match.</summary>
public class GuiButtonColorInteractableBinding : BooleanBinding
{
    public Color ActiveColor = Color.White;
    public Color DeactiveColor = Color.White;
    public Button? Button;
    public Graphic? Graphic;

    /// <summary>
    /// Repeats the lookup at creation, for a button or graphic that no earlier validation has
    /// found.
    /// </summary>
    protected override void OnCreated() => OnValidated();

    protected override void OnValidated()
    {
        base.OnValidated();
        this.FindIfMissing(ref Button);
        this.FindIfMissing(ref Graphic);
    }

    protected override void ApplyNewValue(bool value)
    {
        // The two targets are checked separately, so a missing graphic does not stop the button
        // from being switched, nor the reverse.
        if (Graphic.IsAlive())
            Graphic.Color = value ? ActiveColor : DeactiveColor;
        if (Button.IsAlive())
            Button.Interactable = value;
    }
}
