/// <summary>Shows one of several texts, translated at each change.</summary>
public class GuiIndexActiveTextBinding : IndexActiveBinding
{
    public Text? Label;
    public string[] Texts = [];

    protected override void OnCreated() => OnValidated();

    protected override void OnValidated()
    {
        base.OnValidated();
        this.FindIfMissing(ref Label);
    }

    protected override void ApplyNewValue(int value)
    {
        // An index without a text leaves the label as it was. Translating here rather than once
        // means that each change uses the I18NModifier of that moment.
        if (Label.IsAlive() && TryChoose(Texts, value, out string text))
            Label.Value = TextBinding.LocalizeFormat(text, TextBinding.I18NModifier);
    }
}
