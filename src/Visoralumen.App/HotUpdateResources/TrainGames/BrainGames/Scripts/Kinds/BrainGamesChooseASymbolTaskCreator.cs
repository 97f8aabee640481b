namespace Visoralumen.App.HotUpdateResources.TrainGames.BrainGames.Scripts.Kinds;

/// <summary>
/// A two-operand task with its operator hidden; the buttons show the operator and signs from the
/// stage's operators. A task that another sign on the buttons would also make true (2 ? 2=4) is
/// drawn again, so the one sign judged right is the only true one.
/// </summary>
public sealed class BrainGamesChooseASymbolTaskCreator : BrainGamesTwoOperandTaskCreator
{
    /// <summary>Draws after which the last task is kept; never reached with the shipped stages.</summary>
    public const int MaxDraws = 1000;

    public readonly BrainGamesChooseASymbolLevels levels;

    public BrainGamesChooseASymbolTaskCreator(BrainGamesChooseASymbolLevels levels)
    {
        this.levels = levels;
        CreateTaskData();
    }

    public override int ExpectedAnswer => currentOperatorCode;

    public override void CreateTaskData()
    {
        var others = secondaryFunctions.CreateRandomOperatorsForWrongAnswer(levels.maxOperatorCode);
        incorrectAnswers = [others[0], others[1], others[2]];
        for (var draw = 0; draw < MaxDraws; draw++)
        {
            DrawTwoOperands(secondaryFunctions.CreateRandomOperator(1, levels.maxOperatorCode + 1), levels.maxValueOperand);
            if (!AnotherSignFits())
                return;
        }
    }

    public override string ButtonText(int value) => secondaryFunctions.TranslateOperatorCodeToOperatorString(value);

    private bool AnotherSignFits()
    {
        foreach (var code in incorrectAnswers)
        {
            if (code != currentOperatorCode
                && BrainGamesArithmetic.IsTrue([firstOperand, secondOperand], [secondaryFunctions.TranslateOperatorCodeToOperatorString(code)], correctResult))
                return true;
        }

        return false;
    }
}
