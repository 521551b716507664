/*
 * Encrypts and decrypts with AES-GCM by calling the phone's Java classes through the bridge, so
 * this code handles a reference to the key, not its bytes. A sealed secret is the nonce, then the
 * ciphertext, then the tag; Seal joins them and Open splits them again. Seal makes the key when
 * the alias has none, while Open fails, since a new key could not open old data.
 */
using System.Formats.Asn1;
using System.Security.Cryptography;

namespace Tresk.Engine;

/// <summary>The phone's own key store: the key is made and used inside it and never leaves it.</summary>
internal sealed class PhoneKeyStore(string alias) : IKeyStore
{
    private const string Provider = "AndroidKeyStore";
    private const int EncryptMode = 1;
    private const int DecryptMode = 2;
    /// <summary>
    /// Both purposes as flags, 1 for encrypting plus 2 for decrypting; a key made with just one
    /// would refuse either Seal or Open.
    /// </summary>
    private const int EncryptAndDecrypt = 3;
    private const int NonceSize = 12;
    private const int TagSize = 16;

    public string? WhyNotAvailable() => ClassBridge.Device is null ? "There is no phone behind the bridge" : null;

    public byte[] Seal(ReadOnlySpan<byte> secret)
    {
        var cipher = Cipher();
        cipher.Call("init", EncryptMode, Key() ?? MadeKey());
        // The cipher picks the nonce during init, so it can be read only after that, and Open
        // needs the same one.
        byte[] nonce = cipher.Call<byte[]>("getIV") ?? throw new CryptographicException("The cipher gave no nonce.");
        byte[] sealedSecret = cipher.Call<byte[]>("doFinal", secret.ToArray())!;
        // The cipher appends the tag itself: a secret of 32 bytes becomes 12 + 32 + 16 = 60.
        return [.. nonce, .. sealedSecret];
    }

    public byte[] Open(ReadOnlySpan<byte> sealedSecret)
    {
        // An empty secret seals to 28 bytes, so 28 passes here and 27 does not.
        if (sealedSecret.Length < NonceSize + TagSize)
            throw new CryptographicException($"The secret is cut short: {sealedSecret.Length} bytes.");

        var key = Key() ?? throw new CryptographicException($"The phone's key store has no key \"{alias}\".");
        var cipher = Cipher();
        var parameters = ClassBridge.Class("java.security.AlgorithmParameters").CallObject("getInstance", "GCM");
        parameters.Call("init", GcmParameters(sealedSecret[..NonceSize]));
        cipher.Call("init", DecryptMode, key, parameters);
        try
        {
            return cipher.Call<byte[]>("doFinal", sealedSecret[NonceSize..].ToArray())!;
        }
        catch (BridgeException refused)
        {
            // A tag that doesn't match shows up as a failed doFinal; callers get it as the
            // exception type of the other failures here.
            throw new CryptographicException(refused.Message, refused);
        }
    }

    public override string ToString() => "the phone's key store";

    // The standard encoding of a GCM nonce and tag length, which the phone's parameter classes read.
    private static byte[] GcmParameters(ReadOnlySpan<byte> nonce)
    {
        var writer = new AsnWriter(AsnEncodingRules.DER);
        using (writer.PushSequence())
        {
            writer.WriteOctetString(nonce);
            // The length is in bytes, 16, not in bits. With a nonce of 12 bytes the sequence holds
            // 14 + 3 = 17 bytes, 19 with its own header.
            writer.WriteInteger(TagSize);
        }

        return writer.Encode();
    }

    private static BridgeObject Cipher() =>
        ClassBridge.Class("javax.crypto.Cipher").CallObject("getInstance", "AES/GCM/NoPadding");

    private BridgeObject? Key()
    {
        var store = ClassBridge.Class("java.security.KeyStore").CallObject("getInstance", Provider);
        // The store answers lookups only once loaded; the list passes a single null as the
        // argument.
        store.Call("load", [null]);
        return store.Call<bool>("containsAlias", alias) ? store.CallObject("getKey", alias, null) : null;
    }

    private BridgeObject MadeKey()
    {
        const string Builder = "android.security.keystore.KeyGenParameterSpec$Builder";
        var builder = ClassBridge.New(Builder, alias, EncryptAndDecrypt);
        // The cast keeps the array one argument instead of the argument list itself. Mode and
        // padding must match those named in Cipher().
        builder.CallObject("setBlockModes", (object)new[] { "GCM" });
        builder.CallObject("setEncryptionPaddings", (object)new[] { "NoPadding" });
        var generator = ClassBridge.Class("javax.crypto.KeyGenerator").CallObject("getInstance", "AES", Provider);
        generator.Call("init", builder.CallObject("build"));
        // Generating also stores the key under the alias, where the next Key() finds it.
        return generator.CallObject("generateKey");
    }
}
