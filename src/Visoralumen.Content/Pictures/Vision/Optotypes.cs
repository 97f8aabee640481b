using SkiaSharp;
using Visoralumen.Engine.Rendering;

namespace Visoralumen.Content.Pictures.Vision;

/// <summary>
/// The drill's six picture sets, black on a clear ground. Every optotype stands on a 5 × 5 grid and
/// fills its square: the tumbling E, the letters and digits, the ring with a gap and the concave sign
/// are built from grid cells one stroke wide, the shapes and fruit touch the square's edges. Pictures
/// are drawn at <see cref="Side"/> pixels, a whole number of pixels per grid cell, so edges fall on
/// pixel borders; the renderer's mipmaps filter them when they are shown small.
/// </summary>
public static class Optotypes
{
    /// <summary>Pixels on each side of a picture: 80 a grid cell.</summary>
    public const int Side = 400;

    private const float Cell = Side / 5f;

    /// <summary>The sets in the drill's order: E, shapes, fruit, letters and digits, ring, concave sign.</summary>
    public static readonly string[] SetNames = ["E字视标", "图形视标", "水果视标", "字母数字", "C字视标", "凹形视标"];

    private static readonly string[] Letters =
    [
        // H, L, T, F, P, U, then the digits 2, 3, 4, 5; rows top down.
        "X...X|X...X|XXXXX|X...X|X...X",
        "X....|X....|X....|X....|XXXXX",
        "XXXXX|..X..|..X..|..X..|..X..",
        "XXXXX|X....|XXXX.|X....|X....",
        "XXXX.|X...X|XXXX.|X....|X....",
        "X...X|X...X|X...X|X...X|XXXXX",
        "XXXXX|....X|XXXXX|X....|XXXXX",
        "XXXXX|....X|XXXXX|....X|XXXXX",
        "X...X|X...X|XXXXX|....X|....X",
        "XXXXX|X....|XXXXX|....X|XXXXX",
    ];

    private const string LetterE = "XXXXX|X....|XXXXX|X....|XXXXX";
    private const string Concave = "XX.XX|XX.XX|XX.XX|XXXXX|XXXXX";

    /// <summary>The pictures of set <paramref name="set"/> (0 to 5).</summary>
    public static List<Sprite> Set(IPictureStore store, int set)
    {
        var list = new List<Sprite>();
        switch (set)
        {
            case 0:
                for (var turn = 0; turn < 4; turn++)
                    list.Add(Grid(store, $"e-{turn}", LetterE, turn));
                break;
            case 1:
                foreach (var shape in Shapes.Names)
                    list.Add(Make(store, "shape-" + shape, c => Shapes.Draw(c, shape, Side)));
                break;
            case 2:
                foreach (var fruit in Fruit.Names)
                    list.Add(Make(store, "fruit-" + fruit, c => Fruit.Draw(c, fruit, Side)));
                break;
            case 3:
                for (var i = 0; i < Letters.Length; i++)
                    list.Add(Grid(store, $"letter-{i}", Letters[i], 0));
                break;
            case 4:
                for (var gap = 0; gap < 8; gap++)
                {
                    var g = gap;
                    list.Add(Make(store, $"ring-{gap}", c => Ring(c, g * 45f)));
                }

                break;
            case 5:
                for (var turn = 0; turn < 4; turn++)
                    list.Add(Grid(store, $"concave-{turn}", Concave, turn));
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(set), set, "There are six picture sets.");
        }

        return list;
    }

    /// <summary>Whether cell (column, row) of a 5 × 5 pattern, turned a quarter <paramref name="turns"/> times clockwise, is black.</summary>
    public static bool IsBlack(string pattern, int turns, int column, int row)
    {
        // Turning the picture clockwise: the cell shown at (x, y) comes from (y, 4 - x) of the pattern.
        int x = column, y = row;
        for (var t = 0; t < (turns & 3); t++)
            (x, y) = (y, 4 - x);
        return pattern.Split('|')[y][x] == 'X';
    }

    private static Sprite Grid(IPictureStore store, string name, string pattern, int turns) =>
        Make(store, name, c =>
        {
            using var paint = new SKPaint { Color = SKColors.Black, IsAntialias = false };
            for (var row = 0; row < 5; row++)
            {
                for (var col = 0; col < 5; col++)
                {
                    if (IsBlack(pattern, turns, col, row))
                        c.DrawRect(col * Cell, row * Cell, Cell, Cell, paint);
                }
            }
        });

    /// <summary>The ring: outer diameter five strokes, one stroke thick, a gap one stroke wide at <paramref name="angle"/> (0 right, clockwise).</summary>
    private static void Ring(SKCanvas c, float angle)
    {
        using var paint = new SKPaint { Color = SKColors.Black, IsAntialias = true };
        using var outer = Silhouette.Circle(Side / 2f, Side / 2f, Side / 2f);
        using var inner = Silhouette.Circle(Side / 2f, Side / 2f, (Side / 2f) - Cell);
        using var ring = outer.Op(inner, SKPathOp.Difference);
        using var gap = Silhouette.Polygon(Side / 2f, (Side / 2f) - (Cell / 2), Side + 1, (Side / 2f) - (Cell / 2), Side + 1, (Side / 2f) + (Cell / 2), Side / 2f, (Side / 2f) + (Cell / 2));
        var turn = SKMatrix.CreateRotationDegrees(angle, Side / 2f, Side / 2f);
        gap.Transform(in turn);
        using var shape = ring.Op(gap, SKPathOp.Difference);
        c.DrawPath(shape ?? ring, paint);
    }

    private static Sprite Make(IPictureStore store, string name, Action<SKCanvas> draw)
    {
        var key = $"Vision/optotype-{name}.png";
        var texture = store.Picture(key, Side, Side, draw);
        return new Sprite(texture, pixelsPerUnit: 100f) { Name = key };
    }
}
