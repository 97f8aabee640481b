using Visoralumen.Engine;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Timing;

namespace Visoralumen.App.HotUpdateResources.TrainGames.BrainGames.Scripts;

/// <summary>
/// The task functions every kind draws its numbers through: colours, shuffles, operators, operand
/// and wrong-answer draws, divisors and the two-operand rule. Stateless; random numbers come from
/// the engine's seeded generator, and every draw from m to n includes both ends.
/// </summary>
public sealed class BrainGamesSecondaryFunctions
{
    /// <summary>Above this first operand a product or quotient takes a second operand of 1 to 9.</summary>
    public const int CorrectionBound = 10;

    /// <summary>A draw from <paramref name="min"/> to <paramref name="max"/>; an empty range gives <paramref name="min"/>.</summary>
    public static int Draw(int min, int max) => max < min ? min : Rand.Range(min, max + 1);

    public Color GetColorForGame(string colorName) => colorName switch
    {
        "red" => Rgb(237, 27, 35),
        "blue" => Rgb(82, 212, 255),
        "green" => Rgb(75, 255, 60),
        "yellow" => Rgb(255, 221, 21),
        "dark blue" => Rgb(4, 92, 144),
        "dark blue bg" => Rgb(8, 41, 69),
        _ => Unknown(),
    };

    /// <summary>Shuffles in place: each element i swaps with one drawn from i to the end.</summary>
    public int[] MixingIntArray(int[] a)
    {
        for (var i = 0; i < a.Length; i++)
        {
            var j = Draw(i, a.Length - 1);
            (a[i], a[j]) = (a[j], a[i]);
        }

        return a;
    }

    public string TranslateOperatorCodeToOperatorString(int code)
    {
        switch (code)
        {
            case 1: return "+";
            case 2: return "-";
            case 3: return "x";
            case 4: return "/";
            default:
                Log.Error("Invalid operator code");
                return "+";
        }
    }

    public int TranslateOperatorStringToOperatorCode(string sign) => sign switch
    {
        "-" => 2,
        "x" => 3,
        "/" => 4,
        _ => 1,
    };

    /// <summary>The signs of a two-operator code's two digits, joined: 12 is "+-".</summary>
    public string TranslateDoubleOperatorCodeToString(int code) =>
        TranslateOperatorCodeToOperatorString(code / 10) + TranslateOperatorCodeToOperatorString(code % 10);

    /// <summary>The sign of a code drawn from 1 to <paramref name="maxIndexOperator"/> − 1; the first argument is not used.</summary>
    public string CreateRandomOperator(int minIndexOperator, int maxIndexOperator) =>
        TranslateOperatorCodeToOperatorString(Draw(1, maxIndexOperator - 1));

    /// <summary>One of the allowed signs, in the order "+", "-", "x", "/", with equal chances; "+" when none is allowed.</summary>
    public string CreateRandomOperatorFromFlags(bool plus, bool minus, bool multiply, bool divide)
    {
        Span<int> codes = stackalloc int[4];
        var n = 0;
        if (plus)
            codes[n++] = 1;
        if (minus)
            codes[n++] = 2;
        if (multiply)
            codes[n++] = 3;
        if (divide)
            codes[n++] = 4;
        return n == 0 ? "+" : TranslateOperatorCodeToOperatorString(codes[Draw(0, n - 1)]);
    }

    public int[] CreateRandomNumbersRange(int numberOfElements, int minValue, int maxValue, bool differentValues)
    {
        var result = new int[numberOfElements];
        if (differentValues)
        {
            var list = new int[Math.Max(0, maxValue - minValue + 1)];
            for (var i = 0; i < list.Length; i++)
                list[i] = minValue + i;
            MixingIntArray(list);
            for (var i = 0; i < numberOfElements && i < list.Length; i++)
                result[i] = list[i];
            return result;
        }

        for (var i = 0; i < numberOfElements; i++)
            result[i] = Draw(minValue, maxValue);
        return result;
    }

    public int[] CreateRandomNumbers(int numberOfElements, int maxValueOperand, bool differentValues)
    {
        if (numberOfElements == 0)
            return [1];
        var result = new int[numberOfElements];
        for (var i = 0; i < numberOfElements; i++)
        {
            var v = Draw(1, maxValueOperand);
            if (differentValues)
            {
                var tries = 0;
                while (CoincidenceCheck(v, result, 0))
                {
                    if (++tries > 100)
                    {
                        v = 1;
                        break;
                    }

                    v = Draw(1, maxValueOperand);
                }
            }

            result[i] = v;
        }

        return result;
    }

    /// <summary>True when <paramref name="value"/> equals <paramref name="notRepeatValue"/> or an element of the array.</summary>
    public bool CoincidenceCheck(int value, int[] valueArray, int notRepeatValue)
    {
        if (value == notRepeatValue)
            return true;
        foreach (var v in valueArray)
        {
            if (v == value)
                return true;
        }

        return false;
    }

    /// <summary>
    /// Wrong answers near the right one <paramref name="notRepeatValue"/>: within 5 below 10, within
    /// 9 from 10 up, none equal to the answer, to 0 or to each other. When the range around the
    /// answer holds too few such numbers (an answer above the squared bound), it reaches further up,
    /// so there are always as many different wrong answers as asked.
    /// </summary>
    public int[] CreateRandomNumbersForWrongAnswer(int numberOfValues, int maxValue, int notRepeatValue)
    {
        var c = notRepeatValue;
        long m = maxValue;
        if (c > m)
            m *= m;
        long lo, hi;
        if (c < 10)
        {
            lo = Math.Max(c - 5, 0);
            hi = c >= 5 ? Math.Min(c + 5, m) : Math.Min(10, m);
        }
        else
        {
            lo = c - 9;
            hi = Math.Min(c + 9L, m);
        }

        if (c == 0)
            hi += 1;
        else if (hi == c)
            hi = Math.Min(c + 1L, m);

        lo = Math.Max(lo, 1);
        while (Usable(lo, hi, c) < numberOfValues)
            hi++;

        var result = new int[numberOfValues];
        for (var i = 0; i < numberOfValues; i++)
        {
            var v = 0;
            var found = false;
            for (var tries = 0; tries < 200 && !found; tries++)
            {
                v = Draw((int)lo, (int)hi);
                found = v != c && v != 0 && !Contains(result, i, v);
            }

            // Rare runs of repeats: take the first free number of the range instead.
            for (var k = lo; !found && k <= hi; k++)
            {
                v = (int)k;
                found = v != c && !Contains(result, i, v);
            }

            result[i] = v;
        }

        return result;
    }

    /// <summary>{1, 1, 2, 2} for two operators, else {1, 2, 3, 4}.</summary>
    public int[] CreateRandomOperatorsForWrongAnswer(int numberOperators) =>
        numberOperators == 2 ? [1, 1, 2, 2] : [1, 2, 3, 4];

    /// <summary>Every d from 2 to v that divides v, ascending; [1] when there is none.</summary>
    public int[] SearchForIntegerDivisors(int value)
    {
        var list = new List<int>();
        for (var d = 2; d <= value; d++)
        {
            if (value % d == 0)
                list.Add(d);
        }

        return list.Count == 0 ? [1] : [.. list];
    }

    /// <summary>
    /// The two-operand rule: [result, first operand shown, second operand shown]. A difference shows
    /// the larger operand first; a product or quotient whose first operand is above
    /// <paramref name="maxValueForCorrection"/> takes a second operand of 1 to 9; a quotient shows
    /// the larger operand times the smaller, divided by the smaller, so it always comes out whole.
    /// </summary>
    public int[] CalculationAnCorrectionOperandsBasic(string operatorSymbol, int firstValue, int secondValue, int maxValueForCorrection)
    {
        var a = firstValue;
        var b = secondValue;
        switch (operatorSymbol)
        {
            case "-":
                if (b > a)
                    (a, b) = (b, a);
                return [a - b, a, b];
            case "x":
                if (a > maxValueForCorrection)
                    b = Draw(1, 9);
                return [a * b, a, b];
            case "/":
                if (a > maxValueForCorrection)
                    b = Draw(1, 9);
                var large = Math.Max(a, b);
                var small = Math.Min(a, b);
                return [large, large * small, small];
            default:
                return [a + b, a, b];
        }
    }

    private static long Usable(long lo, long hi, int c)
    {
        if (hi < lo)
            return 0;
        var n = hi - lo + 1;
        if (c >= lo && c <= hi)
            n--;
        return n;
    }

    private static bool Contains(int[] values, int count, int v)
    {
        for (var i = 0; i < count; i++)
        {
            if (values[i] == v)
                return true;
        }

        return false;
    }

    private static Color Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1f);

    private static Color Unknown()
    {
        Log.Error("Unknown color name");
        return Rgb(237, 27, 35);
    }
}
