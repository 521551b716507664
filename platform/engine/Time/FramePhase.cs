namespace Tresk.Engine;

/// <summary>The points of a frame at which routines are resumed.</summary>
internal enum FramePhase
{
    FixedStep,
    Frame,
    EndOfFrame,
}
