/*
 * Lets a binding treat text and six number types alike by matching the property's value type in a
 * switch. Reads return either a boxed value or a double, while writes convert to the target's own
 * type and go through SetValue, so equal values raise no change. A null property or another kind
 * of value reads as null or 0 and ignores writes.
 */
using System.Globalization;
using System.Numerics;

namespace UIBinding;

/// <summary>Reads and writes the text and number kinds of value for bindings that accept any of them.</summary>
internal static class PropertyKinds
{
    /// <summary>
    /// The patterns match derived classes too, so an IntProperty counts as a Property&lt;int&gt;.
    /// </summary>
    public static bool IsNumber(Property? property) =>
        property is Property<int> or Property<float> or Property<double>
            or Property<long> or Property<short> or Property<byte>;

    public static bool IsTextOrNumber(Property? property) => property is Property<string> || IsNumber(property);

    /// <summary>
    /// The box keeps the property's own number type, so a format is applied to a long as a long,
    /// without rounding through double.
    /// </summary>
    public static object? ReadBoxed(Property? property) => property switch
    {
        Property<string> text => text.Value,
        Property<int> number => number.Value,
        Property<float> number => number.Value,
        Property<double> number => number.Value,
        Property<long> number => number.Value,
        Property<short> number => number.Value,
        Property<byte> number => number.Value,
        _ => null,
    };

    /// <summary>
    /// A long beyond 2^53 may lose its last digits here, and a text property gives 0 even if it
    /// holds digits.
    /// </summary>
    public static double ReadNumber(Property? property) => property switch
    {
        Property<int> number => number.Value,
        Property<float> number => number.Value,
        Property<double> number => number.Value,
        Property<long> number => number.Value,
        Property<short> number => number.Value,
        Property<byte> number => number.Value,
        _ => 0,
    };

    public static void WriteText(Property? property, string? text)
    {
        switch (property)
        {
            case Property<string?> target: target.SetValue(text); break;
            // Integer styles take a sign and outer spaces but no fraction, so "12.5" leaves an int
            // unchanged.
            case Property<int> target: WriteParsed(target, text, NumberStyles.Integer); break;
            case Property<float> target: WriteParsed(target, text, NumberStyles.Float); break;
            case Property<double> target: WriteParsed(target, text, NumberStyles.Float); break;
            case Property<long> target: WriteParsed(target, text, NumberStyles.Integer); break;
            case Property<short> target: WriteParsed(target, text, NumberStyles.Integer); break;
            case Property<byte> target: WriteParsed(target, text, NumberStyles.Integer); break;
        }
    }

    public static void WriteNumber(Property? property, double number)
    {
        switch (property)
        {
            // The cast drops the fraction towards zero: 2.9 gives 2 and -2.9 gives -2.
            case Property<int> target: target.SetValue((int)number); break;
            case Property<float> target: target.SetValue((float)number); break;
            case Property<double> target: target.SetValue(number); break;
            case Property<long> target: target.SetValue((long)number); break;
            // Passing through int keeps the low 16 bits in an unchecked context, so 70000 is
            // stored as 4464.
            case Property<short> target: target.SetValue((short)(int)number); break;
            case Property<byte> target: target.SetValue((byte)(int)number); break;
        }
    }

    private static void WriteParsed<T>(Property<T> target, string? text, NumberStyles styles)
        where T : struct, INumberBase<T>
    {
        // Text that is null, malformed or out of range, such as "300" for a byte, fails to parse,
        // so nothing is written or announced. The invariant culture makes "1.5" read the same on
        // every machine.
        if (T.TryParse(text, styles, CultureInfo.InvariantCulture, out var number))
            target.SetValue(number);
    }
}
