/// <summary>Switches a button on and off, and shows one of two sprites to match.</summary>
public class GuiButtonSpriteInteractableBinding : GuiActiveImageBinding
{
    public Button? Button;

    protected override void OnValidated()
    {
        base.OnValidated();
        this.FindIfMissing(ref Button);
    }

    protected override void ApplyNewValue(bool value)
    {
        if (Button.IsAlive())
            Button.Interactable = value;
        base.ApplyNewValue(value);
    }
}
