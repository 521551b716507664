using Tresk.Engine;

/// <summary>Interpolations, projections, angles and units.</summary>
public static class Mathfx
{
    public static float Hermite(float start, float end, float value) =>
        Limited(start, end, value * value * (3 - 2 * value));

    public static float Sinerp(float start, float end, float value) =>
        Limited(start, end, MathF.Sin(value * MathF.PI * 0.5f));

    public static float Coserp(float start, float end, float value) =>
        Limited(start, end, 1 - MathF.Cos(value * MathF.PI * 0.5f));

    /// <summary>Overshoots and settles like a spring.</summary>
    public static float Berp(float start, float end, float value)
    {
        float v = FloatMath.Clamp01(value);
        float wobble = MathF.Sin(v * MathF.PI * (0.2f + 2.5f * v * v * v)) * MathF.Pow(1 - v, 2.2f);
        return FloatMath.Lerp(start, end, (wobble + v) * (1 + 1.2f * (1 - v)));
    }

    /// <summary>Rises smoothly from 0 to 1 as x goes from min to max.</summary>
    public static float SmoothStep(float x, float min, float max)
    {
        float u = (Tresk.RangeMath.Clamp(min, max, x) - min) / (max - min);
        return 3 * u * u - 2 * u * u * u;
    }

    public static float Lerp(float start, float end, float value) => (1 - value) * start + value * end;

    /// <summary>The nearest point of the endless line; a line of no length gives its one point.</summary>
    public static Vector3 NearestPoint(Vector3 lineStart, Vector3 lineEnd, Vector3 point)
    {
        var direction = (lineEnd - lineStart).Normalized;
        return lineStart + direction * Vector3.Dot(point - lineStart, direction);
    }

    /// <summary>The nearest point between the line's two ends.</summary>
    public static Vector3 NearestPointStrict(Vector3 lineStart, Vector3 lineEnd, Vector3 point)
    {
        var line = lineEnd - lineStart;
        float along = Vector3.Dot(point - lineStart, line.Normalized);
        return lineStart + line.Normalized * Tresk.RangeMath.Clamp(0, line.Length, along);
    }

    public static float Bounce(float x) => MathF.Abs(MathF.Sin(6.28f * (x + 1) * (x + 1)) * (1 - x));

    public static bool Approx(float val, float about, float range) => MathF.Abs(val - about) < range;

    public static bool Approx(Vector3 val, Vector3 about, float range) => (val - about).SquaredLength < range * range;

    /// <summary>Interpolates degrees along the shorter arc; the result is not wrapped.</summary>
    public static float Clerp(float start, float end, float value) => (end - start) switch
    {
        < -180 => start + (360 - start + end) * value,
        > 180 => start - (360 - end + start) * value,
        _ => FloatMath.Lerp(start, end, value),
    };

    /// <summary>The point of a circle at an angle in radians, counted clockwise.</summary>
    public static Vector2 Circle(float angle, float radius) =>
        new(radius * MathF.Cos(angle), -radius * MathF.Sin(angle));

    public static float MPSToMPH(float metersPerSecond) => metersPerSecond * 2.2369363f;

    public static float MPHToMPS(float milesPerHour) => milesPerHour * 0.44704f;

    public static float KMHToMPH(float kilometersPerHour) => kilometersPerHour / 1.609f;

    public static float RPMToAV(float rpm) => rpm * 0.10471976f;

    public static float AVToRPM(float angularVelocity) => angularVelocity * 9.549296f;

    /// <summary>Degrees brought into the range above -180 up to 180.</summary>
    public static float NormalizeAngleHalf(float angle)
    {
        float turn = FloatMath.Wrap(angle, 360);
        return turn > 180 ? turn - 360 : turn;
    }

    /// <summary>
    /// Degrees moved by whole turns onto the arc from min to max, or else to its nearer end; what is no number gives
    /// min.
    /// </summary>
    public static float ClampAngle(float a, float min, float max)
    {
        if (max < min)
            max = min + FloatMath.Wrap(max - min, 360);
        if (a > max)
            a = max - FloatMath.Wrap(max - a, 360);
        if (a < min)
            a = min + FloatMath.Wrap(a - min, 360);
        if (a <= max)
            return a;

        return a - (max + min) / 2 < 180 ? max : min;
    }

    public static float Min(float a, float b, float c) => Min(b, c) is var rest && a > rest ? rest : a;

    public static float Min(float a, float b) => a >= b ? b : a;

    private static float Limited(float start, float end, float t) => FloatMath.Lerp(start, end, FloatMath.Clamp01(t));
}
