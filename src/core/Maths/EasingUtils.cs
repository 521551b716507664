/*
 * Maps a progress value to a point between a start and an end along a chosen curve. Easing looks
 * the curve up in a table by its enum number, and the named methods can also be called directly.
 * Most curves pass a one-argument shape to In, Out or InOut, which turn it into an eased fraction
 * for Lerp. The elastic curves build their fraction from Swing instead, and spring and clerp defer
 * to Mathfx. Nothing here keeps state between calls.
 */
using Tresk.Engine;

/// <summary>
/// Easing curves from a start to an end value. Only <see cref="linear"/> and <see cref="spring"/> limit their progress
/// to 0..1.
/// </summary>
public static class EasingUtils
{
    /// <summary>
    /// Makes Back dip to about -0.1 before it rises, so easeInBack first moves a tenth of the
    /// distance backwards.
    /// </summary>
    private const float Overshoot = 1.70158f;
    /// <summary>
    /// InOut halves the shape, so a stronger value is needed: Back dips to about -0.2 here, which
    /// halves to the same tenth.
    /// </summary>
    private const float InOutOvershoot = 2.5949094f;
    /// <summary>
    /// The progress taken by one full oscillation, for the elastic curves and punch.
    /// </summary>
    private const float ElasticPeriod = 0.3f;

    /// <summary>
    /// Each member's number is its index in Curves, starting at easeInQuad = 0, with linear at 21.
    /// A member added, removed or moved here needs the same change there, or Easing picks the wrong
    /// curve.
    /// </summary>
    public enum EaseType
    {
        easeInQuad, easeOutQuad, easeInOutQuad,
        easeInCubic, easeOutCubic, easeInOutCubic,
        easeInQuart, easeOutQuart, easeInOutQuart,
        easeInQuint, easeOutQuint, easeInOutQuint,
        easeInSine, easeOutSine, easeInOutSine,
        easeInExpo, easeOutExpo, easeInOutExpo,
        easeInCirc, easeOutCirc, easeInOutCirc,
        linear, spring,
        easeInBounce, easeOutBounce, easeInOutBounce,
        easeInBack, easeOutBack, easeInOutBack,
        easeInElastic, easeOutElastic, easeInOutElastic,
    }

    // In the order of EaseType.
    private static readonly Func<float, float, float, float>[] Curves =
    [
        easeInQuad, easeOutQuad, easeInOutQuad,
        easeInCubic, easeOutCubic, easeInOutCubic,
        easeInQuart, easeOutQuart, easeInOutQuart,
        easeInQuint, easeOutQuint, easeInOutQuint,
        easeInSine, easeOutSine, easeInOutSine,
        easeInExpo, easeOutExpo, easeInOutExpo,
        easeInCirc, easeOutCirc, easeInOutCirc,
        linear, spring,
        easeInBounce, easeOutBounce, easeInOutBounce,
        easeInBack, easeOutBack, easeInOutBack,
        easeInElastic, easeOutElastic, easeInOutElastic,
    ];

    /// <summary>The named curve; an unknown one is linear.</summary>
    public static float Easing(float start, float end, float value, EaseType easeType) =>
        (uint)easeType < Curves.Length ? Curves[(int)easeType](start, end, value) : linear(start, end, value);

    public static float linear(float start, float end, float value) =>
        FloatMath.Lerp(start, end, FloatMath.Clamp01(value));
    public static float spring(float start, float end, float value) => Mathfx.Berp(start, end, value);

    public static float easeInQuad(float start, float end, float value) => In(start, end, value, Quad);
    public static float easeOutQuad(float start, float end, float value) => Out(start, end, value, Quad);
    public static float easeInOutQuad(float start, float end, float value) => InOut(start, end, value, Quad);

    public static float easeInCubic(float start, float end, float value) => In(start, end, value, Cubic);
    public static float easeOutCubic(float start, float end, float value) => Out(start, end, value, Cubic);
    public static float easeInOutCubic(float start, float end, float value) => InOut(start, end, value, Cubic);

    public static float easeInQuart(float start, float end, float value) => In(start, end, value, Quart);
    public static float easeOutQuart(float start, float end, float value) => Out(start, end, value, Quart);
    public static float easeInOutQuart(float start, float end, float value) => InOut(start, end, value, Quart);

    public static float easeInQuint(float start, float end, float value) => In(start, end, value, Quint);
    public static float easeOutQuint(float start, float end, float value) => Out(start, end, value, Quint);
    public static float easeInOutQuint(float start, float end, float value) => InOut(start, end, value, Quint);

    public static float easeInSine(float start, float end, float value) => In(start, end, value, Sine);
    public static float easeOutSine(float start, float end, float value) => Out(start, end, value, Sine);
    public static float easeInOutSine(float start, float end, float value) => InOut(start, end, value, Sine);

    public static float easeInExpo(float start, float end, float value) => In(start, end, value, Expo);
    public static float easeOutExpo(float start, float end, float value) => Out(start, end, value, Expo);
    public static float easeInOutExpo(float start, float end, float value) => InOut(start, end, value, Expo);

    public static float easeInCirc(float start, float end, float value) => In(start, end, value, Circ);
    public static float easeOutCirc(float start, float end, float value) => Out(start, end, value, Circ);
    public static float easeInOutCirc(float start, float end, float value) => InOut(start, end, value, Circ);

    public static float easeInBounce(float start, float end, float value) => In(start, end, value, Bounce);
    public static float easeOutBounce(float start, float end, float value) => Out(start, end, value, Bounce);
    public static float easeInOutBounce(float start, float end, float value) => InOut(start, end, value, Bounce);

    public static float easeInBack(float start, float end, float value) =>
        In(start, end, value, static t => Back(t, Overshoot));
    public static float easeOutBack(float start, float end, float value) =>
        Out(start, end, value, static t => Back(t, Overshoot));
    public static float easeInOutBack(float start, float end, float value) =>
        InOut(start, end, value, static t => Back(t, InOutOvershoot));

    /// <summary>
    /// The ends are returned as they are because the oscillation has not quite died away there: at
    /// 0 the formula would give about -0.0005. Between them this is easeOutElastic mirrored.
    /// </summary>
    public static float easeInElastic(float start, float end, float value) =>
        FloatMath.Lerp(start, end, value is 0 or 1 ? value : -Swing(value - 1, 10));

    public static float easeOutElastic(float start, float end, float value) =>
        FloatMath.Lerp(start, end, value is 0 or 1 ? value : 1 + Swing(value, -10));

    /// <summary>
    /// Both halves meet at 0.5, where Swing(0, -10) is -1 and the last arm gives 1 - 1/2.
    /// </summary>
    public static float easeInOutElastic(float start, float end, float value) => FloatMath.Lerp(start, end, value switch
    {
        0 or 1 => value,
        < 0.5f => -Swing(2 * value - 1, 10) / 2,
        _ => 1 + Swing(2 * value - 1, -10) / 2,
    });

    /// <inheritdoc cref="Mathfx.Clerp"/>
    public static float clerp(float start, float end, float value) => Mathfx.Clerp(start, end, value);

    /// <summary>An oscillation that dies away, starting and ending at 0.</summary>
    public static float punch(float amplitude, float value) =>
        value is 0 or 1 ? 0 : amplitude * MathF.Pow(2, -10 * value) * MathF.Sin(value * MathF.Tau / ElasticPeriod);

    // A family is one shape that starts slowly; its "out" form is that shape mirrored, and "in-out" is the two in turn.
    private static float In(float start, float end, float t, Func<float, float> shape) =>
        FloatMath.Lerp(start, end, shape(t));

    /// <summary>
    /// Runs the shape backwards and upside down, so it starts fast and ends slowly. For Quad at t =
    /// 0.25 this is 1 - 0.75 * 0.75 = 0.4375.
    /// </summary>
    private static float Out(float start, float end, float t, Func<float, float> shape) =>
        FloatMath.Lerp(start, end, 1 - shape(1 - t));

    /// <summary>
    /// Squeezes the shape into the first half and its mirror image into the second. Quad gives
    /// 0.125 at t = 0.25 and 0.875 at t = 0.75; a shape that is 1 at 1 joins at 0.5.
    /// </summary>
    private static float InOut(float start, float end, float t, Func<float, float> shape) =>
        FloatMath.Lerp(start, end, t < 0.5f ? shape(2 * t) / 2 : 1 - shape(2 - 2 * t) / 2);

    private static float Quad(float t) => t * t;
    private static float Cubic(float t) => t * t * t;
    private static float Quart(float t) => t * t * t * t;
    private static float Quint(float t) => t * t * t * t * t;
    private static float Sine(float t) => 1 - MathF.Cos(t * MathF.PI / 2);
    /// <summary>
    /// Exactly 1 at t = 1, but 2^-10, about 0.001, at t = 0, so easeInExpo starts slightly past its
    /// start value.
    /// </summary>
    private static float Expo(float t) => MathF.Pow(2, 10 * (t - 1));
    /// <summary>
    /// Needs t within -1..1; outside it the root is of a negative number and the result is NaN.
    /// </summary>
    private static float Circ(float t) => 1 - MathF.Sqrt(1 - t * t);
    private static float Back(float t, float overshoot) => t * t * ((overshoot + 1) * t - overshoot);

    /// <summary>
    /// Written as the mirror of the falling-ball curve, so Out mirrors it back. The four parabolas
    /// in s meet at height 1, with low points of 0.75, 0.9375 and 0.984375 between the impacts. The
    /// arms are tested in order, so each relies on the earlier ones having failed.
    /// </summary>
    private static float Bounce(float t) => 1 - ((1 - t) switch
    {
        < 1 / 2.75f and var s => 7.5625f * Quad(s),
        < 2 / 2.75f and var s => 7.5625f * Quad(s - 1.5f / 2.75f) + 0.75f,
        < 2.5f / 2.75f and var s => 7.5625f * Quad(s - 2.25f / 2.75f) + 0.9375f,
        var s => 7.5625f * Quad(s - 2.625f / 2.75f) + 0.984375f,
    });

    /// <summary>
    /// The quarter-period shift makes the sine -1 at t = 0, so 1 + Swing(0, -10) is 0 and
    /// easeOutElastic leaves its start without a jump. A negative growth fades the swing as t
    /// rises; a positive one builds it up.
    /// </summary>
    private static float Swing(float t, float growth) =>
        MathF.Pow(2, growth * t) * MathF.Sin((t - ElasticPeriod / 4) * MathF.Tau / ElasticPeriod);
}
