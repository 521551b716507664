using System.Runtime.CompilerServices;

namespace UIBinding;

/// <summary>An observable value. It is not safe to write one from two threads at once.</summary>
public class Property<T> : Property
{
    /// <summary>The current value; writing it here notifies nobody.</summary>
    public T Value = default!;

    private bool _changing;

    public Property()
    {
    }

    public Property(T value) => Value = value;

    public T GetValue() => Value;

    /// <summary>True for exactly <typeparamref name="T"/>, not for its bases or heirs.</summary>
    public bool IsOfType(Type type) => type == typeof(T);

    /// <summary>Stores a value that differs from the current one, then notifies.</summary>
    /// <param name="value">The new value.</param>
    /// <param name="forceChange">Lets a change handler write; an equal value still does nothing.</param>
    public virtual void SetValue(T value, bool forceChange = false)
    {
        if (_changing && !forceChange)
            return;

        _changing = true;
        try
        {
            if (typeof(T).IsValueType ? IsValueDifferent(value) : IsClassDifferent(value))
            {
                Value = value;
                ValueChanged(forceChange);
            }
        }
        finally
        {
            _changing = false;
        }
    }

    /// <summary>Whether a value counts as a change; asked for value types only.</summary>
    protected virtual bool IsValueDifferent(T value) =>
        !EqualityComparer<T>.Default.Equals(Value, value) || IsVectorWithNaN(ref value);

    private bool IsClassDifferent(T value) => !EqualityComparer<T>.Default.Equals(Value, value);

    // The casts reinterpret in place: a type pattern would box the value in code that is not optimised yet.
    private static bool IsVectorWithNaN(ref T value) =>
        (typeof(T) == typeof(Vector2) && float.IsNaN(Unsafe.As<T, Vector2>(ref value).SquaredLength))
        || (typeof(T) == typeof(Vector3) && float.IsNaN(Unsafe.As<T, Vector3>(ref value).SquaredLength))
        || (typeof(T) == typeof(Vector4) && float.IsNaN(Unsafe.As<T, Vector4>(ref value).SquaredLength));
}
