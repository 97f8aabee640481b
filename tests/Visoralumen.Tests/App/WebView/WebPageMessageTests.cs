/*
 * Plays the WebView scene with a headless page and checks where messages, the back key and a
 * failed load lead. Open logs in when needed, puts the address and orientation into GameStatic,
 * loads the scene and waits for the page, so a test can push a message at once. The checks then
 * read what leaving the page must restore: the next scene, a portrait window and cleared
 * GameStatic flags.
 */
using Visoralumen.App.HotUpdateResources.Corvessa.WebView.Scripts;
using Visoralumen.App.Scripts.Config;
using Visoralumen.Engine.Platform;
using Visoralumen.Engine.Scenes;
using Visoralumen.Tests.App.Shell;
using Visoralumen.Tour;
using Visoralumen.Tour.Shell;

namespace Visoralumen.Tests.App.WebView;

/// <summary>The web page scene's message table, load errors and back key, on the stand-in page.</summary>
[Collection(EngineCollection.Name)]
public sealed class WebPageMessageTests : ShellCase
{
    /// <summary>
    /// A null next scene means the page stays. The path is compared with its case and the code must
    /// come under "key", but it may sit anywhere in the value: "x401y000" holds both codes and
    /// still leads to HomePage.
    /// </summary>
    [Theory]
    [InlineData("action", "key=000", "HomePage")]
    [InlineData("action", "key=x401y000", "HomePage")] // "000" is tested first
    [InlineData("action", "key=401", "LoginRegister")]
    [InlineData("action", "key=ab002cd", null)] // the customer-service link opens outside; the page stays
    [InlineData("Action", "key=000", null)]
    [InlineData("action", "code=000", null)]
    [InlineData("action", "key=999", null)]
    public async Task MessagesActInTheirOrderAndOthersChangeNothing(string path, string query, string? next)
    {
        await Play("WebView", async player =>
        {
            var headless = await Open(player, landscape: true);
            Assert.True(Screen.IsLandscape);
            HeadlessWebPage.Last!.PushMessage(path, query);
            // Gives the message time to act; without the pause the "nothing changed" checks could
            // pass too early.
            await player.Seconds(0.2f);

            if (next is null)
            {
                Assert.True(ShellScenes.IsLoaded("WebView"));
                Assert.True(GameStatic.IsSetActiveRequest);
                Assert.Equal(query.Contains("002", StringComparison.Ordinal) ? 1 : 0, headless.Opened.Count);
                return;
            }

            await player.Until(() => ShellScenes.IsLoaded(next), next);
            Assert.False(Screen.IsLandscape);
            Assert.False(GameStatic.IsSetActiveRequest);
            Assert.False(GameStatic.IsLandscape);
            // The 401 message also ends the login, while 000 goes home with the login kept.
            Assert.Equal(next == "HomePage", GameStatic.IsLogin);
        }, 720, 1280);
    }

    [Fact]
    public async Task TheBackKeyLeadsHomeAndAPortraitPageNeverTurnsTheWindow()
    {
        await Play("WebView", async player =>
        {
            await Open(player, landscape: false);
            Assert.False(Screen.IsLandscape);
            await player.Back();
            await player.Until(() => ShellScenes.IsLoaded("HomePage") && !GameStatic.IsSetActiveRequest, "home after the back key");
        }, 720, 1280);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task APageThatFailsToLoadLogsTheErrorClosesAndLeadsHome(bool landscape)
    {
        var errors = new List<string>();
        // The factory is static, so it is replaced before the scene creates its page and put back
        // in the finally block; otherwise later tests would get failing pages too.
        WebPages.Create = static () => new HeadlessWebPage { FailLoads = (-105, "net::ERR_NAME_NOT_RESOLVED") };
        try
        {
            await Play("WebView", async player =>
            {
                await ShellStage.Set();
                await ShellStage.LogIn(player, "13900006666");
                // Kept so that NotSame below proves the scene made its own page and the checks do
                // not read an older one.
                var before = HeadlessWebPage.Last;
                GameStatic.WebViewUrl = HttpsConfig.AuthorityUrl + "/dashboard/";
                GameStatic.IsLandscape = landscape;
                SceneManager.Load("WebView");
                await player.Until(() => ShellScenes.IsLoaded("WebView"), "the web page scene");
                // Seeing the window turn first makes the later portrait check meaningful: it was
                // turned back, not simply left alone.
                if (landscape)
                    await player.Until(() => Screen.IsLandscape, "the window turning for the page");
                await player.Until(() => ShellScenes.IsLoaded("HomePage"), "home after the load error");
                var page = HeadlessWebPage.Last!;
                Assert.NotSame(before, page);
                Assert.Equal([GameStatic.WebViewUrl], page.Loaded);
                Assert.Equal(1, page.CacheClears);
                Assert.False(Screen.IsLandscape);
                Assert.False(GameStatic.IsSetActiveRequest);
                Assert.False(GameStatic.IsLandscape);
                Assert.True(GameStatic.IsLogin);
            }, 720, 1280, expects: text =>
            {
                // Every text asked about is recorded, accepted or not, so the exact comparison at
                // the end also catches a second error.
                errors.Add(text);
                return text.StartsWith("加载网址报错", StringComparison.Ordinal);
            });
        }
        finally
        {
            WebPages.Create = static () => new HeadlessWebPage();
        }

        Assert.Equal(["加载网址报错：-105\nnet::ERR_NAME_NOT_RESOLVED"], errors);
    }

    private static async Task<HeadlessServices> Open(Player player, bool landscape)
    {
        if (!GameStatic.IsLogin)
        {
            await ShellStage.Set();
            await ShellStage.LogIn(player, "13900006666");
        }

        var headless = (HeadlessServices)Services.Opener;
        GameStatic.WebViewUrl = HttpsConfig.AuthorityUrl + "/dashboard/";
        GameStatic.IsLandscape = landscape;
        SceneManager.Load("WebView");
        // Waits for the newest page, shown by the current view, to have this address as its latest
        // load; a page left from an earlier scene does not satisfy it.
        await player.Until(() => ShellScenes.Find<WebPageView>()?.Web?.Page is HeadlessWebPage { Loaded.Count: > 0 } p && p == HeadlessWebPage.Last && p.Loaded[^1] == GameStatic.WebViewUrl, "the page to load");
        return headless;
    }
}
