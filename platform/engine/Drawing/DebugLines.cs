namespace Tresk.Engine;

/// <summary>
/// World-space lines that the editor draws over every camera's image for one frame; elsewhere they are dropped.
/// </summary>
public static class DebugLines
{
    private static readonly VertexBuffer Buffer = new();

    public static Color Color { get; set; } = Color.White;

    /// <summary>Applied to the points of the lines that follow.</summary>
    public static Matrix4 Matrix { get; set; } = Matrix4.Identity;

    public static void Line(Vector3 from, Vector3 to)
    {
        if (!Application.IsEditor)
            return;

        Buffer.AddVertex(new(Matrix.MapPoint(from), Color));
        Buffer.AddVertex(new(Matrix.MapPoint(to), Color));
        Buffer.AddLine(Buffer.VertexCount - 2, Buffer.VertexCount - 1);
    }

    public static void WireBox(Box box)
    {
        // A corner's number has a bit for each axis; an edge joins two corners that differ in one bit.
        for (int corner = 0; corner < 8; corner++)
        {
            for (int axis = 1; axis < 8; axis <<= 1)
            {
                if ((corner & axis) == 0)
                    Line(box.Corner(corner), box.Corner(corner | axis));
            }
        }
    }

    internal static void Collect(IDebugLineSource source)
    {
        ResetPen();
        source.OnDebugLines();
    }

    internal static void Draw(Camera camera)
    {
        if (Buffer.VertexCount == 0)
            return;

        // Depth is flattened so that lines at the camera's own plane are not cut away by its near plane.
        var toClip = Matrix4.Scale(new(1, 1, 0)) * camera.Projection * camera.WorldToCamera;
        Rendering.Draw(new(Buffer, Material.Default, toClip) { Lines = true });
    }

    internal static void Clear()
    {
        Buffer.Clear();
        ResetPen();
    }

    private static void ResetPen() => (Color, Matrix) = (Color.White, Matrix4.Identity);
}
