/*
 * Runs the web page scene through a real browser, checking both what the page does and how the app
 * around it reacts. Run installs the browser page factory, then visits the training data,
 * assistant and brand pages in turn, returning to the home page through LogInHome before each.
 * OpenPage hands back the live page, Evaluate reads its DOM, and ClickPageButton turns an
 * element's position into a screen click, so input takes the app's own path. Login state, screen
 * orientation and the page factory are static and carry over from one leg to the next.
 */
using System.Numerics;
using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.Controller;
using Visoralumen.App.HotUpdateResources.Corvessa.WebView.Scripts;
using Visoralumen.App.Scripts.Config;
using Visoralumen.Desktop.Web;
using Visoralumen.Engine.Input;
using Visoralumen.Engine.Platform;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.Tour.Shell;

/// <summary>
/// The Home tab's web pages in the real browser, served by the real server: the training data
/// page turns the window to landscape, scrolls, and its "返回首页" turns it back on the way home;
/// the assistant answers a typed question, its "联系客服" hands the customer-service link out and
/// the page stays, and the back key leads home; the brand page's "退出登录" logs out. Headless, a
/// last page's "退出应用" quits (in the window that would close the tour). Without the browser,
/// a page's load error leads home.
/// </summary>
public sealed class WebViewPlaythrough : IPlaythrough
{
    public const string Phone = "13900007777";

    public string Scene => "WebView";

    public bool OpensItsScene => true;

    /// <summary>
    /// Load errors are tolerated only when no browser program is found; with one present, the same
    /// log text is not expected.
    /// </summary>
    public bool Expects(string logText) => !ChromiumBrowserPresent && logText.StartsWith("加载网址报错", StringComparison.Ordinal);

    private static bool ChromiumBrowserPresent => ChromiumBrowser.FindProgram() is not null;

    public async Task Run(Player player)
    {
        await ShellStage.Set();
        // The factory must be in place before a page opens, since OpenPage accepts only a
        // ChromiumWebPage. The finally block sets a headless factory whatever was there before,
        // even when a leg throws.
        WebPages.Create = static () => new ChromiumWebPage();
        try
        {
            await LogInHome(player);
            if (!ChromiumBrowserPresent)
            {
                await player.Press("训练数据");
                // Being on the home page is not enough: the scene request must be finished and the
                // window upright again too.
                await player.Until(() => ShellScenes.IsLoaded("HomePage") && !GameStatic.IsSetActiveRequest && !Screen.IsLandscape, "the way home after the missing browser");
                return;
            }

            var portrait = !Screen.IsLandscape;
            await player.Press("训练数据");
            var web = await OpenPage(player, "training data");
            if (!Screen.IsLandscape)
                throw new PlaythroughException("WebView: the training data page did not turn the window.");
            await player.Measure(3f);
            await player.Picture("dashboard");
            // The starting offset is kept so that the wait proves movement, whatever distance the
            // wheel step covers.
            var before = await Evaluate<double>(web, "window.scrollY");
            InputQueue.Push(new InputEvent(InputEventKind.Wheel, Center(), Wheel: -3));
            await player.Until(() => Evaluate<double>(web, "window.scrollY").Result > before, "the page to scroll");
            await player.Seconds(0.3f);
            await player.Picture("dashboard-scrolled");
            // Five steps back against three forward overshoot on purpose; the page stops at its
            // top, so scrollY ends at exactly 0.
            InputQueue.Push(new InputEvent(InputEventKind.Wheel, Center(), Wheel: 5));
            await player.Until(() => Evaluate<double>(web, "window.scrollY").Result == 0, "the page to scroll back");
            await ClickPageButton(player, web, "000");
            await player.Until(() => ShellScenes.IsLoaded("HomePage") && !GameStatic.IsSetActiveRequest, "the way home");
            // The flag holds the opposite of the starting orientation, so equality means a change.
            // Started upright, portrait is true; if the window is still landscape, true == true
            // and this throws.
            if (Screen.IsLandscape == portrait)
                throw new PlaythroughException("WebView: the window did not turn back on the way home.");

            await LogInHome(player, again: true);
            await player.Press("小助手");
            web = await OpenPage(player, "assistant");
            await ClickPageButton(player, web, "#question");
            await player.Type("每天练多久？");
            // Typing reaches the page through the input path, so the form is sent only once the
            // field holds the whole question.
            await player.Until(() => Evaluate<string>(web, "document.getElementById('question').value").Result == "每天练多久？", "the typed question");
            await ClickPageButton(player, web, "button[type=submit]");
            await player.Until(() => Evaluate<string>(web, "document.getElementById('answer').textContent").Result.Contains("十到十五分钟", StringComparison.Ordinal), "the assistant's answer");
            await player.Measure(2f);
            await player.Picture("assistant");
            // The count before the click is the baseline for the wait below. With any other opener
            // it is -1, which skips that wait, as there is no list to read.
            var opened = Services.Opener is HeadlessServices headless ? headless.Opened.Count : -1;
            await ClickPageButton(player, web, "002");
            if (opened >= 0)
                await player.Until(() => ((HeadlessServices)Services.Opener).Opened.Count > opened, "the customer-service link");
            // Gives a wrong departure time to happen; checking at once could pass before the scene
            // changes.
            await player.Seconds(0.5f);
            if (!ShellScenes.IsLoaded("WebView"))
                throw new PlaythroughException("WebView: the page did not stay after the customer-service link.");
            await player.Back();
            await player.Until(() => ShellScenes.IsLoaded("HomePage") && !GameStatic.IsSetActiveRequest, "the back key's way home");

            await LogInHome(player, again: true);
            await player.Press("关于我们");
            web = await OpenPage(player, "brand");
            await player.Picture("brand");
            await ClickPageButton(player, web, "401");
            // Waits for the login flag to drop as well as for the scene, because the next
            // LogInHome starts from the logged-out state.
            await player.Until(() => ShellScenes.IsLoaded("LoginRegister") && !GameStatic.IsLogin && !GameStatic.IsSetActiveRequest, "the logout");
            if (Screen.IsLandscape == portrait)
                throw new PlaythroughException("WebView: the window did not turn back on the logout.");

            if (player.Host is HeadlessRunner)
            {
                // Leaves out again, so it logs in unconditionally after the brand page's logout.
                await LogInHome(player);
                await player.Press("小助手");
                web = await OpenPage(player, "assistant");
                await ClickPageButton(player, web, "001");
                await player.Until(() => EngineLoop.IsQuitting, "the quit");
            }
        }
        finally
        {
            WebPages.Create = static () => new HeadlessWebPage();
        }
    }

    private static async Task LogInHome(Player player, bool again = false)
    {
        // Skips the login only when again is true and the session still stands; a session lost in
        // between is renewed.
        if (!again || !GameStatic.IsLogin)
            await ShellStage.LogIn(player, Phone);
        // The scene can be loaded before its controller has a Manager, so both are awaited before
        // anything is pressed.
        await player.Until(() => HomePageCtr.Instance is { Manager: not null } && ShellScenes.IsLoaded("HomePage"), "the home record");

        // Coming home again, the unanswered questionnaire opens again; put it off.
        await ShellStage.PutOffQuestionnaire(player);
        await player.Seconds(0.3f);
    }

    /// <summary>Waits for the web page scene to show its page, finished and painted.</summary>
    private static async Task<ChromiumWebPage> OpenPage(Player player, string what)
    {
        await player.Until(() => ShellScenes.IsLoaded("WebView"), "the web page scene");
        // A page counts as shown once zoom is off and a picture exists; either alone would let
        // clicks start too early.
        await player.Until(() => ShellScenes.Find<WebPageView>()?.Web is { ZoomEnabled: false, Picture: not null }, $"the {what} page");
        var page = ShellScenes.Find<WebPageView>()!.Web!.Page as ChromiumWebPage
            ?? throw new PlaythroughException("WebView: the page is not the browser's.");
        await player.Seconds(0.5f);
        return page;
    }

    /// <summary>Clicks the middle of a page element: a message button by its code, or any element by a selector.</summary>
    private static async Task ClickPageButton(Player player, ChromiumWebPage page, string what)
    {
        // A name made only of digits is a message code: "401" becomes [data-key="401"], while
        // "#question" is used as it stands. The selector lands inside single quotes in the script,
        // so it must not contain one.
        var selector = what.All(char.IsDigit) ? $"[data-key=\"{what}\"]" : what;
        var box = await Evaluate<double[]>(page, $"(function(){{var r=document.querySelector('{selector}').getBoundingClientRect();return [r.left+r.width/2,r.top+r.height/2];}})()");
        var scale = Engine.Web.WebView.PageScale(Screen.Width, Screen.Height);
        // The page measures from the top in its own pixels, the screen from the bottom. With scale
        // 2 and height 1280, an element centred at (100, 200) is clicked at (200, 880).
        await player.ClickAt(new Vector2((float)(box[0] * scale), (float)(Screen.Height - (box[1] * scale))));
    }

    /// <summary>
    /// The limit of ten seconds matters because the scroll and text waits block on Result inside
    /// their conditions; a silent page then ends in a timeout instead of hanging the run.
    /// </summary>
    private static Task<T> Evaluate<T>(ChromiumWebPage page, string script) =>
        page.EvaluateAsync<T>(script).WaitAsync(TimeSpan.FromSeconds(10));

    private static Vector2 Center() => new(Screen.Width / 2f, Screen.Height / 2f);

}
