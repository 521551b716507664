using Tresk.Engine;
using Tresk.Engine.UI;

namespace Tresk.UserLogin;

/// <summary>Fades a page in and out, while its panel rises into place and sinks away.</summary>
/// <remarks>It lives in the first module so that the launcher's own dialogs can use it before the update.</remarks>
public sealed class PageFade : PageTweener
{
    public CanvasGroup Group = null!;
    public RectNode Panel = null!;

    /// <summary>How far below its place the panel starts.</summary>
    public float Rise = 24;

    private Vector2 _place;

    protected override void OnCreated()
    {
        _place = Panel.AnchoredPosition;
        ForwardTweener = Animate(Show);
        ReverseTweener = Animate(progress => Show(1 - progress));
    }

    private Tween Animate(Action<float> apply)
    {
        var tween = Tween.Over(this, Duration, apply, Ease);
        tween.Delay = Delay;
        tween.Pause();
        return tween;
    }

    private void Show(float presence)
    {
        Group.Alpha = presence;
        Panel.AnchoredPosition = _place - new Vector2(0, Rise * (1 - presence));
    }
}
