namespace Tresk.Engine.UI;

/// <summary>
/// A plain dialog over everything else that needs no content: the window's counterpart of a system alert.
/// </summary>
public sealed class AlertBox : UiComponent
{
    public Text Title = null!;
    public Text Message = null!;
    public Button Positive = null!;
    public Button Negative = null!;

    /// <summary>
    /// Shows a dialog with one button, or two; the first press closes it and is reported, true for the positive one.
    /// </summary>
    public static AlertBox Show(
        string? title, string? message, string? positive, string? negative, Action<bool> answered)
    {
        var box = BuiltinResources.Load<Template>("UI/AlertBox")!.Copy().Get<AlertBox>()!;
        box.Owner.KeepAcrossScenes();
        (box.Title.Value, box.Message.Value) = (title, message);
        box.Offer(box.Positive, positive, () => answered(true));
        box.Offer(box.Negative, negative, () => answered(false));
        return box;
    }

    private void Offer(Button button, string? label, Action action)
    {
        button.Owner.FindInChildren<Text>()!.Value = label;
        button.Owner.IsActive = !string.IsNullOrEmpty(label);
        button.Clicked += () =>
        {
            Owner.DestroyNow();
            action();
        };
    }
}
