using System.Globalization;
using System.Text;

namespace UIBinding;

public abstract partial class TextBinding
{
    /// <summary>Turns a key into the text to show, for every binding; while unset, a key shows itself.</summary>
    public static Func<string, string>? I18NModifier;

    /// <summary>Replaces each "$key$" by its translation and "$$" by "$"; a lone "$" ends the text.</summary>
    public static string LocalizeFormat(string? text, Func<string, string>? i18n)
    {
        if (text?.Contains('$') != true)
            return text ?? "";

        // Plain text and keys take turns, and a key counts only when another piece follows its closing mark.
        string[] pieces = text.Split('$');
        var result = new StringBuilder(pieces[0]);
        for (int i = 1; i + 1 < pieces.Length; i += 2)
        {
            string key = pieces[i];
            result.Append(key.Length == 0 ? "$" : i18n is null ? key : i18n(key)).Append(pieces[i + 1]);
        }

        return result.ToString();
    }

    public static string ModifierText(Modifier modifier, string value, Func<string, string>? customModifier) =>
        modifier switch
        {
            Modifier.ToUppercase => value.ToUpperInvariant(),
            Modifier.ToLowercase => value.ToLowerInvariant(),
            Modifier.Custom when customModifier is not null => customModifier(value),
            _ => value,
        };

    /// <summary>
    /// Fills in the placeholders. A broken format is the screen's fault, so it is reported and shown as it is.
    /// </summary>
    internal static string FillFormat(BaseBinding binding, string? format, ReadOnlySpan<object?> values)
    {
        format ??= "";
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, values);
        }
        catch (FormatException error)
        {
            string problem = $"The format \"{format}\" does not fit {values.Length} value(s): {error.Message}";
            Log.Error($"{problem}\n{Utils.GetDisplayHierarchy(binding.Node)}", binding.Owner);
            return format;
        }
    }
}
