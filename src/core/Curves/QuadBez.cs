using Tresk.Engine;

/// <summary>A quadratic curve by its two ends and then its control point; t is limited to 0..1.</summary>
public static class QuadBez
{
    public static Vector3 Interp(Vector3 start, Vector3 end, Vector3 control, float t)
    {
        t = FloatMath.Clamp01(t);
        float s = 1 - t;
        return s * s * start + 2 * t * s * control + t * t * end;
    }

    public static Vector3 Velocity(Vector3 start, Vector3 end, Vector3 control, float t) =>
        2 * (control - start) + FloatMath.Clamp01(t) * (2 * start - 4 * control + 2 * end);

    public static void GizmoDraw(Vector3 st, Vector3 en, Vector3 ctrl, float t) =>
        CurveDrawing.Draw(at => Interp(st, en, ctrl, at), Velocity(st, en, ctrl, t), t, (st, ctrl), (ctrl, en));
}
