/*
 * Lists four fixed screen orientations and AutoRotation, which names no single one.
 */
namespace Tresk.Engine;

public enum Orientation
{
    Portrait,
    PortraitUpsideDown,
    LandscapeLeft,
    LandscapeRight,
    AutoRotation,
}
