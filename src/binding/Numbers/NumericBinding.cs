namespace UIBinding;

/// <summary>Shows a number value of any kind, or 0 while unbound.</summary>
public abstract class NumericBinding : ValueBinding<Property, double>
{
    public double GetValue() => GetNumericValue(Bound);

    /// <summary>Writes the model without hearing of it.</summary>
    public void SetValue(double value)
    {
        using (IgnoringChanges())
            SetNumericValue(Bound, value);
    }

    private protected override Property? Find() => FillNumericProperties(ref Path, ProcessedPath);

    private protected override double Read() => GetValue();
}
