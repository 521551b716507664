/// <summary>Shows a test's outcome in a toggle; with the plain test of a bool value it also writes back.</summary>
public class GuiToggleBinding : BooleanBinding
{
    public Toggle? Toggle;

    private bool _isValueChangeFromMode;

    protected override void OnCreated()
    {
        OnValidated();
        Toggle?.ValueChanged += ApplyVal;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        Toggle?.ValueChanged -= ApplyVal;
    }

    protected override void OnValidated()
    {
        base.OnValidated();
        this.FindIfMissing(ref Toggle);
    }

    protected override void ApplyNewValue(bool value)
    {
        if (IgnoreChanges || !Toggle.IsAlive())
            return;

        using (new RaisedFlag(ref _isValueChangeFromMode))
            Toggle.IsOn = value;
    }

    private void ApplyVal(bool isOn)
    {
        if (_isValueChangeFromMode)
            return;

        using (IgnoringChanges())
            ApplyInputValue(isOn);
    }
}
