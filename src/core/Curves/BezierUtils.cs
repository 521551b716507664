using Tresk.Engine;

/// <summary>
/// Bézier curves by their points in order; t is limited to 0..1. A quadratic whose last two points coincide is a
/// straight line.
/// </summary>
public static class BezierUtils
{
    private const int MostNewtonSteps = 64;
    private const float Tolerance = 0.000001f;

    public static Vector3 Bezier3(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t) =>
        CubicBez.Interp(p0, p3, p1, p2, t);

    public static Vector3 Bezier3Tangent(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t) =>
        CubicBez.Velocity(p0, p3, p1, p2, t).Normalized;

    public static Vector3 Bezier2(Vector3 p0, Vector3 p1, Vector3 p2, float t) =>
        p1 == p2 ? Vector3.Lerp(p0, p1, FloatMath.Clamp01(t)) : QuadBez.Interp(p0, p2, p1, t);

    public static Vector3 Bezier2Tangent(Vector3 p0, Vector3 p1, Vector3 p2, float t) =>
        (p1 == p2 ? p1 - p0 : QuadBez.Velocity(p0, p2, p1, t)).Normalized;

    public static float Bezier2Speed(Vector3 p0, Vector3 p1, Vector3 p2, float t) =>
        QuadBez.Velocity(p0, p2, p1, t).Length;

    /// <summary>The length of the arc from 0 to t.</summary>
    public static float Bezier2Length(Vector3 p0, Vector3 p1, Vector3 p2, float t)
    {
        Vector3 start = 2 * (p1 - p0), bend = p0 - 2 * p1 + p2;
        if (p1 == p2 || bend.Length <= start.Length * 0.0001f)
            return Vector3.Distance(p0, Bezier2(p0, p1, p2, t));

        // The speed is the root of a·t² + b·t + e. Completing the square gives a form that also holds for points in one
        // line.
        double a = 4.0 * bend.SquaredLength, b = 4.0 * Vector3.Dot(start, bend), shift = b / (2 * a);
        double rest = Math.Max(0, start.SquaredLength / a - shift * shift);
        double Integral(double u) =>
            u * Math.Sqrt(u * u + rest) + (rest > 0 ? rest * Math.Asinh(u / Math.Sqrt(rest)) : 0);
        return (float)(Math.Sqrt(a) / 2 * (Integral(FloatMath.Clamp01(t) + shift) - Integral(shift)));
    }

    /// <summary>
    /// The parameter, from 0 to 1, at which the arc is <paramref name="l"/> long, searched from t; the nearer end for a
    /// length out of reach.
    /// </summary>
    public static float Bezier2InvertLength(Vector3 p0, Vector3 p1, Vector3 p2, float t, float l)
    {
        for (int step = 0; step < MostNewtonSteps; step++)
        {
            float speed = p1 == p2 ? Vector3.Distance(p0, p1) : Bezier2Speed(p0, p1, p2, t);
            float next = t - (Bezier2Length(p0, p1, p2, t) - l) / speed;
            if (!float.IsFinite(next))
                break;
            // Past an end the length stands still, so a search that overshoots it settles out there.
            if (MathF.Abs(t - next) < Tolerance)
                return FloatMath.Clamp01(next);
            t = next;
        }

        // Newton's method is lost where the speed is zero or the length is out of reach; halving always ends.
        float low = 0, high = 1;
        while (high - low > Tolerance)
        {
            float middle = (low + high) / 2;
            (low, high) = Bezier2Length(p0, p1, p2, middle) < l ? (middle, high) : (low, middle);
        }

        return low == 0 ? low : high;
    }
}
