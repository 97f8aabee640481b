/*
 * Assembles the play scene of the bridge game in code: Build opens the Kit scope and Make creates
 * the objects, then hands references between their components. Platforms, Bridge, Coin and Effects
 * put models under one inactive root and store them in the pool and effect managers as templates.
 * Burst is the shared particle recipe behind the effects and the confetti. Views comes last,
 * because it connects buttons to the play view and searches the scene for the bridge head that
 * Bridge has made. Levels is plain data given to the game manager.
 */
using System.Numerics;
using Visoralumen.App.HotUpdateResources.TrainGames.Kerbrun.Scripts;
using Visoralumen.Content.Build;
using Visoralumen.Content.Pictures.Kerbrun;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Physics3D;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Scenes.Data;
using Visoralumen.Engine.UI;

namespace Visoralumen.Content.Scenes.Kerbrun;

/// <summary>
/// The bridge game's play scene: the car on its start platform with the chase camera, the level
/// configurations (harder as the levels rise), the templates of platforms in ten colours and five
/// sizes, the bridge pieces, coins and effects, and the play, revive and end views inside the
/// training frame.
/// </summary>
public sealed class KerbrunIngameScene : ISceneDefinition
{
    /// <summary>
    /// Used in two forms: as the layer number on the car and its model, and as a bit in the coin's
    /// mask, where 1 &lt;&lt; 8 gives 256. It must stay within 0 to 31, since an int shift wraps
    /// beyond that.
    /// </summary>
    public const int CarLayer = 8;

    /// <summary>
    /// Taken from the manager's own constant, so the built scene and the scripts that refer to it
    /// by that constant keep one name.
    /// </summary>
    public string Name => KR_IngameManager.SceneName;

    public string Package => KerbrunParts.Package;

    public void Build(Scene scene, ContentContext ctx)
    {
        // Kit calls such as TrainingFrame and Button get no context argument, so all building has
        // to happen while this scope is open. The using block closes it even when Make throws.
        using (Kit.Use(ctx))
            Make(ctx);
    }

    /// <summary>The level configurations: short plans with wide platforms first, then longer plans, narrower tops and less time.</summary>
    public static List<KR_LevelConfiguration> Levels()
    {
        // Pairs a platform size with its weight. In each entry below the weights add up to 1, for
        // example 0.3 + 0.4 + 0.3 in the fourth, so keep that sum when changing one.
        KR_PlatformSizeConfiguration S(KR_PlatformSize size, float w) => new() { platformSize = size, frequency = w };
        // Neighbouring entries share their boundary: 3 is the maxLevel of the first and the
        // minLevel of the second. That leaves no gap from 1 to 1000, so a new entry should take
        // over the boundaries of those beside it.
        return
        [
            new() { minLevel = 1, maxLevel = 3, minPlayerMovementSpeed = 4, maxPlayerMovementSpeed = 6, minTimeToCompleteLevel = 90, maxTimeToCompleteLevel = 120, minBridgeBuildingSpeed = 5, maxBridgeBuildingSpeed = 7, minCoinItemAmount = 1, maxCoinItemAmount = 4, platformType = KR_PlatformType.GREEN, minPlatformAmount = 3, maxPlatformAmount = 5, minPlatformDistance = 7, maxPlatformDistance = 10, listPlatformSize = [S(KR_PlatformSize.HUGE, 0.4f), S(KR_PlatformSize.BIG, 0.6f)] },
            new() { minLevel = 3, maxLevel = 5, minPlayerMovementSpeed = 4, maxPlayerMovementSpeed = 6, minTimeToCompleteLevel = 80, maxTimeToCompleteLevel = 110, minBridgeBuildingSpeed = 6, maxBridgeBuildingSpeed = 8, minCoinItemAmount = 1, maxCoinItemAmount = 5, platformType = KR_PlatformType.BLUE, minPlatformAmount = 5, maxPlatformAmount = 7, minPlatformDistance = 8, maxPlatformDistance = 12, listPlatformSize = [S(KR_PlatformSize.BIG, 0.4f), S(KR_PlatformSize.MEDIUM, 0.6f)] },
            new() { minLevel = 5, maxLevel = 8, minPlayerMovementSpeed = 4, maxPlayerMovementSpeed = 6, minTimeToCompleteLevel = 80, maxTimeToCompleteLevel = 100, minBridgeBuildingSpeed = 6, maxBridgeBuildingSpeed = 9, minCoinItemAmount = 2, maxCoinItemAmount = 5, platformType = KR_PlatformType.ORANGE, minPlatformAmount = 6, maxPlatformAmount = 9, minPlatformDistance = 8, maxPlatformDistance = 13, listPlatformSize = [S(KR_PlatformSize.MEDIUM, 0.5f), S(KR_PlatformSize.NORMAL, 0.5f)] },
            new() { minLevel = 8, maxLevel = 12, minPlayerMovementSpeed = 5, maxPlayerMovementSpeed = 7, minTimeToCompleteLevel = 70, maxTimeToCompleteLevel = 95, minBridgeBuildingSpeed = 7, maxBridgeBuildingSpeed = 10, minCoinItemAmount = 2, maxCoinItemAmount = 6, platformType = KR_PlatformType.PURPLE, minPlatformAmount = 8, maxPlatformAmount = 11, minPlatformDistance = 9, maxPlatformDistance = 14, listPlatformSize = [S(KR_PlatformSize.MEDIUM, 0.3f), S(KR_PlatformSize.NORMAL, 0.4f), S(KR_PlatformSize.SMALL, 0.3f)] },
            new() { minLevel = 12, maxLevel = 1000, minPlayerMovementSpeed = 5, maxPlayerMovementSpeed = 8, minTimeToCompleteLevel = 60, maxTimeToCompleteLevel = 90, minBridgeBuildingSpeed = 8, maxBridgeBuildingSpeed = 11, minCoinItemAmount = 3, maxCoinItemAmount = 6, platformType = KR_PlatformType.RED, minPlatformAmount = 10, maxPlatformAmount = 14, minPlatformDistance = 9, maxPlatformDistance = 15, listPlatformSize = [S(KR_PlatformSize.NORMAL, 0.5f), S(KR_PlatformSize.SMALL, 0.5f)] },
        ];
    }

    private static void Make(ContentContext ctx)
    {
        // Created first because Views later attaches handlers to its bar and its settings panel.
        var frame = Kit.TrainingFrame();
        var services = KerbrunParts.Services(ctx);
        KerbrunParts.Lights();
        // One white material serves the car, platforms, planks and coin. Their colours go into the
        // mesh builders instead, so changing this material alters all of them at once.
        var lit = KerbrunParts.LitMaterial(ctx);

        var game = new SceneObject("Game").AddComponent<KR_IngameManager>();
        game.listLevelConfiguration = Levels();

        // The car: a body that stays kinematic until it falls, and its model on a child.
        var car = new SceneObject("Car") { Layer = CarLayer };
        var body = car.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        var box = car.AddComponent<BoxCollider>();
        // With a height of 0.9 around 0.5, the box spans 0.05 to 0.95 above the car's origin,
        // which leaves a small gap to a surface at origin height.
        box.Center = new Vector3(0, 0.5f, 0);
        box.Size = new Vector3(0.9f, 0.9f, 1.7f);
        var model = car.AddChild("Model");
        model.Layer = CarLayer;
        var carFilter = model.AddComponent<MeshFilter>();
        // The path is written out while the mesh comes from the first vehicle in the list.
        // Reordering that list would store a different model under this path.
        carFilter.Mesh = ctx.Asset("Meshes/Kerbrun/RedCar.mesh", KerbrunModels.Vehicles[0].Model());
        var carRenderer = model.AddComponent<MeshRenderer>();
        carRenderer.SharedMaterial = lit;
        var player = car.AddComponent<KR_PlayerController>();
        // The player receives the child's filter and renderer, since the car object itself carries
        // only the body and the box. The model can thus change without touching the physics.
        player.rigidbody3D = body;
        player.meshFilter = carFilter;
        player.meshRenderer = carRenderer;

        // The rig follows the car; the camera sits behind, above and a little to the right.
        var rig = new SceneObject("CameraRoot").AddComponent<KR_CameraRootController>();
        var cameraObject = rig.Owner.AddChild("Main Camera");
        // The offset is local to the rig, so moving the rig carries the view along. Pitched down
        // 33 degrees from 6.5 up, the line of sight reaches the rig's own height about 10 units
        // out (6.5 / tan 33), a little beyond the car, and the yaw of -12 turns it back from the
        // sideways offset.
        cameraObject.Transform.LocalPosition = new Vector3(2.6f, 6.5f, -7.5f);
        cameraObject.Transform.LocalRotation = MathX.Euler(33, -12, 0);
        KerbrunParts.Camera(cameraObject);
        rig.cameraTrans = cameraObject.Transform;

        // The root is inactive, so the templates beneath it neither show nor take part in play,
        // while the templates themselves are not switched off one by one.
        var templates = new SceneObject("Templates") { Active = false };
        var pools = new SceneObject("Pools").AddComponent<KR_PoolManager>();
        var effects = pools.Owner.AddComponent<KR_EffectManager>();
        Platforms(ctx, templates, pools, lit);
        Bridge(ctx, templates, pools, effects, lit);
        Coin(ctx, templates, pools, effects, lit);
        Effects(ctx, templates, effects);

        // Unlike the templates, these three systems sit under an active root and are used in
        // place. Burst turns off playing on enable, so they stay quiet until something starts them
        // through game.confettiEffects.
        var confetti = new SceneObject("Confetti");
        game.confettiEffects =
        [
            Confetti(ctx, confetti, "ConfettiLeft", new Vector3(-1.2f, 0.3f, 0), Color.Hex("#E5393B"), Color.Hex("#F5C518")),
            Confetti(ctx, confetti, "ConfettiRight", new Vector3(1.2f, 0.3f, 0), Color.Hex("#2F7DE1"), Color.Hex("#43B649")),
            Confetti(ctx, confetti, "ConfettiMiddle", new Vector3(0, 0.3f, 0.8f), Color.Hex("#F06BAE"), Color.Hex("#22C3D6")),
        ];

        // Has to follow Bridge, because it looks for the bridge head among the objects already in
        // the scene.
        Views(frame, services, game);
        _ = services;
    }

    /// <summary>
    /// Makes one configuration per platform type, holding a template for each size and a separate
    /// finish platform. Marker mesh and both materials are created once and shared by all of them.
    /// </summary>
    private static void Platforms(ContentContext ctx, SceneObject templates, KR_PoolManager pools, Material lit)
    {
        var marker = ctx.Asset("Meshes/Kerbrun/Marker.mesh", KerbrunModels.Marker());
        var fade = ctx.Asset("Materials/Kerbrun/fade.mat", new Material(ShaderKind.Lit, Color.White) { Name = "KerbrunFade", Transparent = true });
        var configs = new List<KR_PlatformTemplateConfiguration>();
        var types = Enum.GetValues<KR_PlatformType>();
        foreach (var type in types)
        {
            // The enum value is the index, so the colour table must have an entry for each type in
            // enum order. A new type without a colour fails here, and PlatformSides depends on the
            // size enum in the same way.
            var color = KerbrunModels.PlatformColors[(int)type];
            var config = new KR_PlatformTemplateConfiguration { platformType = type };
            var sizes = new List<KR_PlatformController>();
            foreach (var size in Enum.GetValues<KR_PlatformSize>())
            {
                // Serves as object name, mesh name and asset path, so it must be unique. GREEN
                // with HUGE gives PlatformGREENHUGE.
                var name = $"Platform{type}{size}";
                var mesh = ctx.Asset($"Meshes/Kerbrun/{name}.mesh", KerbrunModels.Platform(color, KerbrunModels.PlatformSides[(int)size], name));
                sizes.Add(Platform(templates, name, mesh, lit, type, size, marker, fade));
            }

            config.platformControllerTemplates = [.. sizes];
            var finishName = $"Finish{type}";
            var finishMesh = ctx.Asset($"Meshes/Kerbrun/{finishName}.mesh", KerbrunModels.Finish(color, finishName));
            // A finish platform is always labelled BIG, whichever sizes the level uses. The null
            // marker means it gets no centre mark, so its centerController is not set here, and
            // code that reads it must allow for that.
            config.finishPlatformControllerTemplate = Platform(templates, finishName, finishMesh, lit, type, KR_PlatformSize.BIG, null, fade);
            configs.Add(config);
        }

        pools.platformTemplateConfigurations = [.. configs];
    }

    /// <summary>
    /// Builds one platform template under the hidden root and returns its controller with type,
    /// size and renderer filled in. A null marker skips the "Center" child, and then the fade
    /// material goes unused.
    /// </summary>
    private static KR_PlatformController Platform(SceneObject templates, string name, Mesh mesh, Material lit, KR_PlatformType type, KR_PlatformSize size, Mesh? marker, Material fade)
    {
        var o = templates.AddChild(name);
        o.AddComponent<MeshFilter>().Mesh = mesh;
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = lit;
        var platform = o.AddComponent<KR_PlatformController>();
        platform.platformType = type;
        platform.platformSize = size;
        platform.meshRenderer = renderer;
        if (marker is not null)
        {
            var m = o.AddChild("Center");
            m.AddComponent<MeshFilter>().Mesh = marker;
            var mr = m.AddComponent<MeshRenderer>();
            mr.SharedMaterial = lit;
            var center = m.AddComponent<KR_CenterController>();
            center.meshRenderer = mr;
            // The mark starts out on the shared opaque material, and its controller also holds the
            // transparent one. Fading on the shared lit material would affect the other objects
            // that use it.
            center.centerMaterial = lit;
            center.fadeMaterial = fade;
            platform.centerController = center;
        }

        return platform;
    }

    /// <summary>
    /// Creates the bridge's templates: head and body segment go to the pool manager, while the
    /// fading ghost and the landing squares go to the effect manager.
    /// </summary>
    private static void Bridge(ContentContext ctx, SceneObject templates, KR_PoolManager pools, KR_EffectManager effects, Material lit)
    {
        var wood = Color.Hex("#B5772F");
        var plank = ctx.Asset("Meshes/Kerbrun/Plank.mesh", KerbrunModels.Plank(wood, "Plank"));
        var tail = ctx.Asset("Meshes/Kerbrun/PlankTail.mesh", KerbrunModels.Plank(wood, "PlankTail", tail: true));
        var headMesh = ctx.Asset("Meshes/Kerbrun/PlankHead.mesh", KerbrunModels.Plank(Color.Hex("#7A4A1C"), "PlankHead"));

        var head = templates.AddChild("BridgeHead");
        head.AddComponent<MeshFilter>().Mesh = headMesh;
        head.AddComponent<MeshRenderer>().SharedMaterial = lit;
        // The head's lengthText stays unset at this point, because the label belongs to the play
        // view, which is built later. Views fills it in.
        pools.bridgeHeadControllerTemplate = head.AddComponent<KR_BridgeHeadController>();

        var seg = templates.AddChild("BridgeBody");
        var filter = seg.AddComponent<MeshFilter>();
        filter.Mesh = plank;
        var renderer = seg.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = lit;
        var plankCollider = seg.AddComponent<MeshCollider>();
        plankCollider.Mesh = plank;
        var bodyController = seg.AddComponent<KR_BridgeBodyController>();
        bodyController.meshCollider = plankCollider;
        bodyController.meshFilter = filter;
        bodyController.meshRenderer = renderer;
        // The segment begins as a plain plank in both filter and collider. Its controller holds
        // the tail mesh as well, so one template can serve for either form.
        bodyController.bridgeBodyMesh = plank;
        bodyController.bridgeTailMesh = tail;
        pools.bridgeBodyControllerTemplate = bodyController;

        var ghost = templates.AddChild("BridgeFader");
        ghost.AddComponent<MeshFilter>().Mesh = plank;
        var ghostRenderer = ghost.AddComponent<MeshRenderer>();
        // The ghost has a transparent material of its own, apart from the lit one on the real
        // planks, so changing its alpha leaves the standing bridge alone.
        ghostRenderer.SharedMaterial = ctx.Asset("Materials/Kerbrun/ghost.mat", new Material(ShaderKind.Lit, Color.White) { Name = "KerbrunGhost", Transparent = true });
        var fader = ghost.AddComponent<KR_BridgeBodyFader>();
        fader.meshRenderers = [ghostRenderer];
        effects.bridgeBodyFaderTemplate = fader;

        var squareMaterial = ctx.Asset("Materials/Kerbrun/square.mat", new Material(ShaderKind.UnlitColor, new Color(1, 1, 1, 0.85f)) { Name = "KerbrunSquare", Transparent = true });
        var squares = new List<KR_SquareController>();
        foreach (var size in Enum.GetValues<KR_PlatformSize>())
        {
            var name = $"Square{size}";
            var s = templates.AddChild(name);
            // Sides come from the same table as the platforms, so a square has the measure of the
            // platform of its size.
            s.AddComponent<MeshFilter>().Mesh = ctx.Asset($"Meshes/Kerbrun/{name}.mesh", KerbrunModels.Square(KerbrunModels.PlatformSides[(int)size], name));
            var sr = s.AddComponent<MeshRenderer>();
            sr.SharedMaterial = squareMaterial;
            var square = s.AddComponent<KR_SquareController>();
            square.platformSize = size;
            square.meshRenderer = sr;
            squares.Add(square);
        }

        effects.squareControllerTemplates = [.. squares];
    }

    private static void Coin(ContentContext ctx, SceneObject templates, KR_PoolManager pools, KR_EffectManager effects, Material lit)
    {
        var o = templates.AddChild("Coin");
        o.AddComponent<MeshFilter>().Mesh = ctx.Asset("Meshes/Kerbrun/Coin.mesh", KerbrunModels.Coin());
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = lit;
        var touch = o.AddComponent<SphereCollider>();
        // A trigger reports contact without pushing back, so the car is not stopped by a coin. The
        // sphere spans 0.06 to 0.58 in height, which lies within the range of the car's box when
        // both stand on the same level.
        touch.IsTrigger = true;
        touch.Center = new Vector3(0, 0.32f, 0);
        touch.Radius = 0.26f;
        var coin = o.AddComponent<KR_ItemController>();
        coin.meshRenderer = renderer;
        coin.itemType = KR_ItemType.COIN;
        // Only the bit of the car's layer is set, so the mask leaves out objects on other layers.
        // It follows CarLayer if that number changes.
        coin.playerLayerMask = 1 << CarLayer;
        pools.itemControllerTemplates = [coin];

        effects.collectCoinItemEffectTemplate = Burst(ctx, templates, "CoinSparkle", 16, 0.5f, Color.Hex("#FFE066"), Color.Hex("#FFFFFF"), 0.12f, 2.5f, 0.6f);
    }

    private static void Effects(ContentContext ctx, SceneObject templates, KR_EffectManager effects)
    {
        _ = ctx;
        effects.playerExplodeEffectTemplate = Burst(ctx, templates, "Explosion", 60, 1.2f, Color.Hex("#FF7A1A"), Color.Hex("#FFD23F"), 0.35f, 6f, 1.2f);
    }

    /// <summary>
    /// Makes a one-shot particle system that emits all its particles at time zero and then nothing
    /// more. The life, speed and size given are upper limits: the explosion's life of 1.2 and speed
    /// of 6 yield lifetimes from 0.72 to 1.2 and speeds from 3 to 6.
    /// </summary>
    private static ParticleSystem Burst(ContentContext ctx, SceneObject parent, string name, int count, float life, Color a, Color b, float size, float speed, float gravity)
    {
        var o = parent.AddChild(name);
        var p = o.AddComponent<ParticleSystem>();
        p.SharedMaterial = ctx.Asset("Materials/Kerbrun/spark.mat", Material.TransparentVertexColor());
        p.Duration = life;
        p.Looping = false;
        // Without this the effect would go off as soon as its object became active, so the caller
        // has to start it.
        p.PlayOnEnable = false;
        p.RateOverTime = 0;
        p.Bursts.Add(new ParticleBurst(0, count));
        p.Shape = ParticleShape.Sphere;
        p.ShapeRadius = 0.3f;
        p.StartLifetime = new FloatRange(life * 0.6f, life);
        p.StartSpeed = new FloatRange(speed * 0.5f, speed);
        p.StartSize = new FloatRange(size * 0.6f, size);
        p.StartColorA = a;
        p.StartColorB = b;
        p.GravityModifier = gravity;
        p.SizeOverLifeEnd = 0.3f;
        p.ColorOverLifeEnd = new Color(1, 1, 1, 0);
        // Particles in world space stay where they were thrown, even if the emitting object is
        // moved afterwards.
        p.SimulationSpace = ParticleSpace.World;
        // The cap equals the burst size, so a larger count needs no second change and is not cut
        // short.
        p.MaxParticles = count;
        return p;
    }

    private static ParticleSystem Confetti(ContentContext ctx, SceneObject root, string name, Vector3 at, Color a, Color b)
    {
        // Burst has to run first, since it sets a sphere shape that is replaced by the cone below.
        // Its radius of 0.3 stays in force.
        var p = Burst(ctx, root, name, 50, 2.2f, a, b, 0.16f, 7f, 0.8f);
        p.Owner.Transform.LocalPosition = at;
        p.Shape = ParticleShape.Cone;
        p.ShapeAngle = 30;
        // Tips the cone from pointing forward to pointing up, so the pieces shoot upwards and then
        // fall under the gravity passed above.
        p.Owner.Transform.LocalRotation = MathX.Euler(-90, 0, 0);
        return p;
    }

    private static void Views(TrainingFrame frame, KR_ServicesManager services, KR_IngameManager game)
    {
        _ = services;
        var manager = new SceneObject("Views").AddComponent<KR_ViewManager>();

        // The play view: level, time and coins at the top; build and place at the bottom.
        var hud = KerbrunParts.View<KR_IngameViewController>("IngameView", Kit.PageOrder, dim: false, null, out _);
        var level = Kit.Place(hud.Owner, Kit.Box("LevelPlate", 220, 90), new Vector2(0.5f, 1f), new Vector2(0, -150));
        Kit.RasterPlate(level, 34);
        hud.LevelText = Kit.Center(level, Kit.Text("第1关", TypeSize.Heading, Palette.Ink, bold: true, width: 200, height: 80));
        hud.TimeCountText = KerbrunParts.Plate(hud.Owner, "TimePlate", "alarm-clock", "60", new Vector2(1f, 1f), new Vector2(-24, -150), 220);
        hud.CoinCountText = KerbrunParts.Plate(hud.Owner, "CoinPlate", "coin", "0", new Vector2(0f, 1f), new Vector2(24, -150), 220);
        // The length label rides beside the bridge: the head moves its plate from the lower-left corner.
        var lengthPlate = Kit.Place(hud.Owner, Kit.Box("LengthPlate", 200, 84), Vector2.Zero, new Vector2(360, 640));
        // With a centred pivot, the position names the middle of the plate, so moving it does not
        // depend on the plate's size.
        lengthPlate.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        // The plate moves about over the play view, so it must not catch presses meant for what
        // lies under it.
        Kit.Plate(lengthPlate, Palette.Primary, 30).RaycastTarget = false;
        var length = Kit.Center(lengthPlate, Kit.Text("0.25M", TypeSize.Heading, Palette.Ink, bold: true, width: 190, height: 76));
        lengthPlate.Active = false;

        var build = Kit.Place(hud.Owner, Kit.Button("按住搭桥", ButtonStyle.Primary, 300, 150), new Vector2(0f, 0f), new Vector2(40, 60));
        // Building lasts as long as the button is held, so press and release need separate
        // handlers. A click, as used for placing the bridge, would give only one event.
        var reporter = build.Owner.AddComponent<KR_PointerReporter>();
        reporter.Down.Calls(hud, v => v.OnPointerDownBuildBridgeButton());
        reporter.Up.Calls(hud, v => v.OnPointerUpBuildBridgeButton());
        Kit.Place(hud.Owner, Kit.Button("放下桥", ButtonStyle.Accent, 300, 150), new Vector2(1f, 0f), new Vector2(-40, 60))
            .Calls(hud, v => v.OnClickPlaceBridgeButton());
        manager.IngameViewController = hud;

        // The bridge head labels its length on the play view.
        foreach (var t in game.Owner.Scene!.AllObjects())
        {
            if (t.GetComponent<KR_BridgeHeadController>() is { } head)
                head.lengthText = length;
        }

        manager.ReviveViewController = Result<KR_ReviveViewController>("ReviveView", "差一点点！", "collision", "再试一次", out var reviveGroup);
        manager.ReviveViewController.uiGroup = reviveGroup;
        manager.EndGameViewController = Result<KR_EndGameViewController>("EndGameView", "过关啦！", "trophy", "下一关", out _);

        // Opening the settings also counts as letting go of the build button, so a hold in
        // progress ends there instead of carrying on behind the panel.
        frame.Bar.Settings.Calls(hud, v => v.OnPointerUpBuildBridgeButton());
        frame.Settings.Menu.Calls(hud, v => v.OnClickHomeButton());
        frame.Settings.Sound.Calls(hud, (v, on) => v.Toggle_Music(on));
    }

    /// <summary>
    /// Builds the card shared by the revive and end views and returns the view with its score
    /// labels set. The constraint to KR_ResultView supplies those labels and both button handlers.
    /// </summary>
    private static T Result<T>(string name, string title, string icon, string again, out CanvasGroup group)
        where T : KR_ResultView, new()
    {
        var score = Kit.Text("本场得分：1", TypeSize.Heading, Palette.Ink, bold: true, width: 460);
        var best = Kit.Text("历史最佳：1", TypeSize.Body, Palette.InkSoft, width: 460);
        var againButton = Kit.Button(again);
        var home = Kit.SecondaryButton("返回");
        var card = Kit.Card(540, 24, Kit.Title(title, width: 460), Kit.Icon(icon, 140), score, best, againButton, home);
        // The card is complete before this call, because View centres it on the layer. The dimmed
        // backdrop takes presses, which keeps them from the play view behind.
        var view = KerbrunParts.View<T>(name, Kit.PanelOrder, dim: true, card, out group);
        view.TextOverScore = score;
        view.TextOverHistory = best;
        // The button runs OnClickPlayButton whatever its caption says, so retrying and going on
        // differ only in what the view type does there.
        againButton.Calls(view, v => v.OnClickPlayButton());
        home.Calls(view, v => v.OnClickHomeButton());
        return view;
    }
}
