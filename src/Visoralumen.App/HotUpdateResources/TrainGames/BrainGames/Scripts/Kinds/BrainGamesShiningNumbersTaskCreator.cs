/*
 * Draws the digits to light, adds them up and makes three wrong answers; the constructor makes the
 * first task as soon as levels is set.
 */
namespace Visoralumen.App.HotUpdateResources.TrainGames.BrainGames.Scripts.Kinds;

/// <summary>Different digits lit in the 3 × 3 grid; their sum is the answer.</summary>
public sealed class BrainGamesShiningNumbersTaskCreator : BrainGamesTaskCreator
{
    public readonly BrainGamesShiningNumbersLevels levels;
    public int[] litDigits = [];

    public BrainGamesShiningNumbersTaskCreator(BrainGamesShiningNumbersLevels levels)
    {
        this.levels = levels;
        CreateTaskData();
    }

    public override void CreateTaskData()
    {
        litDigits = secondaryFunctions.CreateRandomNumbers(levels.maxNumberSelectedCells, 9, true);
        // Starts from 0 on each call, or a second task would add to the last sum. Digits 2, 5 and
        // 9 give 16.
        correctResult = 0;
        foreach (var v in litDigits)
            correctResult += v;
        incorrectAnswers = secondaryFunctions.CreateRandomNumbersForWrongAnswer(3, 54, correctResult);
    }
}
