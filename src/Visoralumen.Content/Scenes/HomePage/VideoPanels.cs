using System.Numerics;
using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.View;
using Visoralumen.Content.Tables;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Text;
using Visoralumen.Engine.UI;

namespace Visoralumen.Content.Scenes.HomePage;

/// <summary>The home scene's video dialogs: the shared video panel, the knowledge-video list and the picture-book panel.</summary>
public static class VideoPanels
{
    public const string KnowledgeTitle = "护眼知识";
    public const string VideoTitle = "看视频";
    public const string BookTitle = "绘本故事";
    public const string CloseText = "关闭";
    public const string CloseVideoText = "关闭视频";

    /// <summary>The shared video panel: a dialog with the video and a close button.</summary>
    public static HomeVideoPlayer VideoPanel()
    {
        var loader = VideoBox.Build("视频", 528, 297, autoplay: true);
        var dialog = Kit.Dialog(VideoTitle, null, [VideoBox.FrameOf(loader)], Kit.SecondaryButton(CloseVideoText));
        dialog.Name = "视频播放";
        var player = dialog.AddComponent<HomeVideoPlayer>();
        player.LoadVideoUrl = loader;
        loader.VideoPlay!.GetComponent<Button>()!.Calls(player, p => p.ButtonPlayVideo());
        loader.VideoPause!.GetComponent<Button>()!.Calls(player, p => p.ButtonPauseVideo());
        return player;
    }

    /// <summary>
    /// The knowledge videos: a toggle for each category and a scrolling list of cards with covers.
    /// The video panel is made after the list, so that it stands in front of it.
    /// </summary>
    public static SceneObject KnowledgeList()
    {
        var table = KnowledgeVideos.Table();
        var chips = new EngineObject[table.Configs.Count];
        for (var i = 0; i < chips.Length; i++)
            chips[i] = Kit.Chip(i.ToString(System.Globalization.CultureInfo.InvariantCulture), table.Configs[i].ChinaTypeName, CategoryIcon(i), width: 100, height: 96, on: i == 0);
        var row = Kit.Row(7, chips);
        var group = row.AddComponent<ToggleGroup>();

        var list = Kit.Scroll("知识视频列表", 528, 600, spacing: 16, padding: 4);
        var item = Card();
        var dialog = Kit.Dialog(KnowledgeTitle, null, [row, list.View], Kit.SecondaryButton(CloseText));
        dialog.Name = "知识视频";
        Kit.Center(dialog, item);
        item.Active = false;

        var know = dialog.AddComponent<HomeKnowVideo>();
        know.KnowVideoConfig = table;
        var videoPanel = VideoPanel();
        know.HomeVideoPlayer = videoPanel;
        know.Video = videoPanel.Owner;
        know.Content = list.Content;
        know.Item = item;
        foreach (var c in chips)
        {
            var chip = (Toggle)c;
            chip.Group = group;
            chip.CallsOnChange(know, k => k.OpenKnowVideo(chip));
        }

        return dialog;
    }

    /// <summary>The picture-book panel: the story's video, wide, and a close button.</summary>
    public static HomePictureBook PictureBookPanel()
    {
        var loader = VideoBox.Build("绘本视频", 528, 297, autoplay: true).WithOwnButtons();
        var dialog = Kit.Dialog(BookTitle, null, [VideoBox.FrameOf(loader)], Kit.SecondaryButton(CloseText));
        dialog.Name = "绘本";
        var book = dialog.AddComponent<HomePictureBook>();
        book.LandscapeVideoPlayer = loader;
        return book;
    }

    /// <summary>
    /// The card template: the card's body (its first child, with the cover loader, the face and the cover)
    /// and the video's name. The list finds the cover loader on the first child, so the face's plates live
    /// inside the body rather than before it.
    /// </summary>
    private static SceneObject Card()
    {
        var card = Kit.Box("知识视频卡片", 520, 170);
        var body = card.AddChild("封面", rect: true);
        Kit.Stretch(body);
        var loaderOf = body.AddComponent<App.Scripts.Model.Common.LoadTextureUrl>();
        var face = Kit.Face(body, Palette.Card, Kit.CardRadius, Palette.Track);
        var cover = Kit.Place(body, Kit.Box("封面框", 240, 135), new Vector2(0f, 0.5f), new Vector2(12, 0));
        var picture = Kit.Center(cover, Kit.Picture(null!, 240, 135, name: "封面图"));
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        var waiting = Kit.Center(cover, Kit.Icon("hourglass-not-done", 64));
        var failed = Kit.Center(cover, Kit.Icon("framed-picture", 72));
        picture.Owner.Active = false;
        waiting.Owner.Active = false;
        failed.Owner.Active = false;
        loaderOf.SuccessObj = picture.Owner;
        loaderOf.LoadObj = waiting.Owner;
        loaderOf.FailObj = failed.Owner;
        // The title stays on one line with a margin from the card's right edge: up to seven characters at body
        // size, a longer one set a little smaller, never below the smallest size.
        var title = Kit.Text(string.Empty, TypeSize.Body, Palette.Ink, bold: true, align: TextAnchor.MiddleLeft, width: 232, height: 120);
        title.Wrap = false;
        title.BestFit = true;
        title.MinSize = TypeSize.Smallest;
        title.MaxSize = TypeSize.Body;
        Kit.Place(card, title, new Vector2(0f, 0.5f), new Vector2(268, 0));
        var button = card.AddComponent<Button>();
        button.TargetGraphic = face;
        button.PressedColor = new Engine.Mathematics.Color(0.85f, 0.85f, 0.85f);
        button.PressedScale = 0.96f;
        return card;
    }

    private static string CategoryIcon(int i) => i switch
    {
        0 => "star",
        1 => "rainbow",
        2 => "video-game",
        3 => "books",
        _ => "notebook",
    };
}
