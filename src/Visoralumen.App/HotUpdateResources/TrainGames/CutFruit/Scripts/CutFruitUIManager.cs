using System.Globalization;
using Visoralumen.App.Kit;
using Visoralumen.Engine;
using Visoralumen.Engine.Audio;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Storage;
using Visoralumen.Engine.Timing;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.TrainGames.CutFruit.Scripts;

/// <summary>
/// The fruit game's score keeper and screens. Life cycle: at scene start it shows the score of 10
/// and, on a replay, starts at once with the stored difficulty; otherwise the start panel waits
/// for play and a difficulty. Each frame of a running, unpaused game it counts the five-minute
/// countdown down a second at a time. The game ends when the score falls to 0 or the countdown
/// runs out: the dispenser stops, the end panel shows this round's score and the best, and the
/// best is stored when beaten. The settings panel pauses the game; the end panel replays or
/// returns to the start panel by reloading the scene.
/// </summary>
public sealed class CutFruitUIManager : Component
{
    public const string SceneName = "CutFruit";
    public const string DifficultyKey = "CutFruitDiffent";
    public const string BestKey = "CutFruitBest";
    public const int StartScore = 10;
    public const int GameSeconds = 300;
    public const int NotChosen = 3;

    /// <summary>True when the process starts; a replay clears it so the next load skips the start panel.</summary>
#pragma warning disable SA1307, SA1401, CA2211, IDE1006 // the game's established name
    public static bool isMain = true;
#pragma warning restore SA1307, SA1401, CA2211, IDE1006

    public SceneObject? PanelMain;
    public SceneObject? PanelSet;
    public SceneObject? PanelGame;
    public SceneObject? PanelEnd;
    public SceneObject? PanelLevel;
    public Text? TextOverScore;
    public Text? TextOverBest;
    public Text? TextGameTime;
    public Text? TextGameScore;
#pragma warning disable SA1307, IDE1006
    public CutFruitDispenser? cutFruitDispenser;
#pragma warning restore SA1307, IDE1006

    /// <summary>The difficulty of the running game: 0 easy, 1 normal, 2 hard.</summary>
    public int CutFruitDiffent;

    /// <summary>The group at the top left that shows the level; nothing reads it.</summary>
    public SceneObject? LeftTopLevelGroup;

    /// <summary>Plays the game's own sounds: a fruit missed, the win and the loss at the end.</summary>
    public AudioSource? Sound;
    public AudioClip? MissClip;
    public AudioClip? WinClip;
    public AudioClip? LoseClip;

    private int _score = StartScore;
    private float _timer;
    private int _diff = NotChosen;
    private bool started;
    private bool over;

    static CutFruitUIManager() => EngineHost.OnReset(static () => isMain = true);

    public int Score => _score;

    /// <summary>Seconds left of the countdown.</summary>
    public int TimeCountdown { get; private set; } = GameSeconds;

    /// <summary>True from a difficulty's choice to the end.</summary>
    public bool IsPlaying => started && !over;

    public bool IsOver => over;

    public void OnPlayBtnOnClick()
    {
        if (_diff == NotChosen)
            Panel.Show(PanelLevel, true);
        else
            StartGame(_diff);
    }

    public void StartGame(int diff)
    {
        if (started)
            return;
        CutFruitDiffent = diff;
        Preferences.SetInt(DifficultyKey, diff);
        started = true;
        Panel.Show(PanelMain, false);
        Panel.Show(PanelLevel, false);
        Panel.Show(PanelGame, true);
        if (cutFruitDispenser is null)
        {
            Log.Error("CutFruit: no dispenser in the scene");
            return;
        }

        cutFruitDispenser.LoadLevel = diff;
        cutFruitDispenser.pause = false;

        // The dispenser takes its penalty from the difficulty when it starts, so it wakes only now.
        cutFruitDispenser.Owner.Active = true;
    }

    /// <summary>Reloads the game: false plays again at once with the stored difficulty, true goes back to the start panel.</summary>
    public void LoadScene(bool mian)
    {
        isMain = mian;
        SceneManager.Load(SceneName);
    }

    public void Toggle_Music(bool on) => AudioListener.Volume = on ? 1f : 0f;

    /// <summary>Opens (true) or closes (false) the settings; while open the dispenser throws nothing and the countdown stops.</summary>
    public void PauseGame(bool isPause)
    {
        Panel.Show(PanelSet, isPause);

        // Resuming before a game started or after it ended must not wake the dispenser.
        if (cutFruitDispenser is not null && (isPause || IsPlaying))
            cutFruitDispenser.pause = isPause;
    }

    /// <summary>Adds to the score; at 0 or below the score stays 0 and the game ends. An ended game keeps its score.</summary>
    public void SetScore(int delta)
    {
        if (over)
            return;
        _score += delta;
        if (_score <= 0)
        {
            _score = 0;
            ShowScore();
            GameOver();
            return;
        }

        if (delta < 0 && Sound is not null && MissClip is not null)
            Sound.PlayOneShot(MissClip);
        ShowScore();
    }

    public void GameOver()
    {
        if (over)
            return;
        over = true;
        if (cutFruitDispenser is not null)
            cutFruitDispenser.pause = true;
        Panel.Show(PanelSet, false);
        Panel.Show(PanelEnd, true);
        if (TextOverScore is not null)
            TextOverScore.Content = string.Format(CultureInfo.InvariantCulture, "本场得分：{0}", _score);
        if (_score > Preferences.GetInt(BestKey, 0))
            Preferences.SetInt(BestKey, _score);
        if (TextOverBest is not null)
            TextOverBest.Content = string.Format(CultureInfo.InvariantCulture, "历史最佳：{0}", Preferences.GetInt(BestKey, 0));
        var clip = _score > 0 ? WinClip : LoseClip;
        if (Sound is not null && clip is not null)
            Sound.PlayOneShot(clip);
    }

    protected override void OnStart()
    {
        ShowScore();
        ShowTime();
        _diff = NotChosen;
        if (!isMain)
            StartGame(Preferences.GetInt(DifficultyKey, 0));
    }

    protected override void OnUpdate()
    {
        if (!IsPlaying || cutFruitDispenser is null || cutFruitDispenser.pause)
            return;
        _timer += Time.DeltaTime;
        if (_timer <= 1f)
            return;
        _timer = 0f;
        TimeCountdown--;
        ShowTime();
        if (TimeCountdown <= 0)
            GameOver();
    }

    private void ShowScore()
    {
        if (TextGameScore is not null)
            TextGameScore.Content = _score.ToString(CultureInfo.InvariantCulture);
    }

    private void ShowTime()
    {
        if (TextGameTime is null)
            return;
        var left = Math.Max(0, TimeCountdown);
        TextGameTime.Content = string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", left / 60, left % 60);
    }
}
