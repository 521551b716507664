namespace UIBinding;

/// <summary>A <see cref="CustomBoundsNumericBinding"/> that can also read its view back once a frame.</summary>
public abstract class PollingCustomBoundsNumericBinding : CustomBoundsNumericBinding
{
    public BindingDirection Direction = BindingDirection.ModelToViewOnly;
    public BindingInitialValue InitialValue;

    private ViewPoller<double> Poller =>
        field ??= new(GetValue, ApplyNewPollingCustomBoundsValue, SetCustomBoundsNumericValue, Movement.IsNoticeable);

    /// <summary>The fraction that the view shows now.</summary>
    public new abstract double GetValue();

    public abstract void ApplyNewPollingCustomBoundsValue(double fraction);

    protected override void OnStarted()
    {
        base.OnStarted();
        Poller.Start(InitialValue);
    }

    protected override void OnFrame() => Poller.Poll(Direction);

    protected override void ApplyNewCustomBoundsValue(double fraction) => Poller.Show(fraction, Direction, InitialValue);
}
