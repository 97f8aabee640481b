using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.App.HotUpdateResources.TrainGames.Jigsaw.Scripts;

/// <summary>
/// The jigsaw game's puzzle. Life cycle: as the engine's puzzle, and besides it lights up the
/// piece in hand (and its group) and every placed piece, plays a sound when pieces go into place
/// or join, and when the puzzle is solved hands over to the scene's <see cref="JigsawDemo"/>.
/// A piece's look comes from its material's "_LightUp" and "_Color": the brighter, the more lit.
/// </summary>
public sealed class DemoJigsawPuzzle : JigsawPuzzle
{
    public const string LightUpProperty = "_LightUp";
    public const string ColorProperty = "_Color";

    /// <summary>The highlight values of the piece in hand before it was lit.</summary>
#pragma warning disable SA1307, SA1401, IDE1006 // the game's established names
    public float _LightUp;
    public float _Color;
#pragma warning restore SA1307, SA1401, IDE1006

    private JigsawDemo? demo;

    /// <summary>The brightness a piece shows for its two highlight values.</summary>
    public static float Brightness(float lightUp, float color) => Math.Clamp(color + (lightUp * 20f), 0f, 1f);

    protected override void OnStart() => demo = Owner.Scene?.FindComponent<JigsawDemo>();

    protected override void ActivatePiece(SceneObject piece)
    {
        if (Look(piece) is not { } m)
            return;
        _LightUp = m.GetFloat(LightUpProperty);
        _Color = m.GetFloat(ColorProperty);
        Set(m, 0.01f, 1f);
    }

    protected override void DeactivatePiece(SceneObject piece)
    {
        if (Look(piece) is { } m)
            Set(m, _LightUp, _Color);
    }

    protected override void PiecePlaced(SceneObject piece)
    {
        if (Look(piece) is { } m)
            Set(m, 0.01f, 1f);
        demo?.PlayPlaced();
    }

    protected override void SnappedOutside(SceneObject piece, SceneObject[] chain) => demo?.PlayJoined();

    protected override void PuzzleSolved(int moves, float time) => demo?.GameOver();

    private static Material? Look(SceneObject piece) => piece.GetComponent<MeshRenderer>()?.SharedMaterial;

    /// <summary>Keeps the two values with the material and shows them in its colour.</summary>
    private static void Set(Material m, float lightUp, float color)
    {
        m.SetFloat(LightUpProperty, lightUp);
        m.SetFloat(ColorProperty, color);
        var b = Brightness(lightUp, color);
        m.Color = new Color(b, b, b, 1f);
    }
}
