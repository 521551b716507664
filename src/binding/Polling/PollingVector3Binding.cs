namespace UIBinding;

/// <summary>A <see cref="Vector3Binding"/> that can also read its view back once a frame.</summary>
public abstract class PollingVector3Binding : Vector3Binding
{
    public BindingDirection Direction = BindingDirection.ModelToViewOnly;
    public BindingInitialValue InitialValue;

    private ViewPoller<Vector3> Poller =>
        field ??= new(GetValue, ApplyNewPollingValue, SetValue, Movement.IsNoticeable);

    /// <summary>The value that the view shows now.</summary>
    public abstract Vector3 GetValue();

    public abstract void ApplyNewPollingValue(Vector3 value);

    protected override void OnStarted()
    {
        base.OnStarted();
        Poller.Start(InitialValue);
    }

    protected override void OnFrame() => Poller.Poll(Direction);

    protected override void ApplyNewValue(Vector3 value) => Poller.Show(value, Direction, InitialValue);
}
