/*
 * Sets the style an AlertButton carries; Default applies when none is passed.
 */
namespace Tresk;

public enum ButtonStyle
{
    Default,
    Cancel,
    Destructive,
}
