using Tresk.Engine;

/// <summary>A range of angles within 0..360 degrees, both ends included; it never runs through 0.</summary>
public class AngleThreshold
{
    public float Angle1;
    public float Angle2;

    public AngleThreshold(float angle1, float angle2)
    {
        (Angle1, Angle2) = (Normalize(angle1), Normalize(angle2));
        if (Angle1 > Angle2)
            (Angle1, Angle2) = (Angle2, Angle1);
    }

    public static implicit operator AngleThreshold(Vector2 angles) => new(angles.X, angles.Y);

    public bool InRange(float angle) => Tresk.RangeMath.Contains(Angle1, Angle2, Normalize(angle));

    public override string ToString() => Angle1 + "-" + Angle2;

    private static float Normalize(float angle) => FloatMath.Wrap(angle, 360);
}
