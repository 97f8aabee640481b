/*
 * Drives ChromiumWebPage as the engine would: load an address, send input, then wait for the
 * resulting event with BrowserStage.Next, which drops events of other kinds on the way. The
 * browser path and the trusted certificate are static settings, so tests set them before loading
 * and Dispose clears them. Sharing a collection keeps these tests from running in parallel with
 * others in it. Tests that need the installed browser skip themselves without it.
 */
using Visoralumen.Desktop.Web;
using Visoralumen.Engine.Input;
using Visoralumen.Engine.Platform;
using Visoralumen.Engine.Rendering;

namespace Visoralumen.Tests.Desktop.Web;

/// <summary>The real browser against the real server: pictures, input, messages, certificates and a missing browser.</summary>
[Collection(EngineCollection.Name)]
public sealed class ChromiumWebPageTests : IDisposable
{
    [Fact]
    public async Task APageDrawsTakesInputAndSendsMessages()
    {
        Assert.SkipUnless(BrowserStage.HasBrowser, BrowserStage.SkipReason);
        await using var stage = await BrowserStage.StartAsync();
        // Has to be set before the page loads, or the browser refuses the local server's
        // certificate, as the untrusted case below shows.
        WebPages.TrustedCertificatePath = stage.Server.CertificatePemPath;
        using var page = new ChromiumWebPage();
        page.Resize(360, 640, 2);
        page.Load(stage.ProbeUrl);

        var finished = BrowserStage.Next(page, WebPageEventKind.PageFinished);
        Assert.Equal(200, finished.Code);
        Assert.Equal(stage.ProbeUrl, finished.Url);

        // The picture comes at the window's size; the top half is the blue button.
        Texture? picture = null;
        // Row 200, column 360 of a picture 720 wide with four bytes a pixel: (144000 + 360) * 4 =
        // 577440. The button covers the first 640 rows.
        var at = ((200 * 720) + 360) * 4;
        var until = DateTime.UtcNow.AddSeconds(10);
        // Early frames may still show a blank white page with red at 255, so this waits until red
        // drops below 40 at the chosen pixel.
        while (!(page.UpdateFrame(ref picture) && picture!.Pixels[at] < 40) && DateTime.UtcNow < until)
            Thread.Sleep(10);
        Assert.NotNull(picture);
        Assert.Equal((720, 1280), (picture.Width, picture.Height));
        Assert.InRange(picture.Pixels[at], 0, 40);
        // The button is #0088ff, so red is near 0 and blue, two bytes on, near 255; the ranges
        // allow for small colour shifts.
        Assert.InRange(picture.Pixels[at + 2], 215, 255);

        // Two messages in a row: the second must come as well as the first.
        for (var n = 1; n <= 2; n++)
        {
            // Input is in page units, 360 x 640, not in picture pixels. The button spans y 0 to
            // 320, so 100 hits it.
            page.PointerMove(180, 100);
            page.PointerDown(180, 100);
            page.PointerUp(180, 100);
            var message = BrowserStage.Next(page, WebPageEventKind.Message);
            Assert.Equal($"visoralumen://action?key=000&n={n}", message.Url);
        }

        // The field spans y 320 to 448, and the click at 380 gives it the focus that the typed
        // text needs.
        page.PointerDown(180, 380);
        page.PointerUp(180, 380);
        page.TypeText("眼睛 ok");
        page.PressKey(Key.Enter);
        Assert.Equal("visoralumen://typed?text=" + Uri.EscapeDataString("眼睛 ok"), BrowserStage.Next(page, WebPageEventKind.Message).Url);

        // The probe reports scrolling once, when it has passed 100, which 600 clears easily.
        page.Scroll(180, 100, 0, 600);
        Assert.Equal("visoralumen://scrolled", BrowserStage.Next(page, WebPageEventKind.Message).Url);

        // The message navigations were aborted by the browser, which is no load error.
        Assert.False(page.TryTakeEvent(out var rest) && rest.Kind == WebPageEventKind.LoadError, rest.Text);
    }

    /// <summary>
    /// A missing page still finishes and carries its HTTP status, while a refused certificate ends
    /// the load with the browser's own negative error code.
    /// </summary>
    [Theory]
    [InlineData(false, "/nothing-here/", 404)]
    [InlineData(true, "/probe/", -202)]
    public async Task AMissingPageFinishesWithItsStatusAndAnUntrustedCertificateIsALoadError(bool untrusted, string path, int code)
    {
        Assert.SkipUnless(BrowserStage.HasBrowser, BrowserStage.SkipReason);
        await using var stage = await BrowserStage.StartAsync();
        WebPages.TrustedCertificatePath = untrusted ? null : stage.Server.CertificatePemPath;
        using var page = new ChromiumWebPage();
        page.Resize(360, 640, 2);
        page.Load(stage.Server.SiteRoot + path);

        if (untrusted)
        {
            var error = BrowserStage.Next(page, WebPageEventKind.LoadError);
            Assert.Equal(code, error.Code);
            Assert.Contains("证书不受信任", error.Text, StringComparison.Ordinal);
        }
        else
        {
            Assert.Equal(code, BrowserStage.Next(page, WebPageEventKind.PageFinished).Code);
        }
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    public void OnlyWebAddressesAreLoaded(string address)
    {
        Assert.SkipUnless(BrowserStage.HasBrowser, BrowserStage.SkipReason);
        using var page = new ChromiumWebPage();
        page.Load(address);
        Assert.Equal(-300, BrowserStage.Next(page, WebPageEventKind.LoadError).Code);
    }

    [Fact]
    public void AMissingBrowserIsALoadErrorThatSaysSo()
    {
        // A browser left running by an earlier test would not need its program looked up, so it is
        // stopped before the path changes.
        ChromiumBrowser.Stop();
        ChromiumBrowser.ProgramPath = "/nonexistent/chromium-headless-shell";
        using var page = new ChromiumWebPage();
        page.Load("https://127.0.0.1:1/");
        var error = BrowserStage.Next(page, WebPageEventKind.LoadError);
        Assert.Equal(WebPages.NoBrowserError, error.Code);
        Assert.Contains("找不到网页浏览程序", error.Text, StringComparison.Ordinal);
    }

    public void Dispose()
    {
        // Static settings outlive the test object; left as they are, later tests would look for a
        // program that does not exist.
        ChromiumBrowser.ProgramPath = null;
        WebPages.TrustedCertificatePath = null;
    }
}
