namespace Visoralumen.App.HotUpdateResources.TrainGames.PixelArt.Scripts;

/// <summary>Whether the pager grows the current page, and by how much.</summary>
public sealed class P_A_ScaleItem
{
    public bool enabled;
    public float scaleNormal = 1f;
    public float scaleTo = 1.2f;
}
