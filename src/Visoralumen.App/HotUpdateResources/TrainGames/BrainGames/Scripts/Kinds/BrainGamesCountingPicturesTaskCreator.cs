/*
 * Draws a sign and two group sizes, then derives the result and three wrong answers from them. The
 * screen reads the two counts and OperatorSign to show the same task.
 */
namespace Visoralumen.App.HotUpdateResources.TrainGames.BrainGames.Scripts.Kinds;

/// <summary>Two groups of fruit pictures with "+" or "-" between them; the larger group stands left of a minus.</summary>
public sealed class BrainGamesCountingPicturesTaskCreator : BrainGamesTaskCreator
{
    public readonly BrainGamesCountingPicturesLevels levels;
    public int leftCount;
    public int rightCount;
    public int currentOperatorCode;

    public BrainGamesCountingPicturesTaskCreator(BrainGamesCountingPicturesLevels levels)
    {
        this.levels = levels;
        CreateTaskData();
    }

    public override string OperatorSign => secondaryFunctions.TranslateOperatorCodeToOperatorString(currentOperatorCode);

    public override void CreateTaskData()
    {
        var sign = secondaryFunctions.CreateRandomOperator(1, levels.maxOperatorCode + 1);
        // Only the code is stored; OperatorSign translates it back to the sign when the screen
        // asks.
        currentOperatorCode = secondaryFunctions.TranslateOperatorStringToOperatorCode(sign);
        leftCount = BrainGamesSecondaryFunctions.Draw(1, levels.maxValueObjOnSide);
        rightCount = BrainGamesSecondaryFunctions.Draw(1, levels.maxValueObjOnSide);
        // Swapped before the result is computed, so 3 and 5 under a minus become 5 - 3 = 2 and not
        // -2.
        if (sign == "-" && rightCount > leftCount)
            (leftCount, rightCount) = (rightCount, leftCount);
        correctResult = sign == "-" ? leftCount - rightCount : leftCount + rightCount;
        // Twice the side limit is the largest possible sum: 6 on each side gives 12.
        incorrectAnswers = secondaryFunctions.CreateRandomNumbersForWrongAnswer(3, 2 * levels.maxValueObjOnSide, correctResult);
    }
}
