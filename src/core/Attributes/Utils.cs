/*
 * Turns the colour names used by the inspector attributes into engine colours, whose channels run
 * from 0 to 1. The f suffix matters: 63 / 255 in integers would be 0.
 */
using Tresk.Engine;

/// <summary>
/// White has no arm and reaches the default; None gives Color.Clear instead.
/// </summary>
public static class Utils
{
    /// <summary>The value of a named colour; white for one that has no name.</summary>
    public static Color GetColor(AttributeColor color) => color switch
    {
        AttributeColor.Red => new(1, 0, 63 / 255f),
        AttributeColor.Pink => new(1, 66 / 255f, 160 / 255f),
        AttributeColor.Orange => new(1, 128 / 255f, 0),
        AttributeColor.Yellow => new(1, 211 / 255f, 0),
        AttributeColor.Green => new(0.4f, 1, 0),
        AttributeColor.Blue => new(0, 135 / 255f, 189 / 255f),
        AttributeColor.Violet => new(127 / 255f, 0, 1),
        AttributeColor.Cyan => new(0, 1, 1),
        AttributeColor.Magenta => new(1, 0, 1),
        AttributeColor.Gray => new(0.5f, 0.5f, 0.5f),
        AttributeColor.None => Color.Clear,
        _ => Color.White,
    };
}
