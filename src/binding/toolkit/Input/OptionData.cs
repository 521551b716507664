namespace UIBinding;

/// <summary>One option of a dropdown, as a model holds it.</summary>
[Serializable]
public class OptionData(string? text)
{
    /// <summary>The path of the option's picture.</summary>
    public string? Sprite;

    public string? Text = text;

    public OptionData() : this(null)
    {
    }
}
