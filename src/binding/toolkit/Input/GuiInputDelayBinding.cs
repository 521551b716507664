/// <summary>Writes the model once, when editing ends.</summary>
public class GuiInputDelayBinding : InputFieldBinding
{
    protected override void OnCreated()
    {
        OnValidated();
        Input?.EditEnded += ApplyVal;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        Input?.EditEnded -= ApplyVal;
    }
}
