/*
 * Draws a complete two-operand task, then picks which operand the player has to find. The result
 * is shown in the task, so ExpectedAnswer is overridden to return the hidden operand instead.
 */
namespace Visoralumen.App.HotUpdateResources.TrainGames.BrainGames.Scripts.Kinds;

/// <summary>A two-operand task with one operand hidden, to be found.</summary>
public sealed class BrainGamesChooseANumberTaskCreator : BrainGamesTwoOperandTaskCreator
{
    public readonly BrainGamesChooseANumberLevels levels;

    /// <summary>1 hides the first operand, 2 the second.</summary>
    public int operandIndexForHide;

    public BrainGamesChooseANumberTaskCreator(BrainGamesChooseANumberLevels levels)
    {
        this.levels = levels;
        CreateTaskData();
    }

    public int HiddenValue => operandIndexForHide == 1 ? firstOperand : secondOperand;

    public override int ExpectedAnswer => HiddenValue;

    public override void CreateTaskData()
    {
        var sign = secondaryFunctions.CreateRandomOperatorFromFlags(levels.usePlusOperator, levels.useMinusOperator, levels.useMultiplyOperator, levels.useDivideOperator);
        DrawTwoOperands(sign, levels.maxValueOperand);
        operandIndexForHide = BrainGamesSecondaryFunctions.Draw(1, 2);
        // Must follow the choice of the hidden operand, since both the bound and the value to
        // avoid come from HiddenValue: a hidden 7 passes 13 and 7.
        incorrectAnswers = secondaryFunctions.CreateRandomNumbersForWrongAnswer(3, HiddenValue + 6, HiddenValue);
    }
}
