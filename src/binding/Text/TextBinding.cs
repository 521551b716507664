using System.Text.RegularExpressions;

namespace UIBinding;

/// <summary>Shows a text or number value through a format, in which "$key$" stands for a translated text.</summary>
public abstract partial class TextBinding : ValueBinding<Property, string>
{
    public Func<string, string>? CustomModifier;

    /// <summary>Translated once, at the first change, unless the value is part of a key, as in "$rank_{0}$".</summary>
    public string Format = "{0}";

    public Modifier Modifier;

    private string? _localizedFormat;
    private volatile bool _formatTextProcessed;

    /// <summary>Matches a format whose key depends on the value.</summary>
    [GeneratedRegex(@"\$.*\{\d+}.*\$")]
    private static partial Regex Regex { get; }

    public object? GetRawValue() => GetTextValue(Bound);

    /// <summary>Writes the model without hearing of it; a text that is no number leaves a number value alone.</summary>
    public void SetValue(string? value)
    {
        using (IgnoringChanges())
            SetTextValue(Bound, value);
    }

    /// <summary>Accepts an empty path: such a binding shows its translated format alone.</summary>
    protected override void OnValidated()
    {
        if (!string.IsNullOrEmpty(Path))
            Normalize(ref Path, ref ProcessedPath);
    }

    private protected override Property? Find() => FillTextProperties(ref Path, ProcessedPath);

    private protected override string Read() => Localize(GetRawValue());

    private string Localize(object? value)
    {
        if (!_formatTextProcessed)
        {
            // Most formats have no key, and are spared the cost of setting up the pattern.
            if (Format?.Contains('$') != true || !Regex.IsMatch(Format))
                _localizedFormat = LocalizeFormat(Format, I18NModifier);
            _formatTextProcessed = true;
        }

        string text = _localizedFormat is { } localized
            ? FillFormat(this, localized, [value])
            : LocalizeFormat(FillFormat(this, Format, [value]), I18NModifier);
        return ModifierText(Modifier, text, CustomModifier);
    }
}
