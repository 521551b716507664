using System.Runtime.InteropServices;
using Tresk.Engine;

/// <summary>
/// Draws shapes in screen pixels, from the bottom left; for use inside an <see cref="ICameraOverlay"/>.
/// </summary>
public static class GLHelper
{
    private const float DegreesPerRow = 0.1f;

    private static readonly List<Vector3> DiscRows = [];

    public static void DrawLine(Vector3 start, Vector3 end, Material mat, Color color) =>
        ImmediateDraw.Lines(mat, color, start, end);

    /// <summary>Fills the rectangle.</summary>
    public static void DrawRect(Rect rect, Material mat, Color color) =>
        ImmediateDraw.Quad(mat, color, rect.Min, new(rect.X, rect.YMax, 0), rect.Max, new(rect.XMax, rect.Y, 0));

    /// <summary>Draws the two lines that join the middles of the rectangle's opposite edges.</summary>
    public static void DrawRectCross(Rect rect, Material mat, Color color)
    {
        float x = rect.Center.X, y = rect.Center.Y;
        DrawCross(new(rect.X, y, 0), new(rect.XMax, y, 0), new(x, rect.Y, 0), new(x, rect.YMax, 0), mat, color);
    }

    public static void DrawCross(
        Vector3 start1, Vector3 end1, Vector3 start2, Vector3 end2, Material mat, Color color) =>
        ImmediateDraw.Lines(mat, color, start1, end1, start2, end2);

    /// <summary>Fills a disc with horizontal lines.</summary>
    public static void DrawSolidCircle(Vector3 center, float radius, Material mat, Color color)
    {
        DiscRows.Clear();
        for (float degrees = 0; degrees <= 90; degrees += DegreesPerRow)
        {
            var (sin, cos) = MathF.SinCos(degrees * FloatMath.RadiansPerDegree);
            Vector3 across = new(cos * radius, 0, 0), up = new(0, sin * radius, 0);
            DiscRows.AddRange(center + across + up, center - across + up, center - across - up, center + across - up);
        }

        ImmediateDraw.Lines(mat, color, CollectionsMarshal.AsSpan(DiscRows));
    }
}
