/*
 * Checks the server's TLS certificate and the addresses it may listen on. Trust is tested with
 * clients that differ only in the roots they accept, and storage by starting the server twice on
 * one folder and comparing thumbprints. The address tests accept loopback names and expect an
 * ArgumentException for anything else, from the server options as well as from the command line.
 */
using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Visoralumen.Server;

namespace Visoralumen.Tests.Server;

public sealed class CertificateTests
{
    private static CancellationToken Ct => TestContext.Current.CancellationToken;

    [Fact]
    public async Task AnotherSelfSignedRootIsRefused()
    {
        await using var server = await TestServer.StartAsync();
        var stranger = Path.Combine(server.Folder, "stranger.pem");
        using (var key = ECDsa.Create(ECCurve.NamedCurves.nistP256))
        {
            var request = new CertificateRequest("CN=Visoralumen local server, O=Visoralumen", key, HashAlgorithmName.SHA256);
            // Marks the certificate as a certificate authority. Together with the loopback name
            // and current dates this makes it a well-formed root, so the refusal below is down to
            // its being a different certificate.
            request.CertificateExtensions.Add(new X509BasicConstraintsExtension(true, true, 0, true));
            var names = new SubjectAlternativeNameBuilder();
            names.AddIpAddress(IPAddress.Loopback);
            request.CertificateExtensions.Add(names.Build());
            using var certificate = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(30));
            // Only the public certificate is written, which is all a client needs to trust it as a
            // root.
            await File.WriteAllTextAsync(stranger, certificate.ExportCertificatePem(), Ct);
        }

        using var wrongRoot = CustomRootTrust.CreateClient(stranger, server.Handle.BaseAddress);
        // The handshake fails before there is any reply, so the client throws instead of returning
        // a status.
        await Assert.ThrowsAsync<HttpRequestException>(() => wrongRoot.PostAsync("app/login", null, Ct));

        // A plain client knows the machine's roots only, and the server's certificate does not
        // chain to one of them.
        using var systemRootsOnly = new HttpClient { BaseAddress = server.Handle.BaseAddress };
        await Assert.ThrowsAsync<HttpRequestException>(() => systemRootsOnly.PostAsync("app/login", null, Ct));

        // The control case: the same call with the right root gets through, so the failures above
        // are not caused by a server that is down. The HTTP status is OK although the body is
        // empty, because refusals are given in the JSON code.
        using var trusted = await server.Client.PostAsync("app/login", null, Ct);
        Assert.Equal(HttpStatusCode.OK, trusted.StatusCode);
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public async Task CertificateIsOwnerOnlyAndKeptAcrossStarts()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "file modes are a Unix matter");
        // The test makes the folder itself, so it outlives the first server and the second one can
        // find the certificate there. The finally block removes it.
        var folder = Directory.CreateTempSubdirectory("visoralumen-server-").FullName;
        try
        {
            string thumbprint;
            // The inner block disposes the first server before the second starts on the same
            // folder; only the thumbprint is carried over.
            await using (var first = await TestServer.StartAsync(folder))
            {
                var pem = first.Handle.CertificatePemPath;
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(pem));
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite,
                    File.GetUnixFileMode(Path.Combine(Path.GetDirectoryName(pem)!, "server-key.pem")));
                // A folder needs the execute bit to be entered, so owner-only means 700 here and
                // 600 for the files.
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute,
                    File.GetUnixFileMode(Path.GetDirectoryName(pem)!));
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(first.DataFolder));
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(first.DataFolder, "server.db")));

                using var certificate = X509Certificate2.CreateFromPem(await File.ReadAllTextAsync(pem, Ct));
                // This PEM is the one clients load as their root, so the private key must stay in
                // server-key.pem.
                Assert.False(certificate.HasPrivateKey);
                var names = certificate.Extensions.OfType<X509SubjectAlternativeNameExtension>().Single();
                Assert.Contains(IPAddress.Loopback, names.EnumerateIPAddresses());
                Assert.Contains("localhost", names.EnumerateDnsNames());
                thumbprint = certificate.Thumbprint;
            }

            await using var second = await TestServer.StartAsync(folder);
            using var again = X509Certificate2.CreateFromPem(await File.ReadAllTextAsync(second.Handle.CertificatePemPath, Ct));
            // An equal thumbprint means the stored certificate was used again, so clients that
            // trust it keep working after a restart.
            Assert.Equal(thumbprint, again.Thumbprint);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData("localhost", "127.0.0.1")]
    [InlineData("::1", "[::1]")]
    public async Task EveryLoopbackNameServesUnderTheCertificate(string host, string addressHost)
    {
        await using var server = await TestServer.StartAsync(host: host);
        Assert.Equal(addressHost, server.Handle.BaseAddress.Host);
        Assert.Equal(server.Handle.HostRoot + "/app", server.Handle.ApiRoot);
        var reply = await server.PostAsync("app/login", "{}");
        // A 400 is the endpoint's answer to a body without a phone, so the request got through TLS
        // and reached app/login.
        Assert.Equal(400, TestServer.Code(reply));
    }

    /// <summary>
    /// All interfaces, a private network address and a DNS name: each would reach beyond loopback.
    /// </summary>
    [Theory]
    [InlineData("0.0.0.0")]
    [InlineData("192.168.1.10")]
    [InlineData("example.com")]
    public async Task NonLoopbackAddressIsRefused(string host)
    {
        var folder = Directory.CreateTempSubdirectory("visoralumen-server-").FullName;
        try
        {
            var options = new LocalServerOptions { Host = host, DataFolder = folder, ContentFolder = folder };
            await Assert.ThrowsAsync<ArgumentException>(() => LocalServer.StartAsync(options, Ct));
            Assert.Throws<ArgumentException>(() => CommandLine.ParseUrl($"https://{host}:8443"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
