/*
 * Holds a size and refresh rate, equal to another when all three numbers match.
 */
namespace Tresk.Engine;

public readonly record struct Resolution(int Width, int Height, int RefreshRate)
{
    public override string ToString() => $"{Width} x {Height} @ {RefreshRate}Hz";
}
