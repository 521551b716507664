using Tresk.Engine;
using Tresk.Engine.UI;

/// <summary>
/// Makes the canvas scaler beside it fit the reference width on narrow screens and the reference height on wide ones.
/// </summary>
public class CanvasScalerController : SceneComponent
{
    public const int ReferenceWidth = 1920;
    public const int ReferenceHeight = 1080;

    private const float SixteenToNine = 1.7777778f;

    public static bool IsMatchWidth => AspectRatio <= SixteenToNine;

    /// <summary>The width that the canvas covers, in reference units.</summary>
    public static float ActiveWidth => IsMatchWidth ? ReferenceWidth : MathF.Ceiling(ReferenceHeight * AspectRatio);

    /// <summary>The height that the canvas covers, in reference units.</summary>
    public static float ActiveHeight =>
        IsMatchWidth ? MathF.Ceiling(ReferenceWidth * ((float)Display.Height / Display.Width)) : ReferenceHeight;

    public override int ExecutionOrder => int.MinValue;

    private static float AspectRatio => (float)Display.Width / Display.Height;

    private CanvasScaler Scaler => Get<CanvasScaler>()
        ?? throw new InvalidOperationException(
            $"\"{Node.Path}\" needs a {nameof(CanvasScaler)} beside its controller.");

    public void SetScaler() => Scaler.Match = IsMatchWidth ? 0 : 1;

    protected override void OnCreated() => SetScaler();

    /// <summary>An authoring command: blends from fitting the width at 4:3 to fitting the height at 16:9.</summary>
    [InspectorButton("设置 Scaler")]
    private void SetCannvasScaler() => Scaler.Match = FloatMath.Clamp01((AspectRatio - 1.3333334f) / 0.44444442f);
}
