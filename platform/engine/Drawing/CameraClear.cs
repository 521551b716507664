/*
 * Chooses how a camera clears; SolidColor, the zero value, is also Camera's default.
 */
namespace Tresk.Engine;

public enum CameraClear
{
    SolidColor,
    Nothing,
}
