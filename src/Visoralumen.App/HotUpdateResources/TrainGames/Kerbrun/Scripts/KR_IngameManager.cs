/*
 * Runs one level from the first platform to its win or loss. OnStart draws the whole plan into
 * listPlatformParams, and platformParamsIndex then walks it one entry at a time through
 * PlaceNextPlanned, while nextPlatformPos holds where the following platform goes. CurrentPlatform
 * and NextPlatform are the pair a bridge spans, and UpdateNextPlatform shifts them along. The
 * state property ties the parts together: CRCountDown goes on only while it says playing, so the
 * methods that end a run set it first and then open a view after a delay.
 */
using System.Collections;
using System.Numerics;
using Visoralumen.Engine;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Storage;
using Visoralumen.Engine.Timing;

namespace Visoralumen.App.HotUpdateResources.TrainGames.Kerbrun.Scripts;

/// <summary>
/// The play scene's controller. Life cycle: when the scene starts it reads the level, picks the
/// level's configuration (the first that covers it, else the last one), draws the platform plan,
/// puts the start platform under the car and 0.15 s later starts play: the next platform rises
/// ahead (or to the left) and the countdown runs. Each arrival places the next planned platform,
/// then the finish; arriving on the finish completes the level and stores the next one. A fall or
/// a time-out shows the revive view; there is no continue in this game, so the run ends there.
/// </summary>
#pragma warning disable CA1707, CA2211, IDE1006, SA1300, SA1307, SA1401 // the game's established names
public sealed class KR_IngameManager : Component
{
    public const string SceneName = "KerbrunIngame";

    private static KR_IngameManager? instance;

    public int testingLevel;
    public List<KR_LevelConfiguration> listLevelConfiguration = [];
    public ParticleSystem[] confettiEffects = [];
    public KR_PlatformController? NextPlatform;
    public KR_PlatformController? CurrentPlatform;
    public int BridgeBuildingSpeed;
    public int CurrentLevel;
    public bool IsRevived;
    public KR_IngameState ingameState = KR_IngameState.Ingame_GameOver;
    public List<KR_PlatformParams> listPlatformParams = [];
    public KR_LevelConfiguration? currentLevelConfigs;
    public Vector3 nextPlatformPos;
    public int platformParamsIndex;
    public int timeToCompleteLevel;

    /// <summary>
    /// An engine reset drops the instance and the subscribers, so neither carries over. The event
    /// goes back to an empty handler, not null, because the state setter calls it without a null
    /// check.
    /// </summary>
    static KR_IngameManager() => EngineHost.OnReset(static () =>
    {
        instance = null;
        IngameStateChanged = static _ => { };
    });

    /// <summary>Raised with the new state on every change; never empty.</summary>
    public static event Action<KR_IngameState> IngameStateChanged = static _ => { };

    public static KR_IngameManager? Instance => instance is not null && instance.Alive() ? instance : null;

    public KR_IngameState IngameState
    {
        get => ingameState;
        set
        {
            if (value == ingameState)
                return;
            // Stored before the event is raised, so a handler that reads the property sees the new
            // state.
            ingameState = value;
            IngameStateChanged(value);
        }
    }

    /// <summary>Seconds left of the countdown, as counted.</summary>
    public float TimeLeft { get; private set; }

    /// <summary>How many planned platforms turned left this run.</summary>
    public int LeftTurns { get; private set; }

    private SceneObject? ConfettiRoot => confettiEffects.Length > 0 ? confettiEffects[0].Owner.Transform.Parent?.Owner : null;

    /// <summary>The first configuration that covers the level; a level none covers plays the last one.</summary>
    public static KR_LevelConfiguration? ConfigurationFor(List<KR_LevelConfiguration> list, int level)
    {
        foreach (var c in list)
        {
            // With ranges 1 to 10 and 10 to 20, level 10 takes the second, as the upper bound is
            // excluded; level 25 falls through to the last.
            if (c.Covers(level))
                return c;
        }

        return list.Count > 0 ? list[^1] : null;
    }

    /// <summary>A size drawn by weight from the configuration's list; the first size when the draw reaches the full sum.</summary>
    public static KR_PlatformSize SizeByWeight(List<KR_PlatformSizeConfiguration> sizes, float draw01)
    {
        if (sizes.Count == 0)
            return KR_PlatformSize.MEDIUM;
        var sum = 0f;
        foreach (var s in sizes)
            sum += s.frequency;
        // Weights 1 and 3 with a draw of 0.5 give r = 2: it is not below 1, so 1 is taken off, and
        // the remaining 1 is below 3, which picks the second size.
        var r = draw01 * sum;
        foreach (var s in sizes)
        {
            if (r < s.frequency)
                return s.platformSize;
            r -= s.frequency;
        }

        return sizes[0].platformSize;
    }

    public KR_PlatformSize GetPlatformSize() => SizeByWeight(currentLevelConfigs?.listPlatformSize ?? [], Rand.Value);

    public void PlayingGame()
    {
        IngameState = KR_IngameState.Ingame_Playing;
        // A continued run keeps its platforms, so none is placed and the current one is only made
        // ready again. The time drawn earlier is kept too, so the countdown restarts in full.
        if (IsRevived)
        {
            StartRoutine(CRShowViewWithDelay(KR_ViewType.INGAME_VIEW, 0));
            CurrentPlatform?.OnReset();
        }
        else
        {
            PlaceNextPlanned();
            if (currentLevelConfigs is { } c)
                timeToCompleteLevel = Rand.Range(c.minTimeToCompleteLevel, c.maxTimeToCompleteLevel);
        }

        // Started last because the routine reads timeToCompleteLevel when it begins and stops once
        // the state is not playing.
        StartRoutine(CRCountDown());
    }

    public void UpdateNextPlatform()
    {
        CurrentPlatform = NextPlatform;
        var confetti = ConfettiRoot;
        // The plan is used up and the finish is due. The inactive confetti root doubles as the
        // mark that no finish has been placed yet: OnStart turns it off and this branch turns it
        // on. With 10 planned platforms, PlayingGame places the first, nine arrivals place the
        // others and the tenth arrival comes here.
        if (platformParamsIndex >= listPlatformParams.Count && confetti is not null && !confetti.Active)
        {
            confetti.Transform.Position = nextPlatformPos;
            confetti.Active = true;
            foreach (var effect in confettiEffects)
                effect.Stop(clear: true);
            if (currentLevelConfigs is null || KR_PoolManager.Instance?.GetFinishPlatform(currentLevelConfigs.platformType) is not { } finish)
            {
                Log.Error("Kerbrun: no finish platform for this level");
                return;
            }

            finish.Transform.Position = nextPlatformPos;
            // nextPlatformPos lies ahead of the platform the car has just reached, so the finish
            // takes that platform's rotation instead of drawing a turn.
            finish.Transform.Rotation = CurrentPlatform?.Transform.Rotation ?? Quaternion.Identity;
            finish.Owner.Active = true;
            NextPlatform = finish;
            finish.OnSetup(0, true);
            return;
        }

        if (platformParamsIndex < listPlatformParams.Count)
            PlaceNextPlanned();
    }

    public void HandlePlayerDied()
    {
        // Unless SetContinueGame has marked the run as revived, a death leads to the revive view;
        // after that mark it ends the run.
        if (!IsRevived)
        {
            Revive();
            return;
        }

        IngameState = KR_IngameState.Ingame_GameOver;
        StartRoutine(CRShowViewWithDelay(KR_ViewType.ENDGAME_VIEW, 1f));
        KR_ServicesManager.Play(static s => s.LevelFailed);
    }

    public void Revive()
    {
        IngameState = KR_IngameState.Ingame_Revive;
        StartRoutine(CRShowViewWithDelay(KR_ViewType.REVIVE_VIEW, 1f));
    }

    public void CompletedLevel()
    {
        IngameState = KR_IngameState.Ingame_CompleteLevel;
        StartRoutine(CRShowViewWithDelay(KR_ViewType.ENDGAME_VIEW, 1f));
        KR_ServicesManager.Play(static s => s.LevelCompleted);
        foreach (var effect in confettiEffects)
            effect.Play();
        // A test level leaves the saved progress alone. Nothing stored counts as level 1, so the
        // first completion stores 2; each call adds one more.
        if (testingLevel == 0)
            Preferences.SetInt(PrefsKeys.PPK_SAVED_LEVEL, Preferences.GetInt(PrefsKeys.PPK_SAVED_LEVEL, 1) + 1);
    }

    public void GameOver()
    {
        IngameState = KR_IngameState.Ingame_GameOver;
        StartRoutine(CRShowViewWithDelay(KR_ViewType.ENDGAME_VIEW, 0.25f));
        KR_ServicesManager.Play(static s => s.LevelFailed);
    }

    public void SetContinueGame()
    {
        // Set before PlayingGame runs, since that method chooses by this flag between continuing
        // and placing a new platform.
        IsRevived = true;
        Invoke(PlayingGame, 0.05f);
    }

    protected override void OnCreate()
    {
        if (Instance is null)
            instance = this;
    }

    protected override void OnDestroy()
    {
        // A manager that never held the place must not clear it for the one that does.
        if (instance == this)
            instance = null;
    }

    protected override void OnStart()
    {
        KR_ServicesManager.Instance?.CoinManager?.SetCollectedCoins(0);
        StartRoutine(CRShowViewWithDelay(KR_ViewType.INGAME_VIEW, 0));
        IsRevived = false;
        ConfettiRoot?.SetActive(false);
        var player = KR_PlayerController.Instance;
        nextPlatformPos = player?.Transform.Position ?? Vector3.Zero;
        var level = testingLevel != 0 ? testingLevel : Preferences.GetInt(PrefsKeys.PPK_SAVED_LEVEL, 1);
        CurrentLevel = level;
        currentLevelConfigs = ConfigurationFor(listLevelConfiguration, level);
        if (currentLevelConfigs is not { } c)
        {
            Log.Error("Kerbrun: the play scene has no level configuration");
            return;
        }

        BridgeBuildingSpeed = Rand.Range(c.minBridgeBuildingSpeed, c.maxBridgeBuildingSpeed);
        player?.SetupParams(Rand.Range(c.minPlayerMovementSpeed, c.maxPlayerMovementSpeed));
        var count = Rand.Range(c.minPlatformAmount, c.maxPlatformAmount);
        listPlatformParams.Clear();
        for (var i = 0; i < count; i++)
        {
            var entry = new KR_PlatformParams();
            entry.SetPlatformSize(GetPlatformSize());
            entry.SetPlatformDistance(Rand.Range(c.minPlatformDistance, c.maxPlatformDistance));
            entry.SetCoinItemAmount(Rand.Range(c.minCoinItemAmount, c.maxCoinItemAmount));
            listPlatformParams.Add(entry);
        }

        if (KR_PoolManager.Instance?.GetPlatformController(c.platformType, KR_PlatformSize.MEDIUM) is not { } start)
        {
            Log.Error("Kerbrun: no start platform template");
            return;
        }

        start.Transform.Position = nextPlatformPos;
        start.Transform.Rotation = Quaternion.Identity;
        start.Owner.Active = true;
        CurrentPlatform = start;
        // Has to be worked out before OnSetup, which drops the platform 30 units so that it can
        // rise. The first gap is a fixed 5 units between platform positions; later ones come from
        // the plan.
        nextPlatformPos = start.Transform.Position + (start.Transform.Forward * 5);
        start.OnSetup(listPlatformParams.Count > 0 ? listPlatformParams[0].CoinItemAmount : 0, false);
        Invoke(PlayingGame, 0.15f);
    }

    private void PlaceNextPlanned()
    {
        if (currentLevelConfigs is not { } c || platformParamsIndex >= listPlatformParams.Count)
            return;
        var entry = listPlatformParams[platformParamsIndex];
        if (KR_PoolManager.Instance?.GetPlatformController(c.platformType, entry.PlatformSize) is not { } next)
        {
            Log.Error($"Kerbrun: no platform template of {c.platformType} {entry.PlatformSize}");
            return;
        }

        next.Transform.Position = nextPlatformPos;
        // The first planned platform lies straight ahead; each later one has about an even chance
        // to turn left. Rotations are absolute, so a platform faces either world +Z or left of it,
        // and the path never doubles back.
        var left = platformParamsIndex != 0 && Rand.Value > 0.5f;
        if (left)
            LeftTurns++;
        next.Transform.Rotation = left ? MathX.Euler(0, 270, 0) : Quaternion.Identity;
        next.Owner.Active = true;
        NextPlatform = next;
        // The platform's own facing decides where the one after it goes: at (0, 0, 5), turned left
        // with a distance of 10, it gives (-10, 0, 5). This too must be read before OnSetup lowers
        // the platform.
        nextPlatformPos = next.Transform.Position + (next.Transform.Forward * entry.PlatformDistance);
        next.OnSetup(entry.CoinItemAmount, false);
        platformParamsIndex++;
    }

    private IEnumerator CRCountDown()
    {
        var current = (float)timeToCompleteLevel;
        Show(current);
        while (true)
        {
            if (current <= 0)
            {
                KR_PlayerController.Instance?.HandleTimeOut();
                HandlePlayerDied();
                yield break;
            }

            current -= Time.DeltaTime;
            TimeLeft = current;
            yield return null;
            Show(current);
            // Checked before the loop tests the time again, so a run that left the playing state
            // during the very frame in which the time ran out is not treated as a time-out.
            if (IngameState != KR_IngameState.Ingame_Playing)
                yield break;
        }
    }

    /// <summary>
    /// Halves go to the even number: 2.5 shows 2 and 3.5 shows 4, and 0 appears while up to half a
    /// second is still left.
    /// </summary>
    private static void Show(float current) =>
        KR_ViewManager.Instance?.IngameViewController?.UpdateTimeText((int)Math.Round(current, MidpointRounding.ToEven));

    /// <summary>
    /// Even a delay of 0 passes one yield, so the view never opens inside the caller's own call.
    /// </summary>
    private IEnumerator CRShowViewWithDelay(KR_ViewType type, float delay)
    {
        if (delay > 0)
            yield return Wait.Seconds(delay);
        else
            yield return null;
        KR_ViewManager.Instance?.OnShowView(type);
    }
}
