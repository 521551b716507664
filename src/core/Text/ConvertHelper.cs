/// <summary>Converts between bytes and binary digits, eight to a byte and the highest first.</summary>
public static class ConvertHelper
{
    public static string ByteArrayToBinString(byte[] bytes) =>
        string.Concat(bytes.Select(value => value.ToString("B8")));

    /// <summary>Digits after the last full group of eight are ignored.</summary>
    public static byte[] BinStringByteArray(string binStr) => [.. Enumerable.Range(0, binStr.Length / 8)
        .Select(i => byte.Parse(binStr.AsSpan(i * 8, 8), System.Globalization.NumberStyles.AllowBinarySpecifier))];
}
