/*
 * Compares how the awaitable and the streaming client turn replies, HTTP errors and failed
 * connections into callbacks, toasts and dialogs. Trace sends one request and returns its events
 * in order, so each test can state its expectation as a short list. Replies come from the real app
 * server where it can give them and from a small HTTPS server otherwise, whose certificate must be
 * trusted before a request can succeed. The event list is shared, so requests are traced one after
 * another.
 */
using System.Text;
using System.Text.Json;
using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Scripts.Tool;

namespace Visoralumen.Tests.App.Scripts.Tool;

public sealed class HttpClientTests(AppServerFixture fixture) : AppNetTest(fixture), IClassFixture<AppServerFixture>
{
    public static TheoryData<string, string, string> ReplyCases => new()
    {
        // name, path on the real server, body → expected trace
        { "success", HttpsConfig.SendCode, """{"phone":"13800000001","type":"1"}""" },
        { "expired", HttpsConfig.UserHomePage, "" },
        { "refused", HttpsConfig.AccountPasswordLogin, """{"phone":"13800000099","password":"wrong","userType":"0"}""" },
    };

    [Theory]
    [MemberData(nameof(ReplyCases))]
    public void The_reply_rule_on_both_clients(string name, string path, string body)
    {
        var awaitable = Trace(record => WebRequestTask.PostJson(record), HttpsConfig.FormalUrl + path, body);
        // A second code for one phone would be refused as too frequent, so the second client asks for another.
        var streaming = Trace(record => { HttpClientWeb.PostJson(record); return null; }, HttpsConfig.ComFormalUrl + "/app" + path, body.Replace("13800000001", "13800000011"));
        // The phone swap above changes only the "success" body, as the others do not hold that
        // number. The default arm serves "refused", whose toast shows the server's own message.
        string[] expected = name switch
        {
            "success" => ["success"],
            "expired" => ["expired"],
            _ => ["fail", "toast:手机号或密码错误"],
        };
        Assert.Equal(expected, awaitable);
        Assert.Equal(expected, streaming);
    }

    [Fact]
    public void Codes_the_real_server_never_sends_and_http_401()
    {
        // Paths are matched in the request head; whatever is neither /minus nor /nocode gets HTTP
        // 401.
        using var tiny = new TinyHttpsServer(head =>
            head.Contains("/minus", StringComparison.Ordinal) ? TinyHttpsServer.Reply(200, """{"code":-1,"msg":"m","message":"m"}""")
            : head.Contains("/nocode", StringComparison.Ordinal) ? TinyHttpsServer.Reply(200, """{"data":1}""")
            : TinyHttpsServer.Reply(401, """{"code":401}"""));
        HttpTrust.SetTrustedRoots(tiny.PemPath);

        // The clients differ on code -1: the awaitable one treats it as an expired login, while
        // the streaming one fails and shows the reply's message.
        Assert.Equal(["expired"], Trace(r => WebRequestTask.PostJson(r), tiny.Root + "/minus", "{}"));
        Assert.Equal(["fail", "toast:m"], Trace(r => { HttpClientWeb.PostJson(r); return null; }, tiny.Root + "/minus", "{}"));
        // A reply without any code counts as success for the awaitable client.
        Assert.Equal(["success"], Trace(r => WebRequestTask.PostJson(r), tiny.Root + "/nocode", "{}"));

        // HTTP 401: the awaitable client runs its failure path first, the streaming client only opens the dialog.
        HttpFromConfig? failed = null;
        var trace = Trace(r => WebRequestTask.PostJson(r), tiny.Root + "/status", "{}", r => failed = r);
        Assert.Equal(["fail", "toast:Code:401,Info:test" + GameConst.WebProtocolError, "expired"], trace);
        Assert.Equal("Code:401,Info:test" + GameConst.WebProtocolError, failed!.Log);
        Assert.Equal(["expired"], Trace(r => { HttpClientWeb.PostJson(r); return null; }, tiny.Root + "/status", "{}"));
    }

    [Fact]
    public void A_transport_failure_fails_with_a_toast_and_hides_the_overlay()
    {
        // No server is started on this port, so the connection itself fails and there is no HTTP
        // status, hence the Code:0 in the toast.
        var dead = "https://127.0.0.1:1";
        var awaitable = Trace(r => WebRequestTask.PostJson(r), dead + "/app/x", "{}");
        Assert.Equal(["fail", "toast:Code:0,Info:test" + GameConst.WebConnectionError], awaitable);
        Assert.False(Panels.OverlayShown);

        // The order is reversed here: the streaming client shows its toast before it calls Fail,
        // the awaitable one after.
        var streaming = Trace(r => { HttpClientWeb.PostJson(r); return null; }, dead + "/app/x", "{}");
        Assert.Equal(["toast:Info:test\nMeg:请求执行过程中出现意外错误", "fail"], streaming);
        Assert.False(Panels.OverlayShown);

        // When the device is reported offline, the streaming client makes no callback and only
        // logs. No overlay events come either, so settle is needed; without it Trace would wait
        // for them in vain.
        HttpClientWeb.ReachabilityOverride = () => false;
        Assert.Empty(Trace(r => { HttpClientWeb.PostJson(r); return null; }, HttpsConfig.ComFormalUrl + "/app/send_code", "{}", settle: true));
        Assert.Contains(Lines, l => l.StartsWith("检测设备没有网络连接！", StringComparison.Ordinal));
    }

    [Fact]
    public void The_token_goes_only_while_logged_in_and_a_trailing_blank_is_sent_as_percent_20()
    {
        using var tiny = new TinyHttpsServer(_ => TinyHttpsServer.Reply(200, """{"code":200}"""));
        HttpTrust.SetTrustedRoots(tiny.PemPath);
        GameStatic.User_token = "tok-secret-1";
        // Two clients in two login states give four requests: 0 and 1 logged out, 2 and 3 logged
        // in, the awaitable client first in each pair. The token is set throughout, so only
        // IsLogin decides whether it is sent.
        foreach (var login in new[] { false, true })
        {
            GameStatic.IsLogin = login;
            Trace(r => WebRequestTask.PostJson(r), tiny.Root + "/app" + HttpsConfig.ForGetPassword, "{}");
            Trace(r => { HttpClientWeb.PostJson(r); return null; }, tiny.Root + "/app/generalClickLog", "{}");
        }

        Assert.Equal(4, tiny.Requests.Count);
        Assert.StartsWith("POST /app/forget_password%20 HTTP/1.1", tiny.Requests[0], StringComparison.Ordinal);
        Assert.DoesNotContain("tok-secret-1", tiny.Requests[0] + tiny.Requests[1], StringComparison.Ordinal);
        // The header name depends on the client: With for the awaitable one, Token for the
        // streaming one.
        Assert.Contains("X-Authorization-With: tok-secret-1", tiny.Requests[2], StringComparison.Ordinal);
        Assert.Contains("X-Authorization-Token: tok-secret-1", tiny.Requests[3], StringComparison.Ordinal);
        Assert.Contains("application/json; charset=utf-8", tiny.Requests[3], StringComparison.Ordinal);
    }

    [Fact]
    public void The_real_server_takes_the_password_path_with_its_trailing_blank()
    {
        // Without a code the server refuses with 1001 or 400; a path it did not know would give 404.
        var trace = Trace(r => WebRequestTask.PostJson(r), HttpsConfig.FormalUrl + HttpsConfig.ForGetPassword,
            """{"code":"000000","phone":"13800000002","password":"abc12345","userType":"0"}""");
        Assert.Equal("fail", trace[0]);
        // Log lines for a request start with the record's name, "test" here. Last throws if there
        // is none, so a missing log line also fails the test.
        Assert.DoesNotContain("404", Lines.Last(l => l.StartsWith("test", StringComparison.Ordinal)), StringComparison.Ordinal);
        Assert.Contains(Lines, l => l.StartsWith("test{\"code\":1001", StringComparison.Ordinal));
    }

    [Fact]
    public void A_certificate_that_is_not_trusted_is_refused()
    {
        using var tiny = new TinyHttpsServer(_ => TinyHttpsServer.Reply(200, """{"code":200}"""));
        // Only the real server's certificate is trusted here.
        Assert.Equal("fail", Trace(r => WebRequestTask.PostJson(r), tiny.Root + "/app/x", "{}")[0]);
        // Looks at the last event because the streaming client's toast comes before its "fail";
        // for the awaitable client "fail" comes first.
        Assert.Equal("fail", Trace(r => { HttpClientWeb.PostJson(r); return null; }, tiny.Root + "/app/x", "{}")[^1]);
        // The handshake was given up, so no request ever reached the server.
        Assert.All(tiny.Requests, head => Assert.Equal(string.Empty, head));
        // The real server's name is checked too: its certificate does not hold this machine's other names.
        Assert.Equal("success", Trace(r => WebRequestTask.PostJson(r), HttpsConfig.FormalUrl + HttpsConfig.SendCode, """{"phone":"13800000003","type":"1"}""")[0]);
    }

    /// <summary>Runs one request and returns what it led to: callbacks, toasts and dialogs, in order.</summary>
    private List<string> Trace(Func<HttpFromConfig, Task?> send, string url, string body, Action<HttpFromConfig>? onFail = null, bool settle = false)
    {
        var events = Panels.Events;
        events.Clear();
        var record = new HttpFromConfig
        {
            Name = "test",
            Url = url,
            ToJson = body,
            Stream = new MemoryStream(Encoding.UTF8.GetBytes(body)),
            Success = _ => events.Add("success"),
            Fail = r =>
            {
                events.Add("fail");
                onFail?.Invoke(r);
            },
        };
        // A task marks the awaitable client. The streaming client returns null, so its end is read
        // from the events: with "overlay" at 0 and "hide" at 1 it is done. The extra test for an
        // overlay is needed because a lone "hide" at 0 would already beat the -1 of a missing
        // "overlay".
        var task = send(record);
        if (task is not null)
            Pump(task);
        else if (!settle)
            Pump(() => events.LastIndexOf("hide") > events.IndexOf("overlay") && events.IndexOf("overlay") >= 0);
        // Anything that would still follow (a second callback) has time to show.
        Settle(150);
        // Returns a new list, since the shared one is cleared by the next call and a caller may
        // still hold this result.
        return [.. events.Where(e => e is not ("overlay" or "hide"))];
    }
}
