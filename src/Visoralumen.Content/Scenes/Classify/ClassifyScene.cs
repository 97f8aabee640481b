/*
 * Builds the sorting game: a physics machine in world space and the screens drawn over it. Build
 * opens the Kit scope and Make creates the managers and shared value fields, then calls World and
 * Screens in that order. World makes the walls, arm, ball templates and gates and stores them in
 * the gameplay manager; Screens connects menu, play, result and pause to the same manager. The tap
 * button in Hud reads the arm's switch from the manager, so World has to finish first. Sizes and
 * positions come from the constants at the top, and many depend on each other.
 */
using System.Numerics;
using SkiaSharp;
using Visoralumen.App.HotUpdateResources.TrainGames.Classify.Scripts;
using Visoralumen.Content.Build;
using Visoralumen.Content.Pictures;
using Visoralumen.Content.Pictures.Classify;
using Visoralumen.Engine.Audio;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Physics2D;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Text;
using Visoralumen.Engine.UI;

namespace Visoralumen.Content.Scenes.Classify;

/// <summary>
/// The sorting game: a see-through machine in front of an orthographic camera, with the drop point
/// at the top, the turning arm in the middle and two gates below it, each in its own chute, and
/// the game's screens (start, play, pause, result) inside the training frame.
/// </summary>
public sealed class ClassifyScene : ISceneDefinition
{
    public const string DisplayName = "颜色分类";

    /// <summary>Half the height of the camera's view, in world units.</summary>
    public const float ViewHalfHeight = 8f;

    /// <summary>
    /// Sets the collider, the drawn ball (0.9 across) and the highlight ring (1.08 across)
    /// together. A ball must still fit a chute, which is 3.48 wide.
    /// </summary>
    public const float BallRadius = 0.45f;

    /// <summary>Where the balls appear and wait.</summary>
    public static readonly Vector2 DropPoint = new(0, 4.3f);

    /// <summary>The arm's pivot.</summary>
    public static readonly Vector2 ArmPivot = new(0, 0.6f);

    /// <summary>
    /// Full length and thickness, used for both collider and picture. Leaning at 45 degrees, each
    /// end lies 1.4 * 0.707, or about 0.99, from the pivot both across and down, so the lower end
    /// is near -0.39, above the divider's top at -1.3.
    /// </summary>
    public static readonly Vector2 ArmSize = new(2.8f, 0.24f);

    /// <summary>Inner half width of the machine, wall to wall.</summary>
    public const float HalfWidth = 3.6f;

    /// <summary>
    /// Underside of the roof. A waiting ball reaches up to 4.3 + 0.45 = 4.75, which leaves 0.65
    /// above it.
    /// </summary>
    public const float RoofHeight = 5.4f;

    /// <summary>
    /// The lower end of walls, backdrop and divider. The camera sees down to 1.5 - 8 = -6.5, so
    /// that end lies out of view. World puts no collider across it.
    /// </summary>
    public const float FloorDepth = -9.6f;

    /// <summary>Where the chutes' divider begins, below the arm's lower ends.</summary>
    public const float DividerTop = -1.3f;

    /// <summary>
    /// Centre of both gates. Their frames are 1.6 high and so reach from -5.2 to -3.6, below the
    /// divider's top and above the lower edge of the view.
    /// </summary>
    public const float GateHeight = -4.4f;

    /// <summary>How far the walls' colliders reach beyond what is drawn.</summary>
    public const float WallReach = 2f;

    /// <summary>Seconds the arm takes to swing: slow enough that a ball it bats stays inside the machine.</summary>
    public const float ArmSwing = 0.16f;

    /// <summary>The balls' colours; each gate gets every other one as they come.</summary>
    public static readonly (string Name, string Hex)[] Colors =
    [
        ("Red", "#E53935"),
        ("Blue", "#1E6FE0"),
        ("Yellow", "#FFD21F"),
        ("Green", "#2EA043"),
        ("Purple", "#9C27B0"),
        ("Orange", "#FF8A00"),
    ];

    /// <summary>Balls dropped before each colour comes: a long first stretch with one colour, then more each time.</summary>
    public static readonly int[] Thresholds = [0, 8, 20, 34, 50, 70];

    /// <summary>
    /// Taken from the gameplay manager, so definition and running code share one scene name.
    /// </summary>
    public string Name => Classify_GameplayManager.SceneName;

    public void Build(Scene scene, ContentContext ctx)
    {
        // Make and its helpers read Kit's static members, so the whole build runs inside this
        // scope, which also closes if Make throws.
        using (Kit.Use(ctx))
            Make(ctx);
    }

    /// <summary>
    /// Creates the managers first, then the world, then the screens. Swapping the last two calls
    /// would leave the tap button without a switch, because Arm sets manager.gatesSwitch.
    /// </summary>
    private static void Make(ContentContext ctx)
    {
        var frame = Kit.TrainingFrame();
        var game = new SceneObject("Game");
        var manager = game.AddComponent<Classify_ColorsGameplayManager>();
        var ui = game.AddComponent<Classify_UIManager>();
        manager.uiManager = ui;
        // Score, lives and state are components on objects of their own, so several users can hold
        // the same one: the play and result screens get this score field, and the heart row gets
        // the lives field.
        manager.score = new SceneObject("Score").AddComponent<Classify_FloatField>();
        manager.lives = new SceneObject("Lives").AddComponent<Classify_IntField>();
        manager.State = new SceneObject("State").AddComponent<Classify_GameStateField>();
        manager.wrongItemSoundEffect = Sound(ctx, SoundBank.WrongName);
        // Thresholds has six entries, as many as Colors; keep the two lengths in step when adding
        // a colour.
        manager.levelsThresholds = Thresholds;

        // Slower than the machine's own pace, so that a young child can watch each ball and tap in time.
        manager.initialGenerationRate = 0.55f;
        // Twice the initial rate, so the pace can at most double over a game.
        manager.maximumGenerationRate = 1.1f;
        manager.maxDifficultyScore = 120;

        World(ctx, manager);
        Screens(ctx, manager, ui, frame);
    }

    private static void World(ContentContext ctx, Classify_ColorsGameplayManager manager)
    {
        // With the centre at 1.5 and a half height of 8, the view runs from -6.5 to 9.5. The 4.1
        // units above the roof leave room for the score and the hearts.
        var camera = Kit.FlatCamera(new Vector3(0, 1.5f, -10), ViewHalfHeight, 40f);
        manager.mainCamera = camera.Owner.Transform;

        var machine = new SceneObject("Machine");
        // 7.2 + 0.6 = 7.8 units wide, so the backdrop reaches behind both walls of 0.3, and 5.4 +
        // 9.6 = 15 high.
        var backSize = new Vector2((HalfWidth * 2) + 0.6f, RoofHeight - FloorDepth);
        var back = Sprite(machine, "Backdrop", new Vector2(0, (RoofHeight + FloorDepth) / 2), ClassifyPictures.Backdrop(Kit.Pictures, backSize), -20);
        // The camera looks from z = -10, so z = 1 puts the backdrop behind the parts at z = 0, in
        // line with its sorting order of -20.
        back.Transform.LocalPosition = back.Transform.LocalPosition with { Z = 1 };

        var wall = new SKColor(0x8D, 0x6E, 0x63);
        var wallHeight = RoofHeight - FloorDepth;
        // Half the thickness is added to HalfWidth, so the centre is at -3.75 and the inner face
        // exactly at -3.6. The right wall mirrors this.
        Wall(machine, "LeftWall", new Vector2(-HalfWidth - 0.15f, (RoofHeight + FloorDepth) / 2), new Vector2(0.3f, wallHeight), wall, new Vector2(-WallReach, 0));
        Wall(machine, "RightWall", new Vector2(HalfWidth + 0.15f, (RoofHeight + FloorDepth) / 2), new Vector2(0.3f, wallHeight), wall, new Vector2(WallReach, 0));
        // As wide as the backdrop, so it closes the corners over both walls; its centre at 5.55
        // puts the underside at RoofHeight.
        Wall(machine, "Roof", new Vector2(0, RoofHeight + 0.15f), new Vector2((HalfWidth * 2) + 0.6f, 0.3f), wall, new Vector2(0, WallReach));

        // The divider between the chutes: a rounded top, so a ball that lands on it rolls off to one side.
        var divider = machine.AddChild("Divider");
        // 8.3 units from -1.3 down to -9.6, which puts the centre at -5.45. Collider and picture
        // share this size, so they must be changed together.
        var dividerHeight = DividerTop - FloorDepth;
        divider.Transform.LocalPosition = new Vector3(0, (DividerTop + FloorDepth) / 2, 0);
        var capsule = divider.AddComponent<CapsuleCollider2D>();
        capsule.Size = new Vector2(0.24f, dividerHeight);
        var dividerSprite = divider.AddComponent<SpriteRenderer>();
        dividerSprite.Sprite = ClassifyPictures.Bar(Kit.Pictures, "divider", new Vector2(0.24f, dividerHeight), wall);
        dividerSprite.SortingOrder = 2;

        Arm(manager);
        Generator(ctx, manager);

        var gateColor = new SKColor(0xFF, 0xE0, 0xA8);
        // The chute runs from the divider's face at 0.12 to the wall at 3.6, so its middle is
        // 1.86, which is 3.6 / 2 + 0.06. The 0.06 is half of the divider's half width.
        var right = Gate(ctx, "RightGate", new Vector2(HalfWidth / 2 + 0.06f, GateHeight), gateColor);
        var left = Gate(ctx, "LeftGate", new Vector2(-(HalfWidth / 2) - 0.06f, GateHeight), gateColor);

        // Gate 0 is the one the arm points at when it leans to 135 degrees: the right one.
        manager.gates = [right, left];
    }

    /// <summary>
    /// Makes the turning bar and, on a separate object, the switch that turns it. The switch gets
    /// the arm's transform, and the manager gets the switch.
    /// </summary>
    private static void Arm(Classify_ColorsGameplayManager manager)
    {
        var arm = new SceneObject("Arm");
        arm.Transform.Position = new Vector3(ArmPivot, 0);
        // Starts at the first gate's angle, so that the arm's first position agrees with gate 0 in
        // manager.gates.
        arm.Transform.LocalEulerAngles = new Vector3(0, 0, Classify_ColorRotatorSwitch.FirstGateAngle);
        // A kinematic body is moved by code and not by gravity or by balls that hit it, yet it
        // still pushes the balls it meets.
        arm.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        arm.AddComponent<BoxCollider2D>().Size = ArmSize;
        var bar = arm.AddComponent<SpriteRenderer>();
        bar.Sprite = ClassifyPictures.Bar(Kit.Pictures, "arm", ArmSize, new SKColor(0xFF, 0xB3, 0x00));
        bar.SortingOrder = 3;
        // A child of the arm, so it turns along, drawn one order above the bar to cover its
        // middle.
        Sprite(arm, "Hub", Vector2.Zero, ClassifyPictures.Bar(Kit.Pictures, "hub", new Vector2(0.5f, 0.5f), new SKColor(0xFF, 0xF3, 0xD6)), 4);

        var switchObject = new SceneObject("Switch");
        var rotator = switchObject.AddComponent<Classify_ColorRotatorSwitch>();
        rotator.arm = arm.Transform;
        rotator.flippingTime = ArmSwing;
        rotator.gameplayManager = manager;
        // Hud binds the tap button to this reference, so it has to be set before Screens runs.
        manager.gatesSwitch = rotator;
    }

    /// <summary>
    /// Makes the drop point's generator, one template ball for each colour, and the ring that marks
    /// the waiting ball. The generator and the ring go to the manager.
    /// </summary>
    private static void Generator(ContentContext ctx, Classify_ColorsGameplayManager manager)
    {
        var generatorObject = new SceneObject("Generator");
        generatorObject.Transform.Position = new Vector3(DropPoint, 0);
        var generator = generatorObject.AddComponent<Classify_ItemGenerator>();
        manager.generator = generator;

        // The parent is inactive and so is each ball, so no template shows or falls while it waits
        // to be used.
        var templates = new SceneObject("Templates") { Active = false };
        // One ball picture and one shine serve all the colours. The renderer's colour tints the
        // ball, while the shine is a child with its own renderer and so stays untinted.
        var ball = ClassifyPictures.Ball(Kit.Pictures, BallRadius * 2);
        var shine = ClassifyPictures.Shine(Kit.Pictures, BallRadius * 2);
        // The balls share this one material, so a change here alters how they all bounce and
        // slide.
        var bounce = new PhysicsMaterial2D { Bounciness = 0.15f, Friction = 0.3f };
        var list = new List<Classify_ColorItem>();
        foreach (var (name, hex) in Colors)
        {
            var o = templates.AddChild("Ball" + name);
            o.Active = false;
            var sprite = o.AddComponent<SpriteRenderer>();
            sprite.Sprite = ball;
            sprite.Color = Color.Hex(hex);
            sprite.SortingOrder = 5;
            Sprite(o, "Shine", Vector2.Zero, shine, 6);
            var body = o.AddComponent<Rigidbody2D>();

            // A little air resistance keeps the fall at a pace a child can follow.
            body.LinearDrag = 0.8f;
            var circle = o.AddComponent<CircleCollider2D>();
            circle.Radius = BallRadius;
            circle.Material = bounce;
            var item = o.AddComponent<Classify_ColorItem>();
            item.spriteRenderer = sprite;
            item.Rigidbody = body;
            list.Add(item);
        }

        // The templates keep the order of Colors, so an index means the same colour in both.
        generator.itemsTemplates = [.. list];

        var ring = new SceneObject("Highlighter");
        ring.Transform.Position = new Vector3(DropPoint, 0);
        var ringSprite = ring.AddComponent<SpriteRenderer>();
        // 0.45 * 2.4 = 1.08 across, against 0.9 for the ball, which leaves a rim of 0.09 all
        // round.
        ringSprite.Sprite = ClassifyPictures.Ring(Kit.Pictures, BallRadius * 2.4f);
        // Fully transparent at first while the object stays active, so the ring is there for the
        // highlighter but cannot be seen.
        ringSprite.Color = Color.White with { A = 0f };
        ringSprite.SortingOrder = 7;
        manager.ballHighlighterRenderer = ringSprite;
        manager.ballHighlighterAnimator = ring.AddComponent<Classify_BallHighlighter>();
    }

    /// <summary>
    /// Builds one gate: a trigger that notices balls, the frame, the colour dots, and the glow,
    /// sound and sparks of its effect. Both gates are made alike and differ only in name and place.
    /// </summary>
    private static Classify_ColorGate Gate(ContentContext ctx, string name, Vector2 at, SKColor fill)
    {
        var o = new SceneObject(name);
        o.Transform.Position = new Vector3(at, 0);
        // 3.44 units wide in a chute of 3.48, so the frame clears divider and wall by 0.02 on each
        // side.
        var size = new Vector2(HalfWidth - 0.16f, 1.6f);
        var trigger = o.AddComponent<BoxCollider2D>();
        // Lower than the 1.6 of the frame, so a ball is 0.2 inside the drawn gate before it
        // touches the trigger.
        trigger.Size = new Vector2(size.X, 1.2f);
        // A trigger reports the ball without stopping it, so the ball falls on through.
        trigger.IsTrigger = true;
        var gate = o.AddComponent<Classify_ColorGate>();
        Sprite(o, "Frame", Vector2.Zero, ClassifyPictures.GateFrame(Kit.Pictures, "gate", size, fill), 0);

        var ball = ClassifyPictures.Ball(Kit.Pictures, 0.6f);
        var indicators = new List<SpriteRenderer>();
        // Three dots are enough for six colours shared between two gates. They sit at -0.8, 0 and
        // 0.8, and being 0.6 wide they reach 1.1 from the centre, within the frame's 1.72. All
        // start hidden.
        for (var i = 0; i < 3; i++)
        {
            var dot = Sprite(o, "Indicator" + i, new Vector2((i - 1) * 0.8f, 0), ball, 1);
            dot.Owner.Active = false;
            indicators.Add(dot);
        }

        gate.ColorsIndicators = [.. indicators];

        var effect = o.AddComponent<Classify_EffectController>();
        var glow = Sprite(o, "Glow", new Vector2(0, 0.2f), ClassifyPictures.Glow(Kit.Pictures), 8);
        glow.Transform.LocalScale = new Vector3(1.8f, 1.1f, 1);
        // Starts fully transparent, so the glow is unseen until the effect controller it is given
        // to changes it.
        glow.Color = Color.White with { A = 0f };
        effect.gradientSpriteRenderer = glow;
        effect.SoundClips.Add(Sound(ctx, SoundBank.PopName));

        var sparks = o.AddChild("Sparks");
        sparks.Transform.LocalPosition = new Vector3(0, 0.3f, -0.1f);
        var p = sparks.AddComponent<ParticleSystem>();
        p.SharedMaterial = ctx.Asset("Materials/Classify/spark.mat", Material.TransparentVertexColor(ClassifyPictures.Spark(Kit.Pictures)));
        // Nothing flies when the gate appears; the burst waits until the system is played.
        p.PlayOnEnable = false;
        p.Duration = 0.8f;
        p.Looping = false;
        // No steady stream: all particles come from the single burst of 18 at time 0.
        p.RateOverTime = 0;
        p.Bursts.Add(new ParticleBurst(0, 18));
        p.Shape = ParticleShape.Sphere;
        p.ShapeRadius = 0.3f;
        p.StartLifetime = new FloatRange(0.35f, 0.7f);
        p.StartSpeed = new FloatRange(2.5f, 5f);
        p.StartSize = new FloatRange(0.18f, 0.36f);
        p.GravityModifier = 0.6f;
        p.SizeOverLifeEnd = 0.3f;
        p.ColorOverLifeEnd = new Color(1, 1, 1, 0f);
        p.SimulationSpace = ParticleSpace.World;
        // Equal to the burst, so one burst just fits. Raising the count in Bursts without raising
        // this would cut the burst short.
        p.MaxParticles = 18;
        p.SortingOrder = 9;
        return gate;
    }

    /// <summary>
    /// Makes the start, play and result screens, turns the frame's settings panel into the pause
    /// screen, and binds their buttons to the manager. Each screen component gets its own screenId
    /// before the list goes to the UI manager.
    /// </summary>
    private static void Screens(ContentContext ctx, Classify_ColorsGameplayManager manager, Classify_UIManager ui, TrainingFrame frame)
    {
        // The start screen.
        var start = Kit.StartPanel(DisplayName, "artist-palette");
        var menu = start.Panel.AddComponent<Classify_MainMenuScreen>();
        menu.screenId = App.HotUpdateResources.TrainGames.Classify.Scripts.Screens.MainMenu;
        menu.uiManager = ui;
        menu.manager = manager;
        menu.PlayButton = start.Start.Owner;
        start.Start.Calls(menu, m => m.Play());

        // Needs manager.gatesSwitch, which World has set by now.
        var hud = Hud(manager);

        // The result screen, with a button that keeps a picture of it.
        var result = Kit.ResultPanel();
        var over = result.Panel.AddComponent<Classify_GameOverUI>();
        over.screenId = App.HotUpdateResources.TrainGames.Classify.Scripts.Screens.GameOver;
        // The same component the manager holds, so the result shows the score of the game just
        // played without copying it.
        over.score = manager.score;
        over.TextOverScore = result.Score;
        over.TextOverHistory = result.Best;
        over.Sound = result.Panel.AddComponent<AudioSource>();
        over.WinClip = Sound(ctx, SoundBank.WinName);
        over.LoseClip = Sound(ctx, SoundBank.LoseName);
        result.Again.Calls(manager, m => m.RestartTheGame());
        result.Back.Calls(manager, m => m.LoadMenu());
        Kit.Place(result.Panel, Kit.IconButton("截图", "camera-with-flash"), new Vector2(1f, 0f), new Vector2(-24, 24)).Calls(manager, m => m.TakeScreenShot());

        // Pausing is the frame's settings panel.
        var pause = frame.Settings.Panel.AddComponent<Classify_PauseScreen>();
        pause.screenId = App.HotUpdateResources.TrainGames.Classify.Scripts.Screens.Pause;
        frame.Bar.Settings.Calls(manager, m => m.Pause());
        frame.Settings.Resume.Calls(manager, m => m.Resume());
        frame.Settings.Menu.Calls(manager, m => m.LoadMenu());
        frame.Settings.Sound.Calls(pause, (p, on) => p.Toggle_Music(on));

        // A new screen needs a place in this list as well as its own screenId; startingScreen
        // refers to one of these by id.
        ui.screens = [menu, hud, over, pause];
        ui.startingScreen = App.HotUpdateResources.TrainGames.Classify.Scripts.Screens.MainMenu;
    }

    /// <summary>The screen during play: the tap area, the score plate at the top, the life icons under it, and the hand that shows where to tap.</summary>
    private static Classify_GameplayUI Hud(Classify_ColorsGameplayManager manager)
    {
        var hud = Kit.Screen("PanelGame", Kit.PageOrder);
        // Hidden at the start, as the main menu is the starting screen.
        hud.Active = false;
        var screen = hud.AddComponent<Classify_GameplayUI>();
        screen.screenId = App.HotUpdateResources.TrainGames.Classify.Scripts.Screens.Gameplay;
        screen.canvas = hud.GetComponent<Canvas>();
        screen.score = manager.score;

        // Anywhere on the screen turns the arm.
        var tapObject = hud.AddChild("轻点转动", rect: true);
        Kit.Stretch(tapObject);
        var hit = tapObject.AddComponent<Image>();
        // Invisible, but it gives the button an area that can be pressed across the whole screen.
        hit.Color = Color.Clear;
        var tap = tapObject.AddComponent<Button>();
        tap.TargetGraphic = hit;
        // The switch is passed now and not looked up at each tap, which is why it must already
        // exist; the null mark relies on Arm having run.
        tap.Calls(manager.gatesSwitch!, s => s.ToggleGate());

        var area = hud.AddChild("SafeArea", rect: true);
        Kit.Stretch(area);
        area.AddComponent<Classify_SafeAreaFitter>();

        var plate = Kit.Place(area, Kit.Box("ScorePlate", 200, 104), new Vector2(0.5f, 1f), new Vector2(0, -24));
        var back = plate.AddComponent<Image>();
        back.Sprite = KitPictures.Plate(Kit.Pictures, Palette.Card, 36, Palette.Outline);
        back.Type = ImageType.Sliced;
        // The plate takes no raycasts, so its image does not catch taps meant for the arm.
        back.RaycastTarget = false;
        var scoreText = Kit.Center(plate, Kit.Text("0", TypeSize.Number, Palette.Ink, bold: true, width: 180, height: 90));
        screen.scoreText = scoreText;

        var tweener = area.AddComponent<Classify_ScoreTweener>();
        tweener.scoreBackground = back;
        tweener.scoreText = scoreText.Owner;
        // The dots mirror each other at 124 and 156 from the centre, which is 24 and 56 beyond the
        // edge of the 200 wide plate, and the outer ones are smaller.
        tweener.dotLeft1 = Dot(area, "DotLeft1", new Vector2(-124, -64), 22);
        tweener.dotLeft2 = Dot(area, "DotLeft2", new Vector2(-156, -64), 14);
        tweener.dotRight1 = Dot(area, "DotRight1", new Vector2(124, -64), 22);
        tweener.dotRight2 = Dot(area, "DotRight2", new Vector2(156, -64), 14);
        screen.scoreAnimator = tweener;

        const int icons = 6;
        const float iconSize = 56, step = 64;
        // 6 * 64 + 24 = 408 units wide. Heart i starts at 16 + 64 * i, so the last runs from 336
        // to 392 and leaves the same 16 at the right. Changing icons or step keeps this balance
        // only while step - iconSize stays 8.
        var row = Kit.Place(area, Kit.Box("LifeIcons", (icons * step) + 24, 72), new Vector2(0.5f, 1f), new Vector2(0, -134));
        Kit.RasterPlate(row, 30);
        var lives = row.AddComponent<Classify_LivesController>();
        lives.livesField = manager.lives;
        lives.lifeSprite = KitPictures.Icon(Kit.Pictures, "red-heart", iconSize);
        lives.usedLifeSprite = KitPictures.Icon(Kit.Pictures, "broken-heart", iconSize);
        lives.lifeColor = Color.White;
        lives.usedLifeColor = new Color(1, 1, 1, 0.5f);
        var hearts = new List<Image>();
        for (var i = 0; i < icons; i++)
        {
            var heart = Kit.Place(row, Kit.Icon("red-heart", iconSize), new Vector2(0f, 0.5f), new Vector2(12 + 4 + (i * step), 0));
            heart.Owner.Name = "Life" + i;
            // The hearts are made up front and hidden, so six is the most this row can show.
            heart.Owner.Active = false;
            hearts.Add(heart);
        }

        lives.lives = [.. hearts];
        // Squeezed to zero width, so the row cannot be seen until its x scale is raised.
        row.Transform.LocalScale = new Vector3(0, 1, 1);
        screen.livesController = lives;

        // The hand beside the arm and what it says, shown while a new colour waits for the tap.
        var finger = hud.AddChild("Finger", rect: true);
        Kit.Stretch(finger);
        var say = Kit.Center(finger, Kit.Box("Hint", 560, 96), new Vector2(0, 200));
        Kit.RasterPlate(say, 40);
        Kit.Center(say, Kit.Text("新颜色！点一下屏幕转动挡板", TypeSize.Body, Palette.Ink, bold: true, width: 530, height: 80));
        var hand = Kit.Center(finger, Kit.Icon("backhand-index-pointing-up", 150), new Vector2(190, -40));
        hand.Owner.Transform.LocalEulerAngles = new Vector3(0, 0, 30);
        finger.Active = false;
        // The manager gets the hidden parent, so switching that one object shows or hides the hand
        // and its hint together.
        manager.finger = finger;
        return screen;
    }

    /// <summary>
    /// Makes a round dot, since the corner radius is half the size, and scales it to zero, so it
    /// stays unseen until something enlarges it.
    /// </summary>
    private static Image Dot(SceneObject parent, string name, Vector2 at, float size)
    {
        var dot = Kit.Place(parent, Kit.Picture(KitPictures.Face(Kit.Pictures, Palette.Card, size / 2, Palette.Outline), size, size, ImageType.Sliced, name), new Vector2(0.5f, 1f), at);
        dot.Transform.LocalScale = Vector3.Zero;
        return dot;
    }

    /// <summary>A wall drawn as a thin bar; its collider reaches <paramref name="outwards"/> units further out, so that no ball batted hard by the arm gets through it.</summary>
    private static void Wall(SceneObject parent, string name, Vector2 at, Vector2 size, SKColor fill, Vector2 outwards)
    {
        var o = parent.AddChild(name);
        o.Transform.LocalPosition = new Vector3(at, 0);
        var box = o.AddComponent<BoxCollider2D>();
        // Only the collider grows, by the length of outwards, and shifting it by half of that
        // keeps the inner face in place. For the left wall, 0.3 becomes 2.3 and the offset is -1,
        // so it spans -2.15 to 0.15 around the centre at -3.75, and the inner face stays at -3.6.
        box.Size = size + new Vector2(MathF.Abs(outwards.X), MathF.Abs(outwards.Y));
        box.Offset = outwards / 2;
        var sprite = o.AddComponent<SpriteRenderer>();
        sprite.Sprite = ClassifyPictures.Bar(Kit.Pictures, name.ToLowerInvariant(), size, fill);
        sprite.SortingOrder = 2;
    }

    /// <summary>
    /// Adds a child with a sprite at a local position in the parent's plane. A higher order draws
    /// on top: backdrop -20, walls 2, arm 3, balls 5, sparks 9.
    /// </summary>
    private static SpriteRenderer Sprite(SceneObject parent, string name, Vector2 at, Sprite sprite, int order)
    {
        var o = parent.AddChild(name);
        o.Transform.LocalPosition = new Vector3(at, 0);
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingOrder = order;
        return r;
    }

    /// <summary>
    /// Fetches a sound of the shared bank by name under this scene's "Classify" group.
    /// </summary>
    private static AudioClip Sound(ContentContext ctx, string name) => ctx.BankSound("Classify", name);
}
