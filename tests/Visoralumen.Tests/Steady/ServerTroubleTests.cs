using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Settings;
using Visoralumen.Engine.Platform;
using Visoralumen.Engine.Scenes;
using Visoralumen.Tests.App;
using Visoralumen.Tests.App.Shell;
using Visoralumen.Tour;
using Visoralumen.Tour.Shell;

namespace Visoralumen.Tests.Steady;

/// <summary>
/// The login page with the API server gone, stalling, or answering garbage: asking for a code and logging in
/// with a password each end in the app's own Chinese message, never a raw exception text nor a word of
/// success, and the request mask comes down. So does coming home when the server goes away after the login.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class ServerTroubleTests : ShellCase
{
    private const string Phone = "13900007777";

    public static TheoryData<string> Troubles() => ["gone", "stalling", "an HTML page", "JSON without data", "cut short"];

    [Theory]
    [MemberData(nameof(Troubles))]
    public async Task TheLoginPageSaysSoInItsOwnWordsAndTheMaskComesDown(string trouble)
    {
        using var stall = new TcpListener(IPAddress.Loopback, 0);
        using var tiny = trouble switch
        {
            "an HTML page" => new TinyHttpsServer(static _ => TinyHttpsServer.Reply(200, "<html><body>502 Bad Gateway</body></html>")),
            "JSON without data" => new TinyHttpsServer(static _ => TinyHttpsServer.Reply(200, "{\"code\":200,\"msg\":\"成功\",\"data\":null}")),
            "cut short" => new TinyHttpsServer(static _ => TinyHttpsServer.Reply(200, "{\"code\":200,\"msg\":\"成", claimedLength: 400)),
            _ => null,
        };
        stall.Start();
        var root = trouble switch
        {
            "gone" => ClosedPortRoot(),
            "stalling" => "https://127.0.0.1:" + ((IPEndPoint)stall.LocalEndpoint).Port,
            _ => tiny!.Root,
        };

        await Play("LoginRegister", async player =>
        {
            await ShellStage.Set();
            PointApiAt(root, tiny?.PemPath);
            SceneManager.Load("LoginRegister");
            await player.Frames(3);
            await player.Press("同意");
            await player.Seconds(0.4f);
            await player.Press("同意协议");

            // An envelope with no data is the real reply to a code request, so only the login hears it.
            if (trouble != "JSON without data")
            {
                await player.TypeInto("手机号", Phone);
                await player.Press("获取验证码");
                await Answered(player, trouble, "asking for a code");
            }

            // A stalled server costs the request's whole time-out; one request shows it.
            if (trouble == "stalling")
                return;
            await player.Press("密码登录");
            await player.Seconds(0.3f);
            await player.TypeInto("账号手机号", Phone);
            await player.TypeInto("密码", "abc12345");
            await player.Press("登录");
            await Answered(player, trouble, "the password login");
            if (GameStatic.IsLogin)
                throw new PlaythroughException($"{player.Scene}: with the server {trouble}, the app counts itself logged in.");
        }, expects: static line => line.Contains("请求失败", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("gone")]
    [InlineData("an HTML page")]
    [InlineData("cut short")]
    public async Task TheHomePageSaysSoWhenTheServerGoesAwayAfterTheLogin(string trouble)
    {
        using var tiny = trouble switch
        {
            "an HTML page" => new TinyHttpsServer(static _ => TinyHttpsServer.Reply(200, "<html><body>502 Bad Gateway</body></html>")),
            "cut short" => new TinyHttpsServer(static _ => TinyHttpsServer.Reply(200, "{\"code\":200,\"msg\":\"成", claimedLength: 400)),
            _ => null,
        };
        var root = tiny?.Root ?? ClosedPortRoot();

        await Play("HomePage", async player =>
        {
            await ShellStage.Set();
            await ShellStage.LogIn(player, Phone);
            var before = ShellStage.Toasts.Shown.Count;
            PointApiAt(root, tiny?.PemPath);
            SceneManager.Load("HomePage");
            await player.Frames(3);
            await Answered(player, trouble, "coming home", before);
            await player.Sees("首页");
        }, expects: static line => line.Contains("请求失败", StringComparison.Ordinal));
    }

    /// <summary>Waits, on frames and at most 20 s of real time (replies come over the network), for the message and the mask down.</summary>
    private static async Task Answered(Player player, string trouble, string what, int? shownBefore = null)
    {
        var before = shownBefore ?? ShellStage.Toasts.Shown.Count;
        var clock = Stopwatch.StartNew();
        await player.Frames(2);
        while (ShellStage.Toasts.Shown.Count == before || ShellStage.Toasts.IsWaiting)
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(20))
            {
                throw new PlaythroughException($"{player.Scene}: with the server {trouble}, {what} ended in no message"
                    + (ShellStage.Toasts.IsWaiting ? " and the mask stayed up." : "."));
            }

            Thread.Sleep(1);
            await player.Frames(1);
        }

        await player.Frames(5);
        foreach (var toast in ShellStage.Toasts.Shown.Skip(before))
        {
            var chinese = toast.Any(static c => c is >= '\u4e00' and <= '\u9fff');
            string[] foreign = ["Exception", "exception", "at System.", "'<'", "is an invalid", "HTTP/", GameConst.WebSuccess];
            if (!chinese || foreign.Any(f => toast.Contains(f, StringComparison.Ordinal)))
                throw new PlaythroughException($"{player.Scene}: with the server {trouble}, {what} showed \"{toast}\".");
        }
    }

    /// <summary>The API root moved elsewhere, the content and log hosts left as the stage set them.</summary>
    private static void PointApiAt(string root, string? certificate)
    {
        var current = AppSettings.Current!;
        new AppSettings
        {
            ApiRoot = root,
            ContentRoot = current.ContentRoot,
            LogRoot = current.LogRoot,
            SiteRoot = current.SiteRoot,
            TrustedCertificate = certificate ?? current.TrustedCertificate,
            DataFolder = Services.DataFolder,
            CaseSign = current.CaseSign,
        }.Apply();
    }

    /// <summary>An address where nothing listens: a port just taken and given back.</summary>
    private static string ClosedPortRoot()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return "https://127.0.0.1:" + port;
    }
}
