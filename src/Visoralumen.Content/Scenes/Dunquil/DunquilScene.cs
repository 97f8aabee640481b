/*
 * Builds the colour-ball game's scene and wires it to one PH_GameController. Make fixes the order:
 * DunquilParts supplies the pictures and item templates that Balls and Layer share, Balls returns
 * the two face renderers that Shop gives to PH_LevelManager, and Screens then completes that
 * manager with its panel, grid and button template. Layer sets up the scrolling object with the
 * first section, the section templates and a pool for each template. The methods here set values
 * and references; motion, spawning and buying are left to the components.
 */
using System.Numerics;
using Visoralumen.App.HotUpdateResources.TrainGames.Dunquil.Scripts;
using Visoralumen.Content.Build;
using Visoralumen.Content.Pictures;
using Visoralumen.Content.Pictures.Dunquil;
using Visoralumen.Engine.Audio;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Physics2D;
using Visoralumen.Engine.Pooling;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Text;
using Visoralumen.Engine.UI;

namespace Visoralumen.Content.Scenes.Dunquil;

/// <summary>
/// The colour-ball game: two twin balls in the middle of an orthographic view, the scrolling layer
/// with the first section, the section templates of the three difficulties and the finish, the
/// character shop, and the game's screens (start, play, shop, settings, result) in the training frame.
/// </summary>
public sealed class DunquilScene : ISceneDefinition
{
    /// <summary>
    /// Shown as the title of the start panel. The scene's Name is a separate value, taken from the
    /// controller.
    /// </summary>
    public const string DisplayName = "彩色球";

    /// <summary>Half the height of the camera's view, in world units.</summary>
    public const float ViewHalfHeight = 6f;

    /// <summary>Where the balls run, below the middle so more of what comes shows above them.</summary>
    public const float BallY = -1f;

    /// <summary>Centre of a resting ball from the centre line; the two just touch there.</summary>
    public const float BallOffset = 0.45f;

    /// <summary>
    /// Radius of the ball's collider. With BallOffset at 0.45 a resting collider spans 0.05 to 0.85
    /// from the centre line, so the two colliders stay 0.1 apart there.
    /// </summary>
    public const float BallRadius = 0.4f;

    /// <summary>The characters of the shop, in order; the first is free.</summary>
    public static readonly string[] Characters =
    [
        "grinning-face", "cat-face", "dog-face", "rabbit-face", "panda", "fox", "frog", "penguin", "hatching-chick", "koala",
        "tiger-face", "lion", "monkey-face", "pig-face", "cow-face", "owl", "unicorn", "octopus", "robot", "alien",
    ];

    public string Name => PH_GameController.SceneName;

    public void Build(Scene scene, ContentContext ctx)
    {
        // DunquilParts and the methods below read Kit.Pictures without being handed a store, so
        // the Kit context must stay open until Make returns.
        using (Kit.Use(ctx))
            Make(ctx);
    }

    private static void Make(ContentContext ctx)
    {
        var frame = Kit.TrainingFrame();
        var game = new SceneObject("Game").AddComponent<PH_GameController>();
        game.colorList = [Color.Hex("#E53935"), Color.Hex("#FDD835"), Color.Hex("#1E88E5"), Color.Hex("#43A047")];
        game.SoundClip = Sound(ctx, SoundBank.WinName);
        game.SoundLose = Sound(ctx, SoundBank.LoseName);

        var camera = World(game);
        // The constructor also creates the star and bomb objects, which Layer later moves under
        // its templates. One instance is therefore shared; a second would leave another star and
        // bomb lying in the scene.
        var parts = new DunquilParts(ctx, Kit.Pictures);
        var balls = Balls(ctx, game, parts);
        Layer(game, parts, frame);
        var shop = Shop(game, balls);
        Screens(game, frame, shop);
        _ = camera;
    }

    private static Camera World(PH_GameController game)
    {
        var camera = Kit.FlatCamera(new Vector3(0, 0, -10), ViewHalfHeight, 30f);

        var lane = new SceneObject("Lane");
        // The camera looks from z -10, so z 1 puts the lane behind the balls at z 0, and sorting
        // order -10 draws it beneath the blocks at 5. It is not a child of the scrolling layer and
        // stays still; its height of 40 more than covers the 12 units in view.
        lane.Transform.Position = new Vector3(0, 0, 1);
        var look = lane.AddComponent<SpriteRenderer>();
        look.Sprite = DunquilPictures.Lane(Kit.Pictures);
        look.DrawMode = SpriteDrawMode.Sliced;
        look.Size = new Vector2(5.6f, 40f);
        look.SortingOrder = -10;
        _ = game;
        return camera;
    }

    /// <summary>
    /// Makes both balls and returns their face renderers, the first ball's at index 0, so the shop
    /// can change the two faces together.
    /// </summary>
    private static SpriteRenderer[] Balls(ContentContext ctx, PH_GameController game, DunquilParts parts)
    {
        var jump = Sound(ctx, SoundBank.JumpName);
        var faces = new SpriteRenderer[2];
        for (var i = 0; i < 2; i++)
        {
            // The first ball lies to the right of the centre line, the second to the left.
            var side = i == 0 ? 1f : -1f;
            var o = new SceneObject(i == 0 ? "Ball" : "Ball2") { Tag = PH_PartTouch.PlayerTag };
            // Both objects stand on the centre line at x 0; the collider, disc and face carry the
            // sideways offset. Code that needs a ball's visible centre must add that offset, as
            // the transform alone gives x 0 for both.
            o.Transform.Position = new Vector3(0, BallY, 0);
            // Each ball has its own controller class. Their common base type lets the shared
            // fields below be set once for both.
            PH_TwinBall ball = i == 0 ? o.AddComponent<PH_PlayerController>() : o.AddComponent<PH_PlayerController2>();
            var body = o.AddComponent<Rigidbody2D>();
            // Without gravity the ball doesn't fall out of its row, and with rotation frozen the
            // offset collider can't swing round the centre line.
            body.GravityScale = 0;
            body.FreezeRotation = true;
            var collider = o.AddComponent<CircleCollider2D>();
            collider.Radius = BallRadius;
            collider.Offset = new Vector2(BallOffset * side, 0);
            ball.thisTransform = o.Transform;
            // Both balls get the same signed speed and jump power, not mirrored values, so any
            // difference in their motion comes from the two controller classes.
            ball.velocityX = -10f;
            ball.jumpPower = 5f;
            ball.soundJump = jump;

            var colour = o.AddChild("Colour");
            colour.Transform.LocalPosition = new Vector3(BallOffset * side, 0, 0);
            colour.Transform.LocalScale = new Vector3(BallRadius * 2.3f, BallRadius * 2.3f, 1);
            var disc = colour.AddComponent<SpriteRenderer>();
            disc.Sprite = parts.Disc;
            // Drawn over blocks at 5, changers at 6 and item pictures at 7; the face goes one
            // higher, to lie on the disc.
            disc.SortingOrder = 20;
            ball.coloredObject = disc;

            var face = o.AddChild("Face");
            face.Transform.LocalPosition = new Vector3(BallOffset * side, 0, -0.01f);
            var faceLook = face.AddComponent<SpriteRenderer>();
            faceLook.Sprite = DunquilPictures.Icon(Kit.Pictures, Characters[0], 0.56f);
            faceLook.SortingOrder = 21;
            faces[i] = faceLook;
            // The controller is given the first ball alone as its player object.
            if (i == 0)
                game.playerObject = o.Transform;
        }

        return faces;
    }

    private static void Layer(PH_GameController game, DunquilParts parts, TrainingFrame frame)
    {
        var layer = new SceneObject("ObstacleLayer") { Active = false };
        var scroller = layer.AddComponent<PH_BGScroller>();

        // The layer carries every part's trigger as one body moved by its transform.
        layer.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        scroller.PanelSet = frame.Settings.Panel;
        game.obstacleBG = layer.Transform;

        var first = DunquilSections.Welcome(parts);
        // keepWorld is false, so the section keeps its local values and the position set next
        // counts from the layer. While the layer stands at the origin, the section's origin is at
        // y 4, five units above the balls at -1.
        first.Transform.SetParent(layer.Transform, keepWorld: false);
        first.Transform.LocalPosition = new Vector3(0, 4f, 0);
        game.firstSection = first.Transform;

        // Inactive, so sections and items kept here are not live in the scene themselves.
        var templates = new SceneObject("Templates") { Active = false };
        var list = new List<PH_Spawn>();
        foreach (var (section, chance) in DunquilSections.All(parts))
        {
            section.Transform.SetParent(templates.Transform, keepWorld: false);
            list.Add(new PH_Spawn { spawnObject = section.Transform, spawnChance = chance });
        }

        game.sections = [.. list];
        var finish = DunquilSections.Finish(parts);
        finish.Transform.SetParent(templates.Transform, keepWorld: false);
        // The finish is kept out of the sections list and gets no spawn chance, so it can't be
        // drawn by chance along with them.
        game.sectionFinished = new PH_Spawn { spawnObject = finish.Transform };

        // The spawners inside the sections already point at these two objects. Moving them under
        // the templates keeps those references valid, and the same objects must be the templates
        // of the pools below.
        parts.Star.Transform.SetParent(templates.Transform, keepWorld: false);
        parts.Bomb.Transform.SetParent(templates.Transform, keepWorld: false);
        // Copies made while the scene loads, so placing a section or a star copies nothing mid-run.
        var pools = new SceneObject("Pools");
        // Walking the list again, instead of asking DunquilSections for new sections, ties each
        // pool to the very object the controller refers to. The first section gets no pool, as it
        // is placed directly in the layer.
        foreach (var s in list)
            Pool(pools, s.spawnObject!.Owner, 2);
        Pool(pools, finish, 1);
        Pool(pools, parts.Star, 24);
        Pool(pools, parts.Bomb, 4);
    }

    /// <summary>
    /// Adds one child with its own pool, named after the template, such as StarPool. The size is
    /// the number of copies it starts with.
    /// </summary>
    private static void Pool(SceneObject pools, SceneObject template, int size)
    {
        var pool = pools.AddChild(template.Name + "Pool").AddComponent<ObjectPool>();
        pool.Template = template;
        pool.InitialSize = size;
    }

    private static PH_LevelManager Shop(PH_GameController game, SpriteRenderer[] balls)
    {
        var shopHolder = new SceneObject("Shop");
        var shop = shopHolder.AddComponent<PH_LevelManager>();
        // Runs parallel to Characters, so an index means the same character in both. The icon size
        // of 0.56 matches the one used in Balls, so changing a face doesn't change its size.
        var sprites = new Sprite[Characters.Length];
        for (var i = 0; i < sprites.Length; i++)
            sprites[i] = DunquilPictures.Icon(Kit.Pictures, Characters[i], 0.56f);
        shop.CharacterSprites = sprites;
        shop.PlayerSprites = balls;
        _ = game;
        return shop;
    }

    private static void Screens(PH_GameController game, TrainingFrame frame, PH_LevelManager shop)
    {
        var hud = Kit.Screen("PanelGame", Kit.PageOrder);
        hud.Active = false;
        var level = Kit.Place(hud, Kit.Box("LevelPlate", 230, 96), new Vector2(0f, 1f), new Vector2(24, -152));
        Kit.RasterPlate(level, 36);
        game.TextGameLevel = Kit.Center(level, Kit.Text("第 1 关", TypeSize.Heading, Palette.Ink, bold: true, width: 210, height: 80));
        var score = Kit.Place(hud, Kit.Box("ScorePlate", 230, 96), new Vector2(1f, 1f), new Vector2(-24, -152));
        Kit.RasterPlate(score, 36);
        Kit.Place(score, Kit.Icon("glowing-star", 60), new Vector2(0f, 0.5f), new Vector2(18, 0));
        game.TextGameScore = Kit.Place(score, Kit.Text("0", TypeSize.Number, Palette.Ink, bold: true, align: TextAnchor.MiddleLeft, width: 140, height: 84),
            new Vector2(0f, 0.5f), new Vector2(86, 0));
        var tip = Kit.Place(hud, Kit.Box("TipPlate", 420, 80), new Vector2(0.5f, 0f), new Vector2(0, 48));
        Kit.RasterPlate(tip, 36);
        Kit.Center(tip, Kit.Text("点一下，小球分开！", TypeSize.Body, Palette.Ink, bold: true, width: 400, height: 64));
        game.PanelGame = hud;

        var start = Kit.StartPanel(DisplayName, "rainbow");
        start.Start.Calls(game, g => g.StartGame());
        game.PanelMain = start;
        var shopButton = Kit.Place(start.Panel, Kit.SecondaryButton("角色商店", width: 360), new Vector2(0.5f, 0f), new Vector2(0, 120));

        // Exactly four columns and five rows of 124 with gaps of 16: 544 wide and 684 high. That
        // holds the 20 characters; a twenty-first would start a sixth row outside the box, so a
        // longer list needs a taller grid.
        var grid = Kit.Box("Characters", 4 * 124 + 3 * 16, 5 * 124 + 4 * 16);
        var layout = grid.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(124, 124);
        layout.Spacing = new Vector2(16, 16);
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = 4;
        // The grid is left empty here. The shop manager receives it together with the button
        // template set further down.
        shop.UIPanel = grid.Transform;
        var shopCoins = Kit.Box("ShopCoins", 200, 72);
        Kit.Place(shopCoins, Kit.Icon("coin", 56), new Vector2(0f, 0.5f), new Vector2(10, 0));
        shop.TextCoin = Kit.Place(shopCoins, Kit.Text("0", TypeSize.Heading, Palette.Ink, bold: true, align: TextAnchor.MiddleLeft, width: 120, height: 64), new Vector2(0f, 0.5f), new Vector2(76, 0));
        var shopPanel = Kit.Dialog("角色商店", "解锁新角色，装扮小球！", [shopCoins, grid], Kit.Button("关闭"));
        shop.PanelShop = shopPanel;
        // The shop opens from the start panel by a direct call on the dialog's panel, without
        // going through the game controller.
        shopButton.Calls(Kit.PanelOf(shopPanel), p => p.Open());
        shop.uiButton = CharacterButton(shop);

        var result = Kit.ResultPanel();
        result.Again.Calls(game, g => g.LoadScene(false));
        result.Back.Calls(game, g => g.LoadScene(true));
        game.PanelOver = result;
        game.TextOverScore = result.Score;
        game.TextOverHistory = result.Best;

        // Menu and sound are tied here, while the settings panel itself was handed to the scroller
        // in Layer.
        frame.Settings.Menu.Calls(game, g => g.LoadScene(true));
        frame.Settings.Sound.Calls(game, (g, on) => g.Toggle_Music(on));
    }

    /// <summary>The shop button template: the character on a soft plate when unlocked, a lock and the price when not.</summary>
    private static SceneObject CharacterButton(PH_LevelManager shop)
    {
        // An inactive holder keeps the template button from showing on screen.
        var holder = new SceneObject("ShopTemplates", rect: true) { Active = false };
        var o = Kit.Box("CharacterButton", 124, 124);
        o.Transform.SetParent(holder.Transform, keepWorld: false);
        var face = Kit.Face(o, Palette.Card, 26, Palette.Outline);
        var button = o.AddComponent<Button>();
        button.TargetGraphic = face;
        button.PressedColor = new Color(0.8f, 0.8f, 0.8f);
        button.PressedScale = 0.93f;
        o.AddComponent<PH_LevelButton>();
        // No child is handed to PH_LevelButton or to the manager as a reference, so names and
        // nesting are the handle on them: bg with PlayerImage inside, LockPanel with Star and its
        // Text. Treat a rename here as a change to the code that uses the template.
        var bg = o.AddChild("bg", rect: true);
        Kit.Stretch(bg, 8, 10, 8, 6);
        // Neither this plate nor the lock's catches the pointer, so a press goes through to the
        // button's own face.
        Kit.Plate(bg, Palette.Soft, 20).RaycastTarget = false;
        var picture = Kit.Center(bg, Kit.Picture(DunquilPictures.Icon(Kit.Pictures, Characters[0], 0.56f), 88, 88, name: "PlayerImage"));
        picture.PreserveAspect = true;
        var lockPanel = o.AddChild("LockPanel", rect: true);
        // The same insets as bg, and added after it, so the lock panel covers the character
        // completely while it is shown.
        Kit.Stretch(lockPanel, 8, 10, 8, 6);
        Kit.Plate(lockPanel, Palette.Track, 20).RaycastTarget = false;
        Kit.Place(lockPanel, Kit.Icon("locked", 52), new Vector2(0.5f, 1f), new Vector2(0, -4));
        var star = Kit.Place(lockPanel, Kit.Box("Star", 108, 48), new Vector2(0.5f, 0f), new Vector2(0, 4));
        Kit.Place(star, Kit.Icon("coin", 40), new Vector2(0f, 0.5f), new Vector2(0, 0));
        var price = Kit.Place(star, Kit.Text("50", TypeSize.Caption, Palette.Ink, bold: true, align: TextAnchor.MiddleLeft, width: 66, height: 44), new Vector2(0f, 0.5f), new Vector2(42, 0));
        // Replaces whatever name Kit.Text gave the object, so that the price can be found under a
        // fixed one.
        price.Owner.Name = "Text";
        _ = shop;
        return o;
    }

    private static AudioClip Sound(ContentContext ctx, string name) => ctx.BankSound("Dunquil", name);
}
