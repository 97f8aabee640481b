/*
 * Builds a task in which both operands are shown and correctResult is the answer. The constructor
 * stores levels before it calls CreateTaskData, which reads the operand and operator limits from
 * it.
 */
namespace Visoralumen.App.HotUpdateResources.TrainGames.BrainGames.Scripts.Kinds;

/// <summary>A two-operand sum, difference, product or quotient whose result is asked for.</summary>
public sealed class BrainGamesCalculationTaskCreator : BrainGamesTwoOperandTaskCreator
{
    public readonly BrainGamesCalculationLevels levels;

    public BrainGamesCalculationTaskCreator(BrainGamesCalculationLevels levels)
    {
        this.levels = levels;
        CreateTaskData();
    }

    public override void CreateTaskData()
    {
        DrawTwoOperands(secondaryFunctions.CreateRandomOperator(1, levels.maxOperatorCode + 1), levels.maxValueOperand);
        // Runs after the draw because it needs correctResult; an operand limit of 10 passes 20 as
        // the bound.
        incorrectAnswers = secondaryFunctions.CreateRandomNumbersForWrongAnswer(3, 2 * levels.maxValueOperand, correctResult);
    }
}
