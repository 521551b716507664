/*
 * Checks the hash helpers for text and files, and the DES helpers for bytes and text, against
 * known results and against each other.
 */
using System.Security.Cryptography;

namespace Tresk.Core.Tests;

public class DigestTests
{
    [Fact]
    public void Digests_match_the_published_vectors_each_in_its_own_letter_case()
    {
        const string Md5 = "900150983cd24fb0d6963f7d28e17f72", Sha1 = "A9993E364706816ABA3E25717850C26C9CD0D89D";
        using var folder = new TempFolder();
        string file = folder.Write("abc", "abc");

        // The short MD5 form is the middle of the full one: digits 9 to 24 of the 32.
        Assert.Equal((Md5, "3cd24fb0d6963f7d", Sha1), (EncryptUtils.Md5("abc"), EncryptUtils.Md516L("abc"), EncryptUtils.Sha1("abc")));
        Assert.Equal((Md5.ToUpperInvariant(), Sha1), (FileHashUtils.MD5File(file), FileHashUtils.SHA1File(file)));
        Assert.Equal("", FileHashUtils.MD5File(folder.Path));
    }

    [Fact]
    public void The_cipher_matches_the_chaining_example_of_FIPS_81_and_adds_a_block_of_padding()
    {
        byte[] key = Convert.FromHexString("0123456789ABCDEF"), iv = Convert.FromHexString("1234567890ABCDEF");

        byte[] encrypted = DESEncryption.Encrypt([.. "Now is the time for all "u8], key, iv);

        // The 24-byte text fills three blocks, so padding adds a fourth, which is cut off before
        // comparing.
        Assert.Equal("E5C7CDDE872BF27C43E934008C389C0F683788499A7C05F6", encrypted[..^8].ToHexString());
    }

    [Fact]
    public void A_key_text_is_padded_or_cut_and_is_also_the_vector()
    {
        byte[] key = [.. "ab000000"u8];
        string encrypted = DESEncryption.Encrypt("飞机", "ab")!;

        Assert.Equal(DESEncryption.Encrypt([.. "飞机"u8], key, key).ToHexString(), encrypted);
        // Decryption accepts lower-case digits, ignores a leftover odd digit and uses the first
        // eight characters of a longer key.
        Assert.Equal("飞机", DESEncryption.Decrypt(encrypted.ToLowerInvariant() + "f", "ab000000 and more"));
        Assert.Equal("", DESEncryption.Encrypt("", "ab"));
        // Dropping two digits removes one byte and leaves an incomplete block.
        Assert.ThrowsAny<CryptographicException>(() => DESEncryption.Decrypt(encrypted[2..], "ab"));
    }
}
