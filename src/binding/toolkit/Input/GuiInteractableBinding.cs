/// <summary>Switches any control on and off.</summary>
public class GuiInteractableBinding : BooleanBinding
{
    public Control? Selectable;

    protected override void OnCreated() => OnValidated();

    protected override void OnValidated()
    {
        base.OnValidated();
        this.FindIfMissing(ref Selectable);
    }

    protected override void ApplyNewValue(bool value)
    {
        // With no live control the value is dropped, and nothing here keeps it for a control that
        // is assigned later.
        if (Selectable.IsAlive())
            Selectable.Interactable = value;
    }
}
