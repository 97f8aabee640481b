using Visoralumen.Engine;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Scenes.Data;

namespace Visoralumen.App.HotUpdateResources.TrainGames.BrainGames.Scripts;

/// <summary>
/// The screen component of a task kind, enabled one at a time by the game manager. Life cycle:
/// when it first starts after being enabled it clears the manager's <c>needStartLevel</c>;
/// <see cref="StartWork"/> builds a task for the manager's stage and shows it on the kind's
/// screen and the four answer buttons, the same way for every kind; a kind gives only its stage
/// parameters, its task, how it shows the task and, where it differs, its buttons.
/// </summary>
public abstract class BrainGamesInterfacePlaceholder : Component
{
    [Required]
    public BrainGamesGameManager? gameManager;

    /// <summary>The kind's dispatch name.</summary>
    public abstract string KindName { get; }

    /// <summary>The task shown now; null before the first build.</summary>
    public BrainGamesTaskCreator? CurrentTask { get; private set; }

    /// <summary>Builds and shows one task.</summary>
    public virtual void StartWork() => BuildTask();

    /// <summary>Stops whatever the kind runs between tasks; nothing for most kinds.</summary>
    public virtual void StopWork()
    {
    }

    /// <summary>The kind's stage count, learnt from its parameters for stage 1.</summary>
    public int StageCount()
    {
        var levels = MakeLevels(1);
        levels.CreateLevel();
        return levels.totalStagesInGame;
    }

    /// <summary>Removes the objects an earlier task made on the screen; nothing for most kinds.</summary>
    public virtual void ClearMadeObjects()
    {
    }

    protected abstract BrainGamesLevels MakeLevels(int stage);

    protected abstract BrainGamesTaskCreator MakeTask(BrainGamesLevels levels);

    protected abstract void Show(BrainGamesGameManager gm, BrainGamesTaskCreator task);

    protected virtual string Assignment(BrainGamesGameManager gm, BrainGamesTaskCreator task) => gm.txtResourceForGame.For(KindName).Assignment;

    protected virtual int NumberOfCorrectAnswers => 1;

    /// <summary>Writes the answers to the buttons; kinds that hold their answers back override it.</summary>
    protected virtual void ShowAnswers(BrainGamesGameManager gm, BrainGamesTaskCreator task) => gm.ShowAnswers(task);

    protected override void OnStart()
    {
        if (gameManager is not null)
            gameManager.needStartLevel = false;
    }

    /// <summary>The common task build.</summary>
    protected BrainGamesTaskCreator? BuildTask()
    {
        var gm = gameManager;
        if (gm is null)
        {
            Log.Error(GetType().Name + ": gameManager not set");
            return null;
        }

        var levels = MakeLevels(gm.levelNumberForInterPlaceholder);
        levels.CreateLevel();
        gm.numberOfCorrectAnswers = NumberOfCorrectAnswers;
        gm.answersGiven = 0;
        var kind = BrainGamesKinds.Find(KindName)!;
        gm.currentResponseDataType = gm.responseDataType.TryGetValue(kind.AnswerType, out var type) ? type : string.Empty;
        gm.totalLevelsInSelectedGame = levels.totalLevelsInGame;
        gm.totalStagesInSelectedGame = levels.totalStagesInGame;
        if (gm.timeBar is not null)
            gm.timeBar.step = levels.stepTimer;
        gm.CountTask();
        gm.currentOperator = string.Empty;
        var task = MakeTask(levels);
        CurrentTask = task;
        gm.currentOperator = task.OperatorSign;
        gm.SetAssignmentText(Assignment(gm, task));
        Show(gm, task);
        gm.correctAnswerForTask = task.ExpectedAnswer;
        ShowAnswers(gm, task);
        return task;
    }
}
