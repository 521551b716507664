/// <summary>The named colours of inspector marks; <see cref="Utils.GetColor"/> gives their values.</summary>
public enum AttributeColor
{
    Red,
    Pink,
    Orange,
    Yellow,
    Green,
    Blue,
    Violet,
    White,
    Cyan,
    Magenta,
    Gray,
    None,
}
