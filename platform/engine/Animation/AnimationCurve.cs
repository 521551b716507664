/*
 * Computes a keyed curve's value: Evaluate folds the time into the keys' range, finds the
 * surrounding pair and lets Between blend them. Wrap also serves AnimationPlayer, which folds a
 * clip's time with it.
 */
namespace Tresk.Engine;

/// <summary>A value over time: cubic pieces between keys, which are in order of time.</summary>
[Serializable]
public sealed class AnimationCurve
{
    public CurveKey[] Keys = [];
    public WrapMode PreWrap = WrapMode.ClampForever;
    public WrapMode PostWrap = WrapMode.ClampForever;

    public AnimationCurve()
    {
    }

    /// <summary>
    /// Sorts a copy; keys assigned to the field directly must already be in order.
    /// </summary>
    public AnimationCurve(params CurveKey[] keys) => Keys = [.. keys.OrderBy(key => key.Time)];

    /// <summary>The value at a time; a curve without keys is 0.</summary>
    public float Evaluate(float time)
    {
        if (Keys.Length == 0)
            return 0;

        float start = Keys[0].Time;
        time = start + Wrap(time - start, Keys[^1].Time - start, time < start ? PreWrap : PostWrap);
        for (int next = 1; next < Keys.Length; next++)
        {
            // The strict comparison makes a time exactly on a key start the next piece, so the
            // span in Between is above zero even with duplicate keys.
            if (time < Keys[next].Time)
                return Between(Keys[next - 1], Keys[next], time);
        }

        return Keys[^1].Value;
    }

    /// <summary>
    /// PingPong with length 2 at time 3 gives 2 - |3 - 2| = 1.
    /// </summary>
    internal static float Wrap(float time, float length, WrapMode mode) => mode switch
    {
        _ when !(length > 0) => 0,
        WrapMode.Loop when time < 0 || time > length => FloatMath.Wrap(time, length),
        WrapMode.PingPong => length - MathF.Abs(FloatMath.Wrap(time, 2 * length) - length),
        _ => Math.Clamp(time, 0, length),
    };

    private static float Between(CurveKey from, CurveKey to, float time)
    {
        // An infinite slope makes a step.
        if (float.IsInfinity(from.OutTangent) || float.IsInfinity(to.InTangent))
            return from.Value;

        float span = to.Time - from.Time, t = (time - from.Time) / span, rest = 1 - t;
        // Adds the tangents' pull, which vanishes at both keys.
        float bulge = span * t * rest * (from.OutTangent * rest - to.InTangent * t);
        return FloatMath.Lerp(from.Value, to.Value, t * t * (3 - 2 * t)) + bulge;
    }
}
