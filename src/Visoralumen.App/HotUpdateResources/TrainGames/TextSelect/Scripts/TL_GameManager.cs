using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text;
using Visoralumen.App.Kit;
using Visoralumen.App.Scripts.Tool;
using Visoralumen.Engine;
using Visoralumen.Engine.Audio;
using Visoralumen.Engine.Input;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Storage;
using Visoralumen.Engine.Timing;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.TrainGames.TextSelect.Scripts;

/// <summary>
/// The text-line game: the characters of an entry stand shuffled in a row of cells, and the player
/// drags one cell onto another to swap them until the row reads right. Life cycle: at scene start
/// it reads the stored word list and level into the dropdowns and, on a replay, starts at once.
/// <see cref="StartInit"/> shuffles the level's entries (or, for arithmetic, generates equations
/// without end) and lays out the first. After each swap the row is read; a right row plays a
/// success sound and, 1.5 seconds later, brings the next entry, during which no drag starts.
/// After a list's last entry the scene reloads. While the game runs only the first finger on the
/// screen is read.
/// </summary>
#pragma warning disable CA1707, CA2211, IDE1006, SA1300, SA1307, SA1401 // the game's established names
public sealed partial class TL_GameManager : Component
{
    public const string SceneName = "TextLine";
    public const string SkinKey = "TextLineSkinsDropdown";
    public const string DifficultyKey = "TextLineDifficultyDropdown";

    /// <summary>The word list whose entries are generated equations.</summary>
    public const int EquationSkin = 2;

    public const float NextDelay = 1.5f;

    /// <summary>True when the process starts; a replay clears it so the next load starts at once.</summary>
    public static bool isMain = true;

    public TL_Item? tL_Item;

    /// <summary>One row of cells per level for the word lists, then the row for equations.</summary>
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

    static TL_GameManager() => EngineHost.OnReset(static () => isMain = true);

    public TL_Item.Difficulty? Difficulty { get; private set; }

    public TL_Item.Item? Item { get; private set; }

    public SceneObject? GridObj { get; private set; }

    /// <summary>The sound played last (a success sound or the failure sound), and how many were played.</summary>
    public AudioClip? LastPlayed { get; private set; }

    public int Plays { get; private set; }

    public int index { get; private set; }

    public int skin { get; private set; }

    public int diff { get; private set; }

    /// <summary>False during the pause after a right row: no drag starts.</summary>
    public bool IsChange { get; private set; } = true;

    /// <summary>The cell being dragged; only one moves at a time, whatever the number of fingers.</summary>
    public TL_ChangeEquip? Dragged { get; internal set; }

    public void StartInit()
    {
        if (tL_Item is null)
        {
            Log.Error("TextLine: no word lists in the scene");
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
            Log.Error($"TextLine: word list {skin} has no level {diff}");
            return;
        }

        if (title is not null)
            title.Content = tL_Item.Skin[skin].name + "~" + Difficulty.name;
        Panel.Show(PanelGame, true);
        for (var i = 0; i < GridObjs.Count; i++)
            GridObjs[i].Active = false;
        if (skin == EquationSkin)
        {
            GridObj = GridObjs.Count > 0 ? GridObjs[^1] : null;
        }
        else
        {
            if (Difficulty.item.Count == 0)
            {
                Log.Error($"TextLine: level {diff} of word list {skin} is empty");
                return;
            }

            Outoforder(Difficulty.item);
            Item = Difficulty.item[index];
            GridObj = diff < GridObjs.Count - 1 ? GridObjs[diff] : null;
        }

        if (GridObj is null)
        {
            Log.Error($"TextLine: no row for level {diff}");
            return;
        }

        GridObj.Active = true;
        SizeCells();
        if (skin == EquationSkin)
            LayOutEquation();
        else
            LayOutItem();
    }

    /// <summary>Reloads the game: false starts again at once with the stored settings, true shows the start panel.</summary>
    public void MainScene(bool isMain)
    {
        TL_GameManager.isMain = isMain;
        SceneManager.Load(SceneName);
    }

    public void ToggleMusic(bool on) => AudioListener.Volume = on ? 1f : 0f;

    public void BackNative()
    {
        Log.Warning("本次训练结束");
        StartupGuard.SwitchScene("HomePage");
    }

    /// <summary>Reads the row after a swap: right brings the next entry, wrong plays the failure sound.</summary>
    public void TestRow()
    {
        if (GridObj is null || Item is null)
            return;
        var row = new StringBuilder();
        var cells = GridObj.Transform;
        for (var i = 0; i < cells.ChildCount; i++)
        {
            var cell = cells.GetChild(i);
            if (cell.Owner.ActiveInHierarchy && CellText(cell) is { } text)
                row.Append(text.Content);
        }

        if (row.ToString() == Item.name)
        {
            Play(SuccessClip());
            StartRoutine(NextEntry());
        }
        else
        {
            Play(ACs.Count > 0 ? ACs[^1] : null);
        }
    }

    /// <summary>The text of a cell: the first child of the cell's first child.</summary>
    public static Text? CellText(Transform cell) =>
        cell.ChildCount > 0 && cell.GetChild(0).ChildCount > 0 ? cell.GetChild(0).GetChild(0).Owner.GetComponent<Text>() : null;

    protected override void OnStart()
    {
        // One finger plays: a second one would lift another cell or press a button mid-drag.
        Pointer.MultiTouchEnabled = false;
        var skins = tL_Item?.Skin.Count ?? 0;
        skin = StoredChoice.InRange(Preferences.GetInt(SkinKey, 0), skins);
        diff = StoredChoice.InRange(Preferences.GetInt(DifficultyKey, 0), Dropdown_Level?.Options.Count ?? 3);
        Dropdown_Word?.SetValueWithoutNotify(skin);
        Dropdown_Level?.SetValueWithoutNotify(diff);
        if (!isMain)
            StartInit();
    }

    protected override void OnDestroy() => Pointer.MultiTouchEnabled = true;

    private void SizeCells()
    {
        if (GridObj?.GetComponent<GridLayoutGroup>() is not { } grid)
            return;
        float? size = (skin, diff) switch
        {
            (EquationSkin, 0) => 100f,
            (1, 1) => 90f,

            // Smaller cells would be too small for a child's finger.
            (1, 2) => 88f,
            _ => null,
        };
        if (size is { } s)
        {
            grid.CellSize = new Vector2(s, s);
            grid.ConstraintCount = 1;
        }
    }

    private void LayOutItem()
    {
        if (Item is null || Difficulty is null || GridObj is null)
            return;
        var chars = Characters(Item.name);
        var cells = GridObj.Transform;
        for (var i = 0; i < cells.ChildCount && i < chars.Count; i++)
        {
            if (CellText(cells.GetChild(i)) is { } text)
                text.Content = chars[i];
        }

        if (skin == 1)
        {
            Caption(connet, "翻译：", Item.connet);
            Caption(provenance, "原文：", Item.name);
        }
        else if (skin == 0)
        {
            Caption(connet, "解释：", Item.connet);
            Caption(provenance, "出处：", Item.provenance);
        }
        else
        {
            Caption(connet, string.Empty, Item.connet);
            Caption(provenance, string.Empty, Item.provenance);
        }

        if (count is not null)
            count.Content = string.Format(CultureInfo.InvariantCulture, "第{0}关/总{1}关", index + 1, Difficulty.item.Count);
    }

    private void LayOutEquation()
    {
        if (GridObj is null)
            return;
        var equation = GetShuXueJieDuan(diff);
        Item = new TL_Item.Item { name = equation.name };
        var chars = Characters(equation.name);
        var cells = GridObj.Transform;
        for (var i = 0; i < cells.ChildCount; i++)
        {
            var cell = cells.GetChild(i);
            cell.Owner.Active = i < chars.Count;
            if (i < chars.Count && CellText(cell) is { } text)
                text.Content = chars[i];
        }

        Caption(connet, string.Empty, equation.connet);
        Caption(provenance, string.Empty, equation.provenance);
        if (count is not null)
            count.Content = string.Format(CultureInfo.InvariantCulture, "第{0}关/无限关", index + 1);
    }

    /// <summary>The entry's characters, one a cell, in shuffled order.</summary>
    private static List<string> Characters(string name)
    {
        var chars = new List<string>(name.Length);
        foreach (var c in name)
            chars.Add(c.ToString());
        return Outoforder(chars);
    }

    /// <summary>Writes a caption and its value to a text, or clears it when there is no value.</summary>
    internal static void Caption(Text? text, string caption, string value)
    {
        if (text is not null)
            text.Content = string.IsNullOrEmpty(value) ? string.Empty : caption + value;
    }

    private AudioClip? SuccessClip() => ACs.Count > 1 ? ACs[Rand.Range(0, ACs.Count - 1)] : null;

    private void Play(AudioClip? clip)
    {
        if (clip is null)
            return;
        LastPlayed = clip;
        Plays++;
        Sound?.PlayOneShot(clip);
    }

    private IEnumerator NextEntry()
    {
        IsChange = false;
        yield return Wait.Seconds(NextDelay);
        index++;
        if (skin == EquationSkin)
        {
            LayOutEquation();
        }
        else if (Difficulty is not null && index < Difficulty.item.Count)
        {
            Item = Difficulty.item[index];
            LayOutItem();
        }
        else
        {
            SceneManager.Load(SceneManager.ActiveScene?.Name ?? SceneName);
        }

        IsChange = true;
    }
}
#pragma warning restore CA1707, CA2211, IDE1006, SA1300, SA1307, SA1401
