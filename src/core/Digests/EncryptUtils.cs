using System.Security.Cryptography;
using System.Text;

/// <summary>
/// Digests as hex texts, for identifiers and for peers that ask for them; neither MD5 nor SHA-1 resists an attacker.
/// </summary>
public static class EncryptUtils
{
    public static string Md5(string strToEncrypt) => Md5(Encoding.UTF8.GetBytes(strToEncrypt));

    /// <summary>32 lower-case digits.</summary>
    public static string Md5(byte[] bytes) => Convert.ToHexStringLower(MD5.HashData(bytes));

    public static string Md516L(string strToEncrypt) => Md516L(Encoding.UTF8.GetBytes(strToEncrypt));

    /// <summary>The middle 16 digits of <see cref="Md5(byte[])"/>.</summary>
    public static string Md516L(byte[] bytes) => Md5(bytes)[8..24];

    public static string Sha1(string strToEncrypt) => Sha1(Encoding.UTF8.GetBytes(strToEncrypt));

    /// <summary>40 upper-case digits.</summary>
    public static string Sha1(byte[] bytes) => Convert.ToHexString(SHA1.HashData(bytes));
}
