/*
 * Holds the two limits of a Calculation stage, which Read copies from the stage row it is given.
 */
namespace Visoralumen.App.HotUpdateResources.TrainGames.BrainGames.Scripts.Kinds;

/// <summary>The parameters of one Calculation stage, from the stage table.</summary>
public sealed class BrainGamesCalculationLevels : BrainGamesLevels
{
    public int maxValueOperand;
    public int maxOperatorCode;

    public BrainGamesCalculationLevels(int levelNumber)
        : base("Calculation", levelNumber)
    {
    }

    protected override void Read(BrainGamesStageRow row)
    {
        // Int throws KeyNotFoundException when the row has no number under that name.
        maxValueOperand = row.Int("maxValueOperand");
        maxOperatorCode = row.Int("maxOperatorCode");
    }
}
