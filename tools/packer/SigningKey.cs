using System.Security.Cryptography;
using System.Text;

namespace Tresk.Packing;

/// <summary>The ECDSA P-256 key pair that signs manifests.</summary>
public sealed class SigningKey : IDisposable
{
    private readonly ECDsa _key;

    private SigningKey(ECDsa key) => _key = key;

    /// <summary>The public half as one line of Base64, for the application's settings.</summary>
    public string PublicKey => Convert.ToBase64String(_key.ExportSubjectPublicKeyInfo());

    public static SigningKey Create() => new(ECDsa.Create(ECCurve.NamedCurves.nistP256));

    /// <exception cref="ContentException">The file holds no such private key.</exception>
    public static SigningKey Load(string path)
    {
        string pem = File.ReadAllText(path);
        var key = ECDsa.Create();
        try
        {
            key.ImportFromPem(pem);
            var curve = key.ExportParameters(includePrivateParameters: true).Curve;
            return curve.Oid?.Value == ECCurve.NamedCurves.nistP256.Oid.Value
                ? new(key)
                : throw new CryptographicException("The key is on another curve.");
        }
        catch (Exception error) when (error is ArgumentException or CryptographicException)
        {
            key.Dispose();
            throw new ContentException($"{path}: it is not an ECDSA P-256 private key in PEM form", error);
        }
    }

    /// <summary>
    /// Writes the private key, readable by its owner alone, and the public key beside it with the ending ".pub".
    /// </summary>
    /// <exception cref="ContentException">
    /// The file exists: installed applications may depend on the key in it.
    /// </exception>
    public void Save(string path)
    {
        if (File.Exists(path))
            throw new ContentException($"{path}: it exists already, and a key is never overwritten");

        AtomicFile.Write(path + ".pub", Encoding.ASCII.GetBytes(PublicKey + "\n"));
        AtomicFile.Write(path, Encoding.ASCII.GetBytes(_key.ExportPkcs8PrivateKeyPem() + "\n"), ownerOnly: true);
    }

    /// <summary>The manifest file for a manifest's JSON.</summary>
    public byte[] Sign(ReadOnlySpan<byte> manifestJson) => ManifestFile.Sign(manifestJson, _key);

    public void Dispose() => _key.Dispose();
}
