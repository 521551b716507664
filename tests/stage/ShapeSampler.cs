using Tresk.Engine;

namespace Tresk.Stage;

/// <summary>Draws each of the immediate shapes over its camera, and a debug line across the world's origin.</summary>
public sealed class ShapeSampler : SceneComponent, ICameraOverlay, IDebugLineSource
{
    public void OnCameraRendered()
    {
        GLHelper.DrawRect(new(20, 20, 80, 40), Material.Default, new(0, 0, 1, 1));
        GLHelper.DrawRectCross(new(120, 20, 81, 41), Material.Default, Color.White);
        GLHelper.DrawSolidCircle(new(260, 40, 0), 30, Material.Default, new(1, 0, 1, 1));
    }

    public void OnDebugLines()
    {
        DebugLines.Color = new(0, 1, 1, 1);
        DebugLines.Line(new(-1, -1, 0), new(1, 1, 0));
    }
}
