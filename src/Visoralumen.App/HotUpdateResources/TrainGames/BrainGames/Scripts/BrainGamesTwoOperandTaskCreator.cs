namespace Visoralumen.App.HotUpdateResources.TrainGames.BrainGames.Scripts;

/// <summary>
/// A task of two operands and one operator, drawn the one way every such kind draws it: both
/// operands from 1 to the stage's largest, then the two-operand rule with the bound 10.
/// </summary>
public abstract class BrainGamesTwoOperandTaskCreator : BrainGamesTaskCreator
{
    public int firstOperand;
    public int secondOperand;
    public int currentOperatorCode;

    public override string OperatorSign => secondaryFunctions.TranslateOperatorCodeToOperatorString(currentOperatorCode);

    /// <summary>Draws the operands and applies the two-operand rule for <paramref name="sign"/>.</summary>
    protected void DrawTwoOperands(string sign, int largest)
    {
        currentOperatorCode = secondaryFunctions.TranslateOperatorStringToOperatorCode(sign);
        var a = BrainGamesSecondaryFunctions.Draw(1, largest);
        var b = BrainGamesSecondaryFunctions.Draw(1, largest);
        var r = secondaryFunctions.CalculationAnCorrectionOperandsBasic(sign, a, b, BrainGamesSecondaryFunctions.CorrectionBound);
        correctResult = r[0];
        firstOperand = r[1];
        secondOperand = r[2];
    }
}
