using Tresk.Engine;

namespace SqliteORM;

/// <summary>The base of the typed holders of a column's value.</summary>
public abstract class Property;

public class Property<T> : Property
{
    protected T Value = default!;

    private bool _changing;

    public Property()
    {
    }

    public Property(T value) => Value = value;

    public bool IsOfType(Type type) => type == typeof(T);

    public T GetValue() => Value;

    /// <summary>Stores the value unless it counts as equal to the one held.</summary>
    public virtual void SetValue(T value)
    {
        if (_changing)
            return;

        _changing = true;
        try
        {
            if (typeof(T).IsValueType ? IsValueDifferent(value) : !Equals(value, Value))
                Value = value;
        }
        finally
        {
            _changing = false;
        }
    }

    protected virtual bool IsValueDifferent(T value) => !EqualityComparer<T>.Default.Equals(value, Value);
}

public sealed class IntProperty(int value = 0) : Property<int>(value);

public sealed class LongProperty(long value = 0) : Property<long>(value);

public sealed class DoubleProperty(double value = 0) : Property<double>(value)
{
    protected override bool IsValueDifferent(double value) => !FloatMath.NearlyEqual((float)value, (float)Value);
}
