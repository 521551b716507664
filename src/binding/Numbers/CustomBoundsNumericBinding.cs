namespace UIBinding;

/// <summary>Shows a number as a fraction of the way between two bounds, each fixed or taken from the model.</summary>
public abstract class CustomBoundsNumericBinding : NumericBinding
{
    public double Max = 1;
    public string MaxPath = "";
    public double Min;
    public string MinPath = "";

    private Property? _maxProperty;
    private Property? _minProperty;

    /// <summary>The fraction for a number, not limited to 0..1; 0 when the bounds coincide.</summary>
    public double DataToSlider(double data) => Max == Min ? 0 : (data - Min) / (Max - Min);

    /// <summary>The number for a fraction; 0 when the bounds coincide.</summary>
    public double SliderToData(double slider) => Max == Min ? 0 : Min + (Max - Min) * slider;

    protected override void Bind()
    {
        base.Bind();
        _minProperty = Follow(FillNumericProperties(ref MinPath, null));
        _maxProperty = Follow(FillNumericProperties(ref MaxPath, null));
    }

    protected override void Unbind()
    {
        base.Unbind();
        Unfollow(ref _minProperty);
        Unfollow(ref _maxProperty);
    }

    protected override void ApplyNewValue(double value)
    {
        if (!string.IsNullOrEmpty(MaxPath))
            Max = GetNumericValue(_maxProperty);
        if (!string.IsNullOrEmpty(MinPath))
            Min = GetNumericValue(_minProperty);
        ApplyNewCustomBoundsValue(DataToSlider(value));
    }

    /// <summary>Writes the number for a fraction to the model without hearing of it.</summary>
    protected virtual void SetCustomBoundsNumericValue(double fraction) => SetValue(SliderToData(fraction));

    protected abstract void ApplyNewCustomBoundsValue(double fraction);
}
