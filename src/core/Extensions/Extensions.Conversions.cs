using System.Diagnostics.CodeAnalysis;
using Tresk;
using Tresk.Engine;

// Reading plain values from texts, and converting between them. An unreadable component is 0.
public static partial class Extensions
{
    private static readonly Type[] BaseTypes =
    [
        typeof(float), typeof(double), typeof(int), typeof(uint), typeof(short), typeof(ushort),
        typeof(long), typeof(ulong), typeof(char), typeof(byte), typeof(bool),
    ];

    public static Vector2 ToVector2(this string? str) => NumberTuple.Read(str, 2) is { } v ? new(v.X, v.Y) : default;

    public static Vector3 ToVector3(this string? str) =>
        NumberTuple.Read(str, 3) is { } v ? new(v.X, v.Y, v.Z) : default;

    public static Vector4 ToVector4(this string? str) => NumberTuple.Read(str, 4) ?? default;

    public static Quaternion ToQuaternion(this string? str) =>
        NumberTuple.Read(str, 4)?.ToQuaternion() ?? Quaternion.Identity;

    public static Color ToColor(this string? str) => (Color)(NumberTuple.Read(str, 4) ?? Vector4.One);

    public static Color32 ToColor32(this string? str) =>
        NumberTuple.Pieces(str, 4)?.Select(NumberTuple.ParseOrZero<byte>).ToArray() is [var r, var g, var b, var a]
            ? new(r, g, b, a)
            : Color32.White;

    public static Vector4 ToVector4(this Quaternion value) => new(value.X, value.Y, value.Z, value.W);

    public static Quaternion ToQuaternion(this Vector4 value) => new(value.X, value.Y, value.Z, value.W);

    /// <summary>The value as the given type; what cannot be converted is logged and given back unchanged.</summary>
    public static object? ConvertToBaseType(this object? obj, Type type)
    {
        try
        {
            if (obj is null)
                return null;

            return BaseTypes.Contains(type) ? Convert.ChangeType(obj, type) : ConvertByText(obj, type);
        }
        catch (Exception error)
        {
            Log.Exception(error);
            return obj;
        }
    }

    public static bool IsNullOrWhiteSpace([NotNullWhen(false)] this string? value) => string.IsNullOrWhiteSpace(value);

    public static bool IsTrue(this byte i) => i == 1;

    public static bool IsTrue(this int i) => i == 1;

    public static bool IsFalse(this byte i) => i == 0;

    public static bool IsFalse(this int i) => i == 0;

    public static string ToHexString(this byte[]? bytes) => Convert.ToHexString(bytes ?? []);

    /// <summary>The places of a text inside another, without overlaps, found as they are asked for.</summary>
    public static IEnumerable<int> AllIndexesOf(this string str, string? value)
    {
        if (string.IsNullOrEmpty(value))
            throw new ArgumentException("the string to find may not be empty", nameof(value));

        for (int from = 0; from <= str.Length;)
        {
            int found = str.IndexOf(value, from, StringComparison.CurrentCulture);
            if (found < 0)
                yield break;

            yield return found;
            from = found + value.Length;
        }
    }

    /// <summary>The curve's keys as the JSON list that <see cref="AnimationCurveUtility.FromJson"/> reads.</summary>
    public static string ToJson(this AnimationCurve curve)
    {
        const string KeyFormat = "{{\"time\":{0},\"value\":{1},\"outTangent\":{2},\"inTangent\":{3}}}";
        var keys = curve.Keys.Select(
            key => string.Format(KeyFormat, key.Time, key.Value, key.OutTangent, key.InTangent));
        return $"[{string.Join(",", keys)}]";
    }

    private static object? ConvertByText(object value, Type type)
    {
        string text = $"{value}";
        if (type == typeof(string))
            return text;
        if (type == typeof(Vector3))
            return text.ToVector3();
        if (type == typeof(Vector2))
            return text.ToVector2();
        if (type == typeof(Vector4))
            return text.ToVector4();
        if (type == typeof(Quaternion))
            return text.ToQuaternion();
        if (type == typeof(AnimationCurve))
            return AnimationCurveUtility.FromJson(text);
        if (type.IsEnum)
            return Enum.Parse(type, text);

        Log.Warning(type.FullName + " not support ");
        return value;
    }
}
