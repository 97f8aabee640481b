using Visoralumen.Content.Scenes.WebView;
using Visoralumen.Desktop.Web;
using Visoralumen.Engine.Platform;
using Visoralumen.Server;

namespace Visoralumen.Tests.Desktop.Web;

/// <summary>
/// The real local server with the site's pages and a probe page, for tests of the real browser.
/// The probe's top half is a button that sends a message (counting its presses), the next fifth a
/// field that sends what was typed on Enter, and the page is tall, sending one message once scrolled.
/// </summary>
internal sealed class BrowserStage : IAsyncDisposable
{
    public const string SkipReason = "chromium-headless-shell is not installed (script/setup installs it)";

    private const string Probe = """
        <!doctype html><html><head><meta charset="utf-8"><meta name="viewport" content="width=device-width, initial-scale=1">
        <style>body{margin:0} #go{position:fixed;left:0;top:0;width:100%;height:50vh;background:#0088ff;border:0}
        #field{position:fixed;left:0;top:50vh;width:100%;height:20vh;font-size:30px} .tall{height:4000px}</style></head>
        <body><button id="go">go</button><input id="field"><div class="tall"></div>
        <script>
        var n = 0, scrolled = false;
        document.getElementById("go").onclick = function () { n++; location.href = "visoralumen://action?key=000&n=" + n; };
        document.getElementById("field").onkeydown = function (e) { if (e.key === "Enter") location.href = "visoralumen://typed?text=" + encodeURIComponent(this.value); };
        addEventListener("scroll", function () { if (!scrolled && scrollY > 100) { scrolled = true; location.href = "visoralumen://scrolled"; } });
        </script></body></html>
        """;

    private readonly string root;

    private BrowserStage(string root, LocalServerHandle server)
    {
        this.root = root;
        Server = server;
    }

    public LocalServerHandle Server { get; }

    public string ProbeUrl => Server.SiteRoot + "/probe/";

    public static bool HasBrowser => ChromiumBrowser.FindProgram() is not null;

    public static async Task<BrowserStage> StartAsync()
    {
        var root = Directory.CreateTempSubdirectory("visoralumen-web-").FullName;
        var content = Path.Combine(root, "content");
        var server = await LocalServer.StartAsync(new LocalServerOptions
        {
            Port = 0,
            DataFolder = Path.Combine(root, "server"),
            ContentFolder = content,
        });
        WebPageFiles.WriteTo(content);
        Directory.CreateDirectory(Path.Combine(content, "site", "probe"));
        File.WriteAllText(Path.Combine(content, "site", "probe", "index.html"), Probe);
        return new BrowserStage(root, server);
    }

    /// <summary>Takes events until one of the kind comes, for at most the given real time.</summary>
    public static WebPageEvent Next(IWebPage page, WebPageEventKind kind, double seconds = 20)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < until)
        {
            while (page.TryTakeEvent(out var e))
            {
                if (e.Kind == kind)
                    return e;
            }

            Thread.Sleep(10);
        }

        throw new TimeoutException($"No {kind} within {seconds} s.");
    }

    public async ValueTask DisposeAsync()
    {
        await Server.DisposeAsync();
        try
        {
            Directory.Delete(root, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
