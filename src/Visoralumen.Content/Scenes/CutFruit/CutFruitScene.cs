/*
 * Builds the fruit game's scene in code and wires it to one CutFruitUIManager. Build opens the Kit
 * context and Make runs inside it: the game object is made first, because World and Screens both
 * write into its fields. World hangs fruit, halves and splashes under an inactive templates object
 * and hands them to the dispenser and the blade. Screens builds the panels and ties their buttons
 * to calls on the game. The methods here set values and references; throwing, cutting and scoring
 * are left to the components.
 */
using System.Numerics;
using Visoralumen.App.HotUpdateResources.TrainGames.CutFruit.Scripts;
using Visoralumen.Content.Build;
using Visoralumen.Content.Pictures;
using Visoralumen.Content.Pictures.CutFruit;
using Visoralumen.Engine.Audio;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Physics3D;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Text;
using Visoralumen.Engine.UI;

namespace Visoralumen.Content.Scenes.CutFruit;

/// <summary>
/// The fruit game: fruit thrown up from below the screen in front of an orthographic camera, the
/// blade that cuts them, the dispenser with its catcher below the screen, and the game's screens
/// (start, difficulty, play, settings, result) inside the training frame.
/// </summary>
public sealed class CutFruitScene : ISceneDefinition
{
    /// <summary>Half the height of the camera's view, in world units.</summary>
    public const float ViewHalfHeight = 5f;

    /// <summary>Height of the throwing line, below the bottom of the view.</summary>
    public const float ThrowHeight = -6.6f;

    public string Name => CutFruitUIManager.SceneName;

    public void Build(Scene scene, ContentContext ctx)
    {
        // Kit's static helpers, such as Kit.Pictures, take no context argument, so all of Make has
        // to run inside this block. The using statement disposes it even when Make throws.
        using (Kit.Use(ctx))
            Make(ctx);
    }

    private static void Make(ContentContext ctx)
    {
        var frame = Kit.TrainingFrame();
        var game = new SceneObject("Game").AddComponent<CutFruitUIManager>();
        game.Sound = game.Owner.AddComponent<AudioSource>();
        game.MissClip = Sound(ctx, SoundBank.WrongName);
        game.WinClip = Sound(ctx, SoundBank.WinName);
        game.LoseClip = Sound(ctx, SoundBank.LoseName);

        World(ctx, game);
        Screens(game, frame);
    }

    private static void World(ContentContext ctx, CutFruitUIManager game)
    {
        // With a half height of 5 the view shows y from -5 to 5. The throwing line at -6.6 lies
        // 1.6 below that, so a piece with a radius under 1.6 starts out of sight.
        Kit.FlatCamera(new Vector3(0, 0, -12), ViewHalfHeight, 40f);

        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = MathX.Euler(38, 28, 0);
        sun.AddComponent<Light>().Intensity = 0.85f;
        // A soft light from the lower right, so faces turned from the sun still show their colour.
        var fill = new SceneObject("Fill");
        fill.Transform.Rotation = MathX.Euler(-30, -40, 0);
        var fillLight = fill.AddComponent<Light>();
        fillLight.Intensity = 0.4f;
        fillLight.Color = new Color(1f, 0.93f, 0.85f);

        // The parent is inactive, so what hangs under it serves as a template to copy and not as a
        // live object.
        var templates = new SceneObject("Templates") { Active = false };
        var fruitMaterial = ctx.Asset("Materials/CutFruit/fruit.mat", new Material(ShaderKind.Lit) { Name = "Fruit" });
        var outline = ctx.Asset("Materials/CutFruit/outline.mat", new Material(ShaderKind.UnlitColor, Color.Hex("#2A1810")) { Name = "Outline" });
        var cut = Sound(ctx, SoundBank.CutName);

        var dispenserObject = new SceneObject("Dispenser") { Active = false };
        dispenserObject.Transform.Position = new Vector3(0, ThrowHeight, 0);
        var dispenser = dispenserObject.AddComponent<CutFruitDispenser>();
        dispenser.powerScale = 0.55f;
        var catcher = dispenserObject.AddComponent<BoxCollider>();
        catcher.IsTrigger = true;
        // Measured from the dispenser at y -6.6, the box is centred at -8.8 and spans -9.8 to
        // -7.8. Its top is 1.2 below the throwing line, which keeps a fruit with a smaller radius
        // from touching it at the moment it is thrown. Raising the box or lowering the line eats
        // into that gap.
        catcher.Center = new Vector3(0, -2.2f, 3f);
        catcher.Size = new Vector3(40f, 2f, 20f);
        game.cutFruitDispenser = dispenser;

        foreach (var model in FruitMeshes.All)
        {
            var fruit = Piece(ctx, templates, model.Name, model.Whole, model.WholeShell, fruitMaterial, outline, model.Radius);
            fruit.Tag = "Player";
            // Whole fruit and cut halves sit on different layers, so the two can be told apart by
            // layer.
            fruit.Layer = CutFruitLayers.FruitLayer;
            var kill = fruit.AddComponent<CutFruitObjectKill>();
            kill.audioClips.Add(cut);
            kill.Juice = model.Juice;
            kill.SplitSpeed = 1.6f;
            // Halves and HalfShells are read with the same index, so a model needs a shell for
            // each half, in the same order.
            for (var h = 0; h < model.Halves.Length; h++)
            {
                // The number keeps the names of the halves apart: a model called Apple gives
                // AppleHalf0 and AppleHalf1. The ball collider shrinks to 0.7 of the whole
                // fruit's, so a radius of 0.5 becomes 0.35.
                var half = Piece(ctx, templates, model.Name + "Half" + h, model.Halves[h], model.HalfShells[h], fruitMaterial, outline, model.Radius * 0.7f);
                half.Layer = CutFruitLayers.PieceLayer;
                kill.template.Add(half);
            }

            dispenser.fruits.Add(fruit);
        }

        var blade = new SceneObject("Blade").AddComponent<CutFruitMouseControl>();
        var trail = blade.Owner.AddComponent<LineRenderer>();
        trail.SharedMaterial = ctx.Asset("Materials/CutFruit/trail.mat", Material.TransparentVertexColor());
        trail.StartWidth = 0.04f;
        trail.EndWidth = 0.26f;
        trail.Smoothing = 2;
        trail.SortingOrder = 10;
        blade.trail = trail;
        // Both materials take their tint from the particles' vertex colour, so one drop and one
        // splat material serve all the juices.
        var drop = ctx.Asset("Materials/CutFruit/drop.mat", Material.TransparentVertexColor(SplashPictures.Drop(Kit.Pictures)));
        var splat = ctx.Asset("Materials/CutFruit/splat.mat", Material.TransparentVertexColor(SplashPictures.Splat(Kit.Pictures)));
        Color[] juices = [Color.Hex("#F0364A"), Color.Hex("#FF9A1F"), Color.Hex("#FFE45C")];
        // Each pass adds one entry to both lists, so the same index gives drops and splat of the
        // same juice. The three passes make bursts of 22, 26 and 30 drops and splats of base size
        // 1.5, 1.7 and 1.9.
        for (var i = 0; i < juices.Length; i++)
        {
            blade.splashTemplate.Add(Drops(templates, "Splash" + i, drop, juices[i], 22 + (i * 4)));
            blade.splashFlatTemplate.Add(Splat(templates, "SplashFlat" + i, splat, juices[i], 1.5f + (i * 0.2f)));
        }
    }

    /// <summary>A thrown piece: its lit mesh, a body with a ball collider, and the dark outline shell behind it.</summary>
    private static SceneObject Piece(ContentContext ctx, SceneObject templates, string name, Mesh mesh, Mesh shell, Material material, Material outline, float radius)
    {
        var o = templates.AddChild(name);
        // The name becomes part of the asset path, here and for the outline below, so two pieces
        // must not share one.
        o.AddComponent<MeshFilter>().Mesh = ctx.Asset($"Meshes/CutFruit/{name}.mesh", mesh);
        o.AddComponent<MeshRenderer>().SharedMaterial = material;
        var body = o.AddComponent<Rigidbody>();
        body.AngularDrag = 0.05f;
        o.AddComponent<SphereCollider>().Radius = radius;
        // The shell is a child without body or collider: it follows the piece's transform and
        // takes no part in collisions.
        var rim = o.AddChild("Outline");
        rim.AddComponent<MeshFilter>().Mesh = ctx.Asset($"Meshes/CutFruit/{name}Outline.mesh", shell);
        rim.AddComponent<MeshRenderer>().SharedMaterial = outline;
        rim.AddComponent<CutFruitOutline>();
        return o;
    }

    /// <summary>
    /// A one-shot spray: the rate is zero, so the drops come from the single burst at time 0.
    /// MaxParticles equals the burst count, so raising one without the other would cut drops off.
    /// The longest lifetime, 0.85, ends just inside the duration of 0.9.
    /// </summary>
    private static SceneObject Drops(SceneObject templates, string name, Material material, Color color, int count)
    {
        var o = templates.AddChild(name);
        var p = o.AddComponent<ParticleSystem>();
        p.SharedMaterial = material;
        p.Duration = 0.9f;
        p.Looping = false;
        p.RateOverTime = 0;
        p.Bursts.Add(new ParticleBurst(0, count));
        p.Shape = ParticleShape.Sphere;
        p.ShapeRadius = 0.15f;
        p.StartLifetime = new FloatRange(0.45f, 0.85f);
        p.StartSpeed = new FloatRange(2.5f, 5.5f);
        p.StartSize = new FloatRange(0.14f, 0.34f);
        p.StartColorA = color;
        p.StartColorB = Color.Lerp(color, Color.White, 0.3f);
        p.GravityModifier = 1.3f;
        p.SizeOverLifeEnd = 0.45f;
        p.ColorOverLifeEnd = new Color(1, 1, 1, 0.55f);
        // In world space the drops fly on from where they burst, even if the object that threw
        // them moves.
        p.SimulationSpace = ParticleSpace.World;
        p.MaxParticles = count;
        return o;
    }

    /// <summary>
    /// One motionless particle that lives exactly as long as the system, 1.4 seconds. It grows from
    /// 0.7 to 1.05 of its start size while its alpha falls from 0.9 to 0, so it is invisible by the
    /// time it is removed.
    /// </summary>
    private static SceneObject Splat(SceneObject templates, string name, Material material, Color color, float size)
    {
        var o = templates.AddChild(name);
        var p = o.AddComponent<ParticleSystem>();
        p.SharedMaterial = material;
        p.Duration = 1.4f;
        p.Looping = false;
        p.RateOverTime = 0;
        p.Bursts.Add(new ParticleBurst(0, 1));
        p.Shape = ParticleShape.Sphere;
        p.ShapeRadius = 0.01f;
        p.StartLifetime = 1.4f;
        p.StartSpeed = 0f;
        p.StartSize = new FloatRange(size * 0.9f, size * 1.1f);
        p.StartColorA = color;
        p.StartColorB = color;
        p.SizeOverLifeStart = 0.7f;
        p.SizeOverLifeEnd = 1.05f;
        p.ColorOverLifeStart = new Color(1, 1, 1, 0.9f);
        p.ColorOverLifeEnd = new Color(1, 1, 1, 0f);
        p.SimulationSpace = ParticleSpace.World;
        p.MaxParticles = 1;
        return o;
    }

    private static void Screens(CutFruitUIManager game, TrainingFrame frame)
    {
        var hud = Kit.Screen("PanelGame", Kit.PageOrder);
        hud.Active = false;
        game.TextGameScore = Kit.CounterPlate(hud, "ScorePlate", "glowing-star", "10", 250, new Vector2(0f, 1f), new Vector2(24, -152));
        game.TextGameTime = Kit.CounterPlate(hud, "TimePlate", "alarm-clock", "05:00", 290, new Vector2(1f, 1f), new Vector2(-24, -152), 90);
        game.PanelGame = hud;
        // Reached through the score text, so this relies on CounterPlate placing the text under a
        // parent object; without one the line would throw.
        game.LeftTopLevelGroup = game.TextGameScore.Transform.Parent!.Owner;

        var start = Kit.StartPanel("切水果", "watermelon");
        start.Start.Calls(game, g => g.OnPlayBtnOnClick());
        game.PanelMain = start;

        // The numbers are the difficulty handed to StartGame, so the order of the buttons may
        // change but each must keep its number.
        game.PanelLevel = Kit.Dialog(
            "选择难度",
            Kit.SecondaryButton("简单").Calls(game, g => g.StartGame(0)),
            Kit.Button("普通").Calls(game, g => g.StartGame(1)),
            Kit.Button("困难", ButtonStyle.Accent).Calls(game, g => g.StartGame(2)));

        var result = Kit.ResultPanel();
        // LoadScene gets false from the button that plays again and true from the two that leave,
        // here and in the settings.
        result.Again.Calls(game, g => g.LoadScene(false));
        result.Back.Calls(game, g => g.LoadScene(true));
        game.PanelEnd = result;
        game.TextOverScore = result.Score;
        game.TextOverBest = result.Best;

        // Opening the settings pauses and Resume lifts the pause, so the two calls have to stay a
        // pair.
        frame.Bar.Settings.Calls(game, g => g.PauseGame(true));
        frame.Settings.Resume.Calls(game, g => g.PauseGame(false));
        frame.Settings.Menu.Calls(game, g => g.LoadScene(true));
        frame.Settings.Sound.Calls(game, (g, on) => g.Toggle_Music(on));
        game.PanelSet = frame.Settings;
    }

    private static AudioClip Sound(ContentContext ctx, string name) => ctx.BankSound("CutFruit", name);
}
