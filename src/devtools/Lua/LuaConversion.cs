using System.Globalization;

namespace Tresk;

/// <summary>Converts what a script gives into the type that the host wants, and says how far-fetched that is.</summary>
internal static class LuaConversion
{
    public const int Impossible = 1_000;

    public static int CostOf(object? value, Type wanted)
    {
        var type = Nullable.GetUnderlyingType(wanted) ?? wanted;
        return value switch
        {
            null => type.IsValueType && type == wanted ? Impossible : 1,
            LuaMembers.ImportedType when type == typeof(Type) => 0,
            _ when type == value.GetType() => 0,
            _ when type.IsInstanceOfType(value) => type == typeof(object) ? 5 : 1,
            long or string when type.IsEnum => 4,
            long when IsWhole(type) => type == typeof(int) ? 1 : 2,
            long or double when type == typeof(float) || type == typeof(double) || type == typeof(decimal) => 3,
            double number when IsWhole(type) && double.IsInteger(number) => 4,
            string { Length: 1 } when type == typeof(char) => 2,
            LuaReference { IsFunction: true } when type.IsSubclassOf(typeof(MulticastDelegate)) => 1,
            LuaReference { IsTable: true } when type.IsSZArray => 2,
            _ => Impossible,
        };
    }

    public static object? Convert(object? value, Type wanted)
    {
        if (CostOf(value, wanted) == Impossible)
            throw new InvalidCastException($"A {Describe(value)} cannot serve as a {wanted}.");

        var type = Nullable.GetUnderlyingType(wanted) ?? wanted;
        return value switch
        {
            LuaMembers.ImportedType imported => imported.Type,
            _ when value is null || type.IsInstanceOfType(value) => value,
            LuaReference { IsFunction: true } function => function.ToDelegate(type),
            LuaReference table => ToArray(table.Sequence(), type.GetElementType()!),
            _ when type.IsEnum => Enum.Parse(type, value.ToString()!),
            _ => System.Convert.ChangeType(value, type, CultureInfo.InvariantCulture),
        };
    }

    public static Array ToArray(List<object?> items, Type element)
    {
        var array = Array.CreateInstance(element, items.Count);
        for (int i = 0; i < items.Count; i++)
            array.SetValue(Convert(items[i], element), i);
        return array;
    }

    public static string Describe(object? value) => value switch
    {
        null => "nil",
        LuaReference reference => reference.ToString(),
        _ => value.GetType().Name,
    };

    private static bool IsWhole(Type type) =>
        !type.IsEnum && Type.GetTypeCode(type) is >= TypeCode.SByte and <= TypeCode.UInt64;
}
