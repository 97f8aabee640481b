/*
 * Checks that each game with a how-to-play page gets a tutorial entry, and that its card shows a
 * usable picture whether or not the video and the hosted picture exist. The first test works on
 * tables alone: TutorialsFor joins the game table with the written tutorial rows. The other two
 * log in, open the Train tab and find a card through Items, then click its how-to-play button and
 * watch the shipped picture, the hosted picture and the video's fail plate.
 */
using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.Model;
using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.View;
using Visoralumen.App.Scripts.Model.ConfigAsset;
using Visoralumen.Content.Media.Shell;
using Visoralumen.Content.Pictures;
using Visoralumen.Content.Pictures.Home;
using Visoralumen.Content.Tables;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.UI;
using Visoralumen.Tour.Shell;

namespace Visoralumen.Tests.App.Shell;

/// <summary>How-to-play videos come from the training-game table; a game without one still shows its picture.</summary>
[Collection(EngineCollection.Name)]
public sealed class HowToPlayVideoTests : ShellCase
{
    [Fact]
    public void EveryGameCardOfTheTableGetsAVideoAndALaterGameNeedsNoRowOfItsOwn()
    {
        var pictures = new MemoryPictureStore();
        var real = TrainingGames.Table(pictures);
        var games = real.Configs.Where(HomeGameItem.HasHowToPlay).Select(c => c.ChinaName).Distinct().ToList();
        // Order counts as well as content: the tutorials follow the table, with each game name
        // taken once at its first row.
        Assert.Equal(games, ShellMedia.TutorialsFor(real, TrainingGames.Tutorials(pictures)).Select(t => t.ChinaName));
        // Without a row that the filter rejects, the comparison above could not show that
        // filtering happens.
        Assert.Contains(real.Configs, c => !HomeGameItem.HasHowToPlay(c));

        var icon = KitPictures.Icon(pictures, "puzzle-piece", 128);
        var row = new HomeTutorial { ChinaName = "切水果", Picture = HowToPlayPictures.CutFruit(pictures), Steps = "划过水果" };
        // Five rows give two tutorials: the repeated 拼图乐园 counts once, and the VideoAudio and
        // PictureBook rows have no how-to-play page.
        var table = new GameTrainConfig
        {
            Configs =
            [
                new GameTrainConfig.Config { ChinaName = "切水果", SceneName = "CutFruit" },
                new GameTrainConfig.Config { ChinaName = "拼图乐园", SceneName = "Jigsaw", Icon = icon },
                new GameTrainConfig.Config { ChinaName = "拼图乐园", SceneName = "Jigsaw", Icon = icon },
                new GameTrainConfig.Config { ChinaName = "森林小溪", SceneName = "VideoAudio" },
                new GameTrainConfig.Config { ChinaName = "小兔找胡萝卜", SceneName = "PictureBook" },
            ],
        };

        var made = ShellMedia.TutorialsFor(table, [row]);

        Assert.Equal(["切水果", "拼图乐园"], made.Select(t => t.ChinaName));
        // A game with a written row keeps that very object. A game without one gets an entry built
        // from its table icon, with empty steps, which is how a new game works without a row.
        Assert.Same(row, made[0]);
        Assert.Same(icon, made[1].Picture);
        Assert.Equal(string.Empty, made[1].Steps);
    }

    [Fact]
    public Task AGameWhoseVideoIsMissingShowsItsCardPictureAndAWayToRetry() => Play("HomePage", async player =>
    {
        await ShellStage.Set();
        await ShellStage.LogIn(player, "13900007003");
        await player.Press("训练");
        await player.Sees("切水果");
        var item = Items().First(i => i.Config?.ChinaName == "切水果");
        var icon = item.Config!.Icon;
        // Puts a game name with no video or hosted picture on a real card. The scene, type and
        // icon stay valid, so the media are the one thing missing.
        item.SetItem(new GameTrainConfig.Config { ChinaName = "还没有视频的游戏", SceneName = "CutFruit", Type = GameTrainConfig.Type.FineVision, Icon = icon });
        await player.Sees("还没有视频的游戏");

        // Clicks by position, so the press lands on this card's button and not on the same button
        // of another card.
        await player.ClickAt(Canvas.ScreenRect(item.Operating!.RectTransform).Center);
        await player.Sees("玩法说明");
        var video = item.VideoPlayer!;
        await player.Until(() => video.VideoFail!.ActiveInHierarchy, "the missing video's fail plate");
        Assert.True(item.ImageShipped!.IsActiveAndEnabled);
        Assert.Same(icon, item.ImageShipped.Sprite);
        // An empty ImgUrl would mean that the download has not been asked for yet. With the
        // address set, no fail object and the success object hidden, the missing picture leaves
        // the shipped one uncovered.
        await player.Until(() => item.ImageProducts!.FailObj is null && !item.ImageProducts.SuccessObj!.Active && !string.IsNullOrEmpty(item.ImageProducts.ImgUrl), "the missing hosted picture");
        Assert.True(player.Shows("重新加载"));

        // The fail plate leaves the picture's middle in view.
        var picture = Canvas.ScreenRect(item.ImageShipped.RectTransform);
        var plate = Canvas.ScreenRect(video.VideoFail!.RectTransform);
        Assert.False(plate.Contains(picture.Center), $"the fail plate {plate} covers the picture's middle {picture.Center}");
    }, expects: static text => text.StartsWith("Info:还没有视频的游戏", StringComparison.Ordinal)); // the cache download's own failure line

    /// <summary>The how-to-play picture comes from the content host and lies over the shipped one.</summary>
    [Fact]
    public Task TheHowToPlayPictureLoadsFromTheContentHost() => Play("HomePage", async player =>
    {
        await ShellStage.Set();
        await ShellStage.LogIn(player, "13900007004");
        await player.Press("训练");
        await player.Sees("切水果");
        var item = Items().First(i => i.Config?.ChinaName == "切水果");
        await player.ClickAt(Canvas.ScreenRect(item.Operating!.RectTransform).Center);
        await player.Sees("玩法说明");
        var hosted = item.ImageProducts!;
        // The address is built from the game's name, so 切水果 asks for 切水果.jpg.
        Assert.EndsWith("HotUpdateResources/ImageTutorial/切水果.jpg", hosted.ImgUrl, StringComparison.Ordinal);
        // The overlay must be visible and hold a sprite, since an active object alone does not
        // prove that the picture has arrived.
        await player.Until(() => hosted.SuccessObj!.ActiveInHierarchy && hosted.SuccessObj.GetComponent<Image>()!.Sprite is not null, "the hosted how-to-play picture");
        Assert.True(item.ImageShipped!.IsActiveAndEnabled);
    });

    /// <summary>
    /// Collects the game cards now on screen, in scene order. Cards that are inactive or under an
    /// inactive parent are skipped, so the tab must be open first; otherwise the list is empty and
    /// the callers' First throws.
    /// </summary>
    private static List<HomeGameItem> Items()
    {
        var found = new List<HomeGameItem>();
        foreach (var scene in SceneManager.LoadedScenes)
        {
            foreach (var o in scene.AllObjects())
            {
                if (o.ActiveInHierarchy && o.GetComponent<HomeGameItem>() is { } item)
                    found.Add(item);
            }
        }

        return found;
    }
}
