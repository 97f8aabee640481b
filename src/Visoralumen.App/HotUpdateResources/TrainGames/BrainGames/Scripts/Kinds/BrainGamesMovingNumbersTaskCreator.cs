/*
 * Draws a sign the stage allows, then leaves the operands to the base class's DrawTwoOperands and
 * adds three wrong answers; the constructor makes the first task.
 */
namespace Visoralumen.App.HotUpdateResources.TrainGames.BrainGames.Scripts.Kinds;

/// <summary>A two-operand task whose parts drift over the screen.</summary>
public sealed class BrainGamesMovingNumbersTaskCreator : BrainGamesTwoOperandTaskCreator
{
    public readonly BrainGamesMovingNumbersLevels levels;

    public BrainGamesMovingNumbersTaskCreator(BrainGamesMovingNumbersLevels levels)
    {
        this.levels = levels;
        CreateTaskData();
    }

    public override void CreateTaskData()
    {
        var sign = secondaryFunctions.CreateRandomOperatorFromFlags(levels.usePlusOperator, levels.useMinusOperator, levels.useMultiplyOperator, levels.useDivideOperator);
        DrawTwoOperands(sign, levels.maxValueOperand);
        // Comes after the operands are drawn, because the wrong answers are made around
        // correctResult.
        incorrectAnswers = secondaryFunctions.CreateRandomNumbersForWrongAnswer(3, levels.maxValueOperand, correctResult);
    }
}
