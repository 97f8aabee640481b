using System.Collections;
using System.Globalization;
using Visoralumen.App.Kit;
using Visoralumen.Engine;
using Visoralumen.Engine.Animation;
using Visoralumen.Engine.Audio;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Storage;
using Visoralumen.Engine.Timing;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.TrainGames.HiddenShapes.Scripts;

/// <summary>
/// The whole hidden-shapes game. Life cycle: at scene start the dropdowns take the stored picture
/// set and difficulty; on a replay the run starts at once, otherwise the main panel waits for play.
/// A run shows each picture of the set once, in shuffled order, as a black silhouette with answer
/// buttons; a right answer scores more the later its picture comes, adds time and reveals the
/// picture in colour, a wrong one only costs time. The run ends when every picture was shown or
/// the clock runs out; the result panel then shows the score and the best, which is stored when
/// beaten. While the settings panel is open the clock and the score's count-up wait. Replays and the
/// menu reload the scene, so every run starts with fresh fields.
/// </summary>
public sealed class HSGGameController : Component
{
    public const string SceneName = "HiddenShapes";
    public const string SkinsKey = "HiddenShapesSkins";
    public const string DifficultyKey = "HiddenShapesDifficulty";
    public const string HistoryKey = "HiddenShapesHistory";
    public const int Difficulties = 4;

    /// <summary>Per difficulty: the silhouette's size factor, the seconds of a run and the seconds of one fade (0 for none).</summary>
    public static readonly (float Size, float Seconds, float Fade)[] DifficultyTable =
    [
        (1f, 30f, 0f),
        (0.7f, 20f, 0f),
        (0.4f, 10f, 2f),
        (0.3f, 8f, 1f),
    ];

#pragma warning disable SA1307, SA1401, CA2211, IDE1006 // the game's established names
    /// <summary>True when the process starts; false makes the next scene start skip the main panel.</summary>
    public static bool isMain = true;

    public List<HSGGameSkins> SkinLists = [];
    public RectTransform? shapeHolder;
    public Transform? answersHolder;
    public ParticleSystem? revealEffect;
    public float timeBonus = 2f;
    public float bonusPerLevel = 10f;
    public AudioClip? soundCorrect;
    public AudioClip? soundWrong;
    public AudioClip? soundTimeUp;
    public Text? txt_score;
    public Text? txt_history;
#pragma warning restore SA1307, SA1401, CA2211, IDE1006

    public SceneObject? PanelMain;
    public SceneObject? PanelGame;
    public SceneObject? PanelSet;
    public SceneObject? PanelOver;
    public Dropdown? SkinsDropdown;
    public Dropdown? DifficultyDropdown;
    public Text? TextGameScore;
    public Text? TextGameTime;

    /// <summary>Plays the game's sounds at the scene's origin.</summary>
    public AudioSource? Sound;

    private Sprite[] shapeList = [];
    private string[] allAnswers = [];
    private int objectIndex;
    private float score;
    private float scoreCount;
    private float timeLeft;
    private bool timeRunning;
    private bool isGameOver;
    private int _diff = Difficulties - 1;
    private float fadeSeconds;
    private float fadeTime;
    private bool started;
    private int shownScore = -1;
    private int shownTime = -1;

    static HSGGameController() => EngineHost.OnReset(static () => isMain = true);

    public int Difficulty => _diff;

    public int ObjectIndex => objectIndex;

    public float Score => score;

    public float ScoreCount => scoreCount;

    public float TimeLeft => timeLeft;

    public bool TimeRunning => timeRunning;

    public bool IsGameOver => isGameOver;

    public bool IsPlaying => started && !isGameOver;

    /// <summary>The run's pictures in the order they are shown.</summary>
    public IReadOnlyList<Sprite> ShapeList => shapeList;

    /// <summary>The name of the picture shown now, which the right button carries.</summary>
    public string ShapeName => shapeHolder?.Owner.Name ?? string.Empty;

    /// <summary>Shuffles in place: each element from the last down to the second swaps with one drawn from those before it.</summary>
    public static void ShuffleArray<T>(T[] array)
    {
        for (var i = array.Length - 1; i > 0; i--)
        {
            var j = Rand.Range(0, i);
            (array[i], array[j]) = (array[j], array[i]);
        }
    }

    /// <summary>The play button: takes the chosen difficulty and set, stores both and starts the run.</summary>
    public void But_StartGame()
    {
        if (started)
            return;
        if (_diff > Difficulties - 2)
            _diff = DifficultyDropdown?.Value ?? 0;
        Preferences.SetInt(SkinsKey, SkinsDropdown?.Value ?? 0);
        Preferences.SetInt(DifficultyKey, DifficultyDropdown?.Value ?? 0);
        StartRun();
    }

    /// <summary>An answer button, passing its own transform: right when its text is the silhouette's name.</summary>
    public void ChooseAnswer(Transform answerButton)
    {
        if (isGameOver || answerButton.Owner.GetComponent<Button>() is not { } pressed || !pressed.Interactable)
            return;
        var label = answerButton.Find("Text")?.Owner.GetComponent<Text>();
        if (label is not null && label.Content == ShapeName)
        {
            timeRunning = false;
            score += bonusPerLevel * (objectIndex + 1);
            timeLeft += timeBonus;
            ShowTime(true);
            Play(answerButton, "ButtonCorrect");
            if (revealEffect.Alive())
                revealEffect!.Play();
            PlaySound(soundCorrect);
            StartRoutine(Reveal());
        }
        else
        {
            Play(answerButton, "ButtonWrong");
            PlaySound(soundWrong);
        }

        SetAnswersInteractable(false);
        StartRoutine(LevelUp());
    }

    /// <summary>Sets the flag and reloads the scene: false plays again at once, true goes to the main panel.</summary>
    public void LoadScene(bool main)
    {
        isMain = main;
        SceneManager.Load(SceneName);
    }

    public void Toggle_Music(bool on) => AudioListener.Volume = on ? 1f : 0f;

    protected override void OnStart()
    {
        _diff = Difficulties - 1;
        if (DifficultyDropdown is not null)
        {
            DifficultyDropdown.Owner.Active = true;
            DifficultyDropdown.SetValueWithoutNotify(StoredChoice.InRange(Preferences.GetInt(DifficultyKey, 0), Difficulties));
        }

        SkinsDropdown?.SetValueWithoutNotify(StoredChoice.InRange(Preferences.GetInt(SkinsKey, 0), SkinLists.Count));
        ShowScore();
        ShowTime(true);
        if (!isMain)
        {
            _diff = DifficultyDropdown?.Value ?? 0;
            StartRun();
        }
    }

    protected override void OnUpdate()
    {
        if (PanelSet is not null && PanelSet.ActiveInHierarchy)
            return;
        var dt = Time.DeltaTime;
        if (score > scoreCount && !isGameOver)
        {
            scoreCount += (score - scoreCount) * Math.Clamp(10f * dt, 0f, 1f);
            ShowScore();
        }

        if (timeLeft > 0 && timeRunning && !isGameOver)
        {
            timeLeft -= dt;
            ShowTime(false);
            if (timeLeft <= 0)
                TimeUp();
        }

        if (fadeSeconds > 0 && started && ShapeImage() is { } image)
        {
            fadeTime = (fadeTime + dt) % fadeSeconds;
            image.Color = new Color(image.Color.R, image.Color.G, image.Color.B, 1f - (fadeTime / fadeSeconds));
        }
    }

    private static void Play(Transform t, string clip) => t.Owner.GetComponent<Animator>()?.Play(clip);

    private static int Ceil(float v) => (int)MathF.Ceiling(v);

    private void StartRun()
    {
        if (started)
            return;
        if (SkinLists.Count == 0 || shapeHolder is null || answersHolder is null)
        {
            Log.Error("HiddenShapes: the scene has no picture sets, silhouette or answer buttons");
            return;
        }

        started = true;
        Panel.Show(PanelMain, false);
        Panel.Show(PanelGame, true);
        var set = SkinLists[StoredChoice.InRange(SkinsDropdown?.Value ?? 0, SkinLists.Count)].skinList;
        shapeList = [.. set];
        ShowScore();
        allAnswers = new string[set.Length];
        for (var i = 0; i < set.Length; i++)
            allAnswers[i] = set[i].Name;
        ShuffleArray(shapeList);
        StartTurn();

        var (size, seconds, fade) = DifficultyTable[StoredChoice.InRange(_diff, Difficulties)];
        timeLeft = seconds;
        ShowTime(true);
        shapeHolder.SizeDelta *= size;
        fadeSeconds = fade;
        fadeTime = 0;
    }

    private void StartTurn()
    {
        var holder = answersHolder!;
        for (var i = 0; i < holder.ChildCount; i++)
        {
            var b = holder.GetChild(i);
            if (b.Owner.GetComponent<Button>() is { } button)
                button.Interactable = true;
            Play(b, "ButtonShow");
        }

        var sprite = shapeList[objectIndex];
        if (ShapeImage() is { } image)
        {
            image.Sprite = sprite;
            image.Color = new Color(0, 0, 0, 1);
        }

        shapeHolder!.Owner.Name = sprite.Name;
        Play(shapeHolder, "ObjectShow");

        ShuffleArray(allAnswers);
        Text? first = null;
        var named = false;
        for (var i = 0; i < holder.ChildCount; i++)
        {
            if (LabelOf(holder.GetChild(i)) is not { } label)
                continue;
            label.Content = i < allAnswers.Length ? allAnswers[i] : string.Empty;
            first ??= label;
            named |= label.Content == sprite.Name;
        }

        if (!named && first is not null)
            first.Content = sprite.Name;

        // Each child in turn goes to the front or the back, so the right name lands anywhere.
        for (var i = 0; i < holder.ChildCount; i++)
        {
            var child = holder.GetChild(i);
            if (Rand.Value > 0.5f)
                child.SetAsFirstSibling();
            else
                child.SetAsLastSibling();
        }

        StartRoutine(StartClockAtFrameEnd());
    }

    private IEnumerator StartClockAtFrameEnd()
    {
        yield return Wait.EndOfFrame;
        timeRunning = true;
        for (var i = 0; i < answersHolder!.ChildCount; i++)
        {
            if (answersHolder.GetChild(i).Owner.GetComponent<Button>() is { } button)
                button.Enabled = true;
        }
    }

    private IEnumerator LevelUp()
    {
        yield return Wait.Seconds(1f);
        Play(shapeHolder!, "ObjectHide");
        PlayAnswers("ButtonHide");
        yield return Wait.Seconds(0.5f);
        objectIndex++;
        if (objectIndex >= shapeList.Length)
            GameOver(0.5f);
        else if (!isGameOver)
            StartTurn();
    }

    private IEnumerator Reveal()
    {
        yield return Wait.Seconds(0.1f);
        Play(shapeHolder!, "ObjectReveal");
        var image = ShapeImage();
        for (var t = 0f; t < 0.6f; t += Time.DeltaTime)
        {
            if (image is not null)
            {
                var k = Math.Clamp(5f * Time.DeltaTime, 0f, 1f);
                var c = image.Color;
                image.Color = new Color(c.R + ((1 - c.R) * k), c.G + ((1 - c.G) * k), c.B + ((1 - c.B) * k), c.A);
            }

            yield return null;
        }

        if (image is not null)
            image.Color = new Color(1, 1, 1, image.Color.A);
    }

    private void TimeUp()
    {
        timeRunning = false;
        if (TextGameTime is not null)
            TextGameTime.Content = "0";
        shownTime = 0;
        GameOver(0.5f);
        Play(shapeHolder!, "ObjectHide");
        SetAnswersInteractable(false);
        PlayAnswers("ButtonHide");
        PlaySound(soundTimeUp);
    }

    private void GameOver(float delay)
    {
        if (isGameOver)
            return;
        isGameOver = true;
        StartRoutine(ShowResult(delay));
    }

    private IEnumerator ShowResult(float delay)
    {
        yield return Wait.Seconds(delay);
        Panel.Show(PanelSet, false);
        Panel.Show(PanelOver, true);
        var shown = Ceil(scoreCount);
        if (txt_score is not null)
            txt_score.Content = shown.ToString(CultureInfo.InvariantCulture);

        // The best moves only for a score that shows higher, so equal scores never overwrite it.
        if (shown > Ceil(Preferences.GetFloat(HistoryKey, 0f)))
            Preferences.SetFloat(HistoryKey, shown);
        if (txt_history is not null)
            txt_history.Content = string.Format(CultureInfo.InvariantCulture, "历史最佳：{0}", Ceil(Preferences.GetFloat(HistoryKey, 0f)));
    }

    private void SetAnswersInteractable(bool on)
    {
        for (var i = 0; i < answersHolder!.ChildCount; i++)
        {
            if (answersHolder.GetChild(i).Owner.GetComponent<Button>() is { } button)
                button.Interactable = on;
        }
    }

    private void PlayAnswers(string clip)
    {
        for (var i = 0; i < answersHolder!.ChildCount; i++)
            Play(answersHolder.GetChild(i), clip);
    }

    private void PlaySound(AudioClip? clip)
    {
        if (clip is not null && Sound is not null)
            Sound.PlayOneShot(clip);
    }

    private Image? ShapeImage() => shapeHolder?.Owner.GetComponent<Image>();

    private static Text? LabelOf(Transform button) => button.Find("Text")?.Owner.GetComponent<Text>();

    private void ShowScore()
    {
        var v = Ceil(scoreCount);
        if (TextGameScore is null || v == shownScore)
            return;
        shownScore = v;
        TextGameScore.Content = v.ToString(CultureInfo.InvariantCulture);
    }

    private void ShowTime(bool force)
    {
        var v = Math.Max(0, Ceil(timeLeft));
        if (TextGameTime is null || (!force && v == shownTime))
            return;
        shownTime = v;
        TextGameTime.Content = v.ToString(CultureInfo.InvariantCulture);
    }
}
