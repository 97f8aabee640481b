/*
 * Judges the player's button presses and moves a stage forward. ShowAnswers puts a task's values
 * on the four buttons, ButtonSelectAnswerHandler notes which one was pressed, and WinCheckLevel
 * compares the text on it with the text built from correctAnswerForTask. PauseAfterAnswer then
 * asks CreateGame for the next task or closes the stage with score, unlock and stars. The
 * acceptAnswer flag is the gate between these steps: it closes with a verdict and opens again when
 * the pause ends.
 */
using System.Collections;
using System.Globalization;
using Visoralumen.Engine;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Timing;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.TrainGames.BrainGames.Scripts;

/// <summary>Answers, the pause after them, the end of a stage and the star score.</summary>
public sealed partial class BrainGamesGameManager
{
    public const float PauseSeconds = 0.4f;

    /// <summary>An answer button, with "Left", "Up", "Right" or "Down"; judged only while answers are taken.</summary>
    public void ButtonSelectAnswerHandler(string nameButton)
    {
        PlayClick();
        // Stored even while answers are not taken; only the judging below is gated.
        namePressedButton = nameButton;
        if (acceptAnswer)
            WinCheckLevel();
    }

    /// <summary>Writes the four strings to the texts of the left, right, up and down buttons.</summary>
    public void SetButtonsText(string value_1, string value_2, string value_3, string value_4)
    {
        SetText(buttonTexts[0], value_1);
        SetText(buttonTexts[1], value_2);
        SetText(buttonTexts[2], value_3);
        SetText(buttonTexts[3], value_4);
    }

    /// <summary>Puts a task's answers on the buttons: shuffled unless the kind keeps their places.</summary>
    public void ShowAnswers(BrainGamesTaskCreator task)
    {
        var values = task.ButtonValues();
        // The call returns nothing that is used here, so the array itself is reordered. It has to
        // happen before the array is stored and written out, or answers would no longer match the
        // buttons.
        if (task.ShuffleButtons)
            secondaryFunctions.MixingIntArray(values);
        answers = values;
        // The array needs at least four values, in the order left, right, up, down.
        SetButtonsText(task.ButtonText(values[0]), task.ButtonText(values[1]), task.ButtonText(values[2]), task.ButtonText(values[3]));
    }

    /// <summary>
    /// Lights the whole row again; children without an Image are passed over.
    /// </summary>
    public void RaitingStarsSetInitialValue(SceneObject? row, Sprite? imageOn)
    {
        if (row is null)
            return;
        for (var i = 0; i < row.Transform.ChildCount; i++)
        {
            if (row.Transform.GetChild(i).Owner.GetComponent<Image>() is { } image)
                image.Sprite = imageOn;
        }
    }

    /// <summary>A wrong answer: one point less, and the last lit star of the row goes dark.</summary>
    public void RaitingStarsMinusOne(SceneObject? row, Sprite? imageOn, Sprite? imageOff)
    {
        // The score stops at 0, however many wrong answers follow.
        if (playerDataManager.currentScoreLevel > 0)
            playerDataManager.currentScoreLevel--;
        if (row is null)
            return;
        for (var i = row.Transform.ChildCount - 1; i >= 0; i--)
        {
            // Searching from the end makes the row shrink from the right: with five lit stars the
            // first mistake darkens the fifth, the next one the fourth.
            if (row.Transform.GetChild(i).Owner.GetComponent<Image>() is { } image && SameSprite(image.Sprite, imageOn))
            {
                image.Sprite = imageOff;
                return;
            }
        }
    }

    public void SetPanelLevelCompleted(int score)
    {
        if (panelLevelCompletedStartParent is { } row)
        {
            for (var k = 1; k <= row.Transform.ChildCount; k++)
            {
                // A score of 3 lights children 1 to 3 and darkens the rest, so stars from an
                // earlier stage do not remain.
                if (row.Transform.GetChild(k - 1).Owner.GetComponent<Image>() is { } image)
                    image.Sprite = k <= score ? starImageOn : starImageOff;
            }
        }

        SetText(txt_levelCompleted, GetTextForPanelLevelCompleted(score, playerDataManager.numberWrongAnswersForWholeLevel, totalLevelsInSelectedGame));
    }

    public string GetTextForPanelLevelCompleted(int currentScoreLevel, int numberIncorrAnswers, int numberQuestions)
    {
        // Sentences are grouped by score; an empty group means the score has no text and gives
        // "error".
        var candidates = txtResourceForGame.CompletionTexts(currentScoreLevel);
        if (candidates.Length == 0)
        {
            Log.Error("Incorrect currentScoreLevel value in GetTextForPanelLevelCompleted");
            return "error";
        }

        if (currentScoreLevel == 5 && panelLevelCompleted?.Transform.Find("BG")?.Owner.GetComponent<Toggle>() is { } bg)
            bg.IsOn = true;
        var text = candidates[candidates.Length == 1 ? 0 : BrainGamesSecondaryFunctions.Draw(0, candidates.Length - 1)];
        // Each judged answer uses up one task, so 10 tasks with 2 wrong answers give 8 right ones.
        var right = numberQuestions - numberIncorrAnswers;
        text = text.Replace(BrainGamesStringsForTasks.IncorrectPlaceholder, numberIncorrAnswers.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace(BrainGamesStringsForTasks.CorrectPlaceholder, right.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        Log.Info("correctAnswer:" + right.ToString(CultureInfo.InvariantCulture) + ", IncorrAnswers:" + numberIncorrAnswers.ToString(CultureInfo.InvariantCulture));
        return text;
    }

    /// <summary>
    /// Judges one press. Tasks with one answer get a verdict at once; tasks with two answers get it
    /// on the second press, from both picks and the operator.
    /// </summary>
    private void WinCheckLevel()
    {
        // CreateGame calls StartWork only while this is true, so the task after the pause depends
        // on it.
        needStartLevel = true;
        var expected = ExpectedText();
        var pressed = PressedText();
        string candidate;
        var exact = true;
        switch (numberOfCorrectAnswers)
        {
            case 1:
                candidate = pressed;
                break;
            case 2:
                answersGiven++;
                var isEquation = txt_nameGame?.Content == BrainGamesKinds.Equation;
                if (answersGiven == 1)
                {
                    if (isEquation)
                        ForEquationGame_SetValueOnScreen(1, pressed);
                    correctAnswerTwoValues[0] = pressed;
                    // The first pick has no verdict and leaves acceptAnswer open, so the second
                    // press can come through.
                    return;
                }

                // Back to 0 before the verdict, so the next task begins with a first pick again.
                answersGiven = 0;
                if (isEquation)
                    ForEquationGame_SetValueOnScreen(2, pressed);
                correctAnswerTwoValues[1] = pressed;
                // Picks "6" and "2" with "x" give "12", which is right when correctAnswerForTask
                // is 12.
                candidate = Combine(correctAnswerTwoValues[0], currentOperator, pressed, out exact);
                break;
            default:
                Log.Error("WinCheckLevel: incorrect numberOfCorrectAnswers value");
                return;
        }

        // Reached when the button name is unknown or its text is missing or empty. No verdict is
        // given and the player can press again.
        if (string.IsNullOrEmpty(candidate))
        {
            Log.Error("Error in program logic");
            return;
        }

        // Closed before the pause starts, so a quick second press cannot be judged against the
        // same task.
        acceptAnswer = false;
        JudgedAnswers++;
        if (exact && candidate == expected)
        {
            LastVerdict = BrainGamesVerdict.Right;
            PlayEffect(soundManager?.sound_correctAnswer);
        }
        else
        {
            LastVerdict = BrainGamesVerdict.Wrong;
            PlayEffect(soundManager?.sound_incorrectAnswer);
            RaitingStarsMinusOne(starParentObject, starImageOn, starImageOff);
            playerDataManager.numberWrongAnswersForWholeLevel++;
        }

        StopPause();
        pauseRoutine = StartRoutine(PauseAfterAnswer());
    }

    /// <summary>
    /// The right answer as it would read on a button. For the two operator types
    /// correctAnswerForTask is a code that is translated to signs first, because the comparison is
    /// between strings.
    /// </summary>
    private string ExpectedText()
    {
        switch (currentResponseDataType)
        {
            case "integerType":
                return correctAnswerForTask.ToString(CultureInfo.InvariantCulture);
            case "stringType":
                return secondaryFunctions.TranslateOperatorCodeToOperatorString(correctAnswerForTask);
            case "doubleOperatorType":
                return secondaryFunctions.TranslateDoubleOperatorCodeToString(correctAnswerForTask);
            default:
                Log.Error("WinCheckLevel: Variable currentResponseDataType not set!");
                return correctAnswerForTask.ToString(CultureInfo.InvariantCulture);
        }
    }

    private string PressedText()
    {
        // These indexes must follow the order in which OnCreate fills buttonTexts.
        var index = namePressedButton switch
        {
            "Left" => 0,
            "Right" => 1,
            "Up" => 2,
            "Down" => 3,
            _ => -1,
        };
        if (index < 0)
        {
            Log.Error(string.IsNullOrEmpty(namePressedButton)
                ? "WinCheckLevel: Variable namePressedButton not set"
                : "WinCheckLevel: value variable namePressedButton incorrect");
            return string.Empty;
        }

        return buttonTexts[index]?.Content ?? string.Empty;
    }

    /// <summary>
    /// The value of two picks with the task's operator. A quotient with a remainder is not exact,
    /// so it is never a right answer however its whole part compares.
    /// </summary>
    private static string Combine(string first, string sign, string second, out bool exact)
    {
        exact = true;
        if (!int.TryParse(first, NumberStyles.Integer, CultureInfo.InvariantCulture, out var a)
            || !int.TryParse(second, NumberStyles.Integer, CultureInfo.InvariantCulture, out var b))
        {
            // Text that is not a whole number can never be right, whatever "?" is compared with.
            exact = false;
            return "?";
        }

        // Worked out as long, since two int values can exceed int: 100000 x 100000 is 10000000000.
        long v;
        switch (sign)
        {
            case "-":
                v = (long)a - b;
                break;
            case "x":
                v = (long)a * b;
                break;
            case "/":
                // 7 / 2 gives 3 but is not exact, so it is wrong even when 3 is expected. A
                // divisor of 0 gives 0, also not exact, without dividing.
                v = b == 0 ? 0 : a / b;
                exact = b != 0 && a % b == 0;
                break;
            default:
                v = (long)a + b;
                break;
        }

        return v.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Waits, then either builds the next task or ends the stage once the task count has reached
    /// the total.
    /// </summary>
    private IEnumerator PauseAfterAnswer()
    {
        yield return Wait.Seconds(PauseSeconds);
        pauseRoutine = null;
        acceptAnswer = true;
        if (currentLevelNumber < totalLevelsInSelectedGame)
        {
            CreateGame(currentStageNumber);
            SetShown(levelSelectScreen, false);
            SetShown(gameScreen, true);
            yield break;
        }

        timeBar?.StopScrollBar();
        PlayEffect(soundManager?.sound_gameWin);
        SetShown(blackout, true);
        SetShown(panelLevelCompleted, true);
        // Read before the score is set back to 5 below, since the panel and the stored points both
        // need the stage's own result.
        var score = playerDataManager.currentScoreLevel;
        SetPanelLevelCompleted(score);
        // Closes the gate opened after the wait, so the buttons under the completion panel judge
        // nothing.
        acceptAnswer = false;
        soundManager?.PlayMusic(soundManager.music_winTheme);
        var kind = txt_nameGame?.Content ?? string.Empty;
        // The next stage opens whatever the score was; after the last stage there is none to open.
        if (currentStageNumber + 1 <= totalStagesInSelectedGame)
            playerDataManager.SetLevelOpening(kind, currentStageNumber + 1);
        playerDataManager.SetPointsPerLevel(kind, currentStageNumber, score);
        playerDataManager.currentScoreLevel = 5;
        // Runs after the unlock and the points are stored, because the list is drawn from that
        // stored data.
        RaitingStarsSetInLevelsList(kind, totalStagesInSelectedGame);
    }
}
