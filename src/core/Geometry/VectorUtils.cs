using Tresk.Engine;

/// <summary>Tells whether every component is a finite number.</summary>
public static class VectorUtils
{
    public static bool IsValid(this Vector2 v) => float.IsFinite(v.X) && float.IsFinite(v.Y);

    public static bool IsValid(this Vector3 v) => ((Vector2)v).IsValid() && float.IsFinite(v.Z);

    public static bool IsValid(this Vector4 v) => new Vector3(v.X, v.Y, v.Z).IsValid() && float.IsFinite(v.W);

    public static bool IsValid(this Quaternion rotation) => rotation.ToVector4().IsValid();
}
