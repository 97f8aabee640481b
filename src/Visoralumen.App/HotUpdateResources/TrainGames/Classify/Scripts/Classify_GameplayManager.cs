using System.Globalization;
using Visoralumen.Engine;
using Visoralumen.Engine.Platform;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Signals;
using Visoralumen.Engine.Timing;

namespace Visoralumen.App.HotUpdateResources.TrainGames.Classify.Scripts;

/// <summary>
/// Runs the sorting game. Life cycle: when created it numbers the gates and hands them to the
/// switch; <see cref="StartGame"/> (from the main menu's play button, or at once on a replay)
/// begins a run. Each frame of a running game it counts down to the next step: a new colour
/// when enough balls have fallen and the last one has reached a gate, otherwise a ball of a
/// colour in play, faster as the score grows. A ball in its own gate scores, one in another gate
/// costs a life, and at no lives the run ends with time frozen and the game-over screen.
/// </summary>
public class Classify_GameplayManager : Component
{
    public const string SceneName = "Classify";

    /// <summary>True when the process starts; a replay clears it so the next load starts at once, without the main menu.</summary>
#pragma warning disable SA1307, SA1401, CA2211, IDE1006 // the game's established names
    public static bool isMain = true;

    public Classify_UIManager? uiManager;
    public Classify_Gate[] gates = [];
    public Classify_Switch? gatesSwitch;
    public Classify_ItemGenerator? generator;
    public Classify_FloatField? score;
    public Classify_GameStateField? State;
    public Classify_IntField? lives;

    /// <summary>Balls a second at score 0.</summary>
    public float initialGenerationRate = 1f;

    /// <summary>Balls a second from <see cref="maxDifficultyScore"/> on.</summary>
    public float maximumGenerationRate = 1.5f;

    public int maxDifficultyScore = 150;

    /// <summary>Extra seconds before a new colour comes.</summary>
    public float delayBeforeNewItem = 0.5f;

    /// <summary>Entry k: the balls generated from which the (k+1)-th colour may come.</summary>
    public int[] levelsThresholds = [];

    protected readonly Dictionary<int, int> itemsGates = [];
    protected readonly List<int> itemsIds = [];
    protected float delay;
    protected int currentLevel;
    protected int generatedItems;
    protected Classify_GameplayState stateBeforePausing;
    protected Classify_Item? lastGeneratedItem;
    protected bool allItemsPassedGate = true;
#pragma warning restore SA1307, SA1401, CA2211, IDE1006

    private readonly Action<IGate, Classify_Item> enteredGate;

    static Classify_GameplayManager() => EngineHost.OnReset(static () => isMain = true);

    public Classify_GameplayManager() => enteredGate = OnItemEnteredGate;

    /// <summary>Seconds from one ball to the next at the present score.</summary>
    public virtual float TimeBetweenItems
    {
        get
        {
            var s = score?.Value ?? 0f;
            var k = maxDifficultyScore > 0 ? Math.Clamp(s / maxDifficultyScore, 0f, 1f) : 1f;
            return 1f / (initialGenerationRate + ((maximumGenerationRate - initialGenerationRate) * k));
        }
    }

    /// <summary>Whether the next step is a new colour rather than a ball.</summary>
    public virtual bool ShouldIntroduceNewLevel => currentLevel < levelsThresholds.Length && generatedItems >= levelsThresholds[currentLevel];

    public bool GameRunning => State is { Value: Classify_GameplayState.Running or Classify_GameplayState.WaitingAction };

    /// <summary>The gate of the colour introduced last; −1 when none.</summary>
    public int LastAssignedGate => itemsIds.Count > 0 && itemsGates.TryGetValue(itemsIds[^1], out var g) ? g : -1;

    public int CurrentLevel => currentLevel;

    public int GeneratedItems => generatedItems;

    public float Delay => delay;

    public Classify_Item? LastGeneratedItem => lastGeneratedItem;

    /// <summary>The colours in play, in the order they came.</summary>
    public IReadOnlyList<int> ItemsIds => itemsIds;

    /// <summary>The gate each colour in play belongs to.</summary>
    public IReadOnlyDictionary<int, int> ItemsGates => itemsGates;

    public virtual void RestartGameplay()
    {
        Time.TimeScale = 1f;
        foreach (var g in gates)
            g?.ResetGate();
        gatesSwitch?.ResetSwitch();
        uiManager?.ShowScreen(Screens.Gameplay, true, true);
        generatedItems = 0;
        allItemsPassedGate = true;
        StartGame();
    }

    /// <summary>Plays again: time runs again and the scene loads anew, starting at once.</summary>
    public void RestartTheGame() => Reload(main: false);

    /// <summary>Back to the main menu: the scene loads anew and waits for play.</summary>
    public void LoadMenu() => Reload(main: true);

    public virtual void StartGame()
    {
        if (lives is not null)
            lives.Value = 0;
        if (score is not null)
            score.Value = 0;
        SetState(Classify_GameplayState.Transitioning);
        itemsGates.Clear();
        itemsIds.Clear();
        foreach (var g in gates)
        {
            if (g is null)
                continue;
            g.ItemEntered -= enteredGate;
            g.ItemEntered += enteredGate;
        }

        generator?.Init();
        delay = 0;
        currentLevel = 0;
        SetState(Classify_GameplayState.Running);
    }

    /// <summary>Ends the run at once.</summary>
    public void ShowRewardedAdd() => EndGame();

    /// <summary>Saves the last frame in the data folder, named after the local time.</summary>
    public void TakeScreenShot()
    {
        var name = LocalClock.Now.ToString("ddMMyyHHmmss", CultureInfo.InvariantCulture) + ".png";
        var path = Path.Combine(Services.DataFolder, name);
        try
        {
            Directory.CreateDirectory(Services.DataFolder);
            if (Services.Capture.SavePng(path))
                Log.Info("Classify: screenshot saved as " + path);
            else
                Log.Warning("Classify: no frame to save as a screenshot");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Classify: the screenshot could not be saved: " + e.Message);
        }
    }

    public virtual void Pause()
    {
        stateBeforePausing = State?.Value ?? Classify_GameplayState.Transitioning;
        SetState(Classify_GameplayState.Paused);
        Time.TimeScale = 0f;
    }

    public virtual void Resume()
    {
        SetState(stateBeforePausing);
        Time.TimeScale = 1f;
    }

    protected override void OnCreate()
    {
        for (var i = 0; i < gates.Length; i++)
        {
            if (gates[i] is { } g)
                ((IGate)g).GateType = i;
        }

        if (gatesSwitch is not null)
            gatesSwitch.Gates = gates;
        SetState(Classify_GameplayState.Transitioning);
    }

    protected override void OnUpdate()
    {
        if (State?.Value != Classify_GameplayState.Running)
            return;
        delay -= Time.DeltaTime;
        if (delay > 0)
            return;
        if (!ShouldIntroduceNewLevel)
        {
            GenerateItem();
            delay = TimeBetweenItems + (ShouldIntroduceNewLevel ? delayBeforeNewItem : 0f);
        }
        else if (allItemsPassedGate)
        {
            currentLevel++;
            AddNewItemType();
        }
    }

    protected override void OnDestroy()
    {
        // A run that ended froze the time; whatever comes next runs on it again.
        if (Time.TimeScale == 0f)
            Time.TimeScale = 1f;
    }

    /// <summary>Brings a colour not in play yet into the game, for the next gate in turn; returns its first ball, active.</summary>
    protected virtual Classify_ColorItem? AddNewItemType()
    {
        if (generator?.AddNewItemType() is not { } ball)
        {
            Log.Error("Classify: no colour left to add; the scene needs a template for each threshold");
            return null;
        }

        ball.Owner.Active = true;
        var id = ball.ItemId;
        var gate = gates.Length > 0 ? (LastAssignedGate + 1) % gates.Length : 0;
        if (gates.Length > 0)
            Signals.Get<NewItemSignal>().Dispatch(id, gates[gate]);
        if (lives is not null)
            lives.Value++;
        itemsGates[id] = gate;
        itemsIds.Add(id);
        delay = TimeBetweenItems;
        generatedItems++;
        return ball;
    }

    /// <summary>Drops a ball of a colour in play, drawn at random; returns it, active.</summary>
    protected virtual Classify_ColorItem? GenerateItem()
    {
        if (itemsIds.Count == 0 || generator is null)
            return null;
        var id = itemsIds[Rand.Range(0, itemsIds.Count)];
        if (generator.GetItem(id) is not { } ball)
            return null;
        ball.Owner.Active = true;
        lastGeneratedItem = ball;
        generatedItems++;
        allItemsPassedGate = false;
        return ball;
    }

    protected virtual void OnItemEnteredGate(IGate gate, Classify_Item item)
    {
        if (!itemsGates.TryGetValue(item.ItemId, out var own))
            return;
        if (item == lastGeneratedItem)
            allItemsPassedGate = true;
        var index = Array.IndexOf(gates, gate as Classify_Gate);
        if (index < 0)
            return;
        if (index == own)
        {
            if (score is not null)
                score.Value += 1;
            return;
        }

        if (lives is not null)
            lives.Value--;
        OnItemEnteredWrongGate(item);
    }

    protected virtual void OnItemEnteredWrongGate(Classify_Item item)
    {
        if ((lives?.Value ?? 0) <= 0)
            GameOver();
    }

    protected virtual void GameOver() => EndGame();

    protected virtual void EndGame()
    {
        foreach (var g in gates)
        {
            if (g is not null)
                g.ItemEntered -= enteredGate;
        }

        SetState(Classify_GameplayState.Finished);
        Time.TimeScale = 0f;
        uiManager?.ShowScreen(Screens.GameOver, true, true);
    }

    protected void SetState(Classify_GameplayState state)
    {
        if (State is not null)
            State.Value = state;
    }

    private static void Reload(bool main)
    {
        Time.TimeScale = 1f;
        isMain = main;
        SceneManager.Load(SceneName);
    }
}
