using System.Numerics;
using Visoralumen.App.HotUpdateResources.TrainGames.Jigsaw.Scripts;
using Visoralumen.Content.Build;
using Visoralumen.Content.Pictures.Jigsaw;
using Visoralumen.Engine.Audio;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.Content.Scenes.Jigsaw;

/// <summary>
/// The jigsaw game: the library of 25 base shapes in nine variants, the board the puzzle is
/// built on, seen straight on by an orthographic camera that keeps the scattered pieces in
/// view, and the screens (start with picture and level, play, settings, result) inside the
/// training frame.
/// </summary>
public sealed class JigsawScene : ISceneDefinition
{
    public const string DisplayName = "拼图";
    public const string CardIcon = "puzzle-piece";

    /// <summary>The eight levels as the level list shows them.</summary>
    public static readonly string[] LevelNames = ["6 块", "24 块", "54 块", "96 块", "150 块", "216 块", "294 块", "384 块"];

    public string Name => JigsawDemo.SceneName;

    public void Build(Scene scene, ContentContext ctx)
    {
        using (Kit.Use(ctx))
            Make(ctx);
    }

    private static void Make(ContentContext ctx)
    {
        var frame = Kit.TrainingFrame();
        var game = new SceneObject("Game").AddComponent<JigsawDemo>();
        game.Sound = game.Owner.AddComponent<AudioSource>();
        game.PlaceClip = Sound(ctx, SoundBank.RightName);
        game.JoinClip = Sound(ctx, SoundBank.PopName);
        game.WinClip = Sound(ctx, SoundBank.WinName);
        foreach (var (name, _, draw) in JigsawPictures.All)
            game.TextureList.Add(ctx.Picture($"Pictures/Jigsaw/{name}.png", JigsawPictures.Width, JigsawPictures.Height, draw));

        Library(ctx);
        var puzzleObject = new SceneObject("Puzzle");
        puzzleObject.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        puzzleObject.Transform.LocalScale = new Vector3(8, 5, 1);
        var puzzle = puzzleObject.AddComponent<DemoJigsawPuzzle>();

        // Empty until a picture and level are chosen: the start panel shows no puzzle behind it.
        puzzle.size = Vector2.Zero;
        game.Board = Board(ctx, puzzleObject);
        game.puzzle = puzzleObject;
        game.jigsawPuzzle = puzzle;

        var camera = Kit.FlatCamera(new Vector3(0, 0, -10), 6f, 40f, sound: false);
        camera.Owner.AddComponent<JigsawCamera>().Puzzle = puzzle;

        Screens(game, frame);
    }

    /// <summary>The shape library: its materials and the holder of the 25 base shapes, each in nine variants.</summary>
    private static JigsawMain Library(ContentContext ctx)
    {
        var main = new SceneObject(JigsawMain.ObjectName).AddComponent<JigsawMain>();
        var pieces = new Material(ShaderKind.UnlitTexture, new Color(0.88f, 0.88f, 0.88f)) { Name = "Pieces" };
        pieces.SetFloat(DemoJigsawPuzzle.LightUpProperty, 0f);
        pieces.SetFloat(DemoJigsawPuzzle.ColorProperty, 0.88f);
        main.scatteredPieces = ctx.File("Materials/Jigsaw/pieces.mat", MaterialFile.Write(pieces, [Material.ColorProperty], [DemoJigsawPuzzle.LightUpProperty, DemoJigsawPuzzle.ColorProperty], []), pieces);
        main.pieceBase = ctx.Asset("Materials/Jigsaw/back.mat", new Material(ShaderKind.UnlitColor, Color.Hex("#5A3E2B")) { Name = "PieceBack" });
        main.sampleImage = ctx.Asset("Materials/Jigsaw/sample.mat", new Material(ShaderKind.UnlitTexture, new Color(1f, 1f, 1f, 0.45f)) { Name = "Sample", RenderQueue = Material.TransparentQueue });
        main.linesHorizontal = Lines(ctx, "horizontal", true);
        main.linesVertical = Lines(ctx, "vertical", false);

        main.jigsaw = Shapes(ctx, main, "jigsaw", "Meshes/Jigsaw", coarse: false);
        main.jigsawCoarse = Shapes(ctx, main, "jigsawCoarse", "Meshes/Jigsaw/Coarse", coarse: true);
        return main;
    }

    /// <summary>The hidden holder of the 25 base shapes in their nine variants.</summary>
    private static SceneObject Shapes(ContentContext ctx, JigsawMain main, string name, string folder, bool coarse)
    {
        var holder = main.Owner.AddChild(name);
        holder.Active = false;
        for (var f = 1; f <= 5; f++)
        {
            for (var s = 1; s <= 5; s++)
            {
                var shape = holder.AddChild($"{f}{s}");
                foreach (var variant in JigsawMain.Variants)
                {
                    var piece = shape.AddChild($"{f}{s}{variant}");
                    piece.AddComponent<MeshFilter>().Mesh = ctx.Asset($"{folder}/{f}{s}{variant}.mesh", JigsawShapes.Mesh(f, s, variant, coarse));
                    piece.AddComponent<MeshRenderer>().SharedMaterial = main.scatteredPieces;
                }
            }
        }

        return holder;
    }

    /// <summary>
    /// The board under the faint picture, hidden until a game starts: a light face in a wooden
    /// frame, so the picture reads the same over any raster and the cut lines stand out.
    /// </summary>
    private static SceneObject Board(ContentContext ctx, SceneObject puzzle)
    {
        var quad = new Mesh
        {
            Name = "JigsawBoard",
            Vertices = [new(0.5f, 0.5f, 0), new(-0.5f, 0.5f, 0), new(-0.5f, -0.5f, 0), new(0.5f, -0.5f, 0)],
            Normals = [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ],
            Uv = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)],
            Triangles = [0, 1, 2, 0, 2, 3],
        };
        quad.RecalculateBounds();
        quad = ctx.Asset("Meshes/Jigsaw/board.mesh", quad);
        var board = puzzle.AddChild("Board");
        board.Active = false;

        // In the puzzle's frame the board is 1 by 1 and the camera side lies towards +z, half a depth out;
        // the face sits just below the faint picture, the frame just below the face.
        Layer("Frame", new Vector3(1.03f, 1.048f, 1), 0.5001f, Color.Hex("#A8703F"));
        Layer("Face", new Vector3(1.004f, 1.006f, 1), 0.5002f, Color.Hex("#FFF7E8"));
        return board;

        void Layer(string name, Vector3 scale, float z, Color color)
        {
            var o = board.AddChild(name);
            o.Transform.LocalPosition = new Vector3(0, 0, z);
            o.Transform.LocalScale = scale;
            o.AddComponent<MeshFilter>().Mesh = quad;
            o.AddComponent<MeshRenderer>().SharedMaterial = ctx.Asset($"Materials/Jigsaw/board-{name.ToLowerInvariant()}.mat", new Material(ShaderKind.UnlitColor, color) { Name = "Board" + name });
        }
    }

    private static Material Lines(ContentContext ctx, string name, bool horizontal)
    {
        const int side = 1000;
        var art = ctx.Picture($"Pictures/Jigsaw/lines-{name}.png", side, side, c => JigsawShapes.DrawLines(c, side, horizontal));
        return ctx.Asset($"Materials/Jigsaw/lines-{name}.mat", new Material(ShaderKind.UnlitTexture, Color.White, art) { Name = "Lines", RenderQueue = Material.TransparentQueue });
    }

    private static void Screens(JigsawDemo game, TrainingFrame frame)
    {
        game.PanelGame = Kit.Screen("PanelGame", Kit.PageOrder);
        game.PanelGame.Active = false;

        var names = new string[JigsawPictures.All.Length];
        for (var i = 0; i < names.Length; i++)
            names[i] = JigsawPictures.All[i].Name;
        game.DropdownSkin = Kit.Dropdown("图片", 440, false, names);
        game.DropdownLevel = Kit.Dropdown("难度", 440, false, LevelNames);
        var start = Kit.StartPanel(DisplayName, CardIcon, Kit.Labelled("图片", game.DropdownSkin), Kit.Labelled("难度", game.DropdownLevel));
        start.Start.Calls(game, g => g.StartGame());
        game.PanelMain = start;

        var result = Kit.ResultPanel();
        result.Again.Calls(game, g => g.LoadScene(false));
        result.Back.Calls(game, g => g.LoadScene(true));
        game.PaneleOver = result;
        game.txt_score = result.Score;
        game.txt_history = result.Best;

        frame.Settings.Menu.Calls(game, g => g.LoadScene(true));
        frame.Settings.Sound.Calls(game, (g, on) => g.Toggle_Music(on));
        game.PanelSet = frame.Settings;
    }

    private static AudioClip Sound(ContentContext ctx, string name) => ctx.BankSound("Jigsaw", name);
}
