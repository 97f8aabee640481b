/*
 * Drives the classic-case scene through its real buttons and through replies handed straight to
 * its manager. ClassicCaseMgr parses a reply into a shared list, and the list panel draws a page
 * of it when InitPanel runs, so a test that injects a reply calls the two in that order. Each test
 * first waits for the server's own first page, because that reply fills the same shared list and
 * could otherwise land on top of the test's data. The last test swaps in a local server to control
 * the order in which replies arrive.
 */
using System.Text.Json;
using Visoralumen.App.HotUpdateResources.Corvessa.ClassicCase.Scripts.Controller;
using Visoralumen.App.HotUpdateResources.Corvessa.ClassicCase.Scripts.Model;
using Visoralumen.App.HotUpdateResources.Corvessa.ClassicCase.Scripts.View;
using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Scripts.Tool;
using Visoralumen.Engine.UI;
using Visoralumen.Tour;
using Visoralumen.Tour.Shell;

namespace Visoralumen.Tests.App.Shell;

[Collection(EngineCollection.Name)]
public sealed class ClassicCaseTests : ShellCase
{
    private const string Scene = "ClassicCase";

    /// <summary>Pages of 70: the page count, the last page's cards and the hidden spares, and the buttons at the ends.</summary>
    [Theory]
    [InlineData(70, 1, 70)]
    [InlineData(71, 2, 1)]
    [InlineData(140, 2, 70)]
    public Task ListPagesSeventyAtATime(int cases, int pages, int last) => Play(Scene, async player =>
    {
        await ShellStage.Enter(player, Scene);
        var list = ShellScenes.Find<ClassicCaseView>()!.AmblyopiaList!;
        await player.Until(() => list.IsNextPage, "the server's first page");
        // Names carry their index from zero, so the first card of a page tells which case the page
        // starts at.
        var reply = JsonSerializer.Serialize(new
        {
            code = 200,
            data = Enumerable.Range(0, cases).Select(i => new { img = "", age = "6", name = "案例" + i }),
        });
        ClassicCaseMgr.GetInstance().InitClassicCase(reply);
        list.InitPanel();
        Assert.False(list.ButUpObj!.Active);
        // Page counts from zero and pages - 1 presses reach the end: 71 cases take one press and
        // stop on Page 1, while 70 take none.
        for (var p = 1; p < pages; p++)
            list.ButNextPage();
        Assert.Equal(pages - 1, list.Page);
        Assert.False(list.IsNextPage);
        // A press on the last page must leave Page where it is, not run past the end.
        list.ButNextPage();
        Assert.Equal(pages - 1, list.Page);
        Assert.Equal(pages > 1, list.ButUpObj.Active);
        // Cards are reused between pages, so the active ones are what the user sees. With 71 cases
        // the second page has one active card, named with index 70.
        var active = list.ClassContent!.Transform.Children.Where(c => c.Owner.Active).Select(c => c.Owner.GetComponent<ClassicCaseItem>()!.Config!.name).ToList();
        Assert.Equal(last, active.Count);
        Assert.Equal("案例" + ((pages - 1) * 70), active[0]);
        // The content keeps 70 card objects however few are shown; for 71 cases, the last page
        // hides 69 of them.
        Assert.Equal(70, list.ClassContent.Transform.Children.Count);
    });

    /// <summary>A reply with no list, a null list or a list that is not one shows the empty hint instead of failing.</summary>
    [Theory]
    [InlineData("{\"code\":200,\"msg\":\"ok\"}")]
    [InlineData("{\"code\":200,\"data\":null}")]
    [InlineData("{\"code\":200,\"data\":{\"img\":\"x\"}}")]
    public Task AReplyWithoutAListShowsTheEmptyHint(string reply) => Play(Scene, async player =>
    {
        await ShellStage.Enter(player, Scene);
        var list = ShellScenes.Find<ClassicCaseView>()!.AmblyopiaList!;
        await player.Until(() => list.IsNextPage, "the server's first page");
        ClassicCaseMgr.GetInstance().InitClassicCase(reply);
        // The manager holds an empty list rather than null after such a reply, so InitPanel can
        // run on it.
        Assert.Empty(ClassicCaseMgr.GetInstance().ClassicCases);
        list.InitPanel();
        Assert.True(list.NullObj!.Active);
        Assert.False(list.ClassContent!.Active);
        await player.Sees("没有找到符合条件的案例");
    });

    /// <summary>Reset and confirm post every filter as "any"; switching kinds posts all filters as "any" whatever the screens show.</summary>
    [Fact]
    public Task ResetPostsAnyAndSwitchingKindsIgnoresTheScreens() => Play(Scene, async player =>
    {
        await ShellStage.Enter(player, Scene);
        var view = ShellScenes.Find<ClassicCaseView>()!;
        var screen = view.AmblyopiaScreen!;
        await player.Until(() => view.AmblyopiaList!.IsNextPage, "the server's first page");

        await player.Press("筛选");
        await player.Press("9~11岁");
        await player.Press("重度");
        // The result is the index of the chosen toggle in its group, with 0 standing for "any";
        // 9~11岁 and 重度 both sit at index 3.
        Assert.Equal(3, ClassicCaseScreen.GetAllToggles(screen.TogglesAge));
        Assert.Equal(3, ClassicCaseScreen.GetAllToggles(screen.TogglesDegree));
        await player.Press("重置");
        foreach (var group in new[] { screen.TogglesType, screen.TogglesAge, screen.TogglesEye, screen.TogglesTime, screen.TogglesDegree, screen.TogglesProgress })
        {
            Assert.Equal(0, ClassicCaseScreen.GetAllToggles(group));
            // Index 0 alone could also mean that nothing is chosen, so the "any" toggle itself
            // must be on.
            Assert.True(group!.Owner.GetComponentsInChildren<Toggle>()[0].IsOn);
        }

        await player.Press("确定");
        // A next page means more than 70 cases, which serves here as the sign that no filter is in
        // force.
        await player.Until(() => view.AmblyopiaList!.IsNextPage && !screen.Owner.Active, "all cases after the reset");

        await player.Press("筛选");
        await player.Press("12岁+");
        Assert.Equal(4, ClassicCaseScreen.GetAllToggles(screen.TogglesAge));
        await player.Press("确定");
        await player.Until(() => !view.AmblyopiaList!.IsNextPage, "the filtered cases");
        // The 12岁+ filter has just cut the list to a single page. Going to the other kind and back
        // must bring the next page back, which shows that the filter was not sent again.
        await player.Press("斜视案例");
        await player.Press("弱视案例");
        await player.Until(() => view.AmblyopiaList!.IsNextPage, "every amblyopia case again");
        Assert.NotNull(ClassicCaseCtr.Instance);
    });

    /// <summary>A slow reply for the kind left behind arrives after the reply for the kind now shown, and is not shown.</summary>
    [Fact]
    public Task AReplyForAKindLeftBehindDoesNotReplaceTheShownList() => Play(Scene, async player =>
    {
        await ShellStage.Enter(player, Scene);
        var view = ShellScenes.Find<ClassicCaseView>()!;
        await player.Until(() => view.AmblyopiaList!.IsNextPage, "the server's first page");

        static string Cases(int count, string name) => JsonSerializer.Serialize(new
        {
            code = 200,
            data = Enumerable.Range(0, count).Select(i => new { img = "", age = "6", name = name + i }),
        });
        // The local server answers by the type in the request text. The reply for the kind left
        // behind is held for 1.5 seconds and has 3 cases, too few for a second page; the other has
        // 71, so both the names and IsNextPage tell which one is shown.
        using var slow = new TinyHttpsServer(head =>
        {
            if (head.Contains("\"type\":" + ClassicCaseConfig.Strabismus, StringComparison.Ordinal))
            {
                Thread.Sleep(1500);
                return TinyHttpsServer.Reply(200, Cases(3, "斜视"));
            }

            return TinyHttpsServer.Reply(200, Cases(71, "弱视"));
        });
        var api = HttpsConfig.ComFormalUrl;
        HttpsConfig.ComFormalUrl = slow.Root;
        // The client must accept the local server's certificate before the first press sends a
        // request.
        HttpTrust.SetTrustedRoots(slow.PemPath);
        try
        {
            await player.Press("斜视案例");
            await player.Press("弱视案例");
            await player.Until(() => slow.Requests.Count == 2, "both requests");
            // The clock starts once both requests have reached the server, so 2.5 seconds outlast
            // the 1.5 second delay and the late reply has had its chance to do damage.
            var late = System.Diagnostics.Stopwatch.StartNew();
            await player.Until(() => late.Elapsed.TotalSeconds > 2.5, "the slow reply's time", 10);
            Assert.All(ClassicCaseMgr.GetInstance().ClassicCases, c => Assert.StartsWith("弱视", c.name, StringComparison.Ordinal));
            Assert.True(view.AmblyopiaList!.IsNextPage);
        }
        finally
        {
            // The address and the trusted roots are static, so later tests would keep calling the
            // closed server if they were not put back.
            HttpsConfig.ComFormalUrl = api;
            HttpTrust.SetTrustedRoots(null);
        }
    });
}
