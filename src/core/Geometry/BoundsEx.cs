using Tresk.Engine;

/// <summary>Tests boxes against a camera's view volume and against each other.</summary>
public static class BoundsEx
{
    /// <summary>
    /// One bit for each plane that the point is outside of: left 1, right 2, down 4, up 8, near 16, far 32.
    /// </summary>
    public static int ComputeOutCode(Vector4 pos, Matrix4 projection) => ComputeOutCodeEx(pos, projection, 0, 0, 0, 0);

    /// <summary>The same with the side planes moved to the right and up by these shares of half the view.</summary>
    public static int ComputeOutCodeEx(
        Vector4 pos, Matrix4 projection, float leftex, float rightex, float downex, float upex)
    {
        var clip = projection * pos;
        return (clip.X < (leftex - 1) * clip.W ? 1 : 0) | (clip.X > (rightex + 1) * clip.W ? 2 : 0)
            | (clip.Y < (downex - 1) * clip.W ? 4 : 0) | (clip.Y > (upex + 1) * clip.W ? 8 : 0)
            | (clip.Z < -clip.W ? 16 : 0) | (clip.Z > clip.W ? 32 : 0);
    }

    /// <summary>
    /// False only when the whole box lies beyond one plane, so a box just outside a corner may still count.
    /// </summary>
    public static bool IsBoundsInCamera(this Box bounds, Camera camera) =>
        bounds.IsBoundsInCameraEx(camera, 0, 0, 0, 0);

    public static bool IsBoundsInCameraEx(
        this Box bounds, Camera camera, float leftex, float rightex, float downex, float upex)
    {
        var toClip = camera.Projection * camera.WorldToCamera;
        int shared = ~0;
        for (int number = 0; number < 8; number++)
        {
            var corner = bounds.Corner(number);
            shared &= ComputeOutCodeEx(new(corner.X, corner.Y, corner.Z, 1), toClip, leftex, rightex, downex, upex);
        }

        return shared == 0;
    }

    public static bool IsBoundsContainsAnotherBounds(this Box bounds, Box compareTo) =>
        bounds.Contains(compareTo.Min) && bounds.Contains(compareTo.Max);

    public static void DrawBounds(this Box bounds, Color color)
    {
        DebugLines.Color = color;
        DebugLines.WireBox(bounds);
    }
}
