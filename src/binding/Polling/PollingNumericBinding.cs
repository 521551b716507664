namespace UIBinding;

/// <summary>A <see cref="NumericBinding"/> that can also read its view back once a frame.</summary>
public abstract class PollingNumericBinding : NumericBinding
{
    public BindingDirection Direction = BindingDirection.ModelToViewOnly;
    public BindingInitialValue InitialValue;

    private ViewPoller<double> Poller =>
        field ??= new(GetValue, ApplyNewPollingValue, SetValue, Movement.IsNoticeable);

    /// <summary>The value that the view shows now.</summary>
    public new abstract double GetValue();

    public abstract void ApplyNewPollingValue(double value);

    protected override void OnStarted()
    {
        base.OnStarted();
        Poller.Start(InitialValue);
    }

    protected override void OnFrame() => Poller.Poll(Direction);

    protected override void ApplyNewValue(double value) => Poller.Show(value, Direction, InitialValue);
}
