using System.Numerics;
using Visoralumen.App.HotUpdateResources.TrainGames.JumpJump.Scripts;
using Visoralumen.App.HotUpdateResources.TrainGames.TextSelect.Scripts;
using Visoralumen.Engine;
using Visoralumen.Engine.Input;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Storage;
using Visoralumen.Engine.Timing;
using Visoralumen.Engine.UI;
using Visoralumen.Tour;

namespace Visoralumen.Tests.App.TextGames;

/// <summary>The text-line game from its package: real drags through the input queue, a stepped clock and seeded random numbers.</summary>
public sealed class TextLineGameTests : EngineTest
{
    private TL_GameManager game = null!;

    [Fact]
    public void ADragLiftsTheCellAndADropOnAnotherSwapsThemWhileADropOutsideGoesBackUnread()
    {
        Open(skin: 0, diff: 0);
        var row = game.GridObj!.Transform;
        var first = row.GetChild(0).GetChild(0);
        var second = row.GetChild(1).GetChild(0);
        var before = Shown();

        // Half way the cell hangs on the canvas, under the pointer, over the other cells.
        var from = Centre(first);
        var to = Centre(second);
        Press(from);
        Move(Vector2.Lerp(from, to, 0.5f));
        Assert.Equal(TL_ChangeEquip.CanvasName, first.Parent!.Owner.Name);
        Assert.Equal(Vector2.Lerp(from, to, 0.5f), Centre(first), new Vector2Comparer(1f));
        Move(to);
        Release(to);
        Assert.Equal(row.GetChild(1), first.Parent);
        Assert.Equal(row.GetChild(0), second.Parent);
        Assert.Equal(Swap(before, 0, 1), Shown());
        Assert.Equal(Centre(row.GetChild(1)), Centre(first), new Vector2Comparer(1f));

        // Dropped on the explanation plate: back in its slot, the row unchanged and unread.
        var sounds = Sounds();
        var plate = Canvas.ScreenRect(game.connet!.RectTransform).Center;
        Drag(Centre(first), plate);
        Assert.Equal(row.GetChild(1), first.Parent);
        Assert.Equal(Swap(before, 0, 1), Shown());
        Assert.Equal(sounds, Sounds());
    }

    [Fact]
    public void WhileTheGameRunsOnlyTheFirstFingerCountsAndLeavingTheGameCountsEveryFingerAgain()
    {
        Open(skin: 0, diff: 0);
        var row = game.GridObj!.Transform;
        var first = row.GetChild(0).GetChild(0);
        var third = row.GetChild(2).GetChild(0);
        var before = Shown();

        // The first finger drags a cell onto its neighbour; a second finger drags another cell meanwhile.
        Finger(InputEventKind.TouchDown, 1, Centre(first));
        Finger(InputEventKind.TouchDown, 2, Centre(third));
        for (var i = 1; i <= 6; i++)
        {
            Finger(InputEventKind.TouchMove, 1, Vector2.Lerp(Centre(row.GetChild(0)), Centre(row.GetChild(1)), i / 6f));
            Finger(InputEventKind.TouchMove, 2, Vector2.Lerp(Centre(row.GetChild(2)), Centre(row.GetChild(3)), i / 6f));
            Assert.Equal(1, Pointer.TouchCount);
        }

        Finger(InputEventKind.TouchUp, 2, Centre(row.GetChild(3)));
        Finger(InputEventKind.TouchUp, 1, Centre(row.GetChild(1)));
        EngineHost.Step(2);
        Assert.Equal(row.GetChild(2), third.Parent);
        Assert.Equal(Swap(before, 0, 1), Shown());

        SceneManager.Load(JumpJumpPlayer.SceneName);
        EngineHost.Step(2);
        Assert.True(Pointer.MultiTouchEnabled);
    }

    [Fact]
    public void ARightRowPausesDragsForOneAndAHalfSecondsThenBringsTheNextEntry()
    {
        Open(skin: 0, diff: 1);
        SolveByDrags();
        Assert.False(game.IsChange);
        var entry = game.Item!.name;

        // No drag starts during the pause.
        var row = game.GridObj!.Transform;
        var cell = row.GetChild(0).GetChild(0);
        Drag(Centre(cell), Centre(row.GetChild(2)));
        Assert.Equal(row.GetChild(0), cell.Parent);
        Assert.Equal(entry, Shown());

        EngineHost.StepSeconds(1.6f);
        Assert.True(game.IsChange);
        Assert.Equal(1, game.index);
        Assert.NotEqual(entry, game.Item!.name);
        Assert.Equal("第2关/总24关", game.count!.Content);
        Assert.Equal(string.Concat(game.Item.name.Order()), string.Concat(Shown().Order()));
    }

    [Fact]
    public void SwappingTwoEqualCharactersReadsTheRowAndAWrongRowOnlySoundsTheFailure()
    {
        Open(skin: 0, diff: 2);

        // 独在异乡为异客 has 异 twice: laid out right, swapping the two 异 reads a right row.
        Arrange("独在异乡为异客");
        var row = game.GridObj!.Transform;
        Drag(Centre(row.GetChild(2).GetChild(0)), Centre(row.GetChild(5).GetChild(0)));
        Assert.False(game.IsChange);

        EngineHost.StepSeconds(1.6f);
        var played = Sounds();
        var wrong = game.Item!.name;
        Arrange(wrong);
        Drag(Centre(row.GetChild(0).GetChild(0)), Centre(row.GetChild(1).GetChild(0)));
        Assert.True(game.IsChange);
        Assert.Equal(played + 1, Sounds());
    }

    [Theory]
    [InlineData(1, 0, "翻译：", "原文：")]
    [InlineData(0, 2, "解释：", "出处：")]
    public void CaptionsFollowTheWordListAndTheEnglishSourceLineIsTheWordItself(int skin, int diff, string meaning, string source)
    {
        Open(skin, diff);
        Assert.StartsWith(meaning, game.connet!.Content);
        Assert.StartsWith(source, game.provenance!.Content);
        if (skin == 1)
            Assert.Equal("原文：" + game.Item!.name, game.provenance.Content);
        Assert.Equal(TextGamesTitle(skin, diff), game.title!.Content);
    }

    [Fact]
    public void EquationsFillTheRowsCellsHideTheRestAndNeverEnd()
    {
        Open(skin: 2, diff: 0);
        var row = game.GridObj!.Transform;
        Assert.Equal("RowEquation", row.Owner.Name);
        Assert.Equal(new Vector2(100, 100), row.Owner.GetComponent<GridLayoutGroup>()!.CellSize);
        Assert.Equal(game.Item!.name.Length, Active(row).Count);
        Assert.Equal("第1关/无限关", game.count!.Content);
        Assert.StartsWith("计算提示：", game.provenance!.Content);
        Assert.Equal("计算范围：十以内加减。", game.connet!.Content);
        for (var i = 0; i < 3; i++)
        {
            SolveByDrags();
            EngineHost.StepSeconds(1.6f);
        }

        Assert.Equal("第4关/无限关", game.count.Content);
        Assert.Equal(game.Item!.name.Length, Active(row).Count);
    }

    [Fact]
    public void AfterTheLastEntryTheSceneReloadsToTheStartPanel()
    {
        Open(skin: 1, diff: 0);
        game.Difficulty!.item.RemoveRange(2, game.Difficulty.item.Count - 2);
        SolveByDrags();
        EngineHost.StepSeconds(1.6f);
        SolveByDrags();
        EngineHost.StepSeconds(1.6f);
        EngineHost.Step(2);
        var again = SceneManager.ActiveScene!.FindComponent<TL_GameManager>()!;
        Assert.NotSame(game, again);
        Assert.True(again.StartPanel!.Active);
        Assert.False(again.PanelGame!.Active);
    }

    [Theory]
    [InlineData(7, 9)]
    [InlineData(-1, 3)]
    public void AStoredChoiceOutsideTheListsFallsBackToTheFirst(int storedSkin, int storedDiff)
    {
        Preferences.SetInt(TL_GameManager.SkinKey, storedSkin);
        Preferences.SetInt(TL_GameManager.DifficultyKey, storedDiff);
        Load();
        Assert.Equal((0, 0), (game.Dropdown_Word!.Value, game.Dropdown_Level!.Value));
        PressButton("开始游戏");
        Assert.Equal("成语诗句~四字成语", game.title!.Content);
        Assert.Equal(0, Preferences.GetInt(TL_GameManager.SkinKey));
    }

    private static string TextGamesTitle(int skin, int diff) =>
        Visoralumen.Content.Tables.TextGamesWords.SkinNames[skin] + "~" + Visoralumen.Content.Tables.TextGamesWords.Create().Skin[skin].Difficulty[diff].name;

    private static string Swap(string s, int a, int b)
    {
        var c = s.ToCharArray();
        (c[a], c[b]) = (c[b], c[a]);
        return new string(c);
    }

    private static Vector2 Centre(Transform t) => Canvas.ScreenRect((RectTransform)t).Center;

    private static List<Transform> Active(Transform row) =>
        [.. Enumerable.Range(0, row.ChildCount).Select(row.GetChild).Where(c => c.Owner.ActiveInHierarchy)];

    private static void Press(Vector2 at)
    {
        InputQueue.Push(new InputEvent(InputEventKind.PointerMove, at));
        InputQueue.Push(new InputEvent(InputEventKind.PointerDown, at));
        EngineHost.Step();
    }

    private static void Move(Vector2 to)
    {
        InputQueue.Push(new InputEvent(InputEventKind.PointerMove, to));
        EngineHost.Step();
    }

    private static void Release(Vector2 at)
    {
        InputQueue.Push(new InputEvent(InputEventKind.PointerUp, at));
        EngineHost.Step(2);
    }

    private static void Finger(InputEventKind kind, long id, Vector2 at)
    {
        InputQueue.Push(new InputEvent(kind, at, FingerId: id));
        EngineHost.Step();
    }

    private static void Drag(Vector2 from, Vector2 to)
    {
        Press(from);
        for (var i = 1; i <= 6; i++)
            Move(Vector2.Lerp(from, to, i / 6f));
        Release(to);
    }

    private static void PressButton(string name)
    {
        var control = SceneManager.ActiveScene!.AllObjects().First(o => o.ActiveInHierarchy && o.Name == name && o.GetComponent<Selectable>() is not null);
        InputQueue.Click(Canvas.ScreenRect(control.RectTransform).Center);
        EngineHost.Step(3);
        EngineHost.StepSeconds(0.3f);
    }

    private string Shown() => string.Concat(Active(game.GridObj!.Transform).Select(c => TL_GameManager.CellText(c)!.Content));

    /// <summary>Sounds started so far by the game's source.</summary>
    private int Sounds() => game.Plays;

    /// <summary>Lays the row out as <paramref name="text"/> by setting the cells' characters, as a layout would.</summary>
    private void Arrange(string text)
    {
        var cells = Active(game.GridObj!.Transform);
        for (var i = 0; i < cells.Count; i++)
            TL_GameManager.CellText(cells[i])!.Content = text[i].ToString();
        typeof(TL_GameManager).GetProperty(nameof(TL_GameManager.Item))!.SetValue(game, new TL_Item.Item { name = text });
    }

    /// <summary>Drags the first cell out of place onto one holding its character until the row reads right.</summary>
    private void SolveByDrags()
    {
        var answer = game.Item!.name;
        var row = game.GridObj!.Transform;
        for (var step = 0; step < 20 && game.IsChange; step++)
        {
            var cells = Active(row);
            var shown = Shown();
            var i = Enumerable.Range(0, cells.Count).FirstOrDefault(k => shown[k] != answer[k], -1);
            var j = i < 0 ? 1 : Enumerable.Range(i + 1, cells.Count - i - 1).First(k => shown[k] == answer[i]);
            Drag(Centre(cells[Math.Max(0, i)].GetChild(0)), Centre(cells[j].GetChild(0)));
        }

        Assert.False(game.IsChange);
        Assert.Equal(answer, Shown());
    }

    private void Load()
    {
        TourSetup.Prepare();
        Rand.Seed(3);
        SceneManager.Load(TL_GameManager.SceneName);
        EngineHost.Step();
        game = SceneManager.ActiveScene!.FindComponent<TL_GameManager>()!;
        Assert.NotNull(game);
    }

    private void Open(int skin, int diff)
    {
        Preferences.SetInt(TL_GameManager.SkinKey, skin);
        Preferences.SetInt(TL_GameManager.DifficultyKey, diff);
        Load();
        PressButton("开始游戏");
        Assert.NotNull(game.GridObj);
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        public int GetHashCode(Vector2 v) => 0;
    }
}
