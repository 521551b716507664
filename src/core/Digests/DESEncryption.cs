using System.Security.Cryptography;
using System.Text;

/// <summary>
/// DES in CBC mode with PKCS #7 padding, for data that is already in this form. It hides nothing from an attacker.
/// </summary>
public static class DESEncryption
{
    /// <summary>The cipher text in upper-case hex; a missing or empty text is given back.</summary>
    public static string? Encrypt(string? data, string key) =>
        string.IsNullOrEmpty(data) ? data : Convert.ToHexString(Encrypt(Encoding.UTF8.GetBytes(data), key));

    public static byte[] Encrypt(byte[] dataByteArray, string key) =>
        Encrypt(dataByteArray, KeyMaterial(key), KeyMaterial(key));

    public static byte[] Encrypt(byte[] data, byte[] key, byte[] iv)
    {
        using var cipher = CreateCipher(key);
        return cipher.EncryptCbc(data, iv);
    }

    /// <summary>An odd last character of the hex text is ignored.</summary>
    public static string? Decrypt(string? data, string key) =>
        string.IsNullOrEmpty(data)
            ? data
            : Encoding.UTF8.GetString(Decrypt(Convert.FromHexString(data[..(data.Length / 2 * 2)]), key));

    public static byte[] Decrypt(byte[] dataByteArray, string key) =>
        Decrypt(dataByteArray, KeyMaterial(key), KeyMaterial(key));

    public static byte[] Decrypt(byte[] data, byte[] key, byte[] iv)
    {
        using var cipher = CreateCipher(key);
        return cipher.DecryptCbc(data, iv);
    }

    /// <summary>
    /// The first eight characters, filled up with zeros; they serve as key and as initialisation vector.
    /// </summary>
    private static byte[] KeyMaterial(string key) => Encoding.UTF8.GetBytes(key.PadRight(8, '0')[..8]);

    private static DES CreateCipher(byte[] key)
    {
        var cipher = DES.Create();
        cipher.Key = key;
        return cipher;
    }
}
