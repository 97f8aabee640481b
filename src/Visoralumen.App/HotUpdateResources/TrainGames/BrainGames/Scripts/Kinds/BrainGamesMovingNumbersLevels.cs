/*
 * Holds the settings of a Moving numbers stage, copied by Read from the stage row. The four
 * operator flags go together to the random operator choice in the task creator.
 */
namespace Visoralumen.App.HotUpdateResources.TrainGames.BrainGames.Scripts.Kinds;

/// <summary>The parameters of one Moving numbers stage, from the stage table.</summary>
public sealed class BrainGamesMovingNumbersLevels : BrainGamesLevels
{
    public int maxValueOperand;
    public bool usePlusOperator;
    public bool useMinusOperator;
    public bool useMultiplyOperator;
    public bool useDivideOperator;
    public int numberOperandsOnScreen;
    public int speedObjects;

    public BrainGamesMovingNumbersLevels(int levelNumber)
        : base("MovingNumbers", levelNumber)
    {
    }

    protected override void Read(BrainGamesStageRow row)
    {
        maxValueOperand = row.Int("maxValueOperand");
        // All four flags come from the one "operators" column, each asking for its own sign;
        // multiplication is the letter x, not an asterisk.
        usePlusOperator = row.Allows("operators", '+');
        useMinusOperator = row.Allows("operators", '-');
        useMultiplyOperator = row.Allows("operators", 'x');
        useDivideOperator = row.Allows("operators", '/');
        numberOperandsOnScreen = row.Int("numberOperandsOnScreen");
        speedObjects = row.Int("speedObjects");
    }
}
