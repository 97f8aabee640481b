using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;

namespace Visoralumen.Tests.App;

/// <summary>
/// A one-answer-per-connection HTTPS server on loopback with its own self-signed certificate, for replies the
/// real server never gives: HTTP 401, code -1, a reply without a token, a transfer cut mid-way.
/// </summary>
public sealed class TinyHttpsServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port; Root reads the real one, so it is meaningful only
    /// once the listener has started.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly X509Certificate2 certificate;
    private readonly CancellationTokenSource stop = new();

    public TinyHttpsServer(Func<string, byte[]> answer)
    {
        using var key = RSA.Create(2048);
        var request = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        var names = new SubjectAlternativeNameBuilder();
        // Clients match an IP address against the alternative names, so the address must be listed
        // here as well as in the subject.
        names.AddIpAddress(IPAddress.Loopback);
        request.CertificateExtensions.Add(names.Build());
        using var made = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        // The round trip through PFX gives the certificate its own copy of the private key, which
        // outlives the two objects disposed at the end of the constructor.
        certificate = X509CertificateLoader.LoadPkcs12(made.Export(X509ContentType.Pfx), null);
        PemPath = Path.Combine(Path.GetTempPath(), "tiny-" + Guid.NewGuid().ToString("N") + ".pem");
        // Holds the certificate without its private key.
        File.WriteAllText(PemPath, certificate.ExportCertificatePem());
        listener.Start();
        _ = Task.Run(() => Serve(answer));
    }

    public string Root => "https://127.0.0.1:" + ((IPEndPoint)listener.LocalEndpoint).Port;

    public string PemPath { get; }

    /// <summary>The request heads received, in order.</summary>
    public List<string> Requests { get; } = [];

    /// <summary>
    /// The length counts UTF-8 bytes, not characters. A claimedLength above the real one fakes a
    /// cut transfer: with the body "{}" and a claim of 10, the connection closes 8 bytes short.
    /// </summary>
    public static byte[] Reply(int status, string body, int? claimedLength = null) =>
        Encoding.UTF8.GetBytes($"HTTP/1.1 {status} X\r\nContent-Type: application/json\r\nContent-Length: {claimedLength ?? Encoding.UTF8.GetByteCount(body)}\r\nConnection: close\r\n\r\n{body}");

    public void Dispose()
    {
        // Cancelling makes the pending accept throw, which is how Serve leaves its loop.
        stop.Cancel();
        listener.Stop();
        certificate.Dispose();
        File.Delete(PemPath);
    }

    private async Task Serve(Func<string, byte[]> answer)
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient tcp;
            try
            {
                tcp = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception)
            {
                return;
            }

            // Runs apart from the loop, so a slow or failed client does not hold up the next
            // accept.
            _ = Task.Run(async () =>
            {
                using (tcp)
                {
                    try
                    {
                        await using var ssl = new SslStream(tcp.GetStream());
                        await ssl.AuthenticateAsServerAsync(certificate);
                        var head = await ReadHead(ssl);
                        // Connections run in parallel and List is not thread-safe. The request is
                        // recorded before the reply is sent, so a client that has its reply finds
                        // it in the list.
                        lock (Requests)
                            Requests.Add(head);
                        await ssl.WriteAsync(answer(head));
                        await ssl.FlushAsync();
                    }
                    catch (Exception)
                    {
                        // A refused handshake is what some tests want.
                    }
                }
            });
        }
    }

    private static async Task<string> ReadHead(Stream stream)
    {
        // Reads one byte at a time so that nothing after the blank line is consumed here; those
        // bytes belong to the body.
        var bytes = new List<byte>();
        var one = new byte[1];
        while (await stream.ReadAsync(one) == 1)
        {
            bytes.Add(one[0]);
            var n = bytes.Count;
            if (n >= 4 && bytes[n - 4] == '\r' && bytes[n - 3] == '\n' && bytes[n - 2] == '\r' && bytes[n - 1] == '\n')
                break;
        }

        var head = Encoding.UTF8.GetString([.. bytes]);
        var length = head.Split("\r\n").FirstOrDefault(l => l.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase));
        if (length is not null && int.TryParse(length["Content-Length:".Length..].Trim(), out var body) && body > 0)
        {
            var buffer = new byte[body];
            // Throws if the client closes before the whole body has arrived, and then the request
            // is neither recorded nor answered.
            await stream.ReadExactlyAsync(buffer);
            head += Encoding.UTF8.GetString(buffer);
        }

        return head;
    }
}
