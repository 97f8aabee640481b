using Visoralumen.Engine.Rendering;

namespace Visoralumen.App.HotUpdateResources.TrainGames.HiddenShapes.Scripts;

/// <summary>One picture set of the hidden-shapes game; each sprite's name is the answer for it.</summary>
public sealed class HSGGameSkins
{
#pragma warning disable SA1307, SA1401, IDE1006 // the game's established name
    public Sprite[] skinList = [];
#pragma warning restore SA1307, SA1401, IDE1006
}
