using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Tresk.Loopback;

/// <summary>A certificate authority for servers on this machine. Only those who are given its root trust it.</summary>
public sealed class LocalAuthority
{
    private readonly X509Certificate2 _signer;

    /// <summary>A new authority that lives in memory.</summary>
    public LocalAuthority() : this(CreateRoot())
    {
    }

    private LocalAuthority(X509Certificate2 signer) => _signer = signer;

    /// <summary>The root certificate, without its key.</summary>
    public X509Certificate2 Root => X509CertificateLoader.LoadCertificate(_signer.RawData);

    /// <summary>
    /// The authority of a PEM file that holds its certificate and key, as <see cref="ExportWithKey"/> gives it.
    /// </summary>
    public static LocalAuthority Import(string pem) => new(X509Certificate2.CreateFromPem(pem, pem));

    public string ExportWithKey() =>
        _signer.ExportCertificatePem() + "\n" + _signer.GetECDsaPrivateKey()!.ExportPkcs8PrivateKeyPem();

    /// <summary>
    /// A server certificate, with its key, for a host name or address; valid for 90 days unless an end is given.
    /// </summary>
    public X509Certificate2 Issue(string host = "127.0.0.1", DateTimeOffset? notAfter = null)
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var names = new SubjectAlternativeNameBuilder();
        if (IPAddress.TryParse(host, out var address))
            names.AddIpAddress(address);
        else
            names.AddDnsName(host);

        var request = new CertificateRequest($"CN={host}", key, HashAlgorithmName.SHA256);
        request.CertificateExtensions.Add(names.Build());
        request.CertificateExtensions.Add(
            new X509EnhancedKeyUsageExtension([new Oid("1.3.6.1.5.5.7.3.1")], critical: false));
        request.CertificateExtensions.Add(
            X509AuthorityKeyIdentifierExtension.CreateFromCertificate(_signer, true, false));
        var now = DateTimeOffset.UtcNow;
        var end = notAfter ?? now.AddDays(90);
        using var issued = request.Create(
            _signer, (end < now ? end : now).AddHours(-1), end, RandomNumberGenerator.GetBytes(12));

        // Windows serves TLS only with a key that came out of a key store.
        return X509CertificateLoader.LoadPkcs12(issued.CopyWithPrivateKey(key).Export(X509ContentType.Pkcs12), null);
    }

    private static X509Certificate2 CreateRoot()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest($"CN=Tresk local root {Guid.NewGuid():N}", key, HashAlgorithmName.SHA256);
        request.CertificateExtensions.Add(X509BasicConstraintsExtension.CreateForCertificateAuthority());
        request.CertificateExtensions.Add(new X509KeyUsageExtension(X509KeyUsageFlags.KeyCertSign, critical: true));
        request.CertificateExtensions.Add(new X509SubjectKeyIdentifierExtension(request.PublicKey, critical: false));
        return request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddYears(20));
    }
}
