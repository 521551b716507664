/// <summary>Shows a fixed, translated text in a label.</summary>
public class GuiLocalizeBinding : LocalizeBinding
{
    public Text? Label;

    protected override void OnCreated()
    {
        OnValidated();
        // The label is looked up before the base runs, so that a text applied during the base's
        // own creation step already finds it.
        base.OnCreated();
    }

    protected override void OnValidated() => this.FindIfMissing(ref Label);

    protected override void OnReset() => OnValidated();

    protected override void ApplyNewValue(string value)
    {
        if (Label.IsAlive())
            Label.Value = value;
    }
}
