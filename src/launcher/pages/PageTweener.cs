using Tresk.Engine;

/// <summary>
/// Holds an element's tweens for its page's coming and going. The page plays them; whoever makes them reads the
/// settings here.
/// </summary>
public class PageTweener : SceneComponent
{
    public float Delay;
    public float Duration = 0.2f;
    public AnimationCurve Ease = new(new CurveKey(0, 0, 2, 2), new CurveKey(1, 1));

    public Tween? ForwardTweener { get; set; }

    public Tween? ReverseTweener { get; set; }
}
