/*
 * Finds the right answers by reading the task's texts and pictures and calculating exactly.
 * TrueButtons tries each button text through IsTrue, which either puts the answer into the task or
 * compares it with the number Value reads from the screen. TruePairs does the same for equations,
 * where two buttons together form the answer. Both rest on Fraction.Evaluate for written sums.
 * Nothing is kept between calls, so call them while the task is still shown; flashed digits are
 * gone by then and must be handed in.
 */
using System.Globalization;
using Visoralumen.App.HotUpdateResources.TrainGames.BrainGames.Scripts;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.UI;

namespace Visoralumen.Tour;

/// <summary>
/// Works out a brain-games task the way a child does, from what the screen shows: the texts of
/// the task and of the four buttons (and, where the task is pictures or colours, the pictures
/// shown and the colours of the numbers). It knows nothing of how the task was drawn.
/// </summary>
public static class BrainGamesScreenReader
{
    /// <summary>The four answer buttons in the order left, right, up, down.</summary>
    public static Button[] Buttons(BrainGamesGameManager game) => [game.btLeft!, game.btRight!, game.btUp!, game.btDown!];

    public static string ButtonText(Button b) => b.Owner.GetComponentInChildren<Text>()!.Content;

    /// <summary>
    /// The buttons whose answer makes the task true, for every kind but "Equation";
    /// <paramref name="flashed"/> holds the digits a "Flashing numbers" task showed.
    /// </summary>
    public static List<int> TrueButtons(BrainGamesGameManager game, string kind, IReadOnlyList<int>? flashed = null)
    {
        var buttons = Buttons(game);
        var result = new List<int>();
        for (var i = 0; i < buttons.Length; i++)
        {
            if (IsTrue(game, kind, ButtonText(buttons[i]), flashed))
                result.Add(i);
        }

        return result;
    }

    /// <summary>The pairs of buttons (first press, second press) that make an equation true.</summary>
    public static List<(int First, int Second)> TruePairs(BrainGamesGameManager game)
    {
        var task = SimpleText(game).Split(' ', StringSplitOptions.RemoveEmptyEntries);

        // "[", "]", sign, "[", "]", "=", result
        var sign = task[2];
        var r = long.Parse(task[6], CultureInfo.InvariantCulture);
        var buttons = Buttons(game);
        var pairs = new List<(int, int)>();
        // Tries all 16 ordered pairs, since order matters for minus and division. With buttons 3,
        // 8, 5, 2, the sign "-" and the result 5, only (1, 0) fits, as 8 - 3 = 5.
        for (var i = 0; i < 4; i++)
        {
            for (var j = 0; j < 4; j++)
            {
                if (long.TryParse(ButtonText(buttons[i]), out var a) && long.TryParse(ButtonText(buttons[j]), out var b) && Equals([a, b], [sign], r))
                    pairs.Add((i, j));
            }
        }

        return pairs;
    }

    /// <summary>
    /// Includes inactive objects, so the text can also be read while it is hidden, as when a caller
    /// polls it every frame.
    /// </summary>
    public static string SimpleText(BrainGamesGameManager game) => game.screen_SimpleScreen!.GetComponentInChildren<Text>(includeInactive: true)!.Content;

    /// <summary>
    /// Tests one button's text against the task. An answer that doesn't fit the kind gives false,
    /// while a task text whose numbers can't be parsed throws.
    /// </summary>
    private static bool IsTrue(BrainGamesGameManager game, string kind, string answer, IReadOnlyList<int>? flashed)
    {
        switch (kind)
        {
            case BrainGamesKinds.ChooseASymbol:
                {
                    // "a ? b=r"
                    var parts = SimpleText(game).Replace("=", " = ", StringComparison.Ordinal).Split(' ', StringSplitOptions.RemoveEmptyEntries);
                    // The spaces put round "=" make "8 ? 2=4" split into 8, ?, 2, =, 4, so the
                    // numbers stand at 0, 2 and 4. The answer "/" then gives 8 / 2 = 4, which is
                    // true.
                    return Equals([Number(parts[0]), Number(parts[2])], [answer], Number(parts[4]));
                }

            case BrainGamesKinds.ChooseANumber:
                {
                    // "?+5=12" or "7+?=12"
                    var text = SimpleText(game);
                    var eq = text.IndexOf('=', StringComparison.Ordinal);
                    var left = text[..eq];
                    var r = Number(text[(eq + 1)..]);
                    // The search starts at index 1 so that a leading minus stays part of the first
                    // number: in "-5+?" the sign found is the "+" at index 2.
                    var signAt = left.IndexOfAny(['+', '-', 'x', '/'], 1);
                    var a = left[..signAt].Replace("?", answer, StringComparison.Ordinal);
                    var b = left[(signAt + 1)..].Replace("?", answer, StringComparison.Ordinal);
                    return long.TryParse(a, out var x) && long.TryParse(b, out var y) && Equals([x, y], [left[signAt].ToString()], r);
                }

            case BrainGamesKinds.Choose2Symbols:
                {
                    // "a [ ] b [ ] c = r"
                    var parts = SimpleText(game).Split(' ', StringSplitOptions.RemoveEmptyEntries);
                    // Each pair of brackets splits into two parts, which puts the numbers at 0, 3,
                    // 6 and 8. For "8 [ ] 4 [ ] 2 = 6" the answer "-/" is true, because 4 / 2 is
                    // worked out before the subtraction.
                    return answer.Length == 2 && Equals([Number(parts[0]), Number(parts[3]), Number(parts[6])], [answer[..1], answer[1..]], Number(parts[8]));
                }

            default:
                // When Value gives null, no button counts as right.
                return long.TryParse(answer, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) && Value(game, kind, flashed) is { } value && v == value;
        }
    }

    /// <summary>The number a number task asks for; null when the screen shows no whole answer.</summary>
    private static long? Value(BrainGamesGameManager game, string kind, IReadOnlyList<int>? flashed)
    {
        switch (kind)
        {
            case BrainGamesKinds.Calculation:
            case BrainGamesKinds.ThreeNumbers:
                {
                    // "a op b [op c] = ?"
                    var parts = SimpleText(game).Split(' ', StringSplitOptions.RemoveEmptyEntries);
                    var numbers = new List<long>();
                    var signs = new List<string>();
                    // Stops before the last two parts, "=" and "?". "7 + 2 x 3 = ?" gives the
                    // numbers 7, 2, 3 and the signs "+", "x", so the value is 13.
                    for (var i = 0; i < parts.Length - 2; i++)
                    {
                        if (i % 2 == 0)
                            numbers.Add(Number(parts[i]));
                        else
                            signs.Add(parts[i]);
                    }

                    return Whole([.. numbers], [.. signs]);
                }

            case BrainGamesKinds.CountingPictures:
                {
                    var screen = game.screen_TwoMatrix3x4AndTextSymbolScreen!;
                    var left = Pictures(screen.Transform.Find("LeftGroup")!.Owner);
                    var right = Pictures(screen.Transform.Find("RightGroup")!.Owner);
                    var sign = screen.Transform.Find("Operator")!.Owner.GetComponent<Text>()!.Content;
                    // Any sign other than "-" is taken as plus.
                    return sign == "-" ? left - right : left + right;
                }

            case BrainGamesKinds.ColorfulNumbers:
                {
                    var assignment = game.txt_Assignment!.GetComponentInChildren<Text>()!.Content;
                    // The colour word is found by its one character in the assignment text; a text
                    // with none of these three is taken to ask for blue.
                    var asked = assignment.Contains('红', StringComparison.Ordinal) ? "red"
                        : assignment.Contains('黄', StringComparison.Ordinal) ? "yellow"
                        : assignment.Contains('绿', StringComparison.Ordinal) ? "green" : "blue";
                    var colour = ColourOf(asked);
                    long sum = 0;
                    foreach (var t in game.screen_Matrix6x4_Txt!.GetComponentsInChildren<Text>())
                    {
                        if (long.TryParse(t.Content, out var n) && Near(t.Color, colour))
                            sum += n;
                    }

                    return sum;
                }

            case BrainGamesKinds.GroupCounting:
                {
                    long sum = 0;
                    foreach (var t in game.screen_Matrix6x6!.GetComponentsInChildren<Text>())
                    {
                        // Texts that are not whole numbers, such as empty cells, add nothing.
                        if (long.TryParse(t.Content, out var n))
                            sum += n;
                    }

                    return sum;
                }

            case BrainGamesKinds.ShiningNumbers:
                {
                    long sum = 0;
                    foreach (var t in game.screen_Matrix3x3!.GetComponentsInChildren<Text>())
                    {
                        // Only numbers drawn at nearly full opacity count: a 4 at alpha 1 and a 7
                        // at alpha 0.5 give 4.
                        if (t.Color.A > 0.99f && long.TryParse(t.Content, out var n))
                            sum += n;
                    }

                    return sum;
                }

            case BrainGamesKinds.MinAndMax:
                {
                    var cross = game.screen_Cross!.Transform;
                    var numbers = new List<long>();
                    foreach (var name in (string[])["UP_TXT", "LEFT_TXT", "RIGHT_TXT", "DOWN_TXT"])
                        numbers.Add(Number(cross.Find(name)!.Owner.GetComponentInChildren<Text>()!.Content));
                    var sign = cross.Find("CENTRE_TXT")!.Owner.GetComponentInChildren<Text>()!.Content;
                    // The order is fixed as greatest, then least, wherever the numbers stand: 3,
                    // 9, 5, 4 with "-" give 9 - 3 = 6.
                    return Whole([numbers.Max(), numbers.Min()], [sign]);
                }

            case BrainGamesKinds.MovingNumbers:
                {
                    var parts = new List<string>();
                    foreach (var o in game.screen_MovingNumber!.Transform.Children)
                    {
                        // Leaves out texts that are inactive or being destroyed; a second sign
                        // among the parts would make Single below throw.
                        if (o.Owner.Name.StartsWith("MovingText", StringComparison.Ordinal) && !o.Owner.IsDestroying && o.Owner.Active)
                            parts.Add(o.Owner.GetComponentInChildren<Text>()!.Content);
                    }

                    var sign = parts.Single(p => p is "+" or "-" or "x" or "/");
                    var numbers = parts.Where(p => p != sign).Select(Number).ToArray();
                    return Whole([numbers.Max(), numbers.Min()], [sign]);
                }

            case BrainGamesKinds.FlashingNumbers:
                // Nothing on screen holds these digits any more, so the sum comes from the
                // caller's list; without a list the value is null.
                return flashed?.Sum();

            default:
                throw new ArgumentException($"No reading for {kind}.", nameof(kind));
        }
    }

    private static int Pictures(SceneObject group)
    {
        var n = 0;
        foreach (var c in group.Transform.Children)
        {
            // Counts a picture only if it is active, has a sprite and is more than half opaque, so
            // empty or faded places are not counted.
            if (c.Owner.ActiveInHierarchy && c.Owner.GetComponent<Image>() is { Sprite: not null } image && image.Color.A > 0.5f)
                n++;
        }

        return n;
    }

    private static Color ColourOf(string name) => name switch
    {
        "red" => new Color(237 / 255f, 27 / 255f, 35 / 255f),
        "yellow" => new Color(1f, 221 / 255f, 21 / 255f),
        "green" => new Color(75 / 255f, 1f, 60 / 255f),
        _ => new Color(82 / 255f, 212 / 255f, 1f),
    };

    /// <summary>
    /// Allows a difference of just under 0.02 per channel, about 5 steps of 255, and leaves alpha
    /// out of the comparison.
    /// </summary>
    private static bool Near(Color a, Color b) => MathF.Abs(a.R - b.R) < 0.02f && MathF.Abs(a.G - b.G) < 0.02f && MathF.Abs(a.B - b.B) < 0.02f;

    private static long Number(string s) => long.Parse(s, NumberStyles.Integer, CultureInfo.InvariantCulture);

    /// <summary>
    /// Gives null for a result that is not whole, so 7 / 2 has no answer while 8 / 2 gives 4. The
    /// test on Den works because Make reduces each fraction.
    /// </summary>
    private static long? Whole(long[] numbers, string[] signs) =>
        Fraction.Evaluate(numbers, signs) is { } f && f.Den == 1 ? f.Num : null;

    private static bool Equals(long[] numbers, string[] signs, long result) =>
        Fraction.Evaluate(numbers, signs) is { } f && f.Den == 1 && f.Num == result;

    /// <summary>Exact school arithmetic: products and quotients first, then left to right.</summary>
    private readonly record struct Fraction(long Num, long Den)
    {
        /// <summary>
        /// Needs one more number than signs. Products and quotients gather in current; a plus or
        /// minus closes current as a term and starts the next. For 7 - 6 / 4 the terms are 7 and
        /// 3/2 with signs 1 and -1, and the total is 11/2. Null means an unknown sign or a division
        /// by zero.
        /// </summary>
        public static Fraction? Evaluate(long[] numbers, string[] signs)
        {
            var terms = new List<Fraction>();
            var termSigns = new List<int>();
            var current = new Fraction(numbers[0], 1);
            var sign = 1;
            for (var i = 0; i < signs.Length; i++)
            {
                var next = numbers[i + 1];
                switch (signs[i])
                {
                    case "x":
                        current = Make(current.Num * next, current.Den);
                        break;
                    case "/":
                        if (next == 0)
                            return null;
                        current = Make(current.Num, current.Den * next);
                        break;
                    case "+" or "-":
                        terms.Add(current);
                        termSigns.Add(sign);
                        // This sign belongs to the term that starts now, so it is stored only when
                        // that term closes.
                        sign = signs[i] == "-" ? -1 : 1;
                        current = new Fraction(next, 1);
                        break;
                    default:
                        return null;
                }
            }

            // The last term has no sign after it to close it, so it is added here.
            terms.Add(current);
            termSigns.Add(sign);
            var total = new Fraction(0, 1);
            // Adds over the product of both denominators: 7/1 minus 3/2 becomes (7 x 2 - 3 x 1) /
            // 2 = 11/2.
            for (var i = 0; i < terms.Count; i++)
                total = Make((total.Num * terms[i].Den) + (termSigns[i] * terms[i].Num * total.Den), total.Den * terms[i].Den);
            return total;
        }

        /// <summary>
        /// Reduces the fraction and keeps the denominator positive, so a whole value has the
        /// denominator 1.
        /// </summary>
        private static Fraction Make(long num, long den)
        {
            var g = (long)System.Numerics.BigInteger.GreatestCommonDivisor(num, den);
            // The divisor is 0 only when both parts are 0; using 1 then avoids dividing by zero.
            if (g == 0)
                g = 1;
            // Moves a minus sign to the numerator: for 6 over -3 the divisor 3 becomes -3, which
            // gives -2 over 1.
            if (den / g < 0)
                g = -g;
            return new Fraction(num / g, den / g);
        }
    }
}
