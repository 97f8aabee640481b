/*
 * Builds the object tree of the brain-training scene and connects it to the components that run
 * it. Build puts the game, sound, graphics and menu managers on one root screen, then passes root
 * and managers to a method for each screen and stores what comes back in the managers' fields.
 * Order matters: a manager must exist before another copies a reference to it, and the settings
 * panels before the top bar's button is bound to them. Sound and Icons fill two of the managers
 * with generated clips and with pictures chosen through KindIcons.
 */
using Visoralumen.App.HotUpdateResources.TrainGames.BrainGames.Scripts;
using Visoralumen.App.HotUpdateResources.TrainGames.BrainGames.Scripts.Kinds;
using Visoralumen.App.Kit;
using Visoralumen.App.Scripts.Model.ConfigAsset;
using Visoralumen.Content.Build;
using Visoralumen.Content.Pictures;
using Visoralumen.Content.Pictures.BrainGames;
using Visoralumen.Content.Tables;
using Visoralumen.Engine.Audio;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.Content.Scenes.BrainGames;

/// <summary>
/// The brain-training scene: the raster behind everything, the top bar, the main menu, the kind
/// select with thirteen picture tiles, a kind's stage list with locks and stars, the game screen
/// with its task screens, time bar, stars and four answer buttons, the training panel and the
/// countdown, and over them the completion panel and the sound settings.
/// </summary>
public sealed partial class BrainGamesScene : ISceneDefinition
{
    /// <summary>Kinds in the order of their tiles, with the icon each shows.</summary>
    public static readonly (string Kind, string Icon)[] KindIcons =
    [
        (BrainGamesKinds.Calculation, "abacus"),
        (BrainGamesKinds.ChooseASymbol, "plus"),
        (BrainGamesKinds.ChooseANumber, "input-numbers"),
        (BrainGamesKinds.CountingPictures, "red-apple"),
        (BrainGamesKinds.MovingNumbers, "rocket"),
        (BrainGamesKinds.FlashingNumbers, "high-voltage"),
        (BrainGamesKinds.ColorfulNumbers, "artist-palette"),
        (BrainGamesKinds.ShiningNumbers, "light-bulb"),
        (BrainGamesKinds.MinAndMax, "balance-scale"),
        (BrainGamesKinds.GroupCounting, "bar-chart"),
        (BrainGamesKinds.ThreeNumbers, "keycap-3"),
        (BrainGamesKinds.Equation, "heavy-equals-sign"),
        (BrainGamesKinds.Choose2Symbols, "divide"),
    ];

    /// <summary>The fruit of the picture-counting task; the first is never shown, as the task draws from the second on.</summary>
    public static readonly string[] Fruits =
        ["green-apple", "red-apple", "banana", "grapes", "strawberry", "cherries", "pear", "tangerine", "watermelon", "lemon"];

    /// <summary>
    /// Taken from the game manager, so the scene definition and the code that runs in the scene
    /// share one name.
    /// </summary>
    public string Name => BrainGamesGameManager.SceneName;

    /// <summary>
    /// Runs once from top to bottom; later steps read fields that earlier ones set, so check the
    /// references before moving a line.
    /// </summary>
    public void Build(Scene scene, ContentContext ctx)
    {
        // Kept in a variable because the Home button and the settings panels below both need it.
        var raster = RasterLayer.Build();
        var root = Kit.Screen("BrainGamesUI", Kit.PageOrder);
        var game = root.AddComponent<BrainGamesGameManager>();
        // The table goes through the content context with its file name and JSON, and the manager
        // keeps the object the context returns.
        game.stageTable = ctx.Table(BrainGamesStages.FileName, BrainGamesStages.Json);
        game.starImageOn = BrainGamesPictures.StarOn(Kit.Pictures, 80);
        game.starImageOff = BrainGamesPictures.StarOff(Kit.Pictures, 80);
        game.IMG_pass = BrainGamesPictures.Pass(Kit.Pictures, 76);
        game.IMG_lock = KitPictures.Icon(Kit.Pictures, "locked", 76);

        // Must come before the menu manager is set up, which copies this reference a few lines
        // below.
        game.soundManager = Sound(root, ctx);
        game.graphicsManager = root.AddComponent<BrainGamesGraphicsManager>();
        Icons(game.graphicsManager);

        var menu = root.AddComponent<BrainGamesMainMenuManager>();
        menu.soundManager = game.soundManager;
        game.mainMenuManager = menu;
        menu.screen_mainMenu = MainMenu(root, menu);
        // The same kind select object is stored in both the menu manager and the game manager, so
        // replacing it means updating both fields.
        var kinds = KindSelect(root, game, menu);
        menu.screen_selectGameType = kinds;
        game.gameTypeSelectScreen = kinds;
        game.levelSelectScreen = LevelSelect(root, game);
        game.gameScreen = GameScreen(root, game);

        var top = Kit.TopBar();
        top.Home.Calls(raster, r => r.OnClickLoadSceneHomePage());
        top.Sound.Calls(game, (g, on) => g.Toggle_Music(on));
        var panels = Kit.Screen("BrainGamesPanels", Kit.PanelOrder);
        Completion(panels, game);
        game.panelset = Settings(game, raster);
        // Kit.PanelOf runs here, during the build, and not when the button is pressed, so
        // game.panelset has to be assigned first.
        top.Settings.Calls(Kit.PanelOf(game.panelset), p => p.Open());
    }

    /// <summary>
    /// Puts two audio sources on one object, so that the looping music and the short effects each
    /// have their own and an effect need not interrupt the music.
    /// </summary>
    private static BrainGamesSoundManager Sound(SceneObject root, ContentContext ctx)
    {
        var o = root.AddChild("Sound", rect: true);
        var sound = o.AddComponent<BrainGamesSoundManager>();
        sound.audioSource_Music = o.AddComponent<AudioSource>();
        sound.audioSource_Music.Loop = true;
        sound.audioSource_Fx = o.AddComponent<AudioSource>();
        sound.musicVolume = 0.45f;
        sound.sound_clickButton = Clip(ctx, SoundBank.ClickName, SoundBank.Click);
        sound.sound_correctAnswer = Clip(ctx, SoundBank.RightName, SoundBank.Right);
        sound.sound_incorrectAnswer = Clip(ctx, SoundBank.WrongName, SoundBank.Wrong);
        sound.sound_gameWin = Clip(ctx, SoundBank.WinName, SoundBank.Win);
        sound.sound_startGame = Clip(ctx, SoundBank.PopName, SoundBank.Pop);
        // The three music clips come from BrainGamesMusic and carry literal names, whereas the
        // effects take both name and clip from SoundBank.
        sound.music_mainMenuThem = Clip(ctx, "music-menu", BrainGamesMusic.MainMenu());
        sound.music_inGameTheme = Clip(ctx, "music-play", BrainGamesMusic.InGame());
        sound.music_winTheme = Clip(ctx, "music-win", BrainGamesMusic.Win());
        return sound;
    }

    /// <summary>
    /// The name becomes the file path: "music-menu" is stored as
    /// "Sounds/BrainGames/music-menu.wav". Names must therefore differ within the scene, or two
    /// clips would claim one path.
    /// </summary>
    private static AudioClip Clip(ContentContext ctx, string name, AudioClip clip) =>
        ctx.File("Sounds/BrainGames/" + name + ".wav", clip.ToWav(), clip);

    /// <summary>
    /// Fills one icon field for each kind through KindIcons, so a picture changed in that table
    /// changes here too.
    /// </summary>
    private static void Icons(BrainGamesGraphicsManager g)
    {
        // Array.Find gives a default tuple with a null Icon when no row matches, so each kind
        // asked for below needs its row in KindIcons. Calculation, for example, finds "abacus" and
        // gets that icon at size 96.
        Sprite Of(string kind) => KitPictures.Icon(Kit.Pictures, Array.Find(KindIcons, k => k.Kind == kind).Icon, 96);
        g.icon_Calculation = Of(BrainGamesKinds.Calculation);
        g.icon_ChooseASymbol = Of(BrainGamesKinds.ChooseASymbol);
        g.icon_ChooseANumber = Of(BrainGamesKinds.ChooseANumber);
        g.icon_CountingPictures = Of(BrainGamesKinds.CountingPictures);
        g.icon_MovingNumbers = Of(BrainGamesKinds.MovingNumbers);
        g.icon_FlashingNumbers = Of(BrainGamesKinds.FlashingNumbers);
        g.icon_ColorfulNumbers = Of(BrainGamesKinds.ColorfulNumbers);
        g.icon_ShiningNumbers = Of(BrainGamesKinds.ShiningNumbers);
        g.icon_MinAndMax = Of(BrainGamesKinds.MinAndMax);
        g.icon_GroupCounting = Of(BrainGamesKinds.GroupCounting);
        g.icon_ThreeNumbers = Of(BrainGamesKinds.ThreeNumbers);
        g.icon_Equation = Of(BrainGamesKinds.Equation);
        g.icon_Choose2Symbols = Of(BrainGamesKinds.Choose2Symbols);
    }
}
