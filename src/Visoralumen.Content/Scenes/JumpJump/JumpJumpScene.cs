/*
 * Builds the box-jumping scene in one pass and hands the finished objects to a JumpJumpPlayer,
 * which runs the game from then on. Build opens the Kit context and calls Make, which creates the
 * frame, the world with its first box, the character, the camera and, last, the screens. That
 * order matters: the camera is placed from the character's position, and the screens need both the
 * player and the frame. The clips from JumpJumpClips find their targets by object path, so the
 * names inside the character's hierarchy must match the paths written there.
 */
using System.Numerics;
using SkiaSharp;
using Visoralumen.App.HotUpdateResources.TrainGames.JumpJump.Scripts;
using Visoralumen.Content.Build;
using Visoralumen.Content.Pictures.JumpJump;
using Visoralumen.Engine.Animation;
using Visoralumen.Engine.Audio;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Physics3D;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Text;
using Visoralumen.Engine.UI;

namespace Visoralumen.Content.Scenes.JumpJump;

/// <summary>
/// The box game: a round character with a head and a body standing on a box, floating boxes in two
/// shapes and six patterns, an invisible ground below them, a camera that looks down on them from
/// behind with the raster showing through, the charge sparkles, and the game's screens (start,
/// play, settings, result) inside the training frame.
/// </summary>
public sealed class JumpJumpScene : ISceneDefinition
{
    public const string DisplayName = "跳箱子";
    public const string CardIcon = "wrapped-gift";

    /// <summary>Radius of the character's ball collider; its centre is the character's origin, its bottom the feet.</summary>
    public const float Radius = 0.16f;

    /// <summary>Where the camera stands from the character: behind both directions of travel, looking down at a point ahead of it, so the next box shows in the middle and the character below it.</summary>
    public static readonly Vector3 CameraOffset = new(-1.8f, 3.15f, -1.8f);

    private static readonly Color Ink = Color.Hex("#2A1810");

    /// <summary>
    /// Taken from the game script's constant, so the scene and the script share one spelling.
    /// </summary>
    public string Name => JumpJumpPlayer.SceneName;

    public void Build(Scene scene, ContentContext ctx)
    {
        // The Kit calls further down take no context argument and rely on the one opened here; the
        // using block closes it whether Make returns or throws.
        using (Kit.Use(ctx))
            Make(ctx);
    }

    private static void Make(ContentContext ctx)
    {
        var frame = Kit.TrainingFrame();
        // The order of this list counts: Boxes uses entry 0 for the box material, Character uses
        // entry 1 for the skin, and the player receives the whole list as its box patterns.
        var textures = JumpJumpTextures.All(ctx);
        var world = new SceneObject("World");
        Lights();
        var stage = Boxes(ctx, world, textures, out var templates);
        var player = Character(ctx, textures);
        player.Stage = stage;
        player.BoxTemplates.AddRange(templates);
        player.TemplateText.AddRange(textures);
        // The sound player sits on its own object, so clip events that call Play reach only the animator.
        player.SoundSource = player.Owner.AddChild("Sound").AddComponent<AudioSource>();
        // SoundClips keeps the order of this list, so a sound inserted in the middle shifts the
        // index of those after it.
        foreach (var (name, samples) in JumpJumpSounds.All())
        {
            var clip = Synth.ToClip(samples, name);
            player.SoundClips.Add(ctx.File($"Sounds/JumpJump/{name}.wav", clip.ToWav(), clip));
        }

        // Centred at y = −1 and 1 high, the ground has its top at −0.5, half a unit below the
        // height where the feet start. It has a collider and no renderer, which is why it stays
        // unseen, and its name comes from the player script's constant.
        var ground = new SceneObject(JumpJumpPlayer.GroundName, world.Transform);
        ground.Transform.Position = new Vector3(0, -1f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(400f, 1f, 400f);

        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = player.Transform.Position + CameraOffset;
        // The camera starts 0.16 + 3.15 = 3.31 above y = 0. Pitched down 43°, its centre line
        // reaches that level 3.31 / tan 43° ≈ 3.55 units away, while the character stands √(1.8² +
        // 1.8²) ≈ 2.55 away on the same 45° heading, so the middle of the picture lies about one
        // unit beyond it. Change the offset and the angles together.
        cameraObject.Transform.Rotation = MathX.Euler(43, 45, 0);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 42f;
        camera.NearClip = 0.3f;
        camera.FarClip = 60f;

        // The raster behind the game shows through: the camera only clears depth.
        camera.ClearFlags = CameraClearFlags.Depth;
        cameraObject.AddComponent<JumpJumpView>();

        Screens(player, frame);
    }

    /// <summary>
    /// Two lights from different sides: the stronger sun comes down steeply, and a weaker, warmer
    /// fill comes in low with its heading turned 100° from the sun's, which keeps the faces the sun
    /// misses from going dark.
    /// </summary>
    private static void Lights()
    {
        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = MathX.Euler(50, 20, 0);
        sun.AddComponent<Light>().Intensity = 0.8f;
        var fill = new SceneObject("Fill");
        fill.Transform.Rotation = MathX.Euler(20, 120, 0);
        var fillLight = fill.AddComponent<Light>();
        fillLight.Intensity = 0.35f;
        fillLight.Color = new Color(1f, 0.94f, 0.86f);
    }

    /// <summary>The first box, in the world, and the inactive templates the game copies: a crate and a drum.</summary>
    private static SceneObject Boxes(ContentContext ctx, SceneObject world, IReadOnlyList<Texture> textures, out List<SceneObject> templates)
    {
        // The first box and the templates share these meshes and the one material, so a change
        // made to the shared material shows on all of them.
        var crate = ctx.Asset("Meshes/JumpJump/crate.mesh", JumpJumpMeshes.Box());
        var drum = ctx.Asset("Meshes/JumpJump/drum.mesh", JumpJumpMeshes.Drum());
        var boxMaterial = ctx.Asset("Materials/JumpJump/box.mat", new Material(ShaderKind.Lit, Color.White, textures[0]) { Name = "Box" });
        var stage = BoxObject(world, "Stage", crate, boxMaterial, Vector3.One);
        // Rest height and box height come from the player script's constants, which keeps this
        // hand-placed first box in step with the numbers the game uses.
        stage.Transform.LocalPosition = new Vector3(0, JumpJumpPlayer.BoxRestY, 0);
        stage.Transform.LocalScale = new Vector3(0.9f, JumpJumpPlayer.BoxHeight, 0.9f);

        // Switching off the holder hides both templates at once while their own Active flags stay
        // untouched.
        var holder = new SceneObject("Templates") { Active = false };
        templates =
        [
            BoxObject(holder, "Crate", crate, boxMaterial, Vector3.One),

            // The drum's square collider stays inside its round top but for its corners.
            BoxObject(holder, "Drum", drum, boxMaterial, new Vector3(0.82f, 1f, 0.82f)),
        ];
        return stage;
    }

    /// <summary>
    /// Makes a box that can be seen and stood on: the same mesh parts as Part, plus a collider
    /// whose size is passed separately because the drum needs a narrower one than the crate.
    /// </summary>
    private static SceneObject BoxObject(SceneObject parent, string name, Mesh mesh, Material material, Vector3 collider)
    {
        var o = parent.AddChild(name);
        o.AddComponent<MeshFilter>().Mesh = mesh;
        o.AddComponent<MeshRenderer>().SharedMaterial = material;
        o.AddComponent<BoxCollider>().Size = collider;
        return o;
    }

    /// <summary>The character: a ball collider on a body kept upright, the textured body and head with their outlines, a face, arms, clips and the charge sparkles.</summary>
    private static JumpJumpPlayer Character(ContentContext ctx, IReadOnlyList<Texture> textures)
    {
        var o = new SceneObject("Player");
        // The origin is the centre of the ball, so lifting it by Radius puts the feet at exactly y
        // = 0.
        o.Transform.Position = new Vector3(0, Radius, 0);
        var body = o.AddComponent<Rigidbody>();
        // A ball collider would roll on landing or when sliding; freezing the three rotation axes
        // keeps the character upright while its position stays free to move.
        body.Constraints = RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationY | RigidbodyConstraints.FreezeRotationZ;
        var ball = o.AddComponent<SphereCollider>();
        ball.Radius = Radius;
        // High friction and no bounce let a landing come to rest instead of rebounding or sliding
        // away.
        ball.Material = new PhysicsMaterial { Friction = 1f, Bounciness = 0f };
        var player = o.AddComponent<JumpJumpPlayer>();

        var outline = ctx.Asset("Materials/JumpJump/outline.mat", new Material(ShaderKind.UnlitColor, Ink) { Name = "Outline" });
        var skin = ctx.Asset("Materials/JumpJump/skin.mat", new Material(ShaderKind.Lit, Color.White, textures[1]) { Name = "Skin" });
        var dark = ctx.Asset("Materials/JumpJump/eye.mat", new Material(ShaderKind.UnlitColor, Ink) { Name = "Eye" });
        var white = ctx.Asset("Materials/JumpJump/glint.mat", new Material(ShaderKind.UnlitColor, Color.White) { Name = "Glint" });
        var cream = ctx.Asset("Materials/JumpJump/face.mat", new Material(ShaderKind.Lit, Color.Hex("#FFE9CF")) { Name = "Face" });
        var pink = ctx.Asset("Materials/JumpJump/cheek.mat", new Material(ShaderKind.Lit, Color.Hex("#FF8FA3")) { Name = "Cheek" });
        var dot = ctx.Asset("Meshes/JumpJump/dot.mesh", JumpJumpMeshes.Dot());

        var bodyPart = Part(o, "Body", ctx.Asset("Meshes/JumpJump/body.mesh", JumpJumpMeshes.Body()), skin);
        // Moves the body's origin from the ball's centre down to the feet, so scaling its height
        // squashes it towards the box and not towards its middle.
        bodyPart.Transform.LocalPosition = new Vector3(0, -Radius, 0);
        bodyPart.Transform.LocalScale = new Vector3(JumpJumpPlayer.BodyScale);
        Shell(bodyPart, ctx.Asset("Meshes/JumpJump/bodyShell.mesh", JumpJumpMeshes.BodyShell()), outline, 0.05f);

        // Arms and face turn towards the camera's side of the character.
        var front = bodyPart.AddChild("Front");
        // The 45° matches the camera's heading, so the arms spread left and right across the
        // picture.
        front.Transform.LocalRotation = MathX.Euler(0, 45, 0);
        var arm = ctx.Asset("Meshes/JumpJump/arm.mesh", JumpJumpMeshes.Arm());
        foreach (var (name, side) in new[] { ("ArmL", -1f), ("ArmR", 1f) })
        {
            // An empty pivot at the shoulder: the clips turn this object, and the limb and hand
            // below it swing along. The names ArmL and ArmR are part of the clip paths.
            var shoulder = front.AddChild(name);
            shoulder.Transform.LocalPosition = new Vector3(side * 1.08f, 2.3f, 0);
            // Gives −12° on the left and +12° on the right, the same pose as the first idle keys,
            // so the arms do not jump when the idle clip begins.
            shoulder.Transform.LocalEulerAngles = new Vector3(0, 0, side * JumpJumpClips.Rest);
            var limb = Part(shoulder, "Arm", arm, dark);
            limb.Transform.LocalScale = new Vector3(1f, 1.35f, 1f);
            var hand = Part(shoulder, "Hand", dot, cream);
            hand.Transform.LocalPosition = new Vector3(0, -1.35f, 0);
            hand.Transform.LocalScale = new Vector3(0.5f);
        }

        var head = Part(o, "Head", ctx.Asset("Meshes/JumpJump/head.mesh", JumpJumpMeshes.Head()), skin);
        head.Transform.LocalPosition = new Vector3(0, JumpJumpPlayer.HeadHeight, 0);
        head.Transform.LocalScale = new Vector3(0.2f);
        Shell(head, ctx.Asset("Meshes/JumpJump/headShell.mesh", JumpJumpMeshes.HeadShell()), outline, 0.04f);
        var face = head.AddChild("Face");
        // After this turn the local −z side points back at the camera, which is why the plate,
        // eyes, cheeks and mouth have negative z positions.
        face.Transform.LocalRotation = MathX.Euler(0, 45, 0);
        Dot(face, "Plate", dot, cream, new Vector3(0, -0.05f, -0.3f), new Vector3(0.78f, 0.62f, 0.42f));
        foreach (var (name, side) in new[] { ("EyeL", -1f), ("EyeR", 1f) })
        {
            // The height starts at EyeOpen because the clips write this same scale value; with
            // another number the eye would change size when a clip starts.
            var eye = Dot(face, name, dot, dark, new Vector3(side * 0.16f, 0.02f, -0.5f), new Vector3(0.13f, JumpJumpClips.EyeOpen, 0.08f));
            // As a child of the eye, the glint is measured in the eye's scaled units: 0.4 gives a
            // height of 0.4 × 0.17 = 0.068 when open and 0.4 × 0.02 = 0.008 in a blink, so it
            // closes with the eye.
            Dot(eye, "Glint", dot, white, new Vector3(0.2f, 0.22f, -0.45f), new Vector3(0.4f));
            // Hung on the face and not on the eye, so a blink leaves the cheek alone. The last
            // letter of the eye's name gives CheekL or CheekR.
            Dot(face, "Cheek" + name[^1], dot, pink, new Vector3(side * 0.29f, -0.14f, -0.46f), new Vector3(0.13f, 0.08f, 0.06f));
        }

        Dot(face, "Mouth", dot, dark, new Vector3(0, -0.16f, -0.51f), new Vector3(0.1f, 0.05f, 0.04f));

        // The animator sits on the character's root because clip paths such as Body/Front/ArmL
        // start just below it.
        var moves = o.AddComponent<Animator>();
        foreach (var clip in JumpJumpClips.All())
            moves.Clips.Add(ctx.File($"Animations/JumpJump/{clip.Name}{ClipFile.Extension}", ClipFile.Write(clip), clip));

        player.Head = head;
        player.Body = bodyPart;
        player.Moves = moves;
        player.Particle = Sparkles(ctx, o);
        return player;
    }

    /// <summary>
    /// Adds a drawn mesh without a collider, so the character touches the world through its ball
    /// alone, whatever shape its parts take.
    /// </summary>
    private static SceneObject Part(SceneObject parent, string name, Mesh mesh, Material material)
    {
        var o = parent.AddChild(name);
        o.AddComponent<MeshFilter>().Mesh = mesh;
        o.AddComponent<MeshRenderer>().SharedMaterial = material;
        return o;
    }

    /// <summary>
    /// One dot mesh serves the eyes, glints, cheeks, mouth and face plate; position and scale, both
    /// relative to the parent, make the difference.
    /// </summary>
    private static SceneObject Dot(SceneObject parent, string name, Mesh mesh, Material material, Vector3 at, Vector3 scale)
    {
        var o = Part(parent, name, mesh, material);
        o.Transform.LocalPosition = at;
        o.Transform.LocalScale = scale;
        return o;
    }

    /// <summary>
    /// The outline is a child of the part it surrounds, so it follows when the game squashes the
    /// body or lowers the head.
    /// </summary>
    private static void Shell(SceneObject part, Mesh mesh, Material outline, float depth)
    {
        var shell = Part(part, "Outline", mesh, outline);
        shell.AddComponent<JumpJumpOutline>().Depth = depth;
    }

    /// <summary>Golden sparkles rising round the feet while a jump charges.</summary>
    private static SceneObject Sparkles(ContentContext ctx, SceneObject player)
    {
        var spark = ctx.Picture("Pictures/JumpJump/spark.png", 64, 64, c =>
        {
            using var glow = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 110) };
            c.DrawCircle(32, 32, 30, glow);
            using var core = new SKPaint { IsAntialias = true, Color = SKColors.White };
            using var b = new SKPathBuilder();
            for (var i = 0; i < 8; i++)
            {
                // Eight points 45° apart alternate between radius 30 and 9, which draws a
                // four-pointed star: point 0 is at (62, 32), point 1 at about (38.4, 38.4), point
                // 2 at (32, 62). The long tips stay 2 pixels inside the 64-pixel picture.
                var a = i * MathF.PI / 4;
                var r = i % 2 == 0 ? 30f : 9f;
                var p = new SKPoint(32 + (MathF.Cos(a) * r), 32 + (MathF.Sin(a) * r));
                if (i == 0)
                    b.MoveTo(p);
                else
                    b.LineTo(p);
            }

            b.Close();
            using var star = b.Detach();
            c.DrawPath(star, core);
        });
        var o = player.AddChild("Charge");
        o.Transform.LocalPosition = new Vector3(0, -Radius + 0.02f, 0);
        // Tips the cone's forward axis upwards so the sparkles rise; the object itself sits 0.02
        // above the feet.
        o.Transform.LocalRotation = MathX.Euler(-90, 0, 0);
        var p = o.AddComponent<ParticleSystem>();
        p.SharedMaterial = ctx.Asset("Materials/JumpJump/spark.mat", Material.TransparentVertexColor(spark));
        p.Looping = true;
        p.Duration = 1f;
        // At 50 a second and at most 0.8 s of life, about 50 × 0.8 = 40 sparkles are alive at
        // once, below the limit of 64 set further down. Raise both together.
        p.RateOverTime = 50;
        p.Shape = ParticleShape.Cone;
        p.ShapeRadius = 0.28f;
        p.ShapeAngle = 10f;
        p.StartLifetime = new FloatRange(0.45f, 0.8f);
        p.StartSpeed = new FloatRange(0.3f, 0.7f);
        p.StartSize = new FloatRange(0.08f, 0.15f);
        p.StartColorA = Color.Hex("#FFB000");
        p.StartColorB = Color.Hex("#FFE36B");
        p.SizeOverLifeEnd = 0.4f;
        p.ColorOverLifeEnd = new Color(1, 1, 1, 0f);
        // In world space, sparkles already released stay where they are when the character leaps
        // away.
        p.SimulationSpace = ParticleSpace.World;
        p.MaxParticles = 64;
        // Starts switched off; the player holds it as Particle.
        o.Active = false;
        return o;
    }

    /// <summary>
    /// Creates the play, start and result screens, stores their changing texts on the player, and
    /// routes the buttons to the player's methods.
    /// </summary>
    private static void Screens(JumpJumpPlayer game, TrainingFrame frame)
    {
        var hud = Kit.Screen("PanelGame", Kit.PageOrder);
        hud.Active = false;
        game.TextGameScore = Kit.CounterPlate(hud, "ScorePlate", "glowing-star", "0", 250, new Vector2(0f, 1f), new Vector2(24, -152));
        game.TextGameTanLi = Kit.CounterPlate(hud, "ChargePlate", "high-voltage", "0.000", 290, new Vector2(1f, 1f), new Vector2(-24, -152), 90);
        var hint = Kit.Place(hud, Kit.Box("HintPlate", 560, 80), new Vector2(0.5f, 0f), new Vector2(0, 60));
        Kit.RasterPlate(hint, 40);
        Kit.Center(hint, Kit.Text("按住蓄力，松手就跳！", TypeSize.Body, Palette.Ink, bold: true, width: 520));
        game.PanelGame = hud;

        var start = Kit.StartPanel(DisplayName, CardIcon);
        start.Start.Calls(game, g => g.StartGame());
        game.PanelMain = start;

        var result = Kit.ResultPanel();
        result.Score.Content = "本次得分：0";
        // Playing again passes false to LoadScene, while the result's back button and the
        // settings' menu button both pass true.
        result.Again.Calls(game, g => g.LoadScene(false));
        result.Back.Calls(game, g => g.LoadScene(true));
        game.PanelOver = result;
        game.txt_OverScore = result.Score;
        game.txt_OverHistory = result.Best;

        // The settings panel already exists as part of the training frame, so it is only wired
        // here, not created.
        frame.Settings.Menu.Calls(game, g => g.LoadScene(true));
        frame.Settings.Sound.Calls(game, (g, on) => g.Toggle_Music(on));
        game.PanelSet = frame.Settings;
    }
}
