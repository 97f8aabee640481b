using Visoralumen.Desktop.Web;
using Visoralumen.Engine.Platform;
using Visoralumen.Tour;
using Visoralumen.Tour.Shell;

namespace Visoralumen.Tests.App.WebView;

/// <summary>The web pages in the real browser against the real server, headless, from a portrait and a landscape window.</summary>
[Collection(EngineCollection.Name)]
public sealed class WebViewPlaythroughTests : PlaythroughTest
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public async Task EveryPageMessageIsSentFromARealPage(int width, int height)
    {
        Assert.SkipUnless(ChromiumBrowser.FindProgram() is not null, "chromium-headless-shell is not installed (script/setup installs it)");
        var runner = await Play(new WebViewPlaythrough(), width, height);

        Assert.Equal(["WebView-dashboard", "WebView-dashboard-scrolled", "WebView-assistant", "WebView-brand"], runner.Pictures);
    }

    public override void Dispose()
    {
        WebPages.TrustedCertificatePath = null;
        base.Dispose();
    }
}
