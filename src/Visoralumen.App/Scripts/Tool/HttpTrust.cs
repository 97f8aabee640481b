using System.Net.Security;
using System.Security.Cryptography.X509Certificates;

namespace Visoralumen.App.Scripts.Tool;

/// <summary>
/// Certificate validation of both HTTP clients: the system's roots as usual, plus the one certificate
/// of the TrustedCertificate setting as one more root. A certificate with a wrong name, or one that
/// chains to neither, is refused.
/// </summary>
public static class HttpTrust
{
    private static X509Certificate2Collection extraRoots = [];

    /// <summary>Raised when the roots change, so that the clients build new handlers.</summary>
    internal static event Action? Changed;

    /// <summary>Trusts the certificates of a PEM file as further roots; null or empty trusts the system's only.</summary>
    public static void SetTrustedRoots(string? pemPath)
    {
        var roots = new X509Certificate2Collection();
        if (!string.IsNullOrEmpty(pemPath))
            roots.ImportFromPemFile(pemPath);
        extraRoots = roots;
        Changed?.Invoke();
    }

    /// <summary>A handler for one of the clients, validating with <see cref="Validate"/>.</summary>
    public static SocketsHttpHandler CreateHandler(TimeSpan connectTimeout)
    {
        var roots = extraRoots;
        return new SocketsHttpHandler
        {
            ConnectTimeout = connectTimeout,
            PooledConnectionLifetime = TimeSpan.FromMinutes(2),
            SslOptions = new SslClientAuthenticationOptions
            {
                RemoteCertificateValidationCallback = (_, certificate, _, errors) => Validate(certificate, errors, roots),
            },
        };
    }

    public static bool Validate(X509Certificate? certificate, SslPolicyErrors errors, X509Certificate2Collection roots)
    {
        if (errors == SslPolicyErrors.None)
            return true;
        // A wrong name or a missing certificate stays fatal; only an untrusted chain is judged again.
        if (errors != SslPolicyErrors.RemoteCertificateChainErrors || certificate is null || roots.Count == 0)
            return false;
        using var leaf = new X509Certificate2(certificate);
        using var chain = new X509Chain();
        chain.ChainPolicy.TrustMode = X509ChainTrustMode.CustomRootTrust;
        chain.ChainPolicy.CustomTrustStore.AddRange(roots);
        chain.ChainPolicy.RevocationMode = X509RevocationMode.NoCheck;
        return chain.Build(leaf);
    }
}
