/*
 * Tells on which side of the first scene's creation a hook runs.
 */
namespace Tresk.Engine;

public enum LoadMoment
{
    BeforeFirstScene,
    AfterFirstScene,
}
