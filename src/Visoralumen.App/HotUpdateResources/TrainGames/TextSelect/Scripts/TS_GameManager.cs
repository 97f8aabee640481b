using System.Collections;
using System.Globalization;
using System.Numerics;
using Visoralumen.App.Kit;
using Visoralumen.App.Scripts.Tool;
using Visoralumen.Engine;
using Visoralumen.Engine.Audio;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Storage;
using Visoralumen.Engine.Timing;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.TrainGames.TextSelect.Scripts;

/// <summary>
/// The text-select game: an entry is shown with one character (two at the top level) left blank,
/// and lettered options offer what belongs there. Life cycle: at scene start it reads the stored
/// word list and level into the dropdowns and, on a replay, starts at once.
/// <see cref="StartInit"/> sets the number of options and the cell size by level, picks the pool
/// of wrong answers by word list, shuffles the level's entries (or generates equations without
/// end) and lays out the first. A right option fills the blank, plays a success sound and, once
/// the sound has played, brings the next entry; a wrong one plays the failure sound. After a
/// list's last entry the scene reloads.
/// </summary>
#pragma warning disable CA1707, CA2211, IDE1006, SA1300, SA1307, SA1401 // the game's established names
public sealed class TS_GameManager : Component
{
    public const string SceneName = "TextSelect";
    public const string SkinKey = "TextSelectSkinsDropdown";
    public const string DifficultyKey = "TextSelectDifficultyDropdown";
    public const int EquationSkin = TL_GameManager.EquationSkin;

    /// <summary>True when the process starts; a replay clears it so the next load starts at once.</summary>
    public static bool isMain = true;

    public TL_Item? tL_Item;

    /// <summary>Row 0 holds the text cells, row 1 the option buttons.</summary>
    public List<SceneObject> GridObjs = [];

    public Text? connet;
    public Text? provenance;
    public Text? count;
    public Text? title;

    /// <summary>Every clip but the last is a success sound; the last is the failure sound.</summary>
    public List<AudioClip> ACs = [];

    public AudioSource? Sound;
    public Dropdown? Dropdown_Word;
    public Dropdown? Dropdown_Level;
    public SceneObject? StartPanel;

    /// <summary>The play screen: title, count, the rows and the explanation.</summary>
    public SceneObject? PanelGame;

    /// <summary>The width the text row may take, in canvas units: cells shrink so a long text still fits.</summary>
    public float RowWidth = 680f;

    /// <summary>Wrong answers for equations, for English words and for Chinese entries.</summary>
    public string ShuZi = "+-×÷1234567890";
    public string ZiMu = "qwertyuiopasdfghjklzxcvbnm";
    public string HanZi = string.Empty;

    private static readonly string[] Letters = ["A:", "B:", "C:", "D:"];

    static TS_GameManager() => EngineHost.OnReset(static () => isMain = true);

    public TL_Item.Difficulty? Difficulty { get; private set; }

    public TL_Item.Item? Item { get; private set; }

    /// <summary>The sound played last (a success sound or the failure sound), and how many were played.</summary>
    public AudioClip? LastPlayed { get; private set; }

    public int Plays { get; private set; }

    public int index { get; private set; }

    public int skin { get; private set; }

    public int diff { get; private set; }

    /// <summary>Options shown: 2, 3 or 4 by level.</summary>
    public int SeceteCount { get; private set; }

    /// <summary>Whether an answer may be given now.</summary>
    public bool IsOnCilk { get; private set; }

    /// <summary>The pool wrong answers come from.</summary>
    public string DiSanZhe { get; private set; } = string.Empty;

    /// <summary>The texts of the blank cells, in cell order.</summary>
    public List<Text> SaveGridText { get; } = [];

    /// <summary>The text in the right option: the blank character, or both joined by two spaces.</summary>
    public string RightAnswer { get; private set; } = string.Empty;

    public void StartInit()
    {
        if (tL_Item is null)
        {
            Log.Error("TextSelect: no word lists in the scene");
            return;
        }

        Panel.Show(StartPanel, false);
        skin = StoredChoice.InRange(Dropdown_Word?.Value ?? 0, tL_Item.Skin.Count);
        diff = StoredChoice.InRange(Dropdown_Level?.Value ?? 0, Dropdown_Level?.Options.Count ?? 3);
        Preferences.SetInt(SkinKey, skin);
        Preferences.SetInt(DifficultyKey, diff);
        Difficulty = tL_Item.Level(skin, diff);
        if (Difficulty is null)
        {
            Log.Error($"TextSelect: word list {skin} has no level {diff}");
            return;
        }

        if (title is not null)
            title.Content = tL_Item.Skin[skin].name + "~" + Difficulty.name;
        SeceteCount = diff switch { 0 => 2, 1 => 3, _ => 4 };
        if (GridObjs.Count < 2)
        {
            Log.Error("TextSelect: the scene needs a row of cells and a row of options");
            return;
        }

        Panel.Show(PanelGame, true);
        switch (skin)
        {
            case EquationSkin:
                DiSanZhe = ShuZi;
                LayOut(TL_GameManager.GetShuXueJieDuan(diff));
                break;
            case 0 or 1:
                DiSanZhe = skin == 1 ? ZiMu : HanZi;
                if (Difficulty.item.Count == 0)
                {
                    Log.Error($"TextSelect: level {diff} of word list {skin} is empty");
                    return;
                }

                TL_GameManager.Outoforder(Difficulty.item);
                Item = Difficulty.item[index];
                LayOut(Item);
                break;
        }
    }

    /// <summary>Reloads the game: false starts again at once with the stored settings, true shows the start panel.</summary>
    public void MainScene(bool isMain)
    {
        TS_GameManager.isMain = isMain;
        SceneManager.Load(SceneName);
    }

    public void ToggleMusic(bool on) => AudioListener.Volume = on ? 1f : 0f;

    public void BackNative()
    {
        Log.Warning("本次训练结束");
        StartupGuard.SwitchScene("HomePage");
    }

    /// <summary>An option was pressed: the right one fills the blank and moves on after its sound; a wrong one only sounds.</summary>
    public void Answer(TS_Item option)
    {
        if (!IsOnCilk)
            return;
        if (!option.IsAsner)
        {
            Play(ACs.Count > 0 ? ACs[^1] : null);
            return;
        }

        IsOnCilk = false;
        var clip = ACs.Count > 1 ? ACs[Rand.Range(0, ACs.Count - 1)] : null;
        Play(clip);
        for (var i = 0; i < SaveGridText.Count; i++)
            ShowBlank(SaveGridText[i], blank: false);
        SaveGridText.Clear();
        StartRoutine(NextEntry(clip?.Length ?? 0f));
    }

    protected override void OnStart()
    {
        skin = StoredChoice.InRange(Preferences.GetInt(SkinKey, 0), tL_Item?.Skin.Count ?? 0);
        diff = StoredChoice.InRange(Preferences.GetInt(DifficultyKey, 0), Dropdown_Level?.Options.Count ?? 3);
        Dropdown_Word?.SetValueWithoutNotify(skin);
        Dropdown_Level?.SetValueWithoutNotify(diff);
        if (!isMain)
            StartInit();
    }

    /// <summary>The text of a cell (the first child of its first child).</summary>
    private static Text? CellText(Transform cell) => TL_GameManager.CellText(cell);

    /// <summary>Hides a blank's character and shows the mark beside it in its plate, or the other way round.</summary>
    private static void ShowBlank(Text text, bool blank)
    {
        text.Enabled = !blank;
        var plate = text.Transform.Parent;
        if (plate is not null && plate.ChildCount > 1)
            plate.GetChild(1).Owner.Active = blank;
    }

    /// <summary>Moves every child of the row, from the first position to the last, to a random position.</summary>
    private static void Scatter(Transform row)
    {
        for (var i = 0; i < row.ChildCount; i++)
            row.GetChild(i).SetSiblingIndex(Rand.Range(0, row.ChildCount));
    }

    private void LayOut(TL_Item.Item item)
    {
        LayOutText(item.name);
        if (skin == 1)
        {
            TL_GameManager.Caption(connet, "翻译：", item.connet);
            TL_GameManager.Caption(provenance, "原文：", item.name);
        }
        else
        {
            TL_GameManager.Caption(connet, "解释：", item.connet);
            TL_GameManager.Caption(provenance, "出处：", item.provenance);
        }

        if (count is not null && Difficulty is not null)
            count.Content = string.Format(CultureInfo.InvariantCulture, "第{0}关/总{1}关", index + 1, Difficulty.item.Count);
        IsOnCilk = true;
    }

    private void LayOut(TL_GameManager.ShuXueClass equation)
    {
        Item = new TL_Item.Item { name = equation.name, connet = equation.connet };
        LayOutText(equation.name);
        TL_GameManager.Caption(connet, string.Empty, equation.connet);
        TL_GameManager.Caption(provenance, string.Empty, string.Empty);
        if (count is not null)
            count.Content = string.Format(CultureInfo.InvariantCulture, "第{0}关/无限关", index + 1);
        IsOnCilk = true;
    }

    private void LayOutText(string text)
    {
        var cells = GridObjs[0].Transform;
        var options = GridObjs[1].Transform;
        Scatter(cells);
        Scatter(options);
        SizeCells(text.Length);

        // Level 2 leaves one blank among the first four and one after them; a text of four has no
        // fifth cell, so it keeps one blank.
        var length = text.Length;
        var first = diff == 2 ? Rand.Range(0, Math.Min(4, length)) : Rand.Range(0, length);
        var second = diff == 2 ? Rand.Range(4, length) : -1;
        SaveGridText.Clear();
        var right = string.Empty;
        for (var i = 0; i < cells.ChildCount; i++)
        {
            var cell = cells.GetChild(i);
            var shown = i < length;
            cell.Owner.Active = shown;
            if (!shown || CellText(cell) is not { } t)
                continue;
            t.Content = text[i].ToString();
            ShowBlank(t, blank: false);
            if (i == first || i == second)
            {
                SaveGridText.Add(t);
                right = right.Length == 0 ? t.Content : right + "  " + t.Content;
            }
        }

        for (var i = 0; i < SaveGridText.Count; i++)
            ShowBlank(SaveGridText[i], blank: true);
        RightAnswer = right;

        var rightAt = Rand.Range(0, SeceteCount);
        for (var i = 0; i < options.ChildCount; i++)
        {
            var button = options.GetChild(i);
            var shown = i < SeceteCount && i < Letters.Length;
            button.Owner.Active = shown;
            if (!shown)
                continue;
            var item = button.Owner.GetComponent<TS_Item>();
            if (item is not null)
                item.IsAsner = i == rightAt;
            if (button.ChildCount > 0 && button.GetChild(0).Owner.GetComponent<Text>() is { } label)
                label.Content = Letters[i];
            if (button.ChildCount > 1 && button.GetChild(1).Owner.GetComponent<Text>() is { } answer)
                answer.Content = i == rightAt ? right : Distractor(right);
        }
    }

    /// <summary>A wrong answer from the pool: one character, or two at the top level; never the same text as the right one.</summary>
    private string Distractor(string right)
    {
        if (DiSanZhe.Length == 0)
            return "?";
        for (var attempt = 0; attempt < 64; attempt++)
        {
            var pick = diff == 2 ? Pick() + "  " + Pick() : Pick();
            if (pick != right)
                return pick;
        }

        // A pool of one character that is the answer itself: show nothing rather than a second right answer.
        return string.Empty;
    }

    private string Pick() => DiSanZhe[Rand.Range(0, DiSanZhe.Length)].ToString();

    /// <summary>The cell size of the level, smaller when the text would not fit in the row.</summary>
    private void SizeCells(int length)
    {
        if (GridObjs[0].GetComponent<GridLayoutGroup>() is not { } grid)
            return;
        var size = diff switch { 0 => 120f, 1 => 100f, _ => 80f };
        if (length > 0)
            size = MathF.Min(size, MathF.Floor((RowWidth - (grid.Spacing.X * (length - 1))) / length));
        grid.CellSize = new Vector2(size, size);
        grid.ConstraintCount = 1;
    }

    private void Play(AudioClip? clip)
    {
        if (clip is null)
            return;
        LastPlayed = clip;
        Plays++;
        Sound?.PlayOneShot(clip);
    }

    private IEnumerator NextEntry(float seconds)
    {
        yield return Wait.Seconds(seconds);
        index++;
        if (skin == EquationSkin)
        {
            LayOut(TL_GameManager.GetShuXueJieDuan(diff));
        }
        else if (Difficulty is not null && index < Difficulty.item.Count)
        {
            Item = Difficulty.item[index];
            LayOut(Item);
        }
        else
        {
            SceneManager.Load(SceneManager.ActiveScene?.Name ?? SceneName);
        }
    }
}
#pragma warning restore CA1707, CA2211, IDE1006, SA1300, SA1307, SA1401
