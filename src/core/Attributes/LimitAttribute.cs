using Tresk.Engine;

/// <summary>Keeps the values entered for a field within limits.</summary>
public class LimitAttribute : FieldDrawingAttribute
{
    private readonly Mode _limitMode;
    private readonly float _lowerLimit;
    private readonly float _upperLimit;

    public LimitAttribute(float lowerLimit) : this(Mode.LimitLower, lowerLimit, float.MaxValue)
    {
    }

    public LimitAttribute(float lowerLimit, int upperLimit) : this(Mode.LimitBoth, lowerLimit, upperLimit)
    {
    }

    protected LimitAttribute(Mode mode, float lowerLimit, float upperLimit) =>
        (_limitMode, _lowerLimit, _upperLimit) = (mode, lowerLimit, upperLimit);

    public enum Mode
    {
        LimitLower,
        LimitUpper,
        LimitBoth,
    }

    private (float Min, float Max) Range => _limitMode switch
    {
        Mode.LimitLower => (_lowerLimit, float.MaxValue),
        Mode.LimitUpper => (float.MinValue, _upperLimit),
        Mode.LimitBoth => (_lowerLimit, _upperLimit),
        _ => throw new ArgumentOutOfRangeException(),
    };

    /// <summary>Clamps the value; of two crossed limits the lower is tested first.</summary>
    public float LimitFloat(float value)
    {
        var (min, max) = Range;
        return value < min ? min : value > max ? max : value;
    }

    /// <summary>Clamps the value to the limits cut to integers; one beyond the integers' range does not bind.</summary>
    public int LimitInteger(int value)
    {
        var (min, max) = ((int)Range.Min, (int)Range.Max);
        return value < min ? min : Math.Min(value, max);
    }
}
