using System.Runtime.InteropServices;

namespace UIBinding;

/// <summary>Shows several text or number values in one format, which is translated once.</summary>
public abstract class MultiTextBinding : BaseBinding
{
    public Func<string, string>? CustomModifier;
    public string Format = "";
    public Modifier Modifier;

    /// <summary>One path for each placeholder; one that leads nowhere leaves its placeholder empty.</summary>
    public List<string> Paths = [];

    private readonly List<Property?> _properties = [];
    private string? _localizedFormat;
    private Action<string>? _apply;

    internal override bool ClimbsScope => Climbs(Paths.FirstOrDefault());

    /// <summary>One entry for each path; none where there is no value.</summary>
    public object?[] GetRawValue()
    {
        object?[] values = new object?[Paths.Count];
        for (int i = 0; i < values.Length; i++)
            values[i] = GetTextValue(_properties.ElementAtOrDefault(i));
        return values;
    }

    public override void OnChange(bool forceChange)
    {
        if (Ignores(forceChange))
            return;

        if (string.IsNullOrEmpty(_localizedFormat))
            _localizedFormat = TextBinding.LocalizeFormat(Format, TextBinding.I18NModifier);
        string text = TextBinding.FillFormat(this, _localizedFormat, GetRawValue());
        Show(_apply ??= ApplyNewValue, TextBinding.ModifierText(Modifier, text, CustomModifier));
    }

    protected override void Bind()
    {
        foreach (ref string path in CollectionsMarshal.AsSpan(Paths))
            _properties.Add(Follow(FillTextProperties(ref path, null)));
        IsPropertyFound = !_properties.Contains(null);
    }

    protected override void Unbind()
    {
        foreach (ref var property in CollectionsMarshal.AsSpan(_properties))
            Unfollow(ref property);
        _properties.Clear();
    }

    protected abstract void ApplyNewValue(string value);
}
