/*
 * Copies one stage row into the limits that the colour task draws from.
 */
namespace Visoralumen.App.HotUpdateResources.TrainGames.BrainGames.Scripts.Kinds;

/// <summary>The parameters of one Colorful numbers stage, from the stage table.</summary>
public sealed class BrainGamesColorfulNumbersLevels : BrainGamesLevels
{
    public int maxValueOperand;
    /// <summary>
    /// The task creator subtracts the colour count from this to get the numbers left to share out.
    /// </summary>
    public int totalOperandsOnScreen;
    /// <summary>
    /// Needs to be 2 to 4: there are four colour codes, and the asked colour is picked from the
    /// second drawn onward.
    /// </summary>
    public int differentColorsOnScreen;

    public BrainGamesColorfulNumbersLevels(int levelNumber)
        : base("ColorfulNumbers", levelNumber)
    {
    }

    protected override void Read(BrainGamesStageRow row)
    {
        maxValueOperand = row.Int("maxValueOperand");
        totalOperandsOnScreen = row.Int("totalOperandsOnScreen");
        differentColorsOnScreen = row.Int("differentColorsOnScreen");
    }
}
