/*
 * Holds the limits for a Group counting task, which Read copies from the stage row and the task
 * creator turns into a main digit, its number of copies and the other numbers.
 */
namespace Visoralumen.App.HotUpdateResources.TrainGames.BrainGames.Scripts.Kinds;

/// <summary>The parameters of one Group counting stage, from the stage table.</summary>
public sealed class BrainGamesGroupCountingLevels : BrainGamesLevels
{
    public int maxValueOperand;
    public int minOperandsOnScreen;
    public int maxOperandsOnScreen;
    /// <summary>
    /// Taken off maxOperandsOnScreen when the copies are drawn, to leave room for the other
    /// numbers.
    /// </summary>
    public int numberDifferentOperandsOnScreen;

    public BrainGamesGroupCountingLevels(int levelNumber)
        : base("GroupCounting", levelNumber)
    {
    }

    protected override void Read(BrainGamesStageRow row)
    {
        maxValueOperand = row.Int("maxValueOperand");
        minOperandsOnScreen = row.Int("minOperandsOnScreen");
        maxOperandsOnScreen = row.Int("maxOperandsOnScreen");
        numberDifferentOperandsOnScreen = row.Int("numberDifferentOperandsOnScreen");
    }
}
