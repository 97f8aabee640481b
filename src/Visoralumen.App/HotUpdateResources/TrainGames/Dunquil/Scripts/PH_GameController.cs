using System.Collections;
using System.Globalization;
using System.Numerics;
using Visoralumen.App.Kit;
using Visoralumen.Engine;
using Visoralumen.Engine.Audio;
using Visoralumen.Engine.Input;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Pooling;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Storage;
using Visoralumen.Engine.Timing;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.TrainGames.Dunquil.Scripts;

/// <summary>
/// The colour-ball game's controller. Life cycle: when created it becomes <see cref="Instance"/>;
/// when it starts it waits on the main panel for play, or starts at once after a next level, a
/// retry or a return from a finished level (<see cref="isMain"/> false). While a run is on, a tap
/// outside the buttons makes both balls jump apart, and each time the first ball nears the top of
/// the section placed last it places the next, cycling the difficulties 1, 2, 3, until the level's
/// sections are placed and the finish follows. A finish carries the level and the score into the
/// next load; a death resets both. Either way the result panel shows the score and the best, the
/// best is stored when beaten and the score is added to the shop's coins.
/// </summary>
#pragma warning disable CA1707, CA2211, IDE1006, SA1300, SA1307, SA1401 // the game's established names
public sealed class PH_GameController : Component
{
    public const string SceneName = "Dunquil";
    public const string HistoryKey = "DunquilHistory";

    /// <summary>True at process start: the next scene start shows the main panel.</summary>
    public static bool isMain = true;

    /// <summary>The score carried into the next level.</summary>
    public static int Score;

    /// <summary>The level being played, from 1.</summary>
    public static int GameLevel = 1;

    public Text? TextGameLevel;
    public Text? TextGameScore;
    public Text? TextOverScore;
    public Text? TextOverHistory;
    public SceneObject? PanelMain;
    public SceneObject? PanelGame;
    public SceneObject? PanelOver;

    /// <summary>The result sound; <see cref="SoundLose"/>, when set, sounds after a death instead.</summary>
    public AudioClip? SoundClip;
    public AudioClip? SoundLose;

    public Transform? playerObject;
    public Transform? obstacleBG;
    public Transform? firstSection;
    public Color[] colorList = [];
    public bool randomizeColors = true;
    public PH_Spawn[] sections = [];
    public PH_Spawn? sectionFinished;

    /// <summary>Seconds between the end of a run (itself half a second after the touch) and the result panel.</summary>
    public float resultDelay;

    private bool resultShown;

    static PH_GameController() => EngineHost.OnReset(static () =>
    {
        isMain = true;
        Score = 0;
        GameLevel = 1;
        Instance = null;
    });

    public static PH_GameController? Instance { get; private set; }

    public int score { get; private set; }

    public PH_Spawn[] sectionList { get; private set; } = [];

    public float nextSectionGap { get; private set; }

    public PH_GameState gameState { get; private set; }

    public int maxLevel { get; private set; }

    public int levelCount { get; private set; }

    public List<PH_Spawn> level1Section { get; } = [];

    public List<PH_Spawn> level2Section { get; } = [];

    public List<PH_Spawn> level3Section { get; } = [];

    public PH_SectionItem? firstSectionInfo { get; private set; }

    /// <summary>The names of the sections of this run, the first and the finish included, in the order they were placed.</summary>
    public List<string> Placed { get; } = [];

    /// <summary>Sections a level has before its finish.</summary>
    public static int SectionsFor(int level) => 6 + (level / 20);

    /// <summary>
    /// The chance class of a draw v in 0..1: 3 above 0.5, 2 above 0.2, 1 otherwise, so every
    /// class can come up and the classes that enter more copies come up more often.
    /// </summary>
    public static int ChanceClass(float v) => v > 0.5f ? 3 : v > 0.2f ? 2 : 1;

    /// <summary>Sets <see cref="isMain"/> and loads the scene again: the next level, a retry or the main panel.</summary>
    public void LoadScene(bool main)
    {
        isMain = main;
        SceneManager.Load(SceneName);
    }

    public void Toggle_Music(bool toggle) => AudioListener.Volume = toggle ? 1f : 0f;

    public void StartGame()
    {
        if (gameState != PH_GameState.None)
            return;
        Panel.Show(PanelMain, false);
        Panel.Show(PanelGame, true);
        if (obstacleBG is not null)
            obstacleBG.Owner.Active = true;
        if (randomizeColors)
        {
            for (var i = 0; i < colorList.Length; i++)
            {
                var j = Rand.Range(i, colorList.Length);
                (colorList[i], colorList[j]) = (colorList[j], colorList[i]);
            }
        }

        score = Score;
        ShowScore();

        var list = new List<PH_Spawn>();
        foreach (var s in sections)
        {
            if (s is null)
                continue;
            for (var k = 0; k < s.spawnChance; k++)
                list.Add(s);
        }

        sectionList = [.. list];
        firstSectionInfo = firstSection?.Owner.GetComponent<PH_SectionItem>();
        if (firstSection is not null)
            Placed.Add(firstSection.Owner.Name);
        gameState = PH_GameState.Running;

        maxLevel = SectionsFor(GameLevel);
        levelCount = 0;
        level1Section.Clear();
        level2Section.Clear();
        level3Section.Clear();
        foreach (var s in sectionList)
        {
            var info = s.spawnObject?.Owner.GetComponent<PH_SectionItem>();
            if (info is null || info.isObstacle || info.isSectionFinished)
                continue;
            var into = info.difficultLevel switch { 1 => level1Section, 2 => level2Section, 3 => level3Section, _ => null };
            into?.Add(s);
        }

        if (TextGameLevel is not null)
            TextGameLevel.Content = string.Format(CultureInfo.InvariantCulture, "第 {0} 关", GameLevel);

        // The balls took their colour before the list was shuffled.
        PH_PlayerController.Instance?.SetColor(PH_PlayerController.Instance.colorIndex);
        PH_PlayerController2.Instance?.SetColor(PH_PlayerController2.Instance.colorIndex);
    }

    /// <summary>Adds to this run's score and shows it at once.</summary>
    public void AddScore(int points)
    {
        score += points;
        ShowScore();
    }

    /// <summary>The run ends with a death: after the delay the level and carried score go back to the start.</summary>
    public void GameOver(float delay)
    {
        if (gameState is not (PH_GameState.Running or PH_GameState.Finished))
            return;
        Invoke(OverNow, delay);
    }

    /// <summary>The finish line was touched: after the delay the score and the next level carry over.</summary>
    public void Finish(float delay)
    {
        if (gameState != PH_GameState.Running)
            return;
        gameState = PH_GameState.Finished;
        Invoke(FinishNow, delay);
    }

    /// <summary>A colour index's colour; white outside the list.</summary>
    public Color ColorOf(int index) => index >= 0 && index < colorList.Length ? colorList[index] : Color.White;

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    protected override void OnStart()
    {
        if (!isMain)
            StartGame();
    }

    protected override void OnUpdate()
    {
        if (gameState != PH_GameState.Running)
            return;
        var first = PH_PlayerController.Instance;
        if (first.Alive() && TappedOutsideUI())
        {
            first!.Jump();
            PH_PlayerController2.Instance?.Jump();
        }

        if (levelCount > maxLevel || !first.Alive() || sectionList.Length == 0 || firstSection is null || !firstSection.Owner.IsAlive)
            return;
        var radial = firstSectionInfo?.radial ?? 1f;
        if (first!.Transform.Position.Y <= firstSection.Position.Y + radial - 1f)
            return;
        levelCount++;
        if (levelCount <= maxLevel)
        {
            var list = (levelCount % 3) switch { 1 => level1Section, 2 => level2Section, _ => level3Section };
            PlaceFrom(list);
        }
        else if (levelCount == maxLevel + 1 && sectionFinished?.spawnObject is { } finish)
        {
            if (finish.Owner.GetComponent<PH_SectionItem>() is { } info)
                nextSectionGap = info.sectionGap;
            var placed = ObjectPool.Spawn(finish.Owner, obstacleBG);
            if (placed is null)
                return;
            placed.Transform.Position = new Vector3(0, first.Transform.Position.Y + nextSectionGap + 1f, 0);
            Placed.Add(finish.Owner.Name);
        }
    }

    private static bool TappedOutsideUI()
    {
        if (Pointer.WentDown(0))
            return !EventSystem.IsPointerOverUI();
        var touches = Pointer.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            if (touches[i].Phase == TouchPhase.Began && !EventSystem.IsPointerOverUI(touches[i].FingerId))
                return true;
        }

        return false;
    }

    /// <summary>
    /// Draws a section from a difficulty's list: a chance class, then one of the entries of that
    /// class (of class 1 when none has it), each as likely as the next; null for an empty list.
    /// </summary>
    public static PH_Spawn? PickSection(List<PH_Spawn> list)
    {
        if (list.Count == 0)
            return null;
        var chance = ChanceClass(Rand.Value);
        var count = 0;
        foreach (var s in list)
        {
            if (s.spawnChance == chance)
                count++;
        }

        if (count == 0)
            chance = 1;
        count = 0;
        foreach (var s in list)
        {
            if (s.spawnChance == chance)
                count++;
        }

        if (count == 0)
            return null;
        var pick = Rand.Range(0, count);
        foreach (var s in list)
        {
            if (s.spawnChance == chance && pick-- == 0)
                return s;
        }

        return null;
    }

    private void PlaceFrom(List<PH_Spawn> list)
    {
        if (PickSection(list)?.spawnObject is not { } template)
            return;
        var placed = ObjectPool.Spawn(template.Owner, obstacleBG);
        if (placed is null)
            return;
        var info = placed.GetComponent<PH_SectionItem>();
        nextSectionGap = info?.sectionGap ?? 5f;
        var y = firstSection!.Position.Y + (info?.radial ?? 1f) + nextSectionGap + 2.2f - (0.1f * ((GameLevel / 10) + 1));
        placed.Transform.Position = new Vector3(0, y, 0);
        firstSection = placed.Transform;
        firstSectionInfo = info;
        Placed.Add(template.Owner.Name);
    }

    private void FinishNow()
    {
        Score = score;
        GameLevel++;
        StartRoutine(Result(won: true));
    }

    private void OverNow()
    {
        Score = 0;
        GameLevel = 1;
        StartRoutine(Result(won: false));
    }

    private IEnumerator Result(bool won)
    {
        // A death in the moment between touching the finish and its result changes nothing.
        if (resultShown)
            yield break;
        resultShown = true;
        gameState = PH_GameState.GameOver;
        yield return Wait.Seconds(resultDelay);
        Panel.Show(PanelGame, false);
        Panel.Show(PanelOver, true);
        if (TextOverScore is not null)
            TextOverScore.Content = string.Format(CultureInfo.InvariantCulture, "本场得分：{0}", score);
        if (Preferences.GetInt(HistoryKey, 0) < score)
            Preferences.SetInt(HistoryKey, score);
        if (TextOverHistory is not null)
            TextOverHistory.Content = string.Format(CultureInfo.InvariantCulture, "历史最佳：{0}", Preferences.GetInt(HistoryKey, 0));
        PlayAtCamera(!won && SoundLose is not null ? SoundLose : SoundClip);
        if (PH_SaveLoad.savedGame is { } saved)
        {
            saved.coins += score;
            PH_SaveLoad.SaveCoin();
            PH_SaveLoad.SaveGame();
            PH_SaveLoad.LevelManager?.ShowCoins();
        }
    }

    /// <summary>Plays a clip on the main camera's sound source, where the listener is.</summary>
    public static void PlayAtCamera(AudioClip? clip)
    {
        if (clip is null || Camera.Main is not { } camera)
            return;
        var source = camera.GetComponent<AudioSource>() ?? camera.Owner.AddComponent<AudioSource>();
        source.PlayOneShot(clip);
    }

    private void ShowScore()
    {
        if (TextGameScore is not null)
            TextGameScore.Content = score.ToString(CultureInfo.InvariantCulture);
    }
}
#pragma warning restore CA1707, CA2211, IDE1006, SA1300, SA1307, SA1401
