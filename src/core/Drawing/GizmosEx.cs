using Tresk.Engine;

/// <summary>Draws view volumes as debug lines, which only the editor shows.</summary>
public static class GizmosEx
{
    /// <summary>
    /// Draws the box with these corners in the camera's device coordinates: four below, then four above.
    /// </summary>
    public static void DrawProjection(
        Camera camera,
        Vector3 pj1, Vector3 pj2, Vector3 pj3, Vector3 pj4,
        Vector3 pj5, Vector3 pj6, Vector3 pj7, Vector3 pj8,
        Color color) =>
        DrawBox(ClipToWorld(camera), [pj1, pj2, pj3, pj4, pj5, pj6, pj7, pj8], color);

    public static void DrawViewFrustum(Camera camera, Color color) => DrawViewFrustumEx(camera, 0, 0, 0, 0, color);

    /// <summary>
    /// Draws the view volume with each side plane shifted, in device coordinates, to the right or upwards.
    /// </summary>
    public static void DrawViewFrustumEx(
        Camera camera, float leftex, float rightex, float downex, float upex, Color color) =>
        DrawVolume(ClipToWorld(camera), leftex - 1, rightex + 1, downex - 1, upex + 1, color);

    /// <summary>
    /// Draws the view volume of a projection that looks along the +z axis of <paramref name="toWorld"/>.
    /// </summary>
    public static void DrawViewFrustum(Matrix4 projection, Matrix4 toWorld, Color color)
    {
        var cameraToWorld = toWorld with { M02 = -toWorld.M02, M12 = -toWorld.M12, M22 = -toWorld.M22 };
        DrawVolume(cameraToWorld * projection.Inverse, -1, 1, -1, 1, color);
    }

    private static Matrix4 ClipToWorld(Camera camera) => camera.CameraToWorld * camera.Projection.Inverse;

    private static void DrawVolume(Matrix4 clipToWorld, float left, float right, float down, float up, Color color)
    {
        Span<Vector3> corners =
        [
            new(left, down, -1), new(right, down, -1), new(right, down, 1), new(left, down, 1),
            new(left, up, -1), new(right, up, -1), new(right, up, 1), new(left, up, 1),
        ];
        DrawBox(clipToWorld, corners, color);
    }

    private static void DrawBox(Matrix4 clipToWorld, Span<Vector3> corners, Color color)
    {
        DebugLines.Color = color;
        foreach (ref var corner in corners)
            corner = clipToWorld.ProjectPoint(corner);

        DrawLoop(corners[..4]);
        DrawLoop(corners[4..]);
        for (int i = 0; i < 4; i++)
            DebugLines.Line(corners[i], corners[i + 4]);
    }

    private static void DrawLoop(ReadOnlySpan<Vector3> corners)
    {
        for (int i = 0; i < corners.Length; i++)
            DebugLines.Line(corners[i], corners[(i + 1) % corners.Length]);
    }
}
