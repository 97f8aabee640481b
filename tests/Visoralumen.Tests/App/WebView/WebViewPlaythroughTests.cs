using Visoralumen.Desktop.Web;
using Visoralumen.Engine.Platform;
using Visoralumen.Engine.Rendering;
using Visoralumen.Tour;
using Visoralumen.Tour.Shell;

namespace Visoralumen.Tests.App.WebView;

/// <summary>The web pages in the real browser against the real server, headless, from a portrait and a landscape window.</summary>
[Collection(EngineCollection.Name)]
public sealed class WebViewPlaythroughTests : IDisposable
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public async Task EveryPageMessageIsSentFromARealPage(int width, int height)
    {
        Assert.SkipUnless(ChromiumBrowser.FindProgram() is not null, "chromium-headless-shell is not installed (script/setup installs it)");
        Services.UseHeadless(new HeadlessServices(width, height));
        Graphics.BuildWithoutRenderer = true;
        var runner = new HeadlessRunner();

        var ok = await runner.Run(new WebViewPlaythrough());

        Assert.True(ok, string.Join("\n", runner.Errors));
        Assert.Equal(["WebView-dashboard", "WebView-dashboard-scrolled", "WebView-assistant", "WebView-brand"], runner.Pictures);
    }

    public void Dispose()
    {
        Graphics.BuildWithoutRenderer = false;
        Services.UseHeadless(new HeadlessServices());
        Visoralumen.App.Scripts.Tool.StartupGuard.Panels = null;
        Visoralumen.App.Scripts.Tool.HttpTrust.SetTrustedRoots(null);
        WebPages.TrustedCertificatePath = null;
        Visoralumen.Engine.EngineHost.Reset();
    }
}
