using System.Globalization;

namespace UIBinding;

/// <summary>Shows the plain text of a text or number value, such as the path of a picture.</summary>
public abstract class StringBinding : ValueBinding<Property, string?>
{
    /// <summary>The value as text; none while unbound.</summary>
    public string? GetRawValue() =>
        GetTextValue(Bound) is { } value ? Convert.ToString(value, CultureInfo.InvariantCulture) : null;

    /// <inheritdoc cref="TextBinding.SetValue"/>
    public void SetValue(string? value)
    {
        using (IgnoringChanges())
            SetTextValue(Bound, value);
    }

    private protected override Property? Find() => FillTextProperties(ref Path, ProcessedPath);

    private protected override string? Read() => GetRawValue();
}
