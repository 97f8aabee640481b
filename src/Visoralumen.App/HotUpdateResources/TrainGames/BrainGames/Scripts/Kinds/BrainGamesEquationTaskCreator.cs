namespace Visoralumen.App.HotUpdateResources.TrainGames.BrainGames.Scripts.Kinds;

/// <summary>
/// A two-operand task with both operands blank; the buttons hold the two operands and two wrong
/// numbers, and two presses in turn must make the equation true.
/// </summary>
public sealed class BrainGamesEquationTaskCreator : BrainGamesTwoOperandTaskCreator
{
    public readonly BrainGamesEquationLevels levels;

    /// <summary>The four button values: first operand, second operand, two wrong numbers.</summary>
    public int[] Answers = [];

    public BrainGamesEquationTaskCreator(BrainGamesEquationLevels levels)
    {
        this.levels = levels;
        CreateTaskData();
    }

    public override void CreateTaskData()
    {
        var sign = secondaryFunctions.CreateRandomOperatorFromFlags(levels.usePlusOperator, levels.useMinusOperator, levels.useMultiplyOperator, levels.useDivideOperator);
        DrawTwoOperands(sign, levels.maxValueOperand);
        var wrong = secondaryFunctions.CreateRandomNumbersForWrongAnswer(2, firstOperand + 10, firstOperand);
        Answers = [firstOperand, secondOperand, wrong[0], wrong[1]];
    }

    public override int[] ButtonValues() => [.. Answers];
}
