namespace UIBinding;

/// <summary>Switches its own object on and off; it keeps listening while the object is off.</summary>
public class ActiveBinding : BooleanBinding
{
    protected override void ApplyNewValue(bool value) => Owner.IsActive = value;
}
