/*
 * Holds the numbers that size a Flashing numbers task; the constructor only names the kind and
 * stage to the base class, and Read copies the stage row's columns into the fields.
 */
namespace Visoralumen.App.HotUpdateResources.TrainGames.BrainGames.Scripts.Kinds;

/// <summary>The parameters of one Flashing numbers stage, from the stage table.</summary>
public sealed class BrainGamesFlashingNumbersLevels : BrainGamesLevels
{
    public int maxValueOperand;
    /// <summary>
    /// One less than the count of digits drawn: 4 here gives a task of 5 digits.
    /// </summary>
    public int totalNumbers;
    public int displayTimeSec;

    public BrainGamesFlashingNumbersLevels(int levelNumber)
        : base("FlashingNumbers", levelNumber)
    {
    }

    protected override void Read(BrainGamesStageRow row)
    {
        maxValueOperand = row.Int("maxValueOperand");
        totalNumbers = row.Int("totalNumbers");
        displayTimeSec = row.Int("displayTimeSec");
    }
}
