/*
 * Plays the Dunquil scene with real clicks and checks its sections, levels, scores, colours,
 * moving parts and settings panel. Open loads the scene and fills the game field, and Press clicks
 * a control and fetches the manager again, because some buttons reload the scene. PlayCarefully
 * steps the engine and taps where DunquilPlaythrough advises until the run ends or enough sections
 * are placed. Level, score and the start panel flag are static on PH_GameController, so they carry
 * over a reload and can be set before Open.
 */
using System.Numerics;
using Visoralumen.App.HotUpdateResources.TrainGames.Dunquil.Scripts;
using Visoralumen.Engine;
using Visoralumen.Engine.Input;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Scenes.Data;
using Visoralumen.Engine.Storage;
using Visoralumen.Engine.Timing;
using Visoralumen.Engine.UI;
using Visoralumen.Tour;

namespace Visoralumen.Tests.App.Dunquil;

/// <summary>The colour-ball game from its package: real buttons and taps through the input queue, a stepped clock and seeded random numbers.</summary>
public sealed class DunquilGameTests : EngineTest
{
    /// <summary>
    /// Filled by the log handler that Open adds, with errors and exceptions only.
    /// </summary>
    private readonly List<string> errors = [];
    private PH_GameController game = null!;

    /// <summary>
    /// Each name must match exactly one section in the scene, because the test looks it up with
    /// Single, which throws on none or several.
    /// </summary>
    public static TheoryData<string> SectionNames() => ["Stars", "ColourGate", "MiddlePost", "ClosingWalls", "Windmills", "Bombs", "TwoGates", "Pendulums", "PatrolPost"];

    [Theory]
    [MemberData(nameof(SectionNames))]
    public void EverySectionIsPassedByCarefulTapsAllTheWayToTheFinish(string section)
    {
        Open();
        Press("开始游戏");
        var only = game.sections.Single(s => s.spawnObject!.Owner.Name == section);
        // All three difficulty lists are cut down to the one section with a chance of 1, so
        // whichever list is drawn from, the same section comes up.
        foreach (var list in new[] { game.level1Section, game.level2Section, game.level3Section })
        {
            list.Clear();
            list.Add(new PH_Spawn { spawnObject = only.spawnObject, spawnChance = 1 });
        }

        var taps = PlayCarefully();

        Assert.Empty(errors);
        Assert.Equal(PH_GameState.GameOver, game.gameState);
        Assert.Equal(2, PH_GameController.GameLevel);
        // The first entry is the opening piece, which is skipped; the six sections of level 1
        // follow, and Finish comes last.
        Assert.Equal([section, section, section, section, section, section], game.Placed.Skip(1).Take(6));
        Assert.Equal("Finish", game.Placed[^1]);
        Assert.True(game.PanelOver!.Active);
        Assert.NotNull(PH_PlayerController.Instance);

        // Sections with something in the middle are only passed by jumping apart; the others without.
        var middle = section is "MiddlePost" or "Bombs" or "Pendulums" or "PatrolPost";
        Assert.Equal(middle, taps > 0);
    }

    [Fact]
    public void TheDifficultiesCycleAndEverySectionOfEachCanBeDrawn()
    {
        Open();
        Press("开始游戏");
        // Steps from 0.00 to 1.00 with both ends included, so a chance at either limit must still
        // fall into class 1, 2 or 3.
        Assert.Equal([1, 2, 3], Enumerable.Range(0, 101).Select(i => PH_GameController.ChanceClass(i / 100f)).Distinct().Order());
        foreach (var (list, count) in new[] { (game.level1Section, 3), (game.level2Section, 3), (game.level3Section, 3) })
        {
            // With 400 draws even a section of modest chance should turn up, and the seed set in
            // Open makes the outcome repeatable.
            var drawn = Enumerable.Range(0, 400).Select(_ => PH_GameController.PickSection(list)!.spawnObject!.Owner.Name).Distinct().Count();
            Assert.Equal(count, drawn);
        }

        // Placed sections follow difficulty 1, 2, 3, 1, ... and come closer as the level rises.
        PlayCarefully(untilSections: 4);
        // Placed holds names only, so each is looked up among the sections to read its difficulty.
        // The opening piece is skipped, which is why the run above stops once five entries are
        // there.
        var levels = game.Placed.Skip(1).Take(4).Select(n => game.sections.First(s => s.spawnObject!.Owner.Name == n).spawnObject!.Owner.GetComponent<PH_SectionItem>()!.difficultLevel);
        Assert.Equal([1, 2, 3, 1], levels);
    }

    [Theory]
    [InlineData(1, 6)]
    [InlineData(19, 6)]
    [InlineData(20, 7)]
    [InlineData(40, 8)]
    public void ALevelHasSixSectionsAndOneMoreEveryTwentyLevels(int level, int sections)
    {
        // Set before the load, because the scene reads both on starting; with isMain false it goes
        // straight into play without the start panel.
        PH_GameController.GameLevel = level;
        PH_GameController.isMain = false;
        Open();
        Assert.Equal(PH_GameState.Running, game.gameState);
        Assert.Equal($"第 {level} 关", game.TextGameLevel!.Content);
        PlayCarefully();
        // The opening piece, the sections and the finish: level 20 gives 1 + 7 + 1 = 9 entries.
        Assert.Equal(1 + sections + 1, game.Placed.Count);
        Assert.Equal("Finish", game.Placed[^1]);
    }

    [Fact]
    public void AFinishCarriesTheLevelAndScoreOnAndADeathStartsAgainAtLevelOneWithNothing()
    {
        // High enough that the first win does not beat it, so the result panel must still show
        // 1000.
        Preferences.SetInt(PH_GameController.HistoryKey, 1000);
        Open();
        Press("开始游戏");
        PlayCarefully();
        var won = game.score;
        Assert.True(won > 0);
        Assert.Equal((2, won), (PH_GameController.GameLevel, PH_GameController.Score));
        Assert.Equal($"本场得分：{won}", game.TextOverScore!.Content);
        Assert.Equal("历史最佳：1000", game.TextOverHistory!.Content);
        // The score of the run is paid out as coins when it ends.
        Assert.Equal(won, PH_SaveLoad.GetCoin());

        Press("再玩一次");
        Assert.Equal("第 2 关", game.TextGameLevel!.Content);
        Assert.Equal(won.ToString(System.Globalization.CultureInfo.InvariantCulture), game.TextGameScore!.Content);

        // A block of another colour ends the run: both balls go, the result shows half a second later.
        var block = Block(colour: 3);
        EngineHost.Step(3);
        Assert.Null(PH_PlayerController.Instance);
        Assert.Null(PH_PlayerController2.Instance);
        // The 3 frames above and this 0.4 s stay just short of the half second before the result;
        // the next 0.2 s goes past it.
        EngineHost.StepSeconds(0.4f);
        Assert.False(game.PanelOver!.Active);
        EngineHost.StepSeconds(0.2f);
        Assert.True(game.PanelOver.Active);
        Assert.Equal((1, 0), (PH_GameController.GameLevel, PH_GameController.Score));
        // The second run began with the score carried over from the first and gained nothing, yet
        // its whole score is paid out, so the coins are twice the first win.
        Assert.Equal(won + won, PH_SaveLoad.GetCoin());
        _ = block;

        // The best is rewritten only when beaten.
        Preferences.SetInt(PH_GameController.HistoryKey, 1);
        Press("再玩一次");
        Assert.Equal("第 1 关", game.TextGameLevel!.Content);
        Assert.Equal("0", game.TextGameScore!.Content);
        Block(colour: 3);
        EngineHost.StepSeconds(1f);
        // The last run ended with a score of 0, which does not beat 1, so the stored best stays.
        Assert.Equal(1, Preferences.GetInt(PH_GameController.HistoryKey));
    }

    [Fact]
    public void ABlockOfTheBallsColourIsPassedAndAButtonTapMakesNoJump()
    {
        Open();
        Press("开始游戏");
        // Uses whatever colour the ball has now, so the block must let it pass whichever colour
        // the start gave.
        Block(colour: PH_PlayerController.Instance!.colorIndex);
        EngineHost.StepSeconds(1f);
        Assert.NotNull(PH_PlayerController.Instance);
        Assert.Equal(PH_GameState.Running, game.gameState);

        Press("声音");
        Assert.False(PH_PlayerController.Instance!.isJumping);
        // A click on a control must not also count as a tap on the field, or the ball would have
        // left the middle by now.
        Assert.Equal(0f, PH_PlayerController.Instance.Transform.Position.X);
        InputQueue.Click(DunquilPlaythrough.TapPoint());
        EngineHost.Step(8);
        Assert.True(PH_PlayerController.Instance.Transform.Position.X > 0.2f);
        Assert.True(PH_PlayerController2.Instance!.Transform.Position.X < -0.2f);
        EngineHost.StepSeconds(1.5f);
        // Compared exactly: after the jump the ball has to be back on the middle line itself, not
        // merely near it.
        Assert.Equal(0f, PH_PlayerController.Instance.Transform.Position.X);
    }

    /// <summary>
    /// A single offered colour is given even when the ball already has it, as in the second row.
    /// With two on offer the other one must come: 0 turns into 1, and 1 into 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2 }, 0, 2)]
    [InlineData(new[] { 2 }, 2, 2)]
    [InlineData(new[] { 0, 1 }, 0, 1)]
    [InlineData(new[] { 0, 1 }, 1, 0)]
    public void AChangerNeverGivesTheColourTheBallHasWhenItOffersAnother(int[] offered, int had, int gets)
    {
        Open();
        Press("开始游戏");
        var ball = PH_PlayerController.Instance!;
        // A plain draw between two colours would repeat the old one for about half of the seeds,
        // so eight of them make a lucky pass unlikely.
        for (var seed = 0; seed < 8; seed++)
        {
            Rand.Seed(seed);
            ball.SetColor(had);
            PH_PlayerController2.Instance!.SetColor(had);
            ball.RandomColor(offered);
            Assert.Equal((gets, gets), (ball.colorIndex, PH_PlayerController2.Instance.colorIndex));
        }

        Assert.Equal(game.colorList[gets], ball.coloredObject!.Color);
    }

    [Fact]
    public void AMovingPartSteppingPastAnEndJumpsToTheOtherEnd()
    {
        Open();
        var o = new SceneObject("Mover");
        o.Transform.Position = new Vector3(1, 1, 0);
        var move = o.AddComponent<PH_MovingObject>();
        move.moveSpeed = 100f;
        // Waypoints are offsets from where the part stood at the start: from x = 1 they give stops
        // at 1, 3 and 5, with a wait of 1 s at each.
        move.waypoints = [At(0), At(2), At(4)];

        // Counting down from the first wraps to the last: the part is put there at once.
        EngineHost.StepSeconds(1.1f);
        // With isReverse left unset the index counts down, so from 0 it wraps to 2, the last of
        // three. Stepping 1.1 s covers one wait and not a second one.
        Assert.Equal(2, move.currentWaypoint);
        Assert.Equal(new Vector3(5, 1, 0), o.Transform.Position);

        // Counting up from the last wraps to the first.
        move.isReverse = true;
        EngineHost.StepSeconds(1f);
        Assert.Equal(0, move.currentWaypoint);
        Assert.Equal(new Vector3(1, 1, 0), o.Transform.Position);

        // A plain step moves there instead.
        EngineHost.StepSeconds(1f);
        Assert.Equal(1, move.currentWaypoint);
        // A jump would not be told apart from a move by the end point alone, so the range allows
        // any place on the way from 1 to 3.
        Assert.InRange(o.Transform.Position.X, 1.01f, 3f);

        static PH_Waypoint At(float x) => new() { waypoint = new Vector2(x, 0), waitTime = 1f };
    }

    [Fact]
    public void TheSettingsPanelStopsTheScrollAndItsMenuButtonShowsTheStartPanelAgain()
    {
        Open();
        Press("开始游戏");
        var layer = game.obstacleBG!;
        Press("设置");
        // Read after Press has returned, when the pause already holds, so the layer must not move
        // at all in the next second.
        var y = layer.Position.Y;
        EngineHost.StepSeconds(1f);
        Assert.Equal(y, layer.Position.Y);
        Press("继续游戏");
        EngineHost.StepSeconds(1f);
        // The layer scrolls downwards. Press itself steps about a third of a second after play
        // resumes, so the drop covers more than the 1 s stepped here.
        Assert.InRange(y - layer.Position.Y, 1.8f, 2.8f);
        Press("设置");
        Press("返回菜单");
        EngineHost.Step(2);
        game = SceneManager.ActiveScene!.FindComponent<PH_GameController>()!;
        Assert.Equal(PH_GameState.None, game.gameState);
        Assert.True(game.PanelMain!.Active);
    }

    private void Open()
    {
        TourSetup.Prepare();
        Rand.Seed(5);
        // Added before the scene is loaded, so errors logged during the load are collected too.
        Log.MessageReceived += (t, s, l) =>
        {
            if (l is LogLevel.Error or LogLevel.Exception)
                errors.Add(t + s);
        };
        SceneManager.Load(PH_GameController.SceneName);
        EngineHost.Step(2);
        game = SceneManager.ActiveScene!.FindComponent<PH_GameController>()!;
        Assert.NotNull(game);
    }

    /// <summary>Plays with careful taps until the run ends (or enough sections are placed); returns the taps made.</summary>
    private int PlayCarefully(int untilSections = int.MaxValue)
    {
        var taps = 0;
        // Gives up after 60 * 120 frames. Placed also counts the opening piece, so untilSections:
        // 4 stops at five entries; the default value sets no such limit.
        for (var i = 0; i < 60 * 120 && game.gameState == PH_GameState.Running && game.Placed.Count <= untilSections; i++)
        {
            if (DunquilPlaythrough.CarefulTap() is { } at)
            {
                InputQueue.Click(at);
                taps++;
            }

            EngineHost.Step();
        }

        // Longer than the half second before the result panel appears, so callers can check the
        // panel right away.
        EngineHost.StepSeconds(0.6f);
        return taps;
    }

    /// <summary>A block of a colour index put just above the balls on the scrolling layer.</summary>
    private SceneObject Block(int colour)
    {
        // Borrows a block from the ColourGate section. The copy gets its colour before it is made
        // active, so it cannot touch the balls with the colour of its source.
        var template = game.sections.Single(s => s.spawnObject!.Owner.Name == "ColourGate").spawnObject!.Owner.Transform.Find("Block1")!.Owner;
        var block = Templates.Instantiate(template, game.obstacleBG, new Vector3(0, -1f, 0), Quaternion.Identity);
        block.GetComponent<PH_Block>()!.colorIndex = colour;
        block.Active = true;
        return block;
    }

    private static List<SceneObject> Live(Func<SceneObject, bool> match) =>
        [.. SceneManager.ActiveScene!.AllObjects().Where(o => o.ActiveInHierarchy && !o.IsDestroying && match(o))];

    /// <summary>Clicks the live button or toggle named or labelled <paramref name="name"/> where it shows on screen.</summary>
    private void Press(string name)
    {
        // Matches the object's own name or any text inside it, since some buttons are known only
        // by their label; First throws when nothing fits.
        var control = Live(o => o.GetComponent<Selectable>() is not null && (o.Name == name || o.GetComponentsInChildren<Text>().Any(t => t.Content == name))).First();
        InputQueue.Click(Canvas.ScreenRect(control.RectTransform).Center);
        EngineHost.Step(3);
        EngineHost.StepSeconds(0.3f);
        // A button may have reloaded the scene, so the manager is looked up again after each
        // press.
        game = SceneManager.ActiveScene!.FindComponent<PH_GameController>()!;
    }
}
