using System.Numerics;
using Visoralumen.App.HotUpdateResources.TrainGames.PlaneAlliance.Scripts;
using Visoralumen.Content.Build;
using Visoralumen.Content.Pictures;
using Visoralumen.Content.Pictures.PlaneAlliance;
using Visoralumen.Engine.Audio;
using Visoralumen.Engine.Physics2D;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Text;
using Visoralumen.Engine.UI;

namespace Visoralumen.Content.Scenes.PlaneAlliance;

/// <summary>
/// The odd-one-out game: pictures falling through an orthographic camera's view over a mostly
/// clear background, the catcher below the view, the picture template, and the game's screens
/// (start with the picture-set choice, difficulty, score, settings, result) inside the training frame.
/// </summary>
public sealed class PlaneAllianceScene : ISceneDefinition
{
    public const string DisplayName = "找不同";

    /// <summary>Half the height of the camera's view, in world units.</summary>
    public const float ViewHalfHeight = 4.5f;

    /// <summary>The picture sets: the name the dropdown shows and the icons of its pictures.</summary>
    public static readonly (string Name, string[] Icons)[] Sets =
    [
        ("飞机", ["airplane", "helicopter", "rocket", "flying-saucer", "parachute"]),
        ("小动物", ["cat-face", "dog-face", "rabbit-face", "panda", "frog", "pig-face"]),
        ("水果", ["red-apple", "banana", "grapes", "strawberry", "watermelon", "cherries"]),
        ("车辆", ["automobile", "bus", "bicycle", "fire-engine", "tractor", "racing-car"]),
    ];

    public string Name => PlaneAlliance_GameManager.SceneName;

    public void Build(Scene scene, ContentContext ctx)
    {
        using (Kit.Use(ctx))
            Make(ctx);
    }

    private static void Make(ContentContext ctx)
    {
        var frame = Kit.TrainingFrame();
        var game = new SceneObject("Game").AddComponent<PlaneAlliance_GameManager>();
        game.SuceClip.Add(Sound(ctx, SoundBank.RightName));
        game.SuceClip.Add(Sound(ctx, SoundBank.WinName));
        game.LoseClip.Add(Sound(ctx, SoundBank.LoseName));
        foreach (var (name, icons) in Sets)
        {
            var skin = new PlaneAlliance_GameManager.Skin { Name = name, Skins = new Sprite[icons.Length] };
            for (var i = 0; i < icons.Length; i++)
                skin.Skins[i] = PlaneAlliancePictures.Piece(Kit.Pictures, icons[i]);
            game.SkinList.Add(skin);
        }

        World(game);
        Screens(game, frame);
    }

    private static void World(PlaneAlliance_GameManager game)
    {
        Kit.FlatCamera(new Vector3(0, 0, -10), ViewHalfHeight, 40f);

        var back = new SceneObject("Background");
        back.Transform.Position = new Vector3(0, 0, 10);
        var backRenderer = back.AddComponent<SpriteRenderer>();
        backRenderer.SortingOrder = -10;
        game.BgSpriteRenderer = backRenderer;
        game.BGSprites.AddRange(PlaneAlliancePictures.Backgrounds(Kit.Pictures));
        backRenderer.Sprite = game.BGSprites[0];

        // Far wider than any window, so nothing falls past it at the sides.
        var catcher = new SceneObject("DownCall");
        catcher.Transform.Position = new Vector3(0, -1 - ViewHalfHeight, 0);
        var catcherBox = catcher.AddComponent<BoxCollider2D>();
        catcherBox.IsTrigger = true;
        catcherBox.Size = new Vector2(80f, 1f);
        game.DownCall = catcher;

        game.SpawnParent = new SceneObject("Pictures").Transform;
        game.Item = Template(game);
    }

    /// <summary>The picture template: a falling body with a box for presses and the catcher, and its red and green copies.</summary>
    private static SceneObject Template(PlaneAlliance_GameManager game)
    {
        var o = new SceneObject("Item") { Active = false };
        var body = o.AddComponent<Rigidbody2D>();
        body.FreezeRotation = true;
        body.LinearDrag = PlaneAlliance_GameManager.StartMass;
        var box = o.AddComponent<BoxCollider2D>();

        // A trigger: pictures fall through one another and push nothing.
        box.IsTrigger = true;
        box.Size = new Vector2(PlaneAlliancePictures.PieceSize, PlaneAlliancePictures.PieceSize);
        var item = o.AddComponent<PlaneAlliance_Item>();
        item.Body = body;
        item.gameManager = game;

        var (red, green) = PlaneAlliancePictures.Tints();
        var first = game.SkinList[0].Skins[0];
        item.RedSprite = Copy(o, "Red", first, red, PlaneAlliance_Item.LowerOrder, -PlaneAlliancePictures.Parting / 2);
        item.GreenSprite = Copy(o, "Green", first, green, PlaneAlliance_Item.LowerOrder + 1, PlaneAlliancePictures.Parting / 2);
        return o;
    }

    private static SpriteRenderer Copy(SceneObject parent, string name, Sprite sprite, Engine.Mathematics.Color tint, int order, Vector3 at)
    {
        var o = parent.AddChild(name);
        o.Transform.LocalPosition = at;
        var renderer = o.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Color = tint;
        renderer.SortingOrder = order;
        return renderer;
    }

    private static void Screens(PlaneAlliance_GameManager game, TrainingFrame frame)
    {
        var hud = Kit.Screen("PanelGame", Kit.PageOrder);
        game.TextScore = Kit.CounterPlate(hud, "ScorePlate", "glowing-star", "0", 250, new Vector2(0f, 1f), new Vector2(24, -152));

        var names = new string[Sets.Length];
        for (var i = 0; i < names.Length; i++)
            names[i] = Sets[i].Name;
        var skins = Kit.Dropdown("图片", 440, false, names);
        game.DropdownSkin = skins;
        var start = Kit.StartPanel(DisplayName, "airplane", Kit.Labelled("选择图片", skins));
        start.Start.Calls(game, g => g.OnPlayButtonOnClick());
        game.MainPanel = start;

        game.PanelChoose = Kit.DifficultyPanel((b, d) => b.Calls(game, g => g.StartGame(d)));

        var result = Kit.ResultPanel();
        result.Again.Calls(game, g => g.LoadScene(true));
        result.Back.Calls(game, g => g.LoadScene(false));
        game.Panel_End = result;
        game.TextOverScore = result.Score;
        game.TextOverBest = result.Best;

        // This game leaves through its own handler rather than the raster layer's.
        frame.Bar.Home.Clicked.Bindings.Clear();
        frame.Bar.Home.Calls(game, g => g.LoadingHome());
        frame.Bar.Settings.Calls(game, g => g.PauseGame(true));
        frame.Settings.Resume.Calls(game, g => g.PauseGame(false));
        frame.Settings.Menu.Calls(game, g => g.LoadScene(false));
    }

    private static AudioClip Sound(ContentContext ctx, string name) => ctx.BankSound("PlaneAlliance", name);
}
