/*
 * Turns the text of one template argument into the object that a command receives, with the parser
 * picked by Type; a Type outside the named ones gives null.
 */
using System.Globalization;

namespace UIBinding;

/// <summary>One argument of a command, written as text in a template.</summary>
[Serializable]
public class Parameter
{
    public SupportType Type;
    public string? Value;

    internal object? ToArgument() => Type switch
    {
        SupportType.Int => ParseNumber<int>(NumberStyles.Integer),
        SupportType.Float => ParseNumber<float>(NumberStyles.Float),
        SupportType.String => Value,
        SupportType.Vector3 => Utils.StrToVector3(Value),
        SupportType.Vector2 => Utils.StrToVector2(Value),
        SupportType.Vector4 => Utils.StrToVector4(Value),
        _ => null,
    };

    /// <summary>
    /// A null text counts as 0, but an empty one throws. The finite test turns away "NaN", which
    /// does parse as a float.
    /// </summary>
    private T ParseNumber<T>(NumberStyles styles) where T : struct, System.Numerics.INumberBase<T> =>
        T.TryParse(Value ?? "0", styles, CultureInfo.InvariantCulture, out var number) && T.IsFinite(number)
            ? number
            : throw new FormatException($"The command parameter \"{Value}\" is not a valid {Type}.");
}
