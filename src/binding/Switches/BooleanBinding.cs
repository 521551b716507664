namespace UIBinding;

/// <summary>Puts a bool, number or text value to a test and shows the outcome.</summary>
public abstract class BooleanBinding : ValueBinding<Property, bool>
{
    public CHECK_TYPE CheckType;

    /// <summary>The outcome while unbound, and when the test does not apply to the value's kind.</summary>
    public bool DefaultValue;

    /// <summary>Negates the outcome, and input on its way back.</summary>
    public bool Invert;

    /// <summary>What a number is compared with, or the number of the bit to test.</summary>
    public double Reference;

    public double ReferenceMax;
    public double ReferenceMin;
    public string? StringReference;

    public enum CHECK_TYPE
    {
        Boolean = 0,
        EqualToReference = 1,
        GreaterThanReference = 2,
        LessThanReference = 3,

        /// <summary>Both bounds are excluded.</summary>
        Between = 4,
        EqualToString = 5,
        IsEmpty = 6,

        /// <summary>For int values only.</summary>
        IsEven = 7,
        BitTrue = 8,
    }

    protected override void Bind()
    {
        if (GetModelView(ref Path) is not null)
            base.Bind();
    }

    /// <summary>Writes user input back, which only the plain test of a bool value can do.</summary>
    protected virtual void ApplyInputValue(bool inputValue)
    {
        if (CheckType == CHECK_TYPE.Boolean && Bound is Property<bool> flag)
            flag.SetValue(inputValue ^ Invert);
    }

    private protected override Property? Find()
    {
        var found = base.Find();
        return found is Property<bool> || PropertyKinds.IsTextOrNumber(found) ? found : null;
    }

    private protected override bool Read() => (Test(Bound) ?? DefaultValue) ^ Invert;

    private bool? Test(Property? property) => (CheckType, property) switch
    {
        (_, null) => null,
        (CHECK_TYPE.Boolean, Property<bool> flag) => flag.Value,
        (CHECK_TYPE.EqualToString, Property<string> text) => text.Value == StringReference,
        (CHECK_TYPE.IsEmpty, Property<string> text) => string.IsNullOrEmpty(text.Value),
        (CHECK_TYPE.IsEven, Property<int> number) => int.IsEvenInteger(number.Value),
        _ => TestNumber(GetNumericValue(property)),
    };

    private bool? TestNumber(double number) => CheckType switch
    {
        CHECK_TYPE.EqualToReference => Math.Abs(number - Reference) < float.Epsilon,
        CHECK_TYPE.GreaterThanReference => number > Reference,
        CHECK_TYPE.LessThanReference => number < Reference,
        CHECK_TYPE.Between => ReferenceMin < number && number < ReferenceMax,

        // Going through long keeps the low bits of a number that an int cannot hold.
        CHECK_TYPE.BitTrue => ((int)(long)number & (1 << (int)Reference)) != 0,
        _ => null,
    };
}
