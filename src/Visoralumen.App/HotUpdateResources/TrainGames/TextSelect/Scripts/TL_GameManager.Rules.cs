using System.Globalization;
using Visoralumen.Engine.Timing;

namespace Visoralumen.App.HotUpdateResources.TrainGames.TextSelect.Scripts;

/// <summary>The shuffle and the equation generator that both text games use.</summary>
#pragma warning disable CA1707, IDE1006, SA1300, SA1307, SA1401 // the game's established names
public sealed partial class TL_GameManager
{
    /// <summary>
    /// Shuffles a list in place and returns it: each position in turn is swapped with one drawn
    /// from all but the last, so a list of two always comes back reversed.
    /// </summary>
    public static List<T> Outoforder<T>(List<T> list)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var j = Rand.Range(0, list.Count - 1);
            if (j != i)
                (list[i], list[j]) = (list[j], list[i]);
        }

        return list;
    }

    /// <summary>An equation of the level (0: sums within ten, 1: within a hundred, 2: also times and divide); an unknown level gives level 0's.</summary>
    public static ShuXueClass GetShuXueJieDuan(int level) => level switch
    {
        1 => ShuXueJieDuanTwo(),
        2 => ShuXueJieDuanThree(),
        _ => ShuXueJieDuanOne(),
    };

    public static ShuXueClass ShuXueJieDuanOne() => AddOrTake(10, "计算范围：十以内加减。");

    public static ShuXueClass ShuXueJieDuanTwo() => AddOrTake(100, "计算范围：百以内加减。");

    public static ShuXueClass ShuXueJieDuanThree()
    {
        const string range = "计算范围：百以内加减乘除。";
        switch (Rand.Range(0, 4))
        {
            case 0:
                return Add(100, range);
            case 1:
                return Take(100, range);
            case 2:
                {
                    var x = Rand.Range(0, 10);
                    var y = Rand.Range(0, 12);
                    return Make(range, "{0}×{1}={2}", "{0}×{1}=？", x, y, x * y);
                }

            default:
                {
                    // The divisor starts at 1: a divisor of 0 would make an equation with no answer.
                    var x = Rand.Range(0, 10);
                    var y = Rand.Range(1, 12);
                    return Make(range, "{2}÷{1}={0}", "{2}÷{1}=？", x, y, x * y);
                }
        }
    }

    private static ShuXueClass AddOrTake(int below, string range) => Rand.Range(0, 2) == 0 ? Add(below, range) : Take(below, range);

    private static ShuXueClass Add(int below, string range)
    {
        var (x, y) = Pair(below);
        return Make(range, "{0}+{1}={2}", "{0}+{1}=?", x, y, x + y);
    }

    // The difference is the first number: the sum minus the second.
    private static ShuXueClass Take(int below, string range)
    {
        var (x, y) = Pair(below);
        return Make(range, "{2}-{1}={0}", "{2}-{1}=?", x, y, x + y);
    }

    /// <summary>Two numbers whose sum stays below <paramref name="below"/>.</summary>
    private static (int X, int Y) Pair(int below)
    {
        var x = Rand.Range(0, below);
        return (x, Rand.Range(0, below - x));
    }

    private static ShuXueClass Make(string range, string format, string hint, int x, int y, int z) => new()
    {
        name = string.Format(CultureInfo.InvariantCulture, format, x, y, z),
        connet = range,
        provenance = "计算提示：" + string.Format(CultureInfo.InvariantCulture, hint, x, y, z),
    };

    /// <summary>A generated equation: the equation (the answer), its range line and its hint line.</summary>
    public sealed class ShuXueClass
    {
        public string name = string.Empty;
        public string connet = string.Empty;
        public string provenance = string.Empty;
    }
}
#pragma warning restore CA1707, IDE1006, SA1300, SA1307, SA1401
