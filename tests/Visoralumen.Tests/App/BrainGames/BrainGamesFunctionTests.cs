/*
 * Checks the number and operator helpers that brain games tasks are built from. Random helpers are
 * run over many seeds, with Rand.Seed set before each draw so that a failure can be repeated, and
 * judged by rules that hold for any draw. Helpers with a fixed result are compared with exact
 * values.
 */
using Visoralumen.App.HotUpdateResources.TrainGames.BrainGames.Scripts;
using Visoralumen.Engine.Timing;

namespace Visoralumen.Tests.App.BrainGames;

/// <summary>The shared task functions, over many seeded draws.</summary>
public sealed class BrainGamesFunctionTests : EngineTest
{
    private readonly BrainGamesSecondaryFunctions f = new();

    /// <summary>
    /// Each row gives the answer, the bound and the allowed range: for 7 with bound 20, wrong
    /// answers lie from 2 to 12. The lowest limit is 1, so 0 is never offered.
    /// </summary>
    [Theory]
    [InlineData(7, 20, 2, 12)]
    [InlineData(0, 20, 1, 11)]
    [InlineData(150, 100, 141, 159)]
    [InlineData(3, 10, 1, 10)]
    [InlineData(1, 7, 1, 7)]
    public void WrongAnswersLieNearTheAnswerAndDifferFromItAndEachOther(int c, int max, int lo, int hi)
    {
        for (var seed = 0; seed < 300; seed++)
        {
            Rand.Seed(seed);
            var w = f.CreateRandomNumbersForWrongAnswer(3, max, c);
            Assert.Equal(3, w.Distinct().Count());
            Assert.All(w, v => Assert.InRange(v, lo, hi));
            Assert.DoesNotContain(c, w);
        }
    }

    /// <summary>
    /// Each answer exceeds its bound squared: 1620 and 401 are above 400, and 12 is above 9.
    /// </summary>
    [Theory]
    [InlineData(1620, 20)]
    [InlineData(401, 20)]
    [InlineData(12, 3)]
    public void AnAnswerAboveTheSquaredBoundStillGetsThreeDifferentWrongAnswersNearIt(int c, int max)
    {
        for (var seed = 0; seed < 100; seed++)
        {
            Rand.Seed(seed);
            var w = f.CreateRandomNumbersForWrongAnswer(3, max, c);
            Assert.Equal(3, w.Distinct().Count());
            Assert.All(w, v => Assert.InRange(v, c - 9, c + 12));
            Assert.DoesNotContain(c, w);
            Assert.DoesNotContain(0, w);
        }
    }

    [Fact]
    public void SmallHelpersGiveTheirDocumentedValues()
    {
        Rand.Seed(3);
        // Asks for three different numbers where just 1 and 2 exist; the third place falls back to
        // 1.
        var two = f.CreateRandomNumbers(3, 2, true);
        Assert.Equal([1, 2], two[..2].Order());
        Assert.Equal(1, two[2]);
        Assert.Equal([1], f.CreateRandomNumbers(0, 5, true));
        // The code is read digit by digit: 3 is x and 4 is /.
        Assert.Equal("x/", f.TranslateDoubleOperatorCodeToString(34));
        // The divisor 1 is left out, except for 1 itself, which has no other.
        Assert.Equal([2, 3, 4, 6, 12], f.SearchForIntegerDivisors(12));
        Assert.Equal([1], f.SearchForIntegerDivisors(1));
        Assert.Equal([1, 1, 2, 2], f.CreateRandomOperatorsForWrongAnswer(2));
        Assert.Equal([1, 2, 3, 4], f.CreateRandomOperatorsForWrongAnswer(4));
        Assert.Equal(4, f.TranslateOperatorStringToOperatorCode("/"));
        // An unknown sign falls back to code 1.
        Assert.Equal(1, f.TranslateOperatorStringToOperatorCode("?"));
    }

    [Fact]
    public void TheTwoOperandRuleKeepsDifferencesAndQuotientsWhole()
    {
        for (var seed = 0; seed < 2000; seed++)
        {
            Rand.Seed(seed);
            var a = Rand.Range(1, 1001);
            var b = Rand.Range(1, 1001);
            var minus = f.CalculationAnCorrectionOperandsBasic("-", a, b, 10);
            // Results are ordered as result, first operand, second operand. The operands may have
            // been corrected, so the check uses the returned ones and not a and b.
            Assert.Equal(minus[1] - minus[2], minus[0]);
            Assert.True(minus[0] >= 0);
            var divide = f.CalculationAnCorrectionOperandsBasic("/", a, b, 10);
            Assert.Equal(divide[1], divide[0] * divide[2]);
            var times = f.CalculationAnCorrectionOperandsBasic("x", a, b, 10);
            Assert.Equal(times[1] * times[2], times[0]);
            if (a > 10)
                Assert.InRange(times[2], 1, 9);
        }

        // The first input becomes the quotient: 14 with divisor 3 gives the dividend 42.
        Assert.Equal([14, 42, 3], Quotient(14, 50, seedGivingThree: true));
    }

    /// <summary>
    /// Returns the first result whose divisor is 3, trying seeds from 0 upwards; with false it
    /// returns an empty array without drawing.
    /// </summary>
    private int[] Quotient(int a, int b, bool seedGivingThree)
    {
        // 14 is above the bound, so b is drawn again from 1 to 9; find a seed that draws 3.
        for (var seed = 0; seedGivingThree; seed++)
        {
            Rand.Seed(seed);
            var r = f.CalculationAnCorrectionOperandsBasic("/", a, b, 10);
            if (r[2] == 3)
                return r;
        }

        return [];
    }
}
