namespace Tresk.Engine.UI;

/// <summary>A short notice near the bottom of the screen that fades by itself and never takes the pointer.</summary>
public static class Toast
{
    private const float ShownSeconds = 2;
    private const float FadeSeconds = 0.3f;

    public static void Show(string text)
    {
        var toast = BuiltinResources.Load<Template>("UI/Toast")!.Copy();
        toast.KeepAcrossScenes();
        toast.FindInChildren<Text>()!.Value = text;

        var group = toast.Get<CanvasGroup>()!;
        var fade = Tween.Over(toast, FadeSeconds, progress => group.Alpha = 1 - progress);
        (fade.Delay, fade.UsesUnscaledTime) = (ShownSeconds, true);
        fade.Completed += toast.Destroy;
    }
}
