namespace UIBinding;

public static class BindingDirectionExtensions
{
    /// <summary>Whether the view is read back into the model.</summary>
    public static bool NeedsViewTracking(this BindingDirection direction) =>
        direction is BindingDirection.TwoWay or BindingDirection.ViewToModelOnly;

    /// <summary>Whether the view shows the model.</summary>
    public static bool NeedsViewUpdate(this BindingDirection direction) =>
        direction is BindingDirection.TwoWay or BindingDirection.ModelToViewOnly;
}
