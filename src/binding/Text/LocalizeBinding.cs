namespace UIBinding;

/// <summary>Shows a fixed, translated text once, when it is created.</summary>
public abstract class LocalizeBinding : SceneComponent
{
    public Func<string, string>? CustomModifier;
    public string Format = "";
    public Modifier Modifier;

    protected override void OnCreated()
    {
        string text = TextBinding.LocalizeFormat(Format, TextBinding.I18NModifier);
        ApplyNewValue(TextBinding.ModifierText(Modifier, text, CustomModifier));
    }

    protected abstract void ApplyNewValue(string value);
}
