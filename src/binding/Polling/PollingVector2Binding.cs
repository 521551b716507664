namespace UIBinding;

/// <summary>A <see cref="Vector2Binding"/> that can also read its view back once a frame.</summary>
public abstract class PollingVector2Binding : Vector2Binding
{
    public BindingDirection Direction = BindingDirection.ModelToViewOnly;
    public BindingInitialValue InitialValue;

    private ViewPoller<Vector2> Poller =>
        field ??= new(GetValue, ApplyNewPollingValue, SetValue, Movement.IsNoticeable);

    /// <summary>The value that the view shows now.</summary>
    public abstract Vector2 GetValue();

    public abstract void ApplyNewPollingValue(Vector2 value);

    protected override void OnStarted()
    {
        base.OnStarted();
        Poller.Start(InitialValue);
    }

    protected override void OnFrame() => Poller.Poll(Direction);

    protected override void ApplyNewValue(Vector2 value) => Poller.Show(value, Direction, InitialValue);
}
