namespace Tresk.Engine;

/// <summary>
/// A point of an <see cref="AnimationCurve"/>, with the slopes at which the curve arrives and leaves.
/// </summary>
[Serializable]
public struct CurveKey(float time, float value, float inTangent = 0, float outTangent = 0)
{
    public float Time = time, Value = value, InTangent = inTangent, OutTangent = outTangent;
}
