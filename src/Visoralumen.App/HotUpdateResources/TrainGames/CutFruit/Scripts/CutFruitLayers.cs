using Visoralumen.Engine.Physics3D;

namespace Visoralumen.App.HotUpdateResources.TrainGames.CutFruit.Scripts;

/// <summary>
/// The physics layers of the fruit game: whole fruits on <see cref="FruitLayerName"/>, the only
/// layer the swipe tests, and cut pieces on their own layer. Fruits and pieces fly through one
/// another; only the catcher below the screen meets them.
/// </summary>
public static class CutFruitLayers
{
    public const string FruitLayerName = "FruitLayer";
    public const string PieceLayerName = "FruitPiece";
    public const int FruitLayer = 8;
    public const int PieceLayer = 9;

    /// <summary>Names the layers and sets which of them collide; the game's components call it when they are created.</summary>
    public static void Setup()
    {
        LayerMask.SetLayerName(FruitLayer, FruitLayerName);
        LayerMask.SetLayerName(PieceLayer, PieceLayerName);
        Physics.IgnoreLayerCollision(FruitLayer, FruitLayer);
        Physics.IgnoreLayerCollision(FruitLayer, PieceLayer);
        Physics.IgnoreLayerCollision(PieceLayer, PieceLayer);
    }
}
