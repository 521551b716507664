/// <summary>Shows one of two texts, each translated once.</summary>
public class GuiActiveTextBinding : BooleanBinding
{
    public string ActiveText = "";
    public string DeactiveText = "";
    public Text? Label;

    /// <summary>
    /// Both translations are made in OnCreated and then kept, so changing ActiveText or
    /// DeactiveText afterwards does not alter what is shown.
    /// </summary>
    private string? _localizedActiveText;
    private string? _localizedDeactiveText;

    protected override void OnCreated()
    {
        OnValidated();
        _localizedActiveText ??= TextBinding.LocalizeFormat(ActiveText, TextBinding.I18NModifier);
        _localizedDeactiveText ??= TextBinding.LocalizeFormat(DeactiveText, TextBinding.I18NModifier);
    }

    protected override void OnValidated()
    {
        base.OnValidated();
        this.FindIfMissing(ref Label);
    }

    protected override void ApplyNewValue(bool value)
    {
        // The active text is tested for both, since OnCreated fills the two together; a value that
        // arrives before that leaves the label alone.
        if (Label.IsAlive() && _localizedActiveText is not null)
            Label.Value = value ? _localizedActiveText! : _localizedDeactiveText!;
    }
}
