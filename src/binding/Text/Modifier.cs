namespace UIBinding;

/// <summary>The last change to a text before it is shown.</summary>
public enum Modifier
{
    None = 0,
    ToUppercase = 1,
    ToLowercase = 2,
    Custom = 255,
}
