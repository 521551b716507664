using Tresk.Engine;

/// <summary>A Catmull-Rom spline through at least four points, of which the first and the last only steer it.</summary>
public static class CRSpline
{
    public static Vector3 Interp(Vector3[] pts, float t) => PointOf(pts, SectionAt(pts, t));

    /// <summary>The derivative within the section, not scaled by the number of sections.</summary>
    public static Vector3 Velocity(Vector3[] pts, float t)
    {
        var (first, u) = SectionAt(pts, t);
        var (cubic, square, linear) = Coefficients(pts, first);
        return 1.5f * cubic * u * u + square * u + 0.5f * linear;
    }

    /// <summary>
    /// Shares t out by the lengths of all chords; what is left after the last section gives the curve's last point.
    /// </summary>
    public static Vector3 InterpConstantSpeed(Vector3[] pts, float t)
    {
        double left = 0;
        for (int i = 1; i < pts.Length; i++)
            left += (double)t * Vector3.Distance(pts[i - 1], pts[i]);

        for (int first = 0; first < pts.Length - 3; first++)
        {
            float chord = Vector3.Distance(pts[first + 1], pts[first + 2]);
            if (chord > 0 && left <= chord)
                return PointOf(pts, (first, FloatMath.Clamp01((float)(left / chord))));
            left -= chord;
        }

        return Interp(pts, 1);
    }

    public static void GizmoDraw(Vector3[] pts, float t) =>
        CurveDrawing.Draw(at => Interp(pts, at), Velocity(pts, t), t);

    private static (int First, float U) SectionAt(Vector3[] pts, float t)
    {
        int sections = pts.Length - 3, first = Math.Min((int)MathF.Floor(sections * t), sections - 1);
        return (first, sections * t - first);
    }

    private static Vector3 PointOf(Vector3[] pts, (int First, float U) at)
    {
        var (cubic, square, linear) = Coefficients(pts, at.First);
        return 0.5f * (((cubic * at.U + square) * at.U + linear) * at.U + 2 * pts[at.First + 1]);
    }

    private static (Vector3 Cubic, Vector3 Square, Vector3 Linear) Coefficients(Vector3[] pts, int first)
    {
        var (a, b, c, d) = (pts[first], pts[first + 1], pts[first + 2], pts[first + 3]);
        return (-a + 3 * b - 3 * c + d, 2 * a - 5 * b + 4 * c - d, c - a);
    }
}
