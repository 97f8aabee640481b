using System.Net.Security;
using System.Security.Cryptography.X509Certificates;

namespace Visoralumen.Tests.Server;

/// <summary>
/// Validates the server as usual with one more root: the name must match and the chain must end in the
/// given certificate. Not an accept-all callback: any other certificate is refused.
/// </summary>
public static class CustomRootTrust
{
    public static HttpClient CreateClient(string rootPemPath, Uri baseAddress)
    {
        var roots = new X509Certificate2Collection();
        roots.ImportFromPemFile(rootPemPath);
        var handler = new HttpClientHandler
        {
            ServerCertificateCustomValidationCallback = (_, certificate, _, errors) => Validate(certificate, errors, roots),
        };
        return new HttpClient(handler) { BaseAddress = baseAddress, Timeout = TimeSpan.FromSeconds(30) };
    }

    public static bool Validate(X509Certificate2? certificate, SslPolicyErrors errors, X509Certificate2Collection roots)
    {
        if (certificate is null)
            return false;
        // A wrong name or a missing certificate stays fatal; only the chain is judged again, against our root.
        if ((errors & ~SslPolicyErrors.RemoteCertificateChainErrors) != SslPolicyErrors.None)
            return false;
        using var chain = new X509Chain();
        chain.ChainPolicy.TrustMode = X509ChainTrustMode.CustomRootTrust;
        chain.ChainPolicy.CustomTrustStore.AddRange(roots);
        chain.ChainPolicy.RevocationMode = X509RevocationMode.NoCheck;
        return chain.Build(certificate);
    }
}
