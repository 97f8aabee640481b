namespace Visoralumen.App.HotUpdateResources.TrainGames.BrainGames.Scripts.Kinds;

/// <summary>Different digits from 1 to 9 shown one after another; their sum is the answer.</summary>
public sealed class BrainGamesFlashingNumbersTaskCreator : BrainGamesTaskCreator
{
    public readonly BrainGamesFlashingNumbersLevels levels;
    public int[] digits = [];

    public BrainGamesFlashingNumbersTaskCreator(BrainGamesFlashingNumbersLevels levels)
    {
        this.levels = levels;
        CreateTaskData();
    }

    public override void CreateTaskData()
    {
        // A stage's count is the number of digits after the first.
        digits = secondaryFunctions.CreateRandomNumbers(levels.totalNumbers + 1, levels.maxValueOperand, true);
        correctResult = 0;
        foreach (var v in digits)
            correctResult += v;
        incorrectAnswers = secondaryFunctions.CreateRandomNumbersForWrongAnswer(3, correctResult + 10, correctResult);
    }
}
