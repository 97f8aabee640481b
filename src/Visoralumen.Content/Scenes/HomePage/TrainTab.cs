using System.Numerics;
using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.View;
using Visoralumen.App.Scripts.Model.Common;
using Visoralumen.Content.Tables;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Text;
using Visoralumen.Engine.UI;

namespace Visoralumen.Content.Scenes.HomePage;

/// <summary>
/// The Train tab: the seven training types down the left, the chosen type's name, description and
/// game cards on the right, a "coming soon" card after the games, and the how-to-play dialog.
/// </summary>
public static class TrainTab
{
    private const float RightWidth = 506f;

    public static HomeTrain Build(SceneObject page, HomePictureBook pictureBook)
    {
        var train = page.AddComponent<HomeTrain>();
        train.GameTrainConfig = TrainingGames.Table(Kit.Pictures);
        train.Tutorials = TrainingGames.Tutorials(Kit.Pictures);

        var chips = new EngineObject[TrainingGames.Types.Length];
        for (var i = 0; i < chips.Length; i++)
            chips[i] = Kit.Chip(i.ToString(System.Globalization.CultureInfo.InvariantCulture), TrainingGames.Types[i].Label, TrainingGames.Types[i].Icon, on: i == 0);
        var left = Kit.Column(12, chips);
        left.Name = "训练类型";
        var group = left.AddComponent<ToggleGroup>();
        foreach (var c in chips)
        {
            var chip = (Toggle)c;
            chip.Group = group;
            chip.CallsOnChange(train, t => t.OpenGameTypeList(chip));
        }

        Kit.Place(page, left, new Vector2(0f, 1f), new Vector2(20, -28));
        train.LeftManager = left;

        var title = Kit.Text(TrainingGames.Types[0].Label, TypeSize.Title, Palette.Ink, bold: true, align: TextAnchor.MiddleLeft, width: RightWidth);
        Kit.Place(page, title, new Vector2(0f, 1f), new Vector2(194, -24));
        train.TextRightTitle = title;

        var about = Kit.Place(page, Kit.Box("类型介绍", RightWidth, 176), new Vector2(0f, 1f), new Vector2(194, -108));
        Kit.Plate(about, Palette.Soft, 24).RaycastTarget = false;
        var description = Kit.Text(HomeTrain.Description(0), TypeSize.Caption, Palette.InkSoft, align: TextAnchor.UpperLeft, width: RightWidth - 40, height: 150);
        description.Wrap = true;
        description.LineSpacing = 1.1f;
        Kit.Center(about, description);
        train.InstructionTitle = description;

        var list = Kit.Scroll("游戏列表", RightWidth + 12, PageHeight() - 316, spacing: 20, padding: 6);
        Kit.Place(page, list.View, new Vector2(0f, 1f), new Vector2(188, -304));
        list.Add(ComingSoon());
        train.RightManager = list.Content;

        var instructions = Instructions(train, out var picture, out var remote, out var name, out var steps, out var video);
        var item = Card(train, instructions, picture, name, steps);
        item.ImageProducts = remote;
        item.VideoPlayer = video;
        item.HomePictureBook = pictureBook;
        Kit.Place(page, item, new Vector2(0.5f, 0.5f));
        item.Owner.Active = false;
        train.GameItem = item;
        return train;
    }

    private static float PageHeight() => HomePageScene.PageHeight;

    /// <summary>The card template: picture, name, tag, and the start and how-to-play buttons.</summary>
    private static HomeGameItem Card(HomeTrain train, SceneObject instructions, Image picture, Text name, Text steps)
    {
        var card = Kit.Box("游戏卡片", RightWidth - 12, 220);
        Kit.Face(card, Palette.Card, Kit.CardRadius).RaycastTarget = false;
        var iconPlate = Kit.Place(card, Kit.Box("图标底", 160, 160), new Vector2(0f, 0.5f), new Vector2(22, 0));
        Kit.Plate(iconPlate, Palette.Soft, 28).RaycastTarget = false;
        var icon = Kit.Center(iconPlate, Kit.Picture(null!, 128, 128, name: "Icon"));
        icon.PreserveAspect = true;
        var title = Kit.Place(card, Kit.Text("游戏", TypeSize.Heading, Palette.Ink, bold: true, align: TextAnchor.MiddleLeft, width: 170, height: 60), new Vector2(0f, 1f), new Vector2(200, -26));

        // Longer names (a picture book's title) shrink to fit beside the tag rather than being cut.
        title.Wrap = false;
        title.BestFit = true;
        title.MinSize = TypeSize.Smallest;
        title.MaxSize = TypeSize.Heading;
        var tag = Kit.Place(card, Kit.Box("Tag0", 96, 48), new Vector2(1f, 1f), new Vector2(-22, -32));
        Kit.Plate(tag, Palette.Alert, 24).RaycastTarget = false;
        var tagText = Kit.Center(tag, Kit.Text("热门", TypeSize.Caption, Palette.OnDark, bold: true, width: 90, height: 44));
        tag.Active = false;
        var start = Kit.Button("开始", width: 132, height: 96);
        var how = Kit.SecondaryButton("玩法", width: 132, height: 96);
        Kit.Place(card, Kit.Row(16, start, how), new Vector2(0f, 0f), new Vector2(200, 26));

        var item = card.AddComponent<HomeGameItem>();
        item.Icon = icon;
        item.TextTitle = title;
        item.Tag0 = tag;
        item.TextTag0 = tagText;
        item.Operating = how.Owner;
        item.Train = train;
        item.ImageShipped = picture;
        item.InstructionsName = name;
        item.InstructionsSteps = steps;
        start.Calls(item, i => i.ButtonLoadGame());
        how.Calls(item, i => i.OperatingInstructions(instructions));
        return item;
    }

    /// <summary>The fixed last card of the list: more games are on their way.</summary>
    private static SceneObject ComingSoon()
    {
        var card = Kit.Box("即将上线", RightWidth - 12, 230);
        Kit.Face(card, Palette.Soft, Kit.CardRadius, Palette.Track).RaycastTarget = false;
        Kit.Place(card, Kit.Icon("hourglass-not-done", 110), new Vector2(0f, 0.5f), new Vector2(30, 0));
        // One size below a heading, so that the title keeps a margin from the card's right edge.
        Kit.Place(card, Kit.Text("更多游戏即将上线", TypeSize.Button, Palette.Ink, bold: true, align: TextAnchor.MiddleLeft, width: 320, height: 60), new Vector2(0f, 1f), new Vector2(162, -40));
        Kit.Place(card, Kit.Paragraph("新的训练游戏正在制作中，小朋友们敬请期待！", 320, TypeSize.Caption, Palette.InkSoft), new Vector2(0f, 1f), new Vector2(162, -110));
        return card;
    }

    /// <summary>The how-to-play dialog: the game's name, its picture with its video over it, its rules, and "开始游戏".</summary>
    private static SceneObject Instructions(HomeTrain train, out Image picture, out LoadTextureUrl remote, out Text name, out Text steps, out LoadVideoUrl video)
    {
        name = Kit.Heading("游戏");
        picture = Kit.Picture(null!, 528, 352, name: "玩法图");
        picture.PreserveAspect = true;

        // The content host's copy of the picture lies over the shipped one once it has loaded; until then, or
        // when it is missing, the shipped one shows.
        var hosted = Kit.Center(picture.Owner, Kit.Picture(null!, 528, 352, name: "玩法图片"));
        hosted.PreserveAspect = true;
        hosted.RaycastTarget = false;
        hosted.Owner.Active = false;
        remote = picture.Owner.AddComponent<LoadTextureUrl>();
        remote.SuccessObj = hosted.Owner;

        // The how-to-play video plays over the picture, which shows until the video's first frame (or if it fails).
        video = VideoBox.Build("玩法视频", 528, 297, autoplay: true, backdrop: false).WithOwnButtons();
        Kit.Center(picture.Owner, VideoBox.FrameOf(video));
        steps = Kit.Text(string.Empty, TypeSize.Body, Palette.InkSoft, align: TextAnchor.UpperCenter, width: 528, height: 140);
        steps.Wrap = true;
        steps.LineSpacing = 1.1f;
        var start = Kit.Button("开始游戏", width: 252).Calls(train, t => t.ButtonStartGame());
        var close = Kit.SecondaryButton("关闭", width: 252);
        var dialog = Kit.Dialog("玩法说明", null, [name, picture, steps], close, start);
        dialog.Name = "玩法说明";
        return dialog;
    }
}
