using Tresk.Engine;

/// <summary>A cubic curve by its two ends and then its control points; t is limited to 0..1.</summary>
public static class CubicBez
{
    public static Vector3 Interp(Vector3 start, Vector3 end, Vector3 ctrl1, Vector3 ctrl2, float t)
    {
        t = FloatMath.Clamp01(t);
        float s = 1 - t;
        return s * s * s * start + 3 * s * s * t * ctrl1 + 3 * s * t * t * ctrl2 + t * t * t * end;
    }

    public static Vector3 Velocity(Vector3 st, Vector3 en, Vector3 ctrl1, Vector3 ctrl2, float t) =>
        3 * QuadBez.Interp(ctrl1 - st, en - ctrl2, ctrl2 - ctrl1, t);

    public static void GizmoDraw(Vector3 st, Vector3 en, Vector3 ctrl1, Vector3 ctrl2, float t) =>
        CurveDrawing.Draw(
            at => Interp(st, en, ctrl1, ctrl2, at), Velocity(st, en, ctrl1, ctrl2, t), t, (st, ctrl1), (ctrl2, en));
}
