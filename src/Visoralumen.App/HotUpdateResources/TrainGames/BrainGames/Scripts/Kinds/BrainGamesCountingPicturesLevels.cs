/*
 * Copies one stage row into the limits for the picture groups and their sign.
 */
namespace Visoralumen.App.HotUpdateResources.TrainGames.BrainGames.Scripts.Kinds;

/// <summary>The parameters of one Counting pictures stage, from the stage table.</summary>
public sealed class BrainGamesCountingPicturesLevels : BrainGamesLevels
{
    public int maxDifferentTypesOnScreen;
    /// <summary>
    /// Upper limit for each group separately. A group has twelve places, each used once, so the
    /// value must not exceed 12.
    /// </summary>
    public int maxValueObjOnSide;
    public int maxOperatorCode;

    public BrainGamesCountingPicturesLevels(int levelNumber)
        : base("CountingPictures", levelNumber)
    {
    }

    protected override void Read(BrainGamesStageRow row)
    {
        maxDifferentTypesOnScreen = row.Int("maxDifferentTypesOnScreen");
        maxValueObjOnSide = row.Int("maxValueObjOnSide");
        maxOperatorCode = row.Int("maxOperatorCode");
    }
}
