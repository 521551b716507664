namespace UIBinding;

/// <summary>Connects an element to what a path names in a model, from its start step until it is destroyed.</summary>
/// <remarks>Disabling a binding or its object does not stop it from following its value.</remarks>
public abstract partial class BaseBinding : SceneComponent, IBinding
{
    /// <summary>Whether the binding has been through binding once, whatever it found.</summary>
    [NonSerialized, InspectorReadOnly]
    public bool Binded;

    /// <summary>Set this when the value is written on other threads than the main one.</summary>
    public bool NeedDispatchToMainThread;

    /// <summary>While set, changes are not shown unless they are forced; it silences the echo of a write-back.</summary>
    [NonSerialized]
    public bool IgnoreChanges;

    [NonSerialized, InspectorReadOnly]
    public bool IsModeViewFound;

    [NonSerialized, InspectorReadOnly]
    public bool IsPropertyFound;

    /// <summary>The scope of the binding's paths. Once it is set, a leading "/" no longer climbs.</summary>
    public ModelView? ModelView;

    private NotifyPropertyChanged ChangeHandler => field ??= OnChange;

    public virtual void OnContextChange() => UpdateBinding();

    /// <summary>Shows the current value.</summary>
    public virtual void OnChange(bool forceChange)
    {
    }

    internal void UpdateBinding()
    {
        Unbind();
        Bind();
        OnChange(false);
        Binded = true;
    }

    internal void Release() => Unbind();

    /// <summary>Finds the target, subscribes to it and sets <see cref="IsPropertyFound"/>.</summary>
    protected abstract void Bind();

    /// <summary>Unsubscribes and drops the target; it is also called when nothing is bound.</summary>
    protected abstract void Unbind();

    protected override void OnStarted()
    {
        if (Binded)
            OnChange(false);
        else
            UpdateBinding();
    }

    protected override void OnDestroyed() => Unbind();

    /// <summary>
    /// Finds the scope: the nearest model view, then one further up for each "/" it takes off the path.
    /// </summary>
    protected ModelView? GetModelView(ref string path)
    {
        if (string.IsNullOrEmpty(path))
            return null;

        if (!ModelView.IsAlive())
        {
            ModelView = Owner.FindInParents<ModelView>();
            for (; ModelView is not null && path.StartsWith('/'); path = path[1..])
                ModelView = Utils.GetParentComponent<ModelView>(ModelView.Node);
        }

        IsModeViewFound = ModelView is not null;
        return ModelView;
    }

    /// <summary>Subscribes <see cref="OnChange"/> to a value, if there is one, and hands the value back.</summary>
    protected T? Follow<T>(T? property) where T : Property
    {
        property?.OnChange += ChangeHandler;
        return property;
    }

    /// <summary>Undoes <see cref="Follow{T}"/> and forgets the value.</summary>
    protected void Unfollow<T>(ref T? property) where T : Property
    {
        property?.OnChange -= ChangeHandler;
        property = null;
    }

    /// <summary>
    /// Applies a value at once on the main thread, and from any other in the next frame if the binding still lives.
    /// </summary>
    protected void DispatchToMainThread<T>(Action<T> apply, T value) => MainThreadDispatcher.DispatchActions.Dispatch(
        static call =>
        {
            if (call.Binding.IsAlive())
                call.Apply(call.Value);
        },
        (Binding: this, Apply: apply, Value: value));

    /// <summary>
    /// Applies a value here, or through the dispatcher when <see cref="NeedDispatchToMainThread"/> is set.
    /// </summary>
    protected void Show<T>(Action<T> apply, T value)
    {
        if (NeedDispatchToMainThread)
            DispatchToMainThread(apply, value);
        else
            apply(value);
    }

    private protected bool Ignores(bool forceChange) => IgnoreChanges && !forceChange;

    private protected RaisedFlag IgnoringChanges() => new(ref IgnoreChanges);
}
