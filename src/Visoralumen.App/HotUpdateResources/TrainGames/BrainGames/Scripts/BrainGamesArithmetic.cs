namespace Visoralumen.App.HotUpdateResources.TrainGames.BrainGames.Scripts;

/// <summary>
/// Works out a line of whole numbers and the signs "+", "-", "x", "/" the way a child is taught:
/// products and quotients before sums and differences, otherwise left to right, exactly (a
/// quotient that does not come out whole stays a fraction). The arithmetic kinds use it to find a
/// task that another button would also make true.
/// </summary>
public static class BrainGamesArithmetic
{
    /// <summary>Whether the line equals <paramref name="result"/>; false for a division by 0.</summary>
    public static bool IsTrue(ReadOnlySpan<int> operands, ReadOnlySpan<string> signs, long result) =>
        Evaluate(operands, signs, out var num, out var den) && num == result * den;

    /// <summary>The value as a reduced fraction num/den with den above 0; false for a division by 0.</summary>
    public static bool Evaluate(ReadOnlySpan<int> operands, ReadOnlySpan<string> signs, out long num, out long den)
    {
        // Terms of the sum, each a product or quotient, kept as fractions.
        long sumNum = 0, sumDen = 1;
        long termNum = operands[0], termDen = 1;
        var termSign = 1;
        for (var i = 0; i < signs.Length; i++)
        {
            long v = operands[i + 1];
            switch (signs[i])
            {
                case "x":
                    termNum *= v;
                    break;
                case "/":
                    if (v == 0)
                    {
                        num = 0;
                        den = 1;
                        return false;
                    }

                    termDen *= v;
                    break;
                default:
                    Add(ref sumNum, ref sumDen, termSign * termNum, termDen);
                    termSign = signs[i] == "-" ? -1 : 1;
                    termNum = v;
                    termDen = 1;
                    break;
            }

            Reduce(ref termNum, ref termDen);
        }

        Add(ref sumNum, ref sumDen, termSign * termNum, termDen);
        num = sumNum;
        den = sumDen;
        return true;
    }

    private static void Add(ref long num, ref long den, long n, long d)
    {
        num = (num * d) + (n * den);
        den *= d;
        Reduce(ref num, ref den);
    }

    private static void Reduce(ref long num, ref long den)
    {
        var g = Gcd(Math.Abs(num), Math.Abs(den));
        if (g > 1)
        {
            num /= g;
            den /= g;
        }
    }

    private static long Gcd(long a, long b)
    {
        while (b != 0)
            (a, b) = (b, a % b);
        return a == 0 ? 1 : a;
    }
}
