/*
 * Copies one stage row into an operand limit and four operator switches, which the task creator
 * hands on when it draws a sign.
 */
namespace Visoralumen.App.HotUpdateResources.TrainGames.BrainGames.Scripts.Kinds;

/// <summary>The parameters of one Equation stage, from the stage table.</summary>
public sealed class BrainGamesEquationLevels : BrainGamesLevels
{
    public int maxValueOperand;
    public bool usePlusOperator;
    public bool useMinusOperator;
    public bool useMultiplyOperator;
    public bool useDivideOperator;

    public BrainGamesEquationLevels(int levelNumber)
        : base("Equation", levelNumber)
    {
    }

    protected override void Read(BrainGamesStageRow row)
    {
        maxValueOperand = row.Int("maxValueOperand");
        // The four switches query the same "operators" entry, one sign each; multiplication is the
        // letter x, not an asterisk.
        usePlusOperator = row.Allows("operators", '+');
        useMinusOperator = row.Allows("operators", '-');
        useMultiplyOperator = row.Allows("operators", 'x');
        useDivideOperator = row.Allows("operators", '/');
    }
}
