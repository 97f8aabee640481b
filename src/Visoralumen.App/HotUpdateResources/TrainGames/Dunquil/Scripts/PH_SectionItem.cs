using Visoralumen.Engine.Scenes;

namespace Visoralumen.App.HotUpdateResources.TrainGames.Dunquil.Scripts;

/// <summary>
/// The settings of a section template: the gap left above it, its difficulty (1 to 3), whether
/// it is the finish or a plain obstacle, and its half height, which places and triggers the next.
/// </summary>
#pragma warning disable CA1707, IDE1006, SA1300, SA1307 // the game's established names
public sealed class PH_SectionItem : Component
{
    public float sectionGap = 5f;

    public bool isSectionFinished;

    public int difficultLevel = 1;

    public bool isObstacle;

    public float radial = 1f;
}
#pragma warning restore CA1707, IDE1006, SA1300, SA1307
