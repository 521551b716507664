/// <summary>Shows a value in an input field, and writes back what the user enters.</summary>
public abstract class InputFieldBinding : TextBinding
{
    public InputField? Input;

    private bool _isValueChangeFromMode;

    protected override void OnValidated()
    {
        base.OnValidated();
        this.FindIfMissing(ref Input);
    }

    protected override void ApplyNewValue(string value)
    {
        if (!Input.IsAlive())
            return;

        using (new RaisedFlag(ref _isValueChangeFromMode))
            Input.Value = value;
    }

    private protected void ApplyVal(string text)
    {
        if (!_isValueChangeFromMode)
            SetValue(text);
    }
}
