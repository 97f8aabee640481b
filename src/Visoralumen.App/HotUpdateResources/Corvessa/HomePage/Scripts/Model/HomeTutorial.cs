using Visoralumen.Engine.Rendering;

namespace Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.Model;

/// <summary>The how-to-play picture of one training game, found by the game's display name.</summary>
public sealed class HomeTutorial
{
    public string ChinaName = string.Empty;

    public Sprite? Picture;

    /// <summary>The rules in a few short lines, shown under the picture.</summary>
    public string Steps = string.Empty;
}
