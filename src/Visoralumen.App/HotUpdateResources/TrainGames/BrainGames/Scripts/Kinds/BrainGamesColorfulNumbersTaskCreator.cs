namespace Visoralumen.App.HotUpdateResources.TrainGames.BrainGames.Scripts.Kinds;

/// <summary>
/// Numbers in two to four colours (1 red, 2 yellow, 3 green, 4 blue); the sum of those of the
/// asked colour is the answer. The asked colour is never the first one drawn.
/// </summary>
public sealed class BrainGamesColorfulNumbersTaskCreator : BrainGamesTaskCreator
{
    public readonly BrainGamesColorfulNumbersLevels levels;

    /// <summary>The task's colour codes in the order drawn.</summary>
    public int[] colors = [];

    /// <summary>The numbers of each colour code, index 1 to 4.</summary>
    public int[][] numbersByColor = [[], [], [], [], []];

    public int askedColor;

    public BrainGamesColorfulNumbersTaskCreator(BrainGamesColorfulNumbersLevels levels)
    {
        this.levels = levels;
        CreateTaskData();
    }

    public override void CreateTaskData()
    {
        var k = levels.differentColorsOnScreen;
        colors = secondaryFunctions.CreateRandomNumbersRange(k, 1, 4, true);
        var counts = new int[5];
        foreach (var c in colors)
            counts[c] = 1;
        var remainder = levels.totalOperandsOnScreen - k;
        var d = 1;
        foreach (var c in colors)
        {
            d = remainder < 1 ? 1 : BrainGamesSecondaryFunctions.Draw(1, remainder);
            counts[c] += d;
            remainder -= d;
        }

        counts[colors[BrainGamesSecondaryFunctions.Draw(2, k) - 1]] += d;
        numbersByColor = [[], [], [], [], []];
        foreach (var c in colors)
        {
            var list = new int[counts[c]];
            for (var i = 0; i < list.Length; i++)
                list[i] = BrainGamesSecondaryFunctions.Draw(1, levels.maxValueOperand);
            numbersByColor[c] = list;
        }

        askedColor = colors[BrainGamesSecondaryFunctions.Draw(2, k) - 1];
        correctResult = 0;
        foreach (var v in numbersByColor[askedColor])
            correctResult += v;
        incorrectAnswers = secondaryFunctions.CreateRandomNumbersForWrongAnswer(3, levels.maxValueOperand, correctResult);
    }
}
