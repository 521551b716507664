/// <summary>Binds the index of a dropdown's chosen option.</summary>
public class GuiDropdownBinding : NumericBinding
{
    public Dropdown? Dropdown;

    /// <summary>The last value that came from the model.</summary>
    public double Val;

    /// <summary>
    /// Raised only while ApplyNewValue writes to the dropdown, so that ApplyVal can tell the
    /// model's changes from the user's.
    /// </summary>
    private bool _isValueChangeFromMode;

    protected override void OnCreated()
    {
        OnValidated();
        // Subscribing comes after OnValidated, which may only then have found the dropdown.
        Dropdown?.ValueChanged += ApplyVal;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        Dropdown?.ValueChanged -= ApplyVal;
    }

    protected override void OnValidated()
    {
        base.OnValidated();
        this.FindIfMissing(ref Dropdown);
    }

    protected override void ApplyNewValue(double value)
    {
        Val = value;
        if (!Dropdown.IsAlive())
            return;

        // The cast drops any fraction, so 2.9 chooses option 2, while Val keeps 2.9.
        using (new RaisedFlag(ref _isValueChangeFromMode))
            Dropdown.Value = (int)value;
    }

    private void ApplyVal(int index)
    {
        if (!_isValueChangeFromMode)
            SetValue(index);
    }
}
