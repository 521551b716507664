namespace UIBinding;

public class BoolProperty(bool value) : Property<bool>(value)
{
    public BoolProperty() : this(default) { }

    protected override bool IsValueDifferent(bool value) => Value != value;
}

public class ByteProperty(byte value) : Property<byte>(value)
{
    public ByteProperty() : this(default) { }

    protected override bool IsValueDifferent(byte value) => Value != value;
}

public class ShortProperty(short value) : Property<short>(value)
{
    public ShortProperty() : this(default) { }

    protected override bool IsValueDifferent(short value) => Value != value;
}

public class IntProperty(int value) : Property<int>(value)
{
    public IntProperty() : this(default) { }

    protected override bool IsValueDifferent(int value) => Value != value;
}

public class LongProperty(long value) : Property<long>(value)
{
    public LongProperty() : this(default) { }

    protected override bool IsValueDifferent(long value) => Value != value;
}

/// <summary>Ignores changes of less than a millionth of the value.</summary>
public class FloatProperty(float value) : Property<float>(value)
{
    public FloatProperty() : this(default) { }

    // Equal values come first: the relative test takes the difference of two equal infinities to be NaN.
    protected override bool IsValueDifferent(float value) => Value != value && !FloatMath.NearlyEqual(Value, value);
}

/// <summary>Compares in single precision, as <see cref="FloatProperty"/> does.</summary>
public class DoubleProperty(double value) : Property<double>(value)
{
    public DoubleProperty() : this(default) { }

    // Only equal doubles are one infinity again: two doubles beyond the single range both round to infinity.
    protected override bool IsValueDifferent(double value) =>
        Value != value && !FloatMath.NearlyEqual((float)Value, (float)value);
}

/// <summary>Ignores moves shorter than 0.00001.</summary>
public class Vector2Property(Vector2 value) : Property<Vector2>(value)
{
    public Vector2Property() : this(default) { }

    protected override bool IsValueDifferent(Vector2 value) => Value != value;
}

/// <summary>Ignores moves shorter than 0.00001.</summary>
public class Vector3Property(Vector3 value) : Property<Vector3>(value)
{
    public Vector3Property() : this(default) { }

    protected override bool IsValueDifferent(Vector3 value) => Value != value;
}

/// <summary>Ignores moves shorter than 0.00001.</summary>
public class Vector4Property(Vector4 value) : Property<Vector4>(value)
{
    public Vector4Property() : this(default) { }

    protected override bool IsValueDifferent(Vector4 value) => Value != value;
}

/// <summary>Ignores changes of less than 0.00001 over all four channels.</summary>
public class ColorProperty(Color value) : Property<Color>(value)
{
    public ColorProperty() : this(default) { }

    protected override bool IsValueDifferent(Color value) => Value != value;
}

/// <summary>Ignores tiny turns; a quaternion's negation counts as a change.</summary>
public class QuaternionProperty(Quaternion value) : Property<Quaternion>(value)
{
    public QuaternionProperty() : this(default) { }

    protected override bool IsValueDifferent(Quaternion value) => Value != value;
}
