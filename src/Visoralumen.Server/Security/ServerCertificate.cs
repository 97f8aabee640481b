using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Visoralumen.Server.Security;

/// <summary>
/// The server's own self-signed certificate, made on first start and kept owner-only in the data folder.
/// It is its own root, so a client trusts it by adding the PEM as one more root and validating as usual.
/// </summary>
public static class ServerCertificate
{
    public const string FolderName = "tls";
    public const string CertificateFileName = "server-certificate.pem";
    public const string KeyFileName = "server-key.pem";

    private static readonly TimeSpan Lifetime = TimeSpan.FromDays(825);
    private static readonly TimeSpan RenewBefore = TimeSpan.FromDays(30);

    /// <summary>Loads the stored certificate, or makes a new one when it is missing, unreadable or about to expire.</summary>
    public static (X509Certificate2 Certificate, string PemPath) LoadOrCreate(string dataFolder, TimeProvider clock)
    {
        var folder = Path.Combine(dataFolder, FolderName);
        OwnerOnly.EnsureFolder(folder);
        var certificatePath = Path.Combine(folder, CertificateFileName);
        var keyPath = Path.Combine(folder, KeyFileName);

        var now = clock.GetUtcNow();
        var stored = TryLoad(certificatePath, keyPath);
        if (stored is not null && stored.NotAfter.ToUniversalTime() > now.UtcDateTime + RenewBefore)
        {
            OwnerOnly.Restrict(certificatePath);
            OwnerOnly.Restrict(keyPath);
            return (ForKestrel(stored), certificatePath);
        }
        stored?.Dispose();

        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        using var created = Create(key, now);
        OwnerOnly.WriteText(keyPath, key.ExportPkcs8PrivateKeyPem());
        OwnerOnly.WriteText(certificatePath, created.ExportCertificatePem());
        return (ForKestrel(X509Certificate2.CreateFromPemFile(certificatePath, keyPath)), certificatePath);
    }

    private static X509Certificate2 Create(ECDsa key, DateTimeOffset now)
    {
        var request = new CertificateRequest("CN=Visoralumen local server, O=Visoralumen", key, HashAlgorithmName.SHA256);
        // A CA flag with no path below lets the certificate stand as its own trust anchor.
        request.CertificateExtensions.Add(new X509BasicConstraintsExtension(true, true, 0, true));
        request.CertificateExtensions.Add(new X509KeyUsageExtension(
            X509KeyUsageFlags.DigitalSignature | X509KeyUsageFlags.KeyCertSign, true));
        request.CertificateExtensions.Add(new X509EnhancedKeyUsageExtension(
            [new Oid("1.3.6.1.5.5.7.3.1", "Server Authentication")], false));
        var names = new SubjectAlternativeNameBuilder();
        names.AddIpAddress(IPAddress.Loopback);
        names.AddIpAddress(IPAddress.IPv6Loopback);
        names.AddDnsName("localhost");
        request.CertificateExtensions.Add(names.Build());
        request.CertificateExtensions.Add(new X509SubjectKeyIdentifierExtension(request.PublicKey, false));
        return request.CreateSelfSigned(now.AddDays(-1), now + Lifetime);
    }

    private static X509Certificate2? TryLoad(string certificatePath, string keyPath)
    {
        if (!File.Exists(certificatePath) || !File.Exists(keyPath))
            return null;
        try
        {
            return X509Certificate2.CreateFromPemFile(certificatePath, keyPath);
        }
        catch (CryptographicException)
        {
            return null;
        }
    }

    /// <summary>Windows' TLS cannot use a key that lives only in memory; a PKCS#12 round trip gives it a stored one.</summary>
    private static X509Certificate2 ForKestrel(X509Certificate2 certificate)
    {
        if (!OperatingSystem.IsWindows())
            return certificate;
        using (certificate)
            return X509CertificateLoader.LoadPkcs12(certificate.Export(X509ContentType.Pkcs12), null);
    }
}
