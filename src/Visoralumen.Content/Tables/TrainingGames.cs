/*
 * Supplies the data behind the training-game cards and their how-to-play pages. Table builds the
 * cards, and Tutorials builds a matching page of picture and instructions for each game written
 * out there. Both take a picture store and pass it to the helpers that provide the artwork, so
 * neither holds pictures of its own. A tutorial carries no scene name, which leaves the display
 * name as the link to its card. The two lists currently follow the same game order, and a new game
 * needs an entry in both as well as a row in SceneTable.
 */
using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.Model;
using Visoralumen.App.HotUpdateResources.TrainGames.PlaneAlliance.Scripts;
using Visoralumen.App.Scripts.Model.ConfigAsset;
using Visoralumen.Content.Pictures;
using Visoralumen.Content.Pictures.Home;
using Visoralumen.Content.Scenes.PlaneAlliance;
using Visoralumen.App.HotUpdateResources.TrainGames.HiddenShapes.Scripts;
using Visoralumen.Content.Scenes.HiddenShapes;
using Visoralumen.Content.Scenes.Jigsaw;
using Visoralumen.Content.Pictures.TextGames;
using Visoralumen.Content.Pictures.PixelArt;
using Visoralumen.Content.Scenes.PixelArt;
using Visoralumen.App.HotUpdateResources.TrainGames.PixelArt.Scripts;
using Visoralumen.App.HotUpdateResources.TrainGames.RainbowCastle.Scripts;
using Visoralumen.Content.Pictures.RainbowCastle;
using Visoralumen.Content.Scenes.RainbowCastle;
using Visoralumen.Content.Scenes.JumpJump;
using Visoralumen.App.HotUpdateResources.TrainGames.JumpJump.Scripts;
using Visoralumen.Content.Scenes.Kerbrun;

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

    /// <summary>
    /// Each call builds a new config with new card objects and asks the helpers for the icons
    /// again, so a caller that needs the cards repeatedly should keep the result. List order
    /// matters because it is the display order: the games come first, then the relaxation cards,
    /// then the picture books. Those last two groups are spread in from RelaxationItems and
    /// PictureBooks, so their cards are edited there. A card's scene name has to agree with a scene
    /// name in SceneTable, because scenes are opened by name.
    /// </summary>
    public static GameTrainConfig Table(IPictureStore pictures) => new()
    {
        Configs =
        [
            new GameTrainConfig.Config
            {
                // Some names are literals and others come from constants on the scene or
                // controller classes. A literal such as "CutFruit" is written again in SceneTable,
                // so renaming that scene means editing both places, while a constant such as
                // HSGGameController.SceneName carries the change to both by itself. AnotherName is
                // a short extra label, here 热门, elsewhere 新 or 识字. It is optional: the
                // HiddenShapes and PlaneAlliance cards leave it unset. Icon names need not be
                // unique either, as PlaneAlliance and PlaneWars both use "airplane".
                ChinaName = "切水果",
                AnotherName = "热门",
                SceneName = "CutFruit",
                Type = GameTrainConfig.Type.FineVision,
                Icon = KitPictures.Icon(pictures, "watermelon", 128),
            },
            new GameTrainConfig.Config
            {
                ChinaName = HiddenShapesScene.DisplayName,
                SceneName = HSGGameController.SceneName,
                Type = GameTrainConfig.Type.FineVision,
                Icon = KitPictures.Icon(pictures, HiddenShapesScene.CardIcon, 128),
            },
            new GameTrainConfig.Config
            {
                ChinaName = JigsawScene.DisplayName,
                AnotherName = "新",
                SceneName = "Jigsaw",
                Type = GameTrainConfig.Type.FineVision,
                Icon = KitPictures.Icon(pictures, JigsawScene.CardIcon, 128),
            },
            new GameTrainConfig.Config
            {
                ChinaName = "脑力训练",
                AnotherName = "新",
                SceneName = "BrainGames",
                Type = GameTrainConfig.Type.Disinhibition,
                Icon = KitPictures.Icon(pictures, "brain", 128),
            },
            new GameTrainConfig.Config
            {
                ChinaName = "颜色分类",
                AnotherName = "新",
                SceneName = "Classify",
                Type = GameTrainConfig.Type.FineVision,
                Icon = KitPictures.Icon(pictures, "artist-palette", 128),
            },
            new GameTrainConfig.Config
            {
                ChinaName = PlaneAllianceScene.DisplayName,
                SceneName = PlaneAlliance_GameManager.SceneName,
                Type = GameTrainConfig.Type.Disinhibition,
                Icon = KitPictures.Icon(pictures, "airplane", 128),
            },
            new GameTrainConfig.Config
            {
                ChinaName = "飞机大战",
                AnotherName = "新",
                SceneName = "PlaneWars",
                Type = GameTrainConfig.Type.FusedVision,
                Icon = KitPictures.Icon(pictures, "airplane", 128),
            },
            new GameTrainConfig.Config
            {
                ChinaName = "彩色球",
                AnotherName = "新",
                SceneName = "Dunquil",
                Type = GameTrainConfig.Type.FineVision,
                Icon = KitPictures.Icon(pictures, "rainbow", 128),
            },
            new GameTrainConfig.Config
            {
                ChinaName = "排字成句",
                AnotherName = "识字",
                SceneName = "TextLine",
                Type = GameTrainConfig.Type.FineVision,
                Icon = KitPictures.Icon(pictures, "scroll", 128),
            },
            new GameTrainConfig.Config
            {
                ChinaName = "选字填空",
                AnotherName = "识字",
                SceneName = "TextSelect",
                Type = GameTrainConfig.Type.FineVision,
                Icon = KitPictures.Icon(pictures, "memo", 128),
            },
            new GameTrainConfig.Config
            {
                ChinaName = PixelArtScene.DisplayName,
                AnotherName = "新",
                SceneName = P_A_GameController.SceneName,
                Type = GameTrainConfig.Type.FineVision,
                Icon = KitPictures.Icon(pictures, PixelArtScene.CardIcon, 128),
            },
            new GameTrainConfig.Config
            {
                ChinaName = RainbowCastleScene.DisplayName,
                AnotherName = "新",
                SceneName = RaCa_UpdateController.SceneName,
                Type = GameTrainConfig.Type.Disinhibition,
                Icon = KitPictures.Icon(pictures, RainbowCastleScene.CardIcon, 128),
            },
            new GameTrainConfig.Config
            {
                ChinaName = JumpJumpScene.DisplayName,
                AnotherName = "新",
                SceneName = JumpJumpPlayer.SceneName,
                Type = GameTrainConfig.Type.Stereoscopic,
                Icon = KitPictures.Icon(pictures, JumpJumpScene.CardIcon, 128),
            },
            new GameTrainConfig.Config
            {
                ChinaName = KerbrunParts.DisplayName,
                AnotherName = "新",
                SceneName = "KerbrunHome",
                Type = GameTrainConfig.Type.Stereoscopic,
                Icon = KitPictures.Icon(pictures, KerbrunParts.CardIcon, 128),
            },
            .. RelaxationItems.Cards(pictures),
            .. PictureBooks.Cards(pictures),
        ],
    };

    /// <summary>
    /// Returns a new list on each call, with pictures requested from the store each time. There is
    /// one entry for each of the fourteen games written out in Table, and none for the relaxation
    /// or picture-book cards added at its end. Most pictures come from HowToPlayPictures, but the
    /// brain, text, pixel-art and rainbow-castle games use their own picture classes. The brain
    /// game's partly qualified Pictures.BrainGames name resolves through the enclosing
    /// Visoralumen.Content namespace, so moving this class to another root namespace would break
    /// it.
    /// </summary>
    public static List<HomeTutorial> Tutorials(IPictureStore pictures) =>
    [
        new HomeTutorial
        {
            // The name must be the same text as the card's ChinaName, since nothing else set here
            // says which game the page explains. Where both use a DisplayName constant they change
            // together; literals such as 切水果 or 彩色球 must be changed in both lists by hand. Steps
            // is one string in which \n separates the lines. Each entry here has exactly three
            // lines: for this game, fruit flies up, swipe to cut it, and dropped fruit costs
            // points. When a game's rules change, this text has to be updated with them.
            ChinaName = "切水果",
            Picture = HowToPlayPictures.CutFruit(pictures),
            Steps = "水果会从下面飞上来。\n用手指划过水果，把它切成两半！\n别让水果掉下去，会扣分哦。",
        },
        new HomeTutorial
        {
            ChinaName = HiddenShapesScene.DisplayName,
            Picture = HowToPlayPictures.HiddenShapes(pictures),
            Steps = "看看黑黑的影子像什么。\n在下面点出它的名字！\n答对了加时间，越往后得分越多。",
        },
        new HomeTutorial
        {
            ChinaName = JigsawScene.DisplayName,
            Picture = HowToPlayPictures.Jigsaw(pictures),
            Steps = "拼图块散在图板四周。\n按住一块，拖到图板上它该在的地方。\n相邻的两块也能先拼在一起，拼完整张图就赢啦！",
        },
        new HomeTutorial
        {
            ChinaName = "脑力训练",
            Picture = Pictures.BrainGames.BrainGamesHowToPlay.Picture(pictures),
            Steps = "先选一种小任务，再选一关。\n看清题目，在四个按钮里点出对的答案。\n答得又快又对，就能拿到五颗星！",
        },
        new HomeTutorial
        {
            ChinaName = "颜色分类",
            Picture = HowToPlayPictures.Classify(pictures),
            Steps = "彩色小球从上面落下来。\n点一下屏幕，挡板就会转向另一边。\n让小球掉进亮着同样颜色的门！",
        },
        new HomeTutorial
        {
            ChinaName = PlaneAllianceScene.DisplayName,
            Picture = HowToPlayPictures.PlaneAlliance(pictures),
            Steps = "图片一个一个掉下来，只有一个不一样。\n找到不一样的那个，点一下它！\n点错了或让它掉下去，游戏就结束啦。",
        },
        new HomeTutorial
        {
            ChinaName = "飞机大战",
            Picture = HowToPlayPictures.PlaneWars(pictures),
            Steps = "按住屏幕左右移动，你的飞机会自动开火。\n打下敌机得分，大飞机要多打几下！\n小心别被敌机和子弹碰到哦。",
        },
        new HomeTutorial
        {
            ChinaName = "彩色球",
            Picture = HowToPlayPictures.Dunquil(pictures),
            Steps = "点一下屏幕，两个小球会分开。\n分开躲过中间的障碍，吃到星星！\n颜色一样的方块才能穿过去。",
        },
        new HomeTutorial
        {
            ChinaName = "排字成句",
            Picture = TextGamesPictures.TextLine(pictures),
            Steps = "一行字的顺序被打乱了。\n按住一个字，拖到另一个字上，两个字就换位置。\n排对了就进入下一关！",
        },
        new HomeTutorial
        {
            ChinaName = "选字填空",
            Picture = TextGamesPictures.TextSelect(pictures),
            Steps = "一行字里空了一个字。\n从下面的选项里点出空格里的字。\n选对了就进入下一关！",
        },
        new HomeTutorial
        {
            ChinaName = PixelArtScene.DisplayName,
            Picture = PixelArtArt.HowToPlay(pictures),
            Steps = "选一幅画，再在下面选一个数字。\n点一下格子就涂上颜色，按住再拖可以一次涂一排。\n把所有格子都涂好，画就完成啦！",
        },
        new HomeTutorial
        {
            ChinaName = RainbowCastleScene.DisplayName,
            Picture = RainbowCastleHowToPlay.Picture(pictures),
            Steps = "小人会沿着城堡的小路自己往前跑。\n点一下屏幕，小人就换一种颜色。\n和前面的门同一种颜色才能穿过去！",
        },
        new HomeTutorial
        {
            ChinaName = JumpJumpScene.DisplayName,
            Picture = HowToPlayPictures.JumpJump(pictures),
            Steps = "按住屏幕蓄力，按得越久跳得越远。\n松开手，小人就跳向下一个箱子！\n跳到箱子正中间，得分会翻倍哦。",
        },
        new HomeTutorial
        {
            ChinaName = KerbrunParts.DisplayName,
            Picture = HowToPlayPictures.Kerbrun(pictures),
            Steps = "按住“按住搭桥”，桥就会一节一节长高。\n松开后点“放下桥”，桥会倒向前面的平台。\n桥太短会掉下去，太长也不行，开到终点就过关！",
        },
    ];
}
