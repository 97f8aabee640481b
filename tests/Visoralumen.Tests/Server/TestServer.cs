/*
 * Starts the local server inside the test process and gives tests an HTTP client for it.
 * StartAsync builds the instance, starts the server, then makes the client from the handle's
 * certificate and address. Tests post JSON and get back an envelope, whose result Code and Text
 * read. The server writes to a captured terminal, and the login helpers pick SMS codes out of that
 * text. Disposal stops the server.
 */
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using Visoralumen.Server;

namespace Visoralumen.Tests.Server;

/// <summary>The real server on a free port in a temporary folder, and a client that trusts its certificate.</summary>
public sealed partial class TestServer : IAsyncDisposable
{
    private readonly StringWriter _terminal = new();
    private readonly TextWriter _synchronizedTerminal;
    private readonly bool _ownsFolder;

    private TestServer(string folder, bool ownsFolder)
    {
        Folder = folder;
        _ownsFolder = ownsFolder;
        _synchronizedTerminal = TextWriter.Synchronized(_terminal);
    }

    public string Folder { get; }

    public string DataFolder => Path.Combine(Folder, "data");

    public string ContentFolder => Path.Combine(Folder, "content");

    public ManualClock Clock { get; } = new();

    /// <summary>
    /// Null until StartAsync has set it, as is Client; the private constructor leaves both unset.
    /// </summary>
    public LocalServerHandle Handle { get; private set; } = null!;

    public HttpClient Client { get; private set; } = null!;

    public string TerminalText => _terminal.ToString();

    private static CancellationToken Ct => TestContext.Current.CancellationToken;

    public static async Task<TestServer> StartAsync(string? folder = null, string host = "127.0.0.1")
    {
        // Only a folder created here is owned and deleted on disposal; a caller's folder survives,
        // so another server can start on it.
        var server = new TestServer(folder ?? Directory.CreateTempSubdirectory("visoralumen-server-").FullName, folder is null);
        // Port 0 lets the system choose a free port, so the address is known only from the
        // returned handle.
        server.Handle = await LocalServer.StartAsync(new LocalServerOptions
        {
            Host = host,
            Port = 0,
            DataFolder = server.DataFolder,
            ContentFolder = server.ContentFolder,
            Terminal = server._synchronizedTerminal,
            Clock = server.Clock,
        }, Ct);
        server.Client = CustomRootTrust.CreateClient(server.Handle.CertificatePemPath, server.Handle.BaseAddress);
        return server;
    }

    /// <summary>Posts a body (an object as JSON, or a raw text as it is) and returns the envelope.</summary>
    public async Task<JsonElement> PostAsync(string path, object? body, string? token = null, string header = "X-Authorization-With")
    {
        // A string goes out unserialized, which lets a test send malformed JSON; null sends an
        // empty body.
        var text = body switch
        {
            null => "",
            string raw => raw,
            _ => JsonSerializer.Serialize(body),
        };
        using var request = new HttpRequestMessage(HttpMethod.Post, path)
        {
            Content = new StringContent(text, Encoding.UTF8, "application/json"),
        };
        if (token is not null)
            request.Headers.Add(header, token);
        using var response = await Client.SendAsync(request, Ct);
        Assert.Equal(System.Net.HttpStatusCode.OK, response.StatusCode);
        using var document = JsonDocument.Parse(await response.Content.ReadAsStringAsync(Ct));
        // The clone outlives the document, which is disposed when this method returns.
        var envelope = document.RootElement.Clone();
        Assert.Equal(envelope.GetProperty("msg").GetString(), envelope.GetProperty("message").GetString());
        return envelope;
    }

    /// <summary>The code printed last for a phone, read off the terminal as a developer would.</summary>
    public string LastCodeFor(string phone)
    {
        // Masks as the terminal does: 13900007777 becomes 139****7777. Numbers sharing those seven
        // visible digits cannot be told apart.
        var masked = phone[..3] + "****" + phone[7..];
        // The terminal text keeps earlier codes, so the last match is the newest.
        var match = CodeLine().Matches(TerminalText).LastOrDefault(m => m.Groups[1].Value == masked);
        Assert.NotNull(match);
        return match.Groups[2].Value;
    }

    public async Task<string> SendCodeAsync(string phone, string type)
    {
        var sent = await PostAsync("app/send_code", new { phone, type });
        Assert.Equal(200, Code(sent));
        return LastCodeFor(phone);
    }

    public async Task<string> LoginByCodeAsync(string phone)
    {
        var code = await SendCodeAsync(phone, "1");
        var reply = await PostAsync("app/code_register_login", new { phone, code, userType = "0", deviceType = "{}" });
        Assert.Equal(200, Code(reply));
        return reply.GetProperty("data").GetProperty("token").GetString()!;
    }

    public static int Code(JsonElement envelope) => envelope.GetProperty("code").GetInt32();

    public static string Text(JsonElement envelope) => envelope.GetProperty("msg").GetString()!;

    public async ValueTask DisposeAsync()
    {
        // The server must stop before its folder is deleted.
        Client.Dispose();
        await Handle.DisposeAsync();
        if (_ownsFolder)
            Directory.Delete(Folder, recursive: true);
    }

    /// <summary>
    /// Group 1 is the masked phone, group 2 the six-digit code.
    /// </summary>
    [GeneratedRegex(@"验证码 (\d{3}\*{4}\d{4}): (\d{6})")]
    private static partial Regex CodeLine();
}
