namespace UIBinding;

/// <param name="forceChange">Whether the write was forced; a binding then shows it even while it ignores changes.</param>
public delegate void NotifyPropertyChanged(bool forceChange);

/// <summary>An observable value of any kind. Its handlers run on the thread that writes it.</summary>
public abstract class Property
{
    public event NotifyPropertyChanged? OnChange;

    protected void ValueChanged(bool forceChange) => OnChange?.Invoke(forceChange);
}
