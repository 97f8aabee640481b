using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.Model;
using Visoralumen.App.Scripts.Model.ConfigAsset;
using Visoralumen.Content.Pictures;
using Visoralumen.Content.Pictures.Home;

namespace Visoralumen.Content.Tables;

/// <summary>
/// The training-game table: one card for each game whose scene exists, in the order the Train tab
/// lists them, and the training types with their names and pictures. A game's card is added here
/// together with its scene.
/// </summary>
public static class TrainingGames
{
    /// <summary>The seven training types, by number: label and picture.</summary>
    public static readonly (string Label, string Icon)[] Types =
    [
        ("精细视觉", "magnifying-glass-tilted-left"),
        ("立体视觉", "eyes"),
        ("融合视觉", "cyclone"),
        ("脱抑制", "high-voltage"),
        ("后像训练", "sparkles"),
        ("眼睛体操", "bullseye"),
        ("绘本故事", "books"),
    ];

    public static GameTrainConfig Table(IPictureStore pictures) => new()
    {
        Configs =
        [
            new GameTrainConfig.Config
            {
                ChinaName = "切水果",
                AnotherName = "热门",
                SceneName = "CutFruit",
                Type = GameTrainConfig.Type.FineVision,
                Icon = KitPictures.Icon(pictures, "watermelon", 128),
            },
            new GameTrainConfig.Config
            {
                ChinaName = "彩色球",
                AnotherName = "新",
                SceneName = "Dunquil",
                Type = GameTrainConfig.Type.FineVision,
                Icon = KitPictures.Icon(pictures, "rainbow", 128),
            },
        ],
    };

    public static List<HomeTutorial> Tutorials(IPictureStore pictures) =>
    [
        new HomeTutorial
        {
            ChinaName = "切水果",
            Picture = HowToPlayPictures.CutFruit(pictures),
            Steps = "水果会从下面飞上来。\n用手指划过水果，把它切成两半！\n别让水果掉下去，会扣分哦。",
        },
        new HomeTutorial
        {
            ChinaName = "彩色球",
            Picture = HowToPlayPictures.Dunquil(pictures),
            Steps = "点一下屏幕，两个小球会分开。\n分开躲过中间的障碍，吃到星星！\n颜色一样的方块才能穿过去。",
        },
    ];
}
