/// <summary>Binds how far a view is scrolled along one axis, from 0 at the left or bottom to 1.</summary>
public class GuiScrollRectNormalizedPositionBinding : PollingNumericBinding
{
    public bool Horizontal = true;
    public ScrollView? ScrollRect;

    private int AxisIndex => Horizontal ? 0 : 1;

    public override double GetValue() => ScrollRect.IsAlive() ? ScrollRect.NormalizedPosition[AxisIndex] : 0;

    public override void ApplyNewPollingValue(double value)
    {
        if (!ScrollRect.IsAlive())
            return;

        var position = ScrollRect.NormalizedPosition;
        position[AxisIndex] = (float)value;
        ScrollRect.NormalizedPosition = position;
    }

    protected override void OnCreated() => OnValidated();

    protected override void OnValidated()
    {
        base.OnValidated();
        this.FindIfMissing(ref ScrollRect);
    }
}
