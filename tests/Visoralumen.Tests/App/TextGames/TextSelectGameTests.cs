/*
 * Plays the text-select scene the way a user would, with clicks through the input queue and a
 * stepped clock, and checks what TS_GameManager shows and exposes afterwards. Each test goes
 * through Load, which prepares the content, seeds the random numbers, loads the scene and puts its
 * manager in the game field. Open wraps Load: it stores the list and level before it and presses
 * the start button after it. Options reads the option row afresh on each call, and Answer clicks
 * the first option of the wanted kind. After a right answer the clock has to be stepped past the
 * sound before the next round can be checked.
 */
using Visoralumen.App.HotUpdateResources.TrainGames.TextSelect.Scripts;
using Visoralumen.Engine;
using Visoralumen.Engine.Input;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Storage;
using Visoralumen.Engine.Timing;
using Visoralumen.Engine.UI;
using Visoralumen.Tour;

namespace Visoralumen.Tests.App.TextGames;

/// <summary>The text-select game from its package: real presses through the input queue, a stepped clock and seeded random numbers.</summary>
public sealed class TextSelectGameTests : EngineTest
{
    /// <summary>
    /// Set by Load and tied to that one scene: when the scene reloads, this still points at the old
    /// manager, so the new one must be looked up again.
    /// </summary>
    private TS_GameManager game = null!;

    [Theory]
    [InlineData(0, 2, 1)]
    [InlineData(1, 3, 1)]
    [InlineData(2, 4, 2)]
    public void TheLevelSetsTheOptionsLettersAndBlanks(int diff, int options, int blanks)
    {
        // The level is stored as an index: 0 gives two options and one blank, 2 gives four options
        // and two blanks.
        Open(skin: 0, diff);
        for (var round = 0; round < 5; round++)
        {
            var shown = Options();
            Assert.Equal(options, shown.Count);
            // The slice takes as many letters as there are options, so two options must read A:
            // and B: in row order.
            Assert.Equal(new[] { "A:", "B:", "C:", "D:" }[..options], shown.Select(o => Label(o, 0)));
            Assert.Single(shown, o => o.IsAsner);
            Assert.Equal(blanks, game.SaveGridText.Count);
            Assert.All(game.SaveGridText, t => Assert.False(t.Enabled));
            // Compared before answering, because a right answer empties SaveGridText. With two
            // blanks the right option shows both characters with two spaces between them.
            Assert.Equal(string.Join("  ", game.SaveGridText.Select(t => t.Content)), Label(shown.Single(o => o.IsAsner), 1));
            Answer(right: true);
            // One second is enough for the sound to end and the next entry to be set up, which the
            // next pass relies on.
            EngineHost.StepSeconds(1f);
        }
    }

    [Theory]
    [InlineData(2, 0, "+-×÷1234567890")]
    [InlineData(2, 2, "+-×÷1234567890")]
    [InlineData(1, 1, "qwertyuiopasdfghjklzxcvbnm")]
    [InlineData(0, 1, null)]
    public void WrongOptionsComeFromTheListsPoolAndNeverShowTheRightText(int skin, int diff, string? pool)
    {
        Open(skin, diff);
        // A null pool stands for the HanZi table, which is read here at run time.
        pool ??= Visoralumen.Content.Tables.TextGamesPool.HanZi;
        Assert.Equal(pool, game.DiSanZhe);
        // Fewer rounds than a list has entries, so the scene does not reload meanwhile.
        for (var round = 0; round < (skin == 2 ? 40 : 20); round++)
        {
            var right = game.RightAnswer;
            foreach (var o in Options().Where(o => !o.IsAsner))
            {
                var text = Label(o, 1);
                Assert.NotEqual(right, text);
                // An option with two blanks holds two pieces parted by two spaces, and each piece
                // must come from the pool.
                Assert.All(text.Split("  "), c => Assert.Contains(c, pool));
            }

            Answer(right: true);
            EngineHost.StepSeconds(1f);
        }
    }

    [Fact]
    public void AWrongChoiceOnlySoundsAndARightOneFillsTheBlankAndMovesOnAfterItsSound()
    {
        Open(skin: 0, diff: 1);
        var entry = game.Item!.name;
        Answer(right: false);
        // The last clip in ACs is the one for a wrong choice; a right choice plays one of those
        // before it.
        Assert.Same(game.ACs[^1], game.LastPlayed);
        // Presses are still accepted and the blank is still waiting, so the same entry can be
        // answered again.
        Assert.True(game.IsOnCilk);
        Assert.Single(game.SaveGridText);

        // Kept in a local because the right answer removes the blank from SaveGridText.
        var blank = game.SaveGridText[0];
        Answer(right: true);
        Assert.False(game.IsOnCilk);
        Assert.True(blank.Enabled);
        Assert.Empty(game.SaveGridText);
        var clip = game.LastPlayed!;
        Assert.Contains(clip, game.ACs[..^1]);

        // A press while the sound plays changes nothing; the next entry comes when it has played.
        Answer(right: false);
        Assert.Same(clip, game.LastPlayed);
        // The two steps add up to the clip's length plus 0.1 s, so the entry is checked once
        // shortly before the sound ends and once after it.
        EngineHost.StepSeconds(clip.Length - 0.1f);
        Assert.Equal(entry, game.Item!.name);
        EngineHost.StepSeconds(0.2f);
        Assert.True(game.IsOnCilk);
        // The index counts from zero while the caption counts from one, so index 1 reads as round
        // 2 of 24.
        Assert.Equal(1, game.index);
        Assert.Equal("第2关/总24关", game.count!.Content);
    }

    [Fact]
    public void AFourCharacterEntryAtTheTopLevelHasOneBlankWhileWrongOptionsShowTwoCharacters()
    {
        // Uses Load and Press instead of Open, because the list has to be replaced after the scene
        // is loaded and before the game starts.
        Preferences.SetInt(TS_GameManager.SkinKey, 0);
        Preferences.SetInt(TS_GameManager.DifficultyKey, 2);
        Load();
        game.tL_Item!.Skin[0].Difficulty[2].item = [new TL_Item.Item { name = "守株待兔", connet = "比喻死守经验。", provenance = "《韩非子·五蠹》" }];
        Press("开始游戏");
        // This level blanks two characters in its own entries, but a four-character entry gets
        // one, so the right answer is that character alone with no separator.
        var blank = Assert.Single(game.SaveGridText);
        Assert.Equal(blank.Content, game.RightAnswer);
        // Matches exactly one character, two spaces and one character.
        Assert.All(Options().Where(o => !o.IsAsner), o => Assert.Matches("^.  .$", Label(o, 1)));
        Assert.Equal("解释：比喻死守经验。", game.connet!.Content);
        Assert.Equal("出处：《韩非子·五蠹》", game.provenance!.Content);

        // The only entry answered, the list is done and the scene comes back to the start panel.
        Answer(right: true);
        EngineHost.StepSeconds(1f);
        // Two more frames let the reloaded scene become active before it is searched.
        EngineHost.Step(2);
        var again = SceneManager.ActiveScene!.FindComponent<TS_GameManager>()!;
        Assert.NotSame(game, again);
        Assert.True(again.StartPanel!.Active);
    }

    [Fact]
    public void EquationsShowTheirRangeNoSourceAndNeverEnd()
    {
        Open(skin: 2, diff: 1);
        Assert.Equal("计算范围：百以内加减。", game.connet!.Content);
        Assert.Equal(string.Empty, game.provenance!.Content);
        Assert.Equal("第1关/无限关", game.count!.Content);
        var cells = game.GridObjs[0].Transform;
        // Cells the equation does not use stay in the row but inactive, so just the active ones
        // are counted, one for each character of the name.
        var shown = Enumerable.Range(0, cells.ChildCount).Select(cells.GetChild).Where(c => c.Owner.ActiveInHierarchy).ToList();
        Assert.Equal(game.Item!.name.Length, shown.Count);

        // A long equation's cells shrink so the row fits its width.
        var cell = game.GridObjs[0].GetComponent<GridLayoutGroup>()!;
        // A row of n cells has n - 1 gaps, so five cells take five widths and four spacings.
        Assert.True((cell.CellSize.X * shown.Count) + (cell.Spacing.X * (shown.Count - 1)) <= game.RowWidth);
        // Three right answers lead from round 1 to round 4.
        for (var i = 0; i < 3; i++)
        {
            Answer(right: true);
            EngineHost.StepSeconds(1f);
        }

        Assert.Equal("第4关/无限关", game.count.Content);
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(-2, 8)]
    public void AStoredChoiceOutsideTheListsFallsBackToTheFirst(int storedSkin, int storedDiff)
    {
        // The first case lies above both lists; the second lies below the skins and above the
        // levels.
        Preferences.SetInt(TS_GameManager.SkinKey, storedSkin);
        Preferences.SetInt(TS_GameManager.DifficultyKey, storedDiff);
        Load();
        // Checked before the start button is pressed, so the fallback must already have happened
        // while the scene loaded.
        Assert.Equal((0, 0), (game.Dropdown_Word!.Value, game.Dropdown_Level!.Value));
        Press("开始游戏");
        Assert.Equal("成语诗句~四字成语", game.title!.Content);
        Assert.Equal(2, Options().Count);
    }

    /// <summary>
    /// Child 0 of an option holds its letter and child 1 its text.
    /// </summary>
    private static string Label(TS_Item option, int child) => option.Owner.Transform.GetChild(child).Owner.GetComponent<Text>()!.Content;

    private static void Press(string name)
    {
        // Hidden objects and ones that cannot be clicked may share the name, so both are skipped;
        // First throws if nothing is left.
        var control = SceneManager.ActiveScene!.AllObjects().First(o => o.ActiveInHierarchy && o.Name == name && o.GetComponent<Selectable>() is not null);
        Click(control);
        EngineHost.StepSeconds(0.3f);
    }

    private static void Click(SceneObject control)
    {
        // Aims at the centre of the control's rectangle on screen, then steps three frames so that
        // the queued press is handled before the caller checks anything.
        InputQueue.Click(Canvas.ScreenRect(control.RectTransform).Center);
        EngineHost.Step(3);
    }

    private List<TS_Item> Options()
    {
        var row = game.GridObjs[1].Transform;
        // Follows child order, which is the order of the letters, and leaves out the inactive
        // options of lower levels.
        return [.. Enumerable.Range(0, row.ChildCount).Select(row.GetChild).Where(c => c.Owner.ActiveInHierarchy).Select(c => c.Owner.GetComponent<TS_Item>()!)];
    }

    /// <summary>
    /// With right set to false this takes the first wrong option, and it throws if no option
    /// matches.
    /// </summary>
    private void Answer(bool right) => Click(Options().First(o => o.IsAsner == right).Owner);

    private void Load()
    {
        TourSetup.Prepare();
        // Seeded before the scene loads, so the draws repeat from run to run.
        Rand.Seed(4);
        SceneManager.Load(TS_GameManager.SceneName);
        EngineHost.Step();
        game = SceneManager.ActiveScene!.FindComponent<TS_GameManager>()!;
        Assert.NotNull(game);
    }

    private void Open(int skin, int diff)
    {
        // The choice must be stored before Load, since the scene takes it over into its dropdowns
        // while loading.
        Preferences.SetInt(TS_GameManager.SkinKey, skin);
        Preferences.SetInt(TS_GameManager.DifficultyKey, diff);
        Load();
        Press("开始游戏");
        Assert.True(game.IsOnCilk);
    }
}
