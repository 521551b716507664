using Tresk.Engine;
using Tresk.Engine.UI;

namespace Builtin.UI;

/// <summary>
/// The built-in pages' button. It tracks its press and carries the settings from which game code animates it.
/// </summary>
public class BuiltinCustomButton : Button
{
    private const float BigSide = 300;

    /// <summary>What <see cref="UpdateScale"/> scales; by default the button itself.</summary>
    public SceneNode? tweenTarget;
    public Vector3 originalScale = Vector3.One;
    public bool originalScaleGot;
    public Vector3 targetScale;
    public Vector3 startScale;
    public float downDuration;
    public float upDuration;
    public Tween? downTweener;
    public Tween? upTweener;
    public AnimationCurve? downEase;
    public AnimationCurve? upEase;
    public bool isIgnoreSelfScale;
    public bool tmpIsBigButton;

    [NonSerialized]
    public bool isPointerDown, isPointerUp;

    private RectNode? m_TweenTargetRect;

    public RectNode? TweenTargetRect => m_TweenTargetRect ??= tweenTarget as RectNode;

    public bool IsBigButton =>
        TweenTargetRect is { } rect && (GetRectTransformWidth(rect) > BigSide || GetRectTransformHeight(rect) > BigSide);

    public static float GetRectTransformWidth(RectNode rect) => SideOf(rect, 0);

    public static float GetRectTransformHeight(RectNode rect) => SideOf(rect, 1);

    /// <summary>Takes the button's present scale as its resting one.</summary>
    public void RefreshOriginalScaleAgain() =>
        (tweenTarget, originalScale, isIgnoreSelfScale) = (Node, Node.LocalScale, true);

    public void UpdateScale(Vector3 scale) => tweenTarget?.LocalScale = scale;

    protected override void OnCreated()
    {
        base.OnCreated();
        tweenTarget ??= Node;
    }

    protected override void OnPointerDown(HostEvent happened)
    {
        if (!Interactable || isPointerDown)
            return;

        base.OnPointerDown(happened);
        UiInput.Selected = this;
        (isPointerDown, isPointerUp) = (true, false);
    }

    // Also when the button was switched off meanwhile, or it would never take a press again.
    protected override void OnPointerUp(Vector2 point)
    {
        if (isPointerDown)
            (isPointerDown, isPointerUp) = (false, true);
    }

    private static float SideOf(RectNode rect, int axis) =>
        FloatMath.NearlyEqual(rect.AnchorMin[axis], rect.AnchorMax[axis]) ? rect.SizeDelta[axis] : rect.Size[axis];
}
