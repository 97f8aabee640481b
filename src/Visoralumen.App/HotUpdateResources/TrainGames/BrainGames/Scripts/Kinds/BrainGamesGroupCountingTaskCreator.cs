/*
 * Makes a task from one main digit, a number of copies of it and a few other numbers. The
 * constructor builds the first task at once, and each CreateTaskData call replaces all of its
 * parts. Numbers joins them, unmixed, for the screen.
 */
namespace Visoralumen.App.HotUpdateResources.TrainGames.BrainGames.Scripts.Kinds;

/// <summary>One digit repeated among a few others; the sum of all is the answer.</summary>
public sealed class BrainGamesGroupCountingTaskCreator : BrainGamesTaskCreator
{
    public readonly BrainGamesGroupCountingLevels levels;
    public int mainDigit;
    public int copies;
    public int[] others = [];

    public BrainGamesGroupCountingTaskCreator(BrainGamesGroupCountingLevels levels)
    {
        this.levels = levels;
        CreateTaskData();
    }

    /// <summary>The numbers shown: the main digit once per copy, then the other digits used.</summary>
    public int[] Numbers()
    {
        var list = new int[copies + others.Length];
        for (var i = 0; i < copies; i++)
            list[i] = mainDigit;
        others.CopyTo(list, copies);
        return list;
    }

    public override void CreateTaskData()
    {
        var used = levels.numberDifferentOperandsOnScreen;
        mainDigit = BrainGamesSecondaryFunctions.Draw(1, levels.maxValueOperand);
        // The upper limit gives up the places of the other numbers: with a maximum of 12 and 3
        // others, at most 9 copies are drawn, so the total stays within 12.
        copies = BrainGamesSecondaryFunctions.Draw(levels.minOperandsOnScreen, levels.maxOperandsOnScreen - used);
        var five = new int[5];
        for (var i = 0; i < five.Length; i++)
            five[i] = BrainGamesSecondaryFunctions.Draw(1, levels.maxValueOperand);
        // At most five others are kept. They are drawn independently, so they may repeat each
        // other or the main digit; the sum counts each one shown. Main digit 4 three times with 2
        // and 7 gives 12 + 9 = 21.
        others = five[..Math.Min(used, five.Length)];
        correctResult = mainDigit * copies;
        foreach (var o in others)
            correctResult += o;
        incorrectAnswers = secondaryFunctions.CreateRandomNumbersForWrongAnswer(3, correctResult + 10, correctResult);
    }
}
