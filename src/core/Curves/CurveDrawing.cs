using Tresk.Engine;

/// <summary>
/// Debug lines of a curve: its control lines in red, itself in white and its velocity at one place in blue.
/// </summary>
internal static class CurveDrawing
{
    private const int Segments = 20;

    public static void Draw(
        Func<float, Vector3> point, Vector3 velocity, float t, params ReadOnlySpan<(Vector3 From, Vector3 To)> controls)
    {
        DebugLines.Color = Color.Red;
        foreach (var (from, to) in controls)
            DebugLines.Line(from, to);

        DebugLines.Color = Color.White;
        for (int i = 0; i < Segments; i++)
            DebugLines.Line(point(i / (float)Segments), point((i + 1) / (float)Segments));

        DebugLines.Color = Color.Blue;
        DebugLines.Line(point(t), point(t) + velocity);
    }
}
