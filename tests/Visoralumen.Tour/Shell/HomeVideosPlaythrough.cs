/*
 * Takes one logged-in session through the home page's videos, from the knowledge list and a game's
 * how-to-play video to a picture book and the free-lesson card. VideoWatch follows each player
 * once its card is pressed, while Run itself checks which address was played, that the chosen game
 * stays as it was and what the opener recorded. The steps build on each other: the video panel
 * found at the first knowledge video is kept and used again for the grating video and the last
 * check. CoversShow runs before the knowledge pictures are taken, so that they do not catch covers
 * still loading.
 */
using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.View;
using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Scripts.Model.Common;
using Visoralumen.Content.Scenes.HomePage;
using Visoralumen.Engine.Platform;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.UI;

namespace Visoralumen.Tour.Shell;

/// <summary>
/// The home page's videos against the real server: a knowledge video, another category with fewer
/// cards, a game's how-to-play video, a picture book, and the free-lesson card, which opens its page outside the app.
/// </summary>
public sealed class HomeVideosPlaythrough : IPlaythrough
{
    /// <summary>
    /// Codes are looked up by the masked number, here 139****7002, so the first three and last four
    /// digits together must differ from those of the other playthroughs on the same server.
    /// </summary>
    public const string Phone = "13900007002";

    public string Scene => "HomeVideos";

    /// <summary>
    /// Run reaches the home page through LogIn; the name in Scene is not loaded here and only
    /// labels the failures.
    /// </summary>
    public bool OpensItsScene => true;

    public async Task Run(Player player)
    {
        await ShellStage.Set();
        // This overload also puts off the new account's questionnaire, which would otherwise stand
        // open over the home page.
        await ShellStage.LogIn(player, Phone);

        await player.Press(VideoPanels.KnowledgeTitle);
        await player.Sees("认识这个应用");
        await CoversShow(player, "the first category");
        await player.Seconds(0.5f);
        await player.Picture("knowledge");
        await player.Press("每天练一练");
        var panel = ShellScenes.Find<HomeVideoPlayer>()!;
        await VideoWatch.PlaysAndChanges(player, panel.LoadVideoUrl!, "the knowledge video");
        await player.Picture("knowledge-video");
        await player.Press(VideoBox.PauseText);
        await player.Sees(VideoBox.PlayText);
        await player.Press(VideoPanels.CloseVideoText);
        // The panel object outlives its closing, so the decoder's end is read from the player: the
        // grating video then starts from one that is no longer prepared.
        await player.Until(() => !panel.LoadVideoUrl!.VideoPlayer!.IsPrepared, "the closed panel's decoder ending");
        await player.Seconds(0.4f);

        // The grating category has two videos: the third card hides, and a reused card plays its own video.
        await player.Press("1");
        await player.Sees("光栅是什么");
        await player.Until(() => !player.Shows("认识这个应用"), "the surplus card hiding");
        await CoversShow(player, "the grating category");
        await player.Press("怎样选光栅");
        await VideoWatch.PlaysAndChanges(player, panel.LoadVideoUrl!, "the grating video");
        // Only the end of the address is compared, because the server starts on port 0 and gets a
        // free port from the system, so the front part can change from run to run.
        if (!panel.LoadVideoUrl!.LastUrl.EndsWith("ShortVideo/Video/怎样选光栅.mp4", StringComparison.Ordinal))
            throw new PlaythroughException($"{Scene}: the card played {panel.LoadVideoUrl.LastUrl}.");
        await player.Press(VideoPanels.CloseVideoText);
        await player.Seconds(0.4f);

        // The case stories have the longest titles.
        await player.Press("4");
        await player.Sees("小红和妈妈一起练");
        await CoversShow(player, "the case category");
        await player.Seconds(0.3f);
        await player.Picture("knowledge-cases");
        await player.Press(VideoPanels.CloseText);
        await player.Seconds(0.4f);

        await player.Press("训练");
        await player.Sees("切水果");
        await player.Press("玩法");
        await player.Sees("玩法说明");
        // Find returns the first game item in the loaded scenes, so this relies on that item's
        // player being the one the pressed button starts.
        var item = ShellScenes.Find<HomeGameItem>()!;
        await VideoWatch.PlaysAndChanges(player, item.VideoPlayer!, "the how-to-play video");
        await player.Picture("how-to-play-video");
        await player.Press(VideoPanels.CloseText);
        await player.Seconds(0.4f);

        await player.Press("绘本故事");
        await player.Sees("小兔找胡萝卜");
        await player.Seconds(0.3f);
        await player.Picture("picture-books");
        // Book cards and game cards share the caption 开始, so the chosen game is noted before the
        // press and must be the same afterwards.
        var before = GameStatic.GameSceneConfig;
        await player.Press("开始");
        var book = ShellScenes.Find<HomePictureBook>()!;
        await VideoWatch.PlaysAndChanges(player, book.LandscapeVideoPlayer!, "the picture book");
        if (GameStatic.GameSceneConfig != before)
            throw new PlaythroughException($"{Scene}: a picture book became the chosen game.");
        await player.Picture("picture-book");
        await player.Press(VideoPanels.CloseText);
        await player.Seconds(0.4f);

        // The free-lesson card opens the free-lesson page outside the app, with a toast, and plays no video.
        await player.Press("首页");
        await player.Press(VideoPanels.KnowledgeTitle);
        await player.Press("0");
        // The count before the press is the base for the check below, which wants exactly one
        // more. With another opener the -1 is not used, since that check is skipped too.
        var opened = Services.Opener is HeadlessServices opener ? opener.Opened.Count : -1;
        await player.Press("免费领取体验课");
        await player.Until(() => ShellStage.Toasts.Shown.Count > 0 && ShellStage.Toasts.Shown[^1] == GameConst.Home_TrialClass3, "the free-lesson toast");
        // Trailing slashes are trimmed on both sides because Uri writes one after a bare host
        // name.
        if (Services.Opener is HeadlessServices after && (after.Opened.Count != opened + 1 || after.Opened[^1].AbsoluteUri.TrimEnd('/') != HttpsConfig.PickUpUrl.TrimEnd('/')))
            throw new PlaythroughException($"{Scene}: the free-lesson card did not open its page outside the app.");
        // Alive comes first because the panel was found long before and its player can only be
        // read while it still exists.
        if (panel.Alive() && panel.LoadVideoUrl!.VideoPlayer!.IsPreparing)
            throw new PlaythroughException($"{Scene}: the free-lesson card started a video.");
    }

    /// <summary>Waits until every card shown in the knowledge list has its cover picture, not an empty frame.</summary>
    private static async Task CoversShow(Player player, string what)
    {
        var list = ShellScenes.Find<HomeKnowVideo>()!;
        await player.Until(() =>
        {
            // The count starts again at each poll, and one visible card without a picture ends the
            // poll with false.
            var shown = 0;
            foreach (var cover in list.Content!.GetComponentsInChildren<LoadTextureUrl>())
            {
                // Cards left over from a larger category are hidden, not waited for: with two of
                // three in use, shown ends at 2.
                if (!cover.Owner.ActiveInHierarchy)
                    continue;
                if (cover.SuccessObj is not { ActiveInHierarchy: true } picture || picture.GetComponent<Image>()?.Sprite is null)
                    return false;
                shown++;
            }

            // With no visible card the loop finds nothing missing, so zero has to count as not
            // ready yet.
            return shown > 0;
        }, what + "'s covers showing");
    }
}
