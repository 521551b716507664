/// <summary>Shows several values in one label.</summary>
public class GuiMultiTextBinding : MultiTextBinding
{
    public Text? Label;

    protected override void OnCreated() => OnValidated();

    protected override void OnValidated() => this.FindIfMissing(ref Label);

    protected override void ApplyNewValue(string value)
    {
        // Without a live label the combined text is dropped, and the label shows nothing until a
        // later value arrives.
        if (Label.IsAlive())
            Label.Value = value;
    }
}
