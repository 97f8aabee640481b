/*
 * Builds a three-operand task and rejects draws that leave the choice of buttons open.
 * CreateTaskData repeats DrawOnce, which stores operands, signs, pair code and result in the
 * fields, until OnlyDrawnPairFits accepts those fields. The buttons, the drawn pair and the
 * expected answer share the two-digit number made by Code, so a press can be compared as a plain
 * integer.
 */
namespace Visoralumen.App.HotUpdateResources.TrainGames.BrainGames.Scripts.Kinds;

/// <summary>
/// Three operands with both operators hidden; each button holds a pair of signs and only the
/// drawn pair is judged right. A task that another button's pair would also make true
/// (5 [ ] 3 [ ] 3 = 5) is drawn again.
/// </summary>
public sealed class BrainGamesChoose2SymbolsTaskCreator : BrainGamesTaskCreator
{
    /// <summary>
    /// Bounds the redraw loop. After 1000 rejected draws CreateTaskData ends with the fields of the
    /// last draw still in place, whether or not its pair is the only one that fits.
    /// </summary>
    public const int MaxDraws = 1000;

    public readonly BrainGamesChoose2SymbolsLevels levels;
    public int firstOperand;
    public int secondOperand;
    public int thirdOperand;
    public string firstOperatorString = "+";
    public string secondOperatorString = "+";
    /// <summary>
    /// The drawn pair as one number from Code; it has to change together with the two operator
    /// strings.
    /// </summary>
    public int operatorsCodes;

    public BrainGamesChoose2SymbolsTaskCreator(BrainGamesChoose2SymbolsLevels levels)
    {
        this.levels = levels;
        CreateTaskData();
    }

    public override bool ShuffleButtons => false;

    public override void CreateTaskData()
    {
        for (var draw = 0; draw < MaxDraws; draw++)
        {
            DrawOnce();
            if (OnlyDrawnPairFits())
                return;
        }
    }

    /// <summary>The pairs' codes in button order: left, right, up (the top pair), down.</summary>
    public override int[] ButtonValues() => [Code(levels.leftBtValue), Code(levels.rightBtValue), Code(levels.topBtValue), Code(levels.downBtValue)];

    public override string ButtonText(int value) => secondaryFunctions.TranslateDoubleOperatorCodeToString(value);

    private void DrawOnce()
    {
        var largest = levels.maxValueOperand;
        var a = BrainGamesSecondaryFunctions.Draw(1, largest);
        var b = BrainGamesSecondaryFunctions.Draw(1, largest);
        var c = BrainGamesSecondaryFunctions.Draw(1, largest);
        string[][] pairs = [levels.leftBtValue, levels.topBtValue, levels.rightBtValue, levels.downBtValue];
        var pair = pairs[BrainGamesSecondaryFunctions.Draw(0, 3)];
        firstOperatorString = pair[0];
        secondOperatorString = pair[1];
        operatorsCodes = Code(pair);
        // Puts the larger operand first so that a difference can't go below zero: 3 and 8 under a
        // minus become 8 - 3.
        if (firstOperatorString is "-" or "/" && b > a)
            (a, b) = (b, a);
        int r;
        switch (firstOperatorString)
        {
            case "-":
                r = a - b;
                break;
            case "x":
                if (b > BrainGamesSecondaryFunctions.CorrectionBound)
                    b = BrainGamesSecondaryFunctions.Draw(0, 10);
                r = a * b;
                break;
            case "/":
                // Division is built backwards from its quotient: a is first the result, then
                // becomes the dividend. With a = 6 and b = 3, r stays 6 and the task reads 18 / 3.
                // A large quotient gets a new b of 1 to 9, which limits the dividend.
                if (a > BrainGamesSecondaryFunctions.CorrectionBound)
                    b = BrainGamesSecondaryFunctions.Draw(1, 9);
                r = a;
                a *= b;
                break;
            default:
                r = a + b;
                break;
        }

        switch (secondOperatorString)
        {
            case "-":
                // Keeps the result at zero or above in two steps. With r = 2 and c = 5, c is
                // redrawn from 0 to 3; a 3 would still give -1, so the next check sets c to 0.
                if (r < c)
                    c = BrainGamesSecondaryFunctions.Draw(0, c - r);
                if (r - c < 0)
                    c = 0;
                r -= c;
                break;
            case "x":
                if (r > BrainGamesSecondaryFunctions.CorrectionBound)
                    c = BrainGamesSecondaryFunctions.Draw(0, 5);
                r *= c;
                break;
            case "/":
                // The c drawn earlier is dropped for a divisor of the running result, so the
                // quotient is whole: r = 12 with c = 3 leaves 4.
                var divisors = secondaryFunctions.SearchForIntegerDivisors(r);
                c = divisors[BrainGamesSecondaryFunctions.Draw(0, divisors.Length - 1)];
                r /= c;
                break;
            default:
                r += c;
                break;
        }

        firstOperand = a;
        secondOperand = b;
        thirdOperand = c;
        correctResult = r;
    }

    private bool OnlyDrawnPairFits()
    {
        int[] operands = [firstOperand, secondOperand, thirdOperand];
        // DrawOnce applies the signs strictly left to right, so the drawn pair is tested too, and
        // a draw whose equation IsTrue doesn't confirm is rejected.
        if (!BrainGamesArithmetic.IsTrue(operands, [firstOperatorString, secondOperatorString], correctResult))
            return false;
        foreach (var pair in (string[][])[levels.leftBtValue, levels.topBtValue, levels.rightBtValue, levels.downBtValue])
        {
            // Pairs with the drawn code are skipped, as they count as the right answer. For 5, 3,
            // 3 and result 5 with "+-" drawn, "-+" also gives 5, so the draw is refused.
            if (Code(pair) != operatorsCodes && BrainGamesArithmetic.IsTrue(operands, pair, correctResult))
                return false;
        }

        return true;
    }

    /// <summary>
    /// Puts the first sign's code in the tens and the second's in the units: codes 1 and 2 give 12,
    /// the reverse order 21.
    /// </summary>
    private int Code(string[] pair) =>
        (secondaryFunctions.TranslateOperatorStringToOperatorCode(pair[0]) * 10) + secondaryFunctions.TranslateOperatorStringToOperatorCode(pair[1]);

    public override int ExpectedAnswer => operatorsCodes;
}
