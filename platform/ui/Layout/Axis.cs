/*
 * LineLayout uses these numbers as vector indices: 0 for X, 1 for Y.
 */
namespace Tresk.Engine.UI;

public enum Axis
{
    Horizontal,
    Vertical,
}
