/// <summary>Writes the model at every keystroke.</summary>
public class GuiInputBinding : InputFieldBinding
{
    protected override void OnCreated()
    {
        OnValidated();
        // OnValidated has to run first, since it may be what finds Input; without one, nothing is
        // subscribed.
        Input?.ValueChanged += ApplyVal;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        Input?.ValueChanged -= ApplyVal;
    }
}
