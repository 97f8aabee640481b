/*
 * Drives the home scene after a login, or without one, and checks what its tabs, panels and
 * requests leave on screen and in shared state. Most state lives in statics, such as GameStatic,
 * Preferences and the HomePageMgr instance, and so outlives a scene load; several tests load the
 * scene again to see what carries over. Tests that depend on the home record wait for
 * HomePageCtr.Instance to have a Manager, which stays null without a login. Each login uses a
 * phone number of its own, so accounts do not affect one another.
 */
using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.Controller;
using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.Model;
using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.Request;
using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.View;
using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Scripts.Model.Data;
using Visoralumen.App.Scripts.Model.Request;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Storage;
using Visoralumen.Tour;
using Visoralumen.Tour.Shell;

namespace Visoralumen.Tests.App.Shell;

[Collection(EngineCollection.Name)]
public sealed class HomeSceneTests : ShellCase
{
    private const string Scene = "HomePage";

    [Fact]
    public Task WithoutLoginNothingIsAskedAndThePanelsStayAsBuilt() => Play(Scene, async player =>
    {
        await ShellStage.Enter(player, Scene);
        // A second gives a wrongly sent request time to come back and fill the record.
        await player.Seconds(1f);
        Assert.Null(HomePageCtr.Instance!.Manager);
        Assert.Null(HomePageMgr.GetInstance().HomePageResult);
        Assert.Equal(string.Empty, GameStatic.RasterCNName);
        Assert.True(player.Shows("你好，小勇士！"));
    });

    /// <summary>
    /// First run: the default raster. Pages wrap both ways; a choice is stored and shown, a page
    /// turn clears the marks, and pressing the chosen slot again does nothing.
    /// </summary>
    [Fact]
    public Task RasterChooserPagesWrapAndRemembersTheChoice() => Play(Scene, async player =>
    {
        await ShellStage.Set();
        await ShellStage.LogIn(player, "13600000001");
        await player.Until(() => HomePageCtr.Instance is { Manager: not null }, "the home record");
        Assert.Equal(RasterReceiveData.DefaultCNName, GameStatic.RasterCNName);

        await player.Press("光栅");
        var raster = ShellScenes.Find<HomeRaster>()!;
        // Integer division drops a remainder, so this count holds while the type's rasters fill
        // whole pages.
        var pages = RasterDataManager.GetInstance().GetRasterTypeList(0)!.Count / HomeRaster.PageSize;
        await player.Sees("1/" + pages);
        // Going back from page 1 must land on the last page, and going on from there must return
        // to page 1.
        await player.Press("上一页");
        await player.Sees($"{pages}/{pages}");
        await player.Press("下一页");
        await player.Sees("1/" + pages);

        // The slot is pressed by its label, so the name is read from the third slot of the page
        // now shown.
        var name = raster.RasterItems[2].Raster!.RasterCNName;
        await player.Press(name);
        // The choice goes to two places: the static for the running session and Preferences for
        // the next one.
        Assert.Equal(name, GameStatic.RasterCNName);
        Assert.Equal(name, Preferences.GetString(GameConst.MyUserRasterSprite));
        Assert.Equal([HomeRasterItem.ChosenMessage], ShellStage.Toasts.Shown);
        Assert.True(raster.RasterItems[2].Toggles!.IsOn);
        await player.Press(name);
        // A second press on the chosen slot would add a second toast if it counted as a new
        // choice.
        Assert.Single(ShellStage.Toasts.Shown);

        // One page on and one back shows the same rasters again, yet no slot is marked; the stored
        // choice is untouched, so the marks are display state only.
        await player.Press("下一页");
        await player.Press("上一页");
        Assert.DoesNotContain(raster.RasterItems, i => i.Toggles!.IsOn);
        Assert.Equal(name, GameStatic.RasterCNName);

        // Another type refills the slots. Both rotation directions share the text 时针, so finding
        // it in each name shows that no raster of the earlier type is left.
        await player.Press("旋转");
        Assert.All(raster.RasterItems, i => Assert.True(i.Raster!.RasterCNName.Contains("时针", StringComparison.Ordinal)));
    });

    /// <summary>Leaving from the Train tab returns to it with the same type; leaving from another tab returns to the first.</summary>
    [Fact]
    public Task ComingHomeReopensTheTrainTabWithItsType() => Play(Scene, async player =>
    {
        await ShellStage.Set();
        await ShellStage.LogIn(player, "13600000002");
        await player.Until(() => HomePageCtr.Instance is { Manager: not null }, "the home record");
        await player.Press("训练");
        await player.Press("脱抑制");
        await player.Sees(GameConst.Home_InstructionTitle3);
        Assert.True(GameStatic.IsTrain);
        // Pressing 脱抑制 sets type 3, and this static is what the reloaded scene reads to pick its
        // type.
        Assert.Equal(3, GameStatic.TrainGameType);

        // The load builds new scene objects, so the tab and its type can come back through the
        // statics alone.
        SceneManager.Load(Scene);
        await player.Frames(3);
        await ShellStage.PutOffQuestionnaire(player);
        await player.Sees(GameConst.Home_InstructionTitle3);
        await player.Sees("更多游戏即将上线");
        // The Train tab opens with 切水果 when no type has been chosen, so its absence shows that
        // type 3 was restored and not the default.
        Assert.False(player.Shows("切水果"));

        // Opening another tab clears IsTrain, so the next load must start on the first tab.
        await player.Press("我的");
        Assert.False(GameStatic.IsTrain);
        SceneManager.Load(Scene);
        await player.Frames(3);
        await player.Until(() => HomePageCtr.Instance is { Manager: not null }, "the third home record");
        // The record is in by now; the short wait lets a wrong jump to the Train tab show itself
        // before the checks.
        await player.Seconds(0.2f);
        Assert.True(player.Shows("你好，小勇士！"));
        Assert.False(player.Shows("更多游戏即将上线"));
    });

    /// <summary>The picture-book button opens the Train tab on the picture books, which are still to come.</summary>
    [Fact]
    public Task PictureBooksOpenTheTrainTabOnTheirType() => Play(Scene, async player =>
    {
        await ShellStage.Set();
        await ShellStage.LogIn(player, "13600000003");
        await player.Press("绘本故事");
        await player.Sees(GameConst.Home_InstructionTitle0);
        // The button has to set the type as well as the tab: 6 is the picture books' type, which
        // has no games to list.
        Assert.Equal(6, GameStatic.TrainGameType);
        await player.Sees("更多游戏即将上线");
        Assert.False(player.Shows("切水果"));
    });

    /// <summary>A refused account request runs no callback, a sent one runs it; a write-off with an empty body closes the account and logs out.</summary>
    [Fact]
    public Task AccountRequestsRunTheirActionOnlyOnSuccess() => Play(Scene, async player =>
    {
        const string phone = "13600000004";
        await ShellStage.Set();
        await ShellStage.LogIn(player, phone);
        var port = HomePagePort.Instance!;
        var refusedRan = false;
        // No code has been requested for this phone yet, so the server has none to match and
        // refuses. The toast marks the reply's arrival; checking the flag earlier would prove
        // nothing.
        port.PostForGetPassword(new HomePageConfig.ForGetPasswordPlugin { phone = phone, code = "000001", password = "moon2024" }, () => refusedRan = true);
        await player.Until(() => ShellStage.Toasts.Shown.Count > 0, "the refusal");
        Assert.False(refusedRan);

        var sent = false;
        port.PostSendCode(new HomePageConfig.SendCodePlugin { phone = phone }, () => sent = true);
        await player.Until(() => sent, "the password code");

        await player.Press("我的");
        await player.Press("注销账号");
        await player.Press("确定注销");
        // Logging out clears the login flag and loads the login scene, and the checks below need
        // both to be done.
        await player.Until(() => !GameStatic.IsLogin && ShellScenes.IsLoaded("LoginRegister"), "the write-off and logout");
        Assert.Contains(GameConst.Home_UserWriteOffSuccess, ShellStage.Toasts.Shown);
        // The stored consent goes with the account, so the statement will be asked for again.
        Assert.False(Preferences.Has(GameConst.MyUserStatement));
    });

    /// <summary>
    /// The back key closes the open panel; a panel that its own button closed no longer takes the
    /// key, and leaving the scene leaves nothing of it on the stack.
    /// </summary>
    [Fact]
    public Task BackKeyClosesTheHomePanelOpenedLast() => Play(Scene, async player =>
    {
        await ShellStage.Set();
        // The stack object is made before the login, so that it exists when the home panels open,
        // and it is kept across scene loads so that its contents can be checked after the scene
        // has gone.
        var stackObject = new SceneObject("PanelStack");
        var stack = stackObject.AddComponent<SetActiveRequest>();
        SceneObject.DontDestroyOnLoad(stackObject);
        await ShellStage.LogIn(player, "13600000005");
        await player.Press(Visoralumen.Content.Scenes.HomePage.VideoPanels.KnowledgeTitle);
        await player.Until(() => Dialog("知识视频").Active, "the knowledge list");
        await player.Back();
        await player.Until(() => !Dialog("知识视频").Active, "the knowledge list closed by the back key");
        await player.Press("我的");

        // Looks a dialog up by name in the loaded scenes, closed ones included, since callers also
        // check that Active is false. The name alone is not enough, because other objects can
        // share it, so the object must also carry a Panel. A missing dialog throws instead of
        // returning null, which keeps a renamed dialog from passing as closed.
        static SceneObject Dialog(string name)
        {
            foreach (var scene in SceneManager.LoadedScenes)
            {
                foreach (var o in scene.AllObjects())
                {
                    if (o.Name == name && o.GetComponent<Visoralumen.App.Kit.Panel>() is not null)
                        return o;
                }
            }

            throw new InvalidOperationException("No object " + name);
        }

        await player.Press("意见反馈");
        await player.Until(() => Dialog("意见反馈").Active, "the feedback dialog");
        await player.Back();
        await player.Until(() => !Dialog("意见反馈").Active, "the feedback dialog closed by the back key");

        await player.Press("意见反馈");
        await player.Until(() => Dialog("意见反馈").Active, "the feedback dialog again");
        // This close bypasses the back key, so the panel has to take itself off the stack. A
        // leftover entry would swallow a later back press.
        await player.Press("取消");
        await player.Until(() => !Dialog("意见反馈").Active, "the feedback dialog closed by its button");
        // With the feedback entry gone, one back press must close the nickname dialog.
        await player.Press("改昵称");
        await player.Until(() => Dialog("修改昵称").Active, "the nickname dialog again");
        await player.Back();
        await player.Until(() => !Dialog("修改昵称").Active, "the nickname dialog closed by the back key");
        // Nothing is open now, so this press must neither bring back an old dialog nor open the
        // type choice, and the stack must be empty.
        await player.Back();
        await player.Seconds(0.5f);
        Assert.False(Dialog("意见反馈").Active);
        Assert.False(HomePageCtr.Instance!.HomeTypeChoice!.Owner.Active);
        Assert.Empty(stack.objects);

        // Leaving with a panel open: the next home page starts with none of the old scene's panels.
        await player.Press("意见反馈");
        await player.Until(() => Dialog("意见反馈").Active, "the feedback dialog once more");
        SceneManager.Load(Scene);
        await player.Frames(3);
        await ShellStage.PutOffQuestionnaire(player);
        // Entries are tested for being alive, not for absence, so panels that the new scene opens
        // are allowed; a destroyed panel from the old scene is not.
        Assert.DoesNotContain(stack.objects, o => !o.Alive());
    });

    /// <summary>The Home tab leads to both vision checks; the customer-service number is copied on a desktop, with the button saying so.</summary>
    [Fact]
    public Task HomeTabOpensTheVisionChecksAndCopiesTheServiceNumber() => Play(Scene, async player =>
    {
        await ShellStage.Set();
        await ShellStage.LogIn(player, "13600000006");
        await player.Press(Visoralumen.Content.Scenes.VisionTest.VisionTestScene.DisplayName);
        await player.Until(() => ShellScenes.IsLoaded("VisionTest"), "the vision self-test");

        SceneManager.Load(Scene);
        await player.Frames(3);
        await ShellStage.PutOffQuestionnaire(player);
        await player.Press("远视训练");
        await player.Until(() => ShellScenes.IsLoaded("QuantitativeHyperopia"), "the hyperopia drill");

        SceneManager.Load(Scene);
        await player.Frames(3);
        await ShellStage.PutOffQuestionnaire(player);
        await player.Press("我的");
        await player.Press("联系客服");
        await player.Sees("复制");
        // The opener's count is taken before the press and compared after it, so copying the
        // number must not also open anything through the platform.
        var opened = ((Visoralumen.Engine.Platform.HeadlessServices)Visoralumen.Engine.Platform.Services.Opener).Opened.Count;
        await player.Press("复制");
        Assert.Equal(Visoralumen.Content.Scenes.HomePage.UserDialogs.ServicePhone, Visoralumen.Engine.Platform.Services.Clipboard.GetText());
        Assert.Equal(opened, ((Visoralumen.Engine.Platform.HeadlessServices)Visoralumen.Engine.Platform.Services.Opener).Opened.Count);
    });

    /// <summary>
    /// Feeds two replies to the shared manager. The second leaves out customerLink, and both the
    /// record's field and the static contact address must become empty; merging into the old record
    /// would keep the first link. The extra array in the first reply must not stop the parse.
    /// </summary>
    [Fact]
    public void HomeRecordReplacesTheLastAndSetsTheContactLink()
    {
        var manager = HomePageMgr.GetInstance();
        manager.InitUserHomePage("""{"code":200,"data":{"loginTime":"5","visionLabels":true,"customerLink":"https://a.example/x","extra":[1]}}""");
        Assert.True(manager.HomePageResult!.visionLabels);
        Assert.Equal("https://a.example/x", HttpsConfig.WebGLWeChatUrl);
        manager.InitUserHomePage("""{"code":200,"data":{"visionLabels":false}}""");
        Assert.False(manager.HomePageResult!.visionLabels);
        Assert.Null(manager.HomePageResult.customerLink);
        Assert.Equal(string.Empty, HttpsConfig.WebGLWeChatUrl);
    }
}
