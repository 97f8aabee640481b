using System.Globalization;
using Visoralumen.Engine.Scenes.Data;
using Visoralumen.Engine.Timing;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.TrainGames.BrainGames.Scripts.Kinds;

/// <summary>
/// Shows the task's digits one at a time, each for the stage's seconds with a short blank between,
/// and only then the four answers. Life cycle: that of every kind screen component; each frame
/// while the digits run it holds answers back and keeps the time bar paused. When the series of a
/// task in play is over, answers are taken and the bar runs again; a sample behind the training
/// panel ends with neither, so no press is judged and no star lost before the countdown.
/// </summary>
public sealed class BrainGamesFlashingNumbersInterfacePlaceholder : BrainGamesInterfacePlaceholder
{
    public const float timeLimitInterval = 0.7f;

    private static readonly string[] Digits = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"];

    [Required]
    public Text? taskText;

    private BrainGamesFlashingNumbersTaskCreator? flashingNumbers_TaskCreator;

    public override string KindName => BrainGamesKinds.FlashingNumbers;

    public int curentValue { get; private set; }

    public int i_curentValue { get; private set; }

    public float timeLimit { get; private set; } = 2f;

    public float timer { get; private set; }

    /// <summary>The digits are running.</summary>
    public bool doTimer { get; private set; }

    /// <summary>In the blank between two digits.</summary>
    public bool notShowNumber { get; private set; }

    public int currentLevel_FlashingNumbers { get; private set; }

    public override void StopWork()
    {
        timer = 0f;
        notShowNumber = true;
        doTimer = false;
    }

    protected override BrainGamesLevels MakeLevels(int stage) => new BrainGamesFlashingNumbersLevels(stage);

    protected override BrainGamesTaskCreator MakeTask(BrainGamesLevels levels)
    {
        var l = (BrainGamesFlashingNumbersLevels)levels;
        timeLimit = l.displayTimeSec;
        currentLevel_FlashingNumbers = l.levelNumber;
        flashingNumbers_TaskCreator = new BrainGamesFlashingNumbersTaskCreator(l);
        return flashingNumbers_TaskCreator;
    }

    protected override void Show(BrainGamesGameManager gm, BrainGamesTaskCreator task)
    {
        // Answers wait for the series from this frame on, not only from the next update.
        gm.acceptAnswer = false;
        i_curentValue = 0;
        timer = 0f;
        notShowNumber = false;
        ShowDigit();
        doTimer = true;
    }

    protected override void ShowAnswers(BrainGamesGameManager gm, BrainGamesTaskCreator task) =>
        gm.SetButtonsText(string.Empty, string.Empty, string.Empty, string.Empty);

    protected override void OnUpdate()
    {
        var gm = gameManager;
        if (!doTimer || gm is null || flashingNumbers_TaskCreator is not { } task)
            return;
        gm.acceptAnswer = false;
        gm.timeBar?.PauseBar();
        timer += Time.DeltaTime;
        if (notShowNumber)
        {
            if (timer >= timeLimitInterval)
            {
                ShowDigit();
                notShowNumber = false;
                timer = 0f;
            }

            return;
        }

        if (timer < timeLimit)
            return;
        timer = 0f;
        i_curentValue++;
        if (i_curentValue < task.digits.Length)
        {
            notShowNumber = true;
            SetTask(string.Empty);
            return;
        }

        doTimer = false;
        i_curentValue = 0;
        if (!gm.isTraining && !gm.startCountdownIndicator)
        {
            gm.acceptAnswer = true;
            gm.timeBar?.StartScrollBar();
        }

        SetTask(string.Empty);
        gm.correctAnswerForTask = task.ExpectedAnswer;
        gm.ShowAnswers(task);
    }

    private void ShowDigit()
    {
        if (flashingNumbers_TaskCreator is not { } task || i_curentValue >= task.digits.Length)
            return;
        curentValue = task.digits[i_curentValue];
        SetTask(curentValue is >= 0 and <= 9 ? Digits[curentValue] : curentValue.ToString(CultureInfo.InvariantCulture));
    }

    private void SetTask(string text)
    {
        if (taskText is not null)
            taskText.Content = text;
    }
}
