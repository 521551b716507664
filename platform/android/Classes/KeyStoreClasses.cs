/*
 * Models Android's key store together with the key generator and AES-GCM cipher that work on its
 * keys. To make a key, the builder's spec goes to KeyGenerator.init, and generateKey then has
 * KeyStore write random bytes to a file named after the alias. A SecretKey carries that alias
 * alone, and Cipher.doFinal reads the bytes from the file when it needs them. To open sealed data,
 * AlgorithmParameters first decodes the nonce and tag length for Cipher.init. Refusals are
 * BridgeExceptions whose text begins with the Java exception's class name.
 */
using System.Formats.Asn1;
using System.Security.Cryptography;

namespace Tresk.Engine.Phone;

/// <summary>
/// The phone's key store. Its keys live in the system's own folder, apart from every application's data, and no
/// member gives their bytes out: a cipher uses them inside the store.
/// </summary>
[PhoneClass("java.security.KeyStore")]
internal sealed class KeyStore
{
    /// <summary>
    /// In bytes, which makes the keys AES-256.
    /// </summary>
    private const int KeySize = 32;

    public static KeyStore getInstance(string type) => type == "AndroidKeyStore"
        ? new()
        : throw new BridgeException($"java.security.KeyStoreException: {type} not found");

    /// <summary>
    /// Has nothing to do, since the other members look at the files on every call.
    /// </summary>
    public void load(object? parameters)
    {
    }

    public bool containsAlias(string alias) => File.Exists(PathOf(alias));

    /// <summary>
    /// The password is not used. An unknown alias gives null, not an exception.
    /// </summary>
    public SecretKey? getKey(string alias, char[]? password) => containsAlias(alias) ? new(alias) : null;

    internal static void Make(string alias) =>
        AtomicFile.Write(PathOf(alias), RandomNumberGenerator.GetBytes(KeySize), ownerOnly: true);

    /// <summary>
    /// Holding a SecretKey does not prove that its file still exists, so a key whose file has gone
    /// is reported here, at its use.
    /// </summary>
    internal static byte[] Read(SecretKey key) => File.Exists(PathOf(key.Alias))
        ? File.ReadAllBytes(PathOf(key.Alias))
        : throw new BridgeException($"android.security.keystore.KeyPermanentlyInvalidatedException: {key.Alias}");

    private static string PathOf(string alias)
    {
        // The alias becomes a file name, so whatever could lead out of the key folder is refused:
        // a/b, a\b, a single dot and two dots. An empty alias would name the folder itself. This
        // makes containsAlias throw for such names, not return false.
        if (alias.Length == 0 || alias.IndexOfAny(['/', '\\']) >= 0 || alias is "." or "..")
            throw new BridgeException($"java.lang.IllegalArgumentException: alias \"{alias}\"");

        return Path.Combine(Application.RootFolder, "data", "misc", "keystore", alias);
    }
}

[PhoneClass("javax.crypto.SecretKey")]
internal sealed class SecretKey(string alias)
{
    internal string Alias => alias;

    /// <summary>Null, as for every key of the phone's key store.</summary>
    public byte[]? getEncoded() => null;
}

[PhoneClass("android.security.keystore.KeyGenParameterSpec$Builder")]
internal sealed class KeyGenParameterSpecBuilder(string alias, int purposes)
{
    private string[] _blockModes = [];
    private string[] _paddings = [];

    public KeyGenParameterSpecBuilder setBlockModes(string[] modes)
    {
        // Replaces the modes of an earlier call and does not add to them; the paddings behave
        // alike.
        _blockModes = modes;
        return this;
    }

    public KeyGenParameterSpecBuilder setEncryptionPaddings(string[] paddings)
    {
        _paddings = paddings;
        return this;
    }

    /// <summary>
    /// Both low bits of the purposes must be set: 3 and 7 pass, 1 and 2 do not. Further modes or
    /// paddings in the lists do no harm, as long as GCM and NoPadding are among them.
    /// </summary>
    public KeyGenParameterSpec build() =>
        (purposes & 3) == 3 && _blockModes.Contains("GCM") && _paddings.Contains("NoPadding")
        ? new(alias)
        : throw new BridgeException("java.security.InvalidAlgorithmParameterException: only AES/GCM/NoPadding");
}

[PhoneClass("android.security.keystore.KeyGenParameterSpec")]
internal sealed class KeyGenParameterSpec(string alias)
{
    internal string Alias => alias;
}

[PhoneClass("javax.crypto.KeyGenerator")]
internal sealed class KeyGenerator
{
    private KeyGenParameterSpec? _parameters;

    public static KeyGenerator getInstance(string algorithm, string provider) =>
        algorithm == "AES" && provider == "AndroidKeyStore"
            ? new()
            : throw new BridgeException($"java.security.NoSuchProviderException: {algorithm} in {provider}");

    public void init(KeyGenParameterSpec parameters) => _parameters = parameters;

    /// <summary>
    /// Needs init first. The key's bytes go to the store's file, and the caller receives a handle
    /// with the alias.
    /// </summary>
    public SecretKey generateKey()
    {
        var parameters = _parameters
            ?? throw new BridgeException("java.lang.IllegalStateException: not initialized");
        KeyStore.Make(parameters.Alias);
        return new(parameters.Alias);
    }
}

[PhoneClass("java.security.AlgorithmParameters")]
internal sealed class AlgorithmParameters
{
    // A GCM tag's length in bytes when the encoding leaves it out.
    private const int DefaultTagSize = 12;

    internal byte[] Nonce { get; private set; } = [];

    /// <summary>
    /// Counted in bytes, and 0 until init has run, which Cipher.init refuses.
    /// </summary>
    internal int TagSize { get; private set; }

    public static AlgorithmParameters getInstance(string algorithm) => algorithm == "GCM"
        ? new()
        : throw new BridgeException($"java.security.NoSuchAlgorithmException: {algorithm} AlgorithmParameters");

    /// <summary>Reads the standard encoding: a sequence of the nonce and, if given, the tag's length in bytes.</summary>
    public void init(byte[] encoded)
    {
        try
        {
            // For a 12-byte nonce and a 16-byte tag the encoding is 30 11, 04 0C with the nonce,
            // then 02 01 10. If the last three bytes are left out, the sequence is 30 0E and the
            // tag counts as 12 bytes. The properties are set after the whole sequence has been
            // read, so a failed init keeps their former values.
            var sequence = new AsnReader(encoded, AsnEncodingRules.DER).ReadSequence();
            byte[] nonce = sequence.ReadOctetString();
            int tagSize = sequence.HasData ? (int)sequence.ReadInteger() : DefaultTagSize;
            sequence.ThrowIfNotEmpty();
            (Nonce, TagSize) = (nonce, tagSize);
        }
        catch (AsnContentException error)
        {
            throw new BridgeException($"java.io.IOException: GCM parameters: {error.Message}");
        }
    }
}

[PhoneClass("javax.crypto.Cipher")]
internal sealed class Cipher
{
    public const int ENCRYPT_MODE = 1;
    public const int DECRYPT_MODE = 2;
    private const int NonceSize = 12;
    private const int TagSize = 16;

    private int _mode;
    private SecretKey? _key;
    private byte[] _nonce = [];

    public static Cipher getInstance(string transformation) => transformation == "AES/GCM/NoPadding"
        ? new()
        : throw new BridgeException($"java.security.NoSuchAlgorithmException: {transformation}");

    /// <summary>Starts sealing with a fresh nonce of the cipher's own.</summary>
    public void init(int mode, SecretKey key)
    {
        if (mode != ENCRYPT_MODE)
            throw new BridgeException("java.security.InvalidKeyException: opening needs the nonce and tag length");
        (_mode, _key, _nonce) = (mode, key, RandomNumberGenerator.GetBytes(NonceSize));
    }

    public void init(int mode, SecretKey key, AlgorithmParameters parameters)
    {
        // Stricter than the decoder: an encoding without a tag length yields 12 there and is
        // refused here, because doFinal works with 16-byte tags.
        if (parameters.TagSize != TagSize || parameters.Nonce.Length != NonceSize)
            throw new BridgeException("java.security.InvalidAlgorithmParameterException: GCM parameters");
        (_mode, _key, _nonce) = (mode, key, parameters.Nonce);
    }

    /// <summary>
    /// The nonce is chosen by init when sealing, so a caller has to read it here and keep it with
    /// the cipher text, which cannot be opened without it.
    /// </summary>
    public byte[] getIV() => _nonce;

    /// <summary>The cipher text followed by the tag, as the phone's ciphers give them.</summary>
    public byte[] doFinal(byte[] input)
    {
        var key = _key ?? throw new BridgeException("java.lang.IllegalStateException: Cipher not initialized");
        // The key file is read anew at each call, so a key deleted after init still makes this
        // fail.
        using var aes = new AesGcm(KeyStore.Read(key), TagSize);
        if (_mode == ENCRYPT_MODE)
        {
            // For 100 bytes of input the output has 116: the cipher text in 0 to 99 and the tag in
            // 100 to 115.
            byte[] output = new byte[input.Length + TagSize];
            aes.Encrypt(_nonce, input, output.AsSpan(0, input.Length), output.AsSpan(input.Length));
            // Forces a new init, and so a fresh nonce, before the next sealing: GCM loses its
            // protection when one nonce seals two messages under the same key. Opening keeps the
            // key, since it may repeat a nonce.
            _key = null;
            return output;
        }

        // Without this, a shorter input would ask for an array of negative length. Exactly 16
        // bytes is a tag alone and opens to an empty array.
        if (input.Length < TagSize)
            throw new BridgeException("javax.crypto.AEADBadTagException: input too short");
        byte[] plain = new byte[input.Length - TagSize];
        try
        {
            aes.Decrypt(_nonce, input.AsSpan(0, plain.Length), input.AsSpan(plain.Length), plain);
            return plain;
        }
        catch (AuthenticationTagMismatchException)
        {
            // A wrong key, a wrong nonce and altered data all end here, and the caller cannot tell
            // them apart.
            throw new BridgeException("javax.crypto.AEADBadTagException: mac check in GCM failed");
        }
    }
}
