/*
 * Makes a three-operand task with whole-number steps. CreateTaskData draws operands and signs
 * freely, then follows the order of evaluation and redraws or rebuilds operands that would give a
 * fraction or a negative difference. The fields are set only at the end, from the adjusted values,
 * and the sign properties translate the stored codes back to text.
 */
namespace Visoralumen.App.HotUpdateResources.TrainGames.BrainGames.Scripts.Kinds;

/// <summary>
/// Three operands and two operators, worked out with products and quotients first. Every
/// subtraction is kept from going below 0, also where the range to redraw from is empty.
/// </summary>
public sealed class BrainGamesThreeNumbersTaskCreator : BrainGamesTaskCreator
{
    public readonly BrainGamesThreeNumbersLevels levels;
    public int firstOperand;
    public int secondOperand;
    public int thirdOperand;
    public int currentFirstOperatorCode;
    public int currentSecondOperatorCode;

    public BrainGamesThreeNumbersTaskCreator(BrainGamesThreeNumbersLevels levels)
    {
        this.levels = levels;
        CreateTaskData();
    }

    public string FirstSign => secondaryFunctions.TranslateOperatorCodeToOperatorString(currentFirstOperatorCode);

    public string SecondSign => secondaryFunctions.TranslateOperatorCodeToOperatorString(currentSecondOperatorCode);

    public override void CreateTaskData()
    {
        var f = secondaryFunctions;
        var largest = levels.maxValueOperand;
        var a = BrainGamesSecondaryFunctions.Draw(5, largest);
        var b = BrainGamesSecondaryFunctions.Draw(1, largest);
        var c = BrainGamesSecondaryFunctions.Draw(1, largest);
        var op1 = f.CreateRandomOperatorFromFlags(levels.usePlusOperator, levels.useMinusOperator, levels.useMultiplyOperator, levels.useDivideOperator);
        var op2 = f.CreateRandomOperatorFromFlags(levels.usePlusOperator, levels.useMinusOperator, levels.useMultiplyOperator, levels.useDivideOperator);
        int result;
        // Only a sum or difference followed by a product or quotient has its second part worked
        // out first; the other pairs run left to right.
        if (op1 is "+" or "-" && op2 is "x" or "/")
        {
            int e;
            if (op2 == "x")
            {
                // A large b gets a one-digit partner, which holds the product down.
                if (b > BrainGamesSecondaryFunctions.CorrectionBound)
                    c = BrainGamesSecondaryFunctions.Draw(1, 9);
                e = b * c;
            }
            else
            {
                // c is picked from the divisors of b, so b / c leaves no remainder: for b = 12, c
                // = 3 gives 4.
                var divisors = f.SearchForIntegerDivisors(b);
                c = divisors[BrainGamesSecondaryFunctions.Draw(0, divisors.Length - 1)];
                e = b / c;
            }

            if (op1 == "+")
            {
                result = a + e;
            }
            else
            {
                // Lifts a to at least e, for a result from 0 to 49. With a = 10 and e = 24, a
                // redraw of 30 gives 6. The new a may be above the stage's largest operand.
                if (a < e)
                    a = BrainGamesSecondaryFunctions.Draw(e, e + 49);
                result = a - e;
            }
        }
        else
        {
            int d;
            switch (op1)
            {
                case "-":
                    if (b > a)
                        b = BrainGamesSecondaryFunctions.Draw(1, a - 1);
                    d = a - b;
                    break;
                case "x":
                    if (a > BrainGamesSecondaryFunctions.CorrectionBound)
                        b = BrainGamesSecondaryFunctions.Draw(1, 9);
                    d = a * b;
                    break;
                case "/":
                    if (a > BrainGamesSecondaryFunctions.CorrectionBound)
                        b = BrainGamesSecondaryFunctions.Draw(1, 9);
                    // Builds the dividend from the quotient, so the division comes out whole: 7
                    // and 12 here become 84 / 7 = 12. As b is the smaller of two positive numbers,
                    // it is not 0.
                    var large = Math.Max(a, b);
                    var small = Math.Min(a, b);
                    a = large * small;
                    b = small;
                    d = large;
                    break;
                default:
                    d = a + b;
                    break;
            }

            switch (op2)
            {
                case "-":
                    if (c > d)
                        c = BrainGamesSecondaryFunctions.Draw(1, d - 1);

                    // With d at 0 or 1 there is nothing to redraw from: take d itself, so the difference is 0.
                    if (c > d)
                        c = d;
                    result = d - c;
                    break;
                case "x":
                    // d may already be a product, so a large one is multiplied by a single digit
                    // only.
                    if (d > BrainGamesSecondaryFunctions.CorrectionBound)
                        c = BrainGamesSecondaryFunctions.Draw(1, 9);
                    result = d * c;
                    break;
                case "/":
                    // Only "x" or "/" as the first sign leads here, since "+" and "-" before "/"
                    // take the branch above. So d is at least 1, and c again divides it exactly.
                    var divisors = f.SearchForIntegerDivisors(d);
                    c = divisors[BrainGamesSecondaryFunctions.Draw(0, divisors.Length - 1)];
                    result = d / c;
                    break;
                default:
                    result = d + c;
                    break;
            }
        }

        // Stored after both steps, since a, b and c may have changed on the way and the screen
        // must show the values that the result was worked out from.
        firstOperand = a;
        secondOperand = b;
        thirdOperand = c;
        currentFirstOperatorCode = f.TranslateOperatorStringToOperatorCode(op1);
        currentSecondOperatorCode = f.TranslateOperatorStringToOperatorCode(op2);
        correctResult = result;
        incorrectAnswers = f.CreateRandomNumbersForWrongAnswer(3, largest, result);
    }
}
