/*
 * Builds the runner scene in one pass: Build puts the content context in use for Kit, and Make
 * creates the game controller early because World and Screens both fill it in. World returns the
 * camera and stores the block and figure templates, while Screens hands over the panels, texts and
 * dropdowns and wires the buttons. The game code reaches these parts through the controller's
 * fields and lists, so a part dropped here leaves a field unset or a list short. Block, Figure and
 * Edges make the objects and meshes that World stores.
 */
using System.Numerics;
using Visoralumen.App.HotUpdateResources.TrainGames.RainbowCastle.Scripts;
using Visoralumen.Content.Build;
using Visoralumen.Content.Pictures.RainbowCastle;
using Visoralumen.Engine.Audio;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Physics3D;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Text;
using Visoralumen.Engine.UI;

namespace Visoralumen.Content.Scenes.RainbowCastle;

/// <summary>
/// The colour-gate runner: the oblique camera over the raster, sun and fill light, the hidden
/// templates (the path block and the four figures), and the screens inside the training frame —
/// start with the colour and speed levels, the figure choice, the running score, settings and the
/// result.
/// </summary>
public sealed class RainbowCastleScene : ISceneDefinition
{
    public const string DisplayName = "彩虹城堡";
    public const string CardIcon = "castle";

    /// <summary>The colour levels, as the dropdown shows them.</summary>
    public static readonly string[] ColorLevels = ["两种颜色", "三种颜色", "四种颜色"];

    /// <summary>The speed levels, as the dropdown shows them.</summary>
    public static readonly string[] SpeedLevels = ["慢", "中", "快"];

    /// <summary>
    /// The name is the controller's own constant, so the scene and the game code cannot drift apart
    /// on the string.
    /// </summary>
    public string Name => RaCa_UpdateController.SceneName;

    public void Build(Scene scene, ContentContext ctx)
    {
        // Make and the methods it calls read Kit.Pictures and use the Kit factories, so they have
        // to finish before this scope is disposed.
        using (Kit.Use(ctx))
            Make(ctx);
    }

    private static void Make(ContentContext ctx)
    {
        var frame = Kit.TrainingFrame();
        var game = new SceneObject("Game").AddComponent<RaCa_UpdateController>();
        var camera = World(ctx, game);
        // The game gets the transform itself, not a copy of the position, so it can move the
        // camera while running.
        game.CamerPos = camera.Transform;
        // Two sounds share the success list, right first and pop second, while the fail list holds
        // one clip. Code that picks by position depends on this order.
        game.SuccessSounds.Add(Sound(ctx, SoundBank.RightName));
        game.SuccessSounds.Add(Sound(ctx, SoundBank.PopName));
        game.FailSounds.Add(Sound(ctx, SoundBank.LoseName));
        game.BlockSp.AddRange(CastleTextures.Blocks(Kit.Pictures));
        game.DangbanSp.AddRange(CastleTextures.Cleared(Kit.Pictures));
        Screens(game, frame);
    }

    private static Camera World(ContentContext ctx, RaCa_UpdateController game)
    {
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };

        // Looking along the offset the game keeps from the player, raised a little so that the
        // player runs in the lower part of the view with more of the path ahead in sight.
        var offset = new Vector3(-13.56f, 22.03f, -13.6f);
        // flat is the horizontal length of the offset, about 19.2, so the angle down to the target
        // is atan2(22.03, 19.2), about 48.9 degrees. Taking off 8 gives a pitch near 40.9. The yaw
        // of 45 fits because the offset's X and Z are nearly equal.
        var flat = MathF.Sqrt((offset.X * offset.X) + (offset.Z * offset.Z));
        cameraObject.Transform.Rotation = MathX.Euler((MathF.Atan2(offset.Y, flat) * MathX.Rad2Deg) - 8f, 45f, 0);
        // The offset is added to a point 27 up, giving (-13.56, 49.03, -13.6). That point is about
        // 29 units from the camera, well inside the clip range of 1 to 120 set below.
        cameraObject.Transform.Position = new Vector3(0, 27, 0) + offset;
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 36f;
        camera.NearClip = 1f;
        camera.FarClip = 120f;

        // The raster behind the game shows through: the camera only clears depth.
        camera.ClearFlags = CameraClearFlags.Depth;
        cameraObject.AddComponent<AudioSource>();

        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = MathX.Euler(52, 20, 0);
        sun.AddComponent<Light>().Intensity = 0.8f;
        // The fill light comes in lower than the sun and 100 degrees round from it, at under half
        // the intensity and with a warm tint, so that faces turned from the sun are not left flat.
        var fill = new SceneObject("Fill");
        fill.Transform.Rotation = MathX.Euler(25, 120, 0);
        var fillLight = fill.AddComponent<Light>();
        fillLight.Intensity = 0.35f;
        fillLight.Color = new Color(1f, 0.94f, 0.86f);

        // The parent is inactive, which keeps the templates beneath it out of play. Their order in
        // the list is a rule: index 0 is the block, then the figures follow in the order of
        // FigureMeshes.All().
        var templates = new SceneObject("Templates") { Active = false };
        game.TemplateObj.Add(Block(ctx, templates));
        foreach (var figure in FigureMeshes.All())
            game.TemplateObj.Add(Figure(ctx, templates, figure));
        return camera;
    }

    /// <summary>The path block (also the gate): a lit textured cube with a solid box and a frame along its edges.</summary>
    private static SceneObject Block(ContentContext ctx, SceneObject templates)
    {
        var o = templates.AddChild(RaCa_GamePullController.BlockName);
        o.AddComponent<MeshFilter>().Mesh = ctx.Asset("Meshes/RainbowCastle/block.mesh", Primitives.Create(PrimitiveType.Cube));
        o.AddComponent<MeshRenderer>().SharedMaterial = ctx.Asset("Materials/RainbowCastle/block.mat", new Material(ShaderKind.Lit) { Name = "Block" });
        o.AddComponent<BoxCollider>();
        var edges = o.AddChild("Edges");
        // The frame is a child so that it follows the block's position and scale, and a separate
        // object because it needs its own unlit material.
        edges.AddComponent<MeshFilter>().Mesh = ctx.Asset("Meshes/RainbowCastle/edges.mesh", Edges(0.035f));
        edges.AddComponent<MeshRenderer>().SharedMaterial = ctx.Asset("Materials/RainbowCastle/edges.mat",
            new Material(ShaderKind.UnlitColor, Color.Hex("#2E223C")) { Name = "Edges" });
        return o;
    }

    /// <summary>A figure: its tinted body with a box that raises trigger events, and its details as a child.</summary>
    private static SceneObject Figure(ContentContext ctx, SceneObject templates, RunnerFigure figure)
    {
        var lying = figure.Number == 4;
        var o = templates.AddChild(RaCa_GamePullController.PlayerName + figure.Number);
        // Meshes differ from figure to figure, so the path carries the number; the materials are
        // alike and the figures name the same path for them.
        o.AddComponent<MeshFilter>().Mesh = ctx.Asset($"Meshes/RainbowCastle/figure{figure.Number}.mesh", figure.Body);
        o.AddComponent<MeshRenderer>().SharedMaterial = ctx.Asset("Materials/RainbowCastle/figure.mat", new Material(ShaderKind.Lit) { Name = "Figure" });
        var box = o.AddComponent<BoxCollider>();

        // Clear of the block top, so the player's box only ever meets gates.
        box.Center = FigureMeshes.ToMesh(new Vector3(0, 0.7f, 0), lying);
        // The size is written out for both poses, with the 2.2 side along Z when lying and along Y
        // when upright. The centre goes through ToMesh instead, so a change to the pose has to be
        // made in both places.
        box.Size = lying ? new Vector3(1.2f, 1.2f, 2.2f) : new Vector3(1.2f, 2.2f, 1.2f);
        // With gravity off and rotation frozen, physics neither pulls the figure down nor tips it
        // over on contact.
        var body = o.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        var details = o.AddChild("Details");
        details.AddComponent<MeshFilter>().Mesh = ctx.Asset($"Meshes/RainbowCastle/figure{figure.Number}-details.mesh", figure.Details);
        details.AddComponent<MeshRenderer>().SharedMaterial = ctx.Asset("Materials/RainbowCastle/details.mat", new Material(ShaderKind.Lit) { Name = "Details" });
        return o;
    }

    /// <summary>Twelve thin bars along the edges of the unit cube.</summary>
    private static Mesh Edges(float thickness)
    {
        var vertices = new List<Vector3>();
        var triangles = new List<int>();
        // Bars are centred on the cube's edges, so half the thickness stands out past the faces:
        // 0.0175 for 0.035. This keeps the bars' outer sides from sharing a plane with the cube.
        var t = thickness / 2f;
        for (var axis = 0; axis < 3; axis++)
        {
            // The signs a and b pick one of the four edges parallel to the axis. For axis 0 with a
            // = -1 and b = 1 the centre is (0, -0.5, 0.5).
            for (var a = -1; a <= 1; a += 2)
            {
                for (var b = -1; b <= 1; b += 2)
                {
                    var centre = axis switch
                    {
                        0 => new Vector3(0, a * 0.5f, b * 0.5f),
                        1 => new Vector3(a * 0.5f, 0, b * 0.5f),
                        _ => new Vector3(a * 0.5f, b * 0.5f, 0),
                    };
                    // The long half is 0.5 + t, not 0.5, so the bars run through the corners and
                    // leave no notch where three of them meet.
                    var half = axis switch
                    {
                        0 => new Vector3(0.5f + t, t, t),
                        1 => new Vector3(t, 0.5f + t, t),
                        _ => new Vector3(t, t, 0.5f + t),
                    };
                    Bar(vertices, triangles, centre, half);
                }
            }
        }

        return new Mesh { Name = "Edges", Vertices = [.. vertices], Triangles = [.. triangles] };
    }

    private static void Bar(List<Vector3> vertices, List<int> triangles, Vector3 c, Vector3 h)
    {
        // The face table counts from 0 for each bar, so the start index has to be taken before the
        // corners are added.
        var first = vertices.Count;
        // Bit 0 of i chooses the X side, bit 1 the Y side and bit 2 the Z side: corner 5 is (+X,
        // -Y, +Z).
        for (var i = 0; i < 8; i++)
            vertices.Add(c + new Vector3((i & 1) == 0 ? -h.X : h.X, (i & 2) == 0 ? -h.Y : h.Y, (i & 4) == 0 ? -h.Z : h.Z));
        // Each group of four walks round the rim of one face. The first, 0 1 3 2, is the -Z face
        // and becomes triangles 0-1-3 and 0-3-2. All six groups turn the same way, so reordering
        // one would flip that face alone.
        int[] faces = [0, 1, 3, 2, 4, 6, 7, 5, 0, 4, 5, 1, 2, 3, 7, 6, 0, 2, 6, 4, 1, 5, 7, 3];
        for (var f = 0; f < faces.Length; f += 4)
        {
            triangles.AddRange([first + faces[f], first + faces[f + 1], first + faces[f + 2]]);
            triangles.AddRange([first + faces[f], first + faces[f + 2], first + faces[f + 3]]);
        }
    }

    private static void Screens(RaCa_UpdateController game, TrainingFrame frame)
    {
        var hud = Kit.Screen("PanelGame", Kit.PageOrder);
        hud.Active = false;
        game.TextScore = Kit.CounterPlate(hud, "ScorePlate", "glowing-star", "0", 220, new Vector2(0.5f, 1f), new Vector2(0, -152));
        game.Panel_Game = hud;

        game.DColor = Kit.Dropdown("颜色", 440, false, ColorLevels);
        game.DSpeed = Kit.Dropdown("速度", 440, false, SpeedLevels);
        var start = Kit.StartPanel(DisplayName, CardIcon, Kit.Labelled("颜色", game.DColor), Kit.Labelled("速度", game.DSpeed));
        game.Panel_Main = start;

        var figures = FigureMeshes.All();
        var tiles = new Button[figures.Count];
        var mainPanel = Kit.PanelOf(start);
        for (var i = 0; i < tiles.Length; i++)
        {
            // The copy inside the loop gives each tile its own number. Capturing i instead would
            // leave all the handlers with its final value, which is past the end of the list.
            var number = figures[i].Number;
            tiles[i] = Kit.TileButton(figures[i].Label, figures[i].Icon, 240, 200)
                .Calls(game, g => g.StartGame(number))
                .Calls(mainPanel, p => p.Close());
        }

        var choose = Kit.Dialog("选择角色", "点一下你想要的角色", [Kit.Grid(2, new Vector2(240, 200), 24, tiles)]);
        var choosePanel = Kit.PanelOf(choose);
        // The dialog takes the tiles when it is made, so closing it can be wired only afterwards.
        // A tile then has three calls: start the game with its figure, close the start panel and
        // close this dialog.
        foreach (var tile in tiles)
            tile.Calls(choosePanel, p => p.Close());
        start.Start.Calls(game, g => g.ButtonStartGame()).Calls(choosePanel, p => p.Open());

        var result = Kit.ResultPanel();
        // Again passes false and Back passes true. The settings menu button below also passes
        // true, so it takes the same way out as Back.
        result.Again.Calls(game, g => g.ButtonLoaadScene(false));
        result.Back.Calls(game, g => g.ButtonLoaadScene(true));

        Kit.NumberScore(result);
        game.Panel_End = result;
        game.TextOverScore = result.Score;
        game.TextOverBest = result.Best;

        frame.Settings.Menu.Calls(game, g => g.ButtonLoaadScene(true));
        game.Panel_Set = frame.Settings;
    }

    private static AudioClip Sound(ContentContext ctx, string name) => ctx.BankSound("RainbowCastle", name);
}
