/*
 * Makes four numbers and an operator whose answer comes from the largest and the smallest shown.
 * CreateTaskData draws four numbers and a sign; for sums and differences it shows them as they
 * are, and for products and quotients it builds a new set with Around. The set is mixed last, once
 * the answer is known.
 */
namespace Visoralumen.App.HotUpdateResources.TrainGames.BrainGames.Scripts.Kinds;

/// <summary>
/// Four numbers around an operator; the answer combines the largest and the smallest (the
/// larger first for "-" and "/"). Products and quotients bring their numbers down to 1 to 9 on
/// one side so the answer stays whole and within reach.
/// </summary>
public sealed class BrainGamesMinAndMaxTaskCreator : BrainGamesTaskCreator
{
    public readonly BrainGamesMinAndMaxLevels levels;
    public int[] shown = [];
    public int currentOperatorCode;

    public BrainGamesMinAndMaxTaskCreator(BrainGamesMinAndMaxLevels levels)
    {
        this.levels = levels;
        // Needs levels to be set already, as the draw reads its limits.
        CreateTaskData();
    }

    public override string OperatorSign => secondaryFunctions.TranslateOperatorCodeToOperatorString(currentOperatorCode);

    public override void CreateTaskData()
    {
        var four = secondaryFunctions.CreateRandomNumbersRange(4, 1, levels.maxValueOperand, true);
        var sign = secondaryFunctions.CreateRandomOperator(1, levels.maxOperatorCode + 1);
        currentOperatorCode = secondaryFunctions.TranslateOperatorStringToOperatorCode(sign);
        var s = Math.Min(Math.Min(four[0], four[1]), Math.Min(four[2], four[3]));
        var l = Math.Max(Math.Max(four[0], four[1]), Math.Max(four[2], four[3]));
        switch (sign)
        {
            // The answer must match the extremes on screen, so the ends are the two factors and
            // the fillers stay between them. With s = 3 and l = 8 the ends are 8 and 3 and the
            // answer is 24.
            case "x":
                if (s <= BrainGamesSecondaryFunctions.CorrectionBound)
                {
                    shown = Around(l, s);
                    correctResult = s * l;
                }
                else
                {
                    var e = BrainGamesSecondaryFunctions.Draw(1, 9);
                    shown = Around(e, s);
                    correctResult = s * e;
                }

                break;
            // The larger end is a multiple of the smaller, so the quotient is l in both branches.
            // With s = 2 and l = 6 the ends are 2 and 12; with e = 3 and l = 40 they are 3 and
            // 120.
            case "/":
                if (l <= BrainGamesSecondaryFunctions.CorrectionBound)
                {
                    shown = Around(s, s * l);
                }
                else
                {
                    var e = BrainGamesSecondaryFunctions.Draw(1, 9);
                    shown = Around(e, l * e);
                }

                correctResult = l;
                break;
            case "-":
                shown = four;
                correctResult = l - s;
                break;
            default:
                shown = four;
                correctResult = s + l;
                break;
        }

        // Around puts the extremes first and last, so without mixing their places would give them
        // away. The return value is dropped: this relies on the array being mixed in place.
        secondaryFunctions.MixingIntArray(shown);
        incorrectAnswers = secondaryFunctions.CreateRandomNumbersForWrongAnswer(3, levels.maxValueOperand, correctResult);
    }

    /// <summary>The two ends and two numbers between them (the larger end when they are neighbours).</summary>
    private static int[] Around(int first, int last)
    {
        var lo = Math.Min(first, last);
        var hi = Math.Max(first, last);
        return [first, Between(lo, hi), Between(lo, hi), last];
    }

    /// <summary>
    /// Draws strictly between the ends, so neither stops being an extreme. Ends 3 and 5 give 4; for
    /// 3 and 4 nothing lies between, so 4 is repeated.
    /// </summary>
    private static int Between(int lo, int hi) => lo + 1 <= hi - 1 ? BrainGamesSecondaryFunctions.Draw(lo + 1, hi - 1) : hi;
}
