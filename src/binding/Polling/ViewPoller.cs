namespace UIBinding;

/// <summary>
/// Keeps a model in step with a view that has no change event, by comparing the view with how it last was.
/// </summary>
internal sealed class ViewPoller<T>(Func<T> readView, Action<T> writeView, Action<T> writeModel, Func<T, T, bool> hasMoved)
    where T : struct
{
    private bool _inited;
    private T _prevValue;

    public void Start(BindingInitialValue initialValue)
    {
        if (initialValue != BindingInitialValue.TakeFromView)
            return;

        _inited = true;
        Adopt(readView());
    }

    public void Show(T value, BindingDirection direction, BindingInitialValue initialValue)
    {
        if (!_inited && initialValue == BindingInitialValue.TakeFromView)
            return;

        _inited = true;
        if (!direction.NeedsViewUpdate())
            return;

        // Read back, because the view may clamp or round what it is given, and that is not the user's doing.
        writeView(value);
        _prevValue = readView();
    }

    public void Poll(BindingDirection direction)
    {
        if (direction.NeedsViewTracking() && readView() is var value && hasMoved(_prevValue, value))
            Adopt(value);
    }

    private void Adopt(T value)
    {
        _prevValue = value;
        writeModel(value);
    }
}
