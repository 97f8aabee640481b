using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.App.HotUpdateResources.TrainGames.Jigsaw.Scripts;

/// <summary>
/// The library of base piece shapes a puzzle cuts its pieces from. Its object must be named
/// "JigsawMain". The holder <see cref="jigsaw"/> has 25 children "11" to "55" (row digit, then
/// column digit), each with nine variants named after it plus "TL", "T", "TR", "L", "C", "R",
/// "BL", "B" or "BR" (the flat sides of corner and edge pieces). Life cycle: when it starts it
/// looks the 25 base shapes up once and reports in <see cref="isValid"/> whether all were there.
/// </summary>
public sealed class JigsawMain : Component
{
    public const string ObjectName = "JigsawMain";

    /// <summary>The variant codes, in reading order of a 3 by 3 puzzle.</summary>
    public static readonly string[] Variants = ["TL", "T", "TR", "L", "C", "R", "BL", "B", "BR"];

#pragma warning disable SA1307, IDE1006 // the game's established names
    public SceneObject? jigsaw;

    /// <summary>The same shapes with fewer steps round each knob, for puzzles of many small pieces; may be missing.</summary>
    public SceneObject? jigsawCoarse;
    public Material? linesHorizontal;
    public Material? linesVertical;
    public Material? sampleImage;
    public Material? scatteredPieces;

    /// <summary>The look of the piece backs; the pieces keep what their base shapes have.</summary>
    public Material? pieceBase;

    /// <summary>The layer of the pieces and of the drag plane; also the bit of the pick ray's mask.</summary>
    public int layerMask = 31;

    /// <summary>The base shapes by name, filled when the library starts.</summary>
    public Dictionary<string, SceneObject> basePieceTransforms { get; } = [];

    /// <summary>True once all 25 base shapes were found.</summary>
    public bool isValid { get; private set; }
#pragma warning restore SA1307, IDE1006

    /// <summary>Looks up "11" to "55" under the holder and keeps those found.</summary>
    public void GetBasePieces()
    {
        basePieceTransforms.Clear();
        var all = true;
        for (var a = 1; a <= 5; a++)
        {
            for (var b = 1; b <= 5; b++)
            {
                var name = string.Concat(Digit(a), Digit(b));
                if (GetBase(name) is { } shape)
                    basePieceTransforms[name] = shape;
                else
                    all = false;
            }
        }

        isValid = all;
    }

    /// <summary>The holder's child of that name, or null.</summary>
    public SceneObject? GetBase(string name)
    {
        if (jigsaw is null)
            return null;
        foreach (var child in jigsaw.Transform.Children)
        {
            if (child.Owner.Name == name)
                return child.Owner;
        }

        return null;
    }

    /// <summary>
    /// The stored base shape's variant child (name + variant in upper case), or null when either is
    /// missing; <paramref name="coarse"/> takes it from the coarse shapes when they have it.
    /// </summary>
    public SceneObject? GetPiece(string name, string variant, bool coarse = false)
    {
        if (!basePieceTransforms.TryGetValue(name, out var shape))
            return null;
        if (coarse && jigsawCoarse is not null)
        {
            foreach (var child in jigsawCoarse.Transform.Children)
            {
                if (child.Owner.Name == name)
                {
                    shape = child.Owner;
                    break;
                }
            }
        }

        var wanted = name + variant.ToUpperInvariant();
        foreach (var child in shape.Transform.Children)
        {
            if (child.Owner.Name == wanted)
                return child.Owner;
        }

        return null;
    }

    protected override void OnStart() => GetBasePieces();

    private static string Digit(int d) => ((char)('0' + d)).ToString();
}
