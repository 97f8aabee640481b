/*
 * Plays whole runs of the sorting game through ClassifyFixture, which loads the scene with a fixed
 * seed and steps the clock by hand. A run goes from Start to a new colour waiting for a tap, then
 * to balls falling into gates, where a right ball scores and a wrong one costs a life. Tests tap
 * through the pointer where a button is live and call the game directly where it is not.
 * Conditions given to StepUntil run once before each frame, so they may also steer the arm or
 * record what they see.
 */
using Visoralumen.App.HotUpdateResources.TrainGames.Classify.Scripts;
using Visoralumen.Content.Scenes.Classify;
using Visoralumen.Engine;
using Visoralumen.Engine.Platform;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Storage;
using Visoralumen.Engine.Timing;
using Visoralumen.Engine.UI;
using static Visoralumen.Tests.App.Classify.ClassifyFixture;

namespace Visoralumen.Tests.App.Classify;

/// <summary>The sorting game's rules, played through the pointer.</summary>
public sealed class ClassifyGameTests : EngineTest
{
    [Fact]
    public void ANewColourWaitsWithTheArmTurnedAwayUntilOneTapThenFallsIntoItsOwnGateAndScores()
    {
        var f = new ClassifyFixture();
        Assert.True(f.Game.finger is { Active: false });
        f.Start();
        EngineHost.Step(2);

        Assert.Equal(Classify_GameplayState.WaitingAction, f.State);
        Assert.Equal(1, f.Lives);
        var ball = Assert.Single(Balls());
        Assert.Same(ball, f.Game.WaitingItem);
        Assert.True(f.Game.finger!.ActiveInHierarchy);

        // The first colour belongs to gate 0, and the arm points at gate 1 instead; the ball waits.
        Assert.Equal(0, f.Game.ItemsGates[ball.ItemId]);
        // Three seconds is ample time for the arm to finish turning and for a ball that was not
        // held to drop out of the height range checked below.
        EngineHost.StepSeconds(3f);
        Assert.Equal(Classify_ColorRotatorSwitch.OtherGateAngle, f.ArmAngle, 1);
        Assert.Equal(Classify_GameplayState.WaitingAction, f.State);
        Assert.InRange(ball.Transform.Position.Y, 4.2f, 4.4f);

        TapScreen();
        Assert.Equal(Classify_GameplayState.Running, f.State);
        Assert.False(f.Game.finger.ActiveInHierarchy);
        StepUntil(() => f.Score >= 1, 5f, "the first ball's point");
        // The single tap did two jobs: it released the ball and swung the arm from gate 1 to gate
        // 0, where this colour belongs.
        Assert.Equal(Classify_ColorRotatorSwitch.FirstGateAngle, f.ArmAngle, 1);
        Assert.Equal("1", f.Game.uiManager!.Find(Screens.Gameplay)!.GetComponent<Classify_GameplayUI>()!.scoreText!.Content);
        Assert.Equal(1, f.Lives);
    }

    [Fact]
    public void ColoursGoToTheGatesInTurnAndEachGateLightsOneIndicatorForEach()
    {
        var f = new ClassifyFixture();
        f.Start();
        var waited = new List<int>();
        StepUntil(() =>
        {
            // The count is noted before SteerRight taps. A colour that needed a second tap would
            // still be waiting at the next check and would appear twice in the list.
            if (f.State == Classify_GameplayState.WaitingAction)
                waited.Add(f.Game.ItemsIds.Count);
            f.SteerRight();
            // Waiting for Running as well as the third colour makes sure that colour's tap has
            // already been taken.
            return f.Game.ItemsIds.Count >= 3 && f.State == Classify_GameplayState.Running;
        }, 120f, "three colours");

        // Each colour waited for exactly one tap.
        Assert.Equal([1, 2, 3], waited);
        // Gates alternate as colours arrive, so three colours give 0, 1, 0: two for gate 0 and one
        // for gate 1.
        int[] expected = [0, 1, 0];
        Assert.Equal(expected, f.Game.ItemsIds.Select(id => f.Game.ItemsGates[id]));
        var gates = f.Game.gates.Cast<Classify_ColorGate>().ToArray();
        Assert.Equal([2, 1], gates.Select(g => g.colorsCount));
        var lit = gates[0].ColorsIndicators.Where(i => i.Owner.Active).Select(i => ColorItemUitilites.ColorToIntId(i.Color));
        Assert.Equal([f.Game.ItemsIds[0], f.Game.ItemsIds[2]], lit);
        // Each new colour brings a life, and correct steering lost none, so three colours leave
        // three lives.
        Assert.Equal(3, f.Lives);
    }

    [Fact]
    public void AWrongBallWithLivesLeftFadesOutButTheOneThatTakesTheLastLifeEndsTheRunAtOnce()
    {
        // The best is stored before the run so that the end of the test can tell a kept best from
        // a new one.
        Preferences.SetInt(Classify_GameOverUI.BestKey, 5);
        var f = new ClassifyFixture();
        f.Start();
        EngineHost.Step(2);

        // Two colours in play: the first to gate 0, the second to gate 1; play right until then.
        StepUntil(() =>
        {
            f.SteerRight();
            return f.Game.ItemsIds.Count == 2 && f.State == Classify_GameplayState.Running;
        }, 60f, "the second colour");
        Assert.Equal(2, f.Lives);
        var lifeIcons = f.Game.uiManager!.Find(Screens.Gameplay)!.GetComponent<Classify_GameplayUI>()!.livesController!;
        Assert.Equal(2, lifeIcons.LivesShown);

        // Hold the arm on gate 0: the first ball of the second colour lands there, wrongly.
        var score = f.Score;
        Classify_ColorItem? wrong = null;
        StepUntil(() =>
        {
            if (f.Switch.currentOpenedGate != 0)
                TapScreen();
            // Three signs together pick out the wrong ball: its colour belongs to gate 1, its
            // gravity is off, and it is below the middle of the machine while the arm is held on
            // gate 0.
            wrong = Balls().FirstOrDefault(b => f.Game.ItemsGates[b.ItemId] == 1 && b.Rigidbody!.GravityScale == 0 && b.Transform.Position.Y < 0);
            return wrong is not null;
        }, 30f, "a ball in the wrong gate");
        Assert.Equal(1, f.Lives);
        Assert.Equal(Classify_GameplayState.Running, f.State);
        Assert.Equal(1, lifeIcons.LivesShown);
        EngineHost.StepSeconds(Classify_ColorItem.FadeSeconds + 0.1f);
        Assert.False(wrong!.Owner.Active);
        // Balls are pooled and used again, so the opacity must be back at full once the fade has
        // switched the ball off.
        Assert.Equal(1f, wrong.spriteRenderer!.Color.A);

        // The next wrong ball takes the last life: no fade, the run ends with time frozen.
        StepUntil(() =>
        {
            if (f.Switch.currentOpenedGate != 0)
                TapScreen();
            return f.State == Classify_GameplayState.Finished;
        }, 60f, "the end of the run");
        Assert.Equal(0, f.Lives);
        Assert.Equal(0f, Time.TimeScale);
        // The ball that ended the run is still live and fully opaque, which shows that it was
        // neither faded nor recycled.
        var last = Balls().Single(b => f.Game.ItemsGates[b.ItemId] == 1 && b.Transform.Position.Y < 0);
        Assert.Equal(1f, last.spriteRenderer!.Color.A);
        Assert.Equal(Screens.GameOver, f.Game.uiManager.CurrentScreen);
        Assert.Equal(0, lifeIcons.LivesShown);

        // The used icon's punch plays although time stands still.
        var used = lifeIcons.lives[1].Transform;
        EngineHost.Step(5);
        Assert.NotEqual(1f, used.LocalScale.X);
        EngineHost.StepSeconds(0.4f);
        Assert.Equal(1f, used.LocalScale.X, 3);

        // A tap after the end does nothing; the best is kept unless beaten.
        var angle = f.ArmAngle;
        // The switch is called directly because the game-over screen is up; this tests the
        // switch's own refusal to turn once the run is finished.
        f.Switch.ToggleGate();
        EngineHost.Step(10);
        Assert.Equal(angle, f.ArmAngle, 1);
        var shown = (int)f.Score;
        Assert.Contains($"本场得分：{shown}", Live(o => o.GetComponent<Text>() is not null).Select(o => o.GetComponent<Text>()!.Content));
        // With 5 stored, a final score of 3 keeps 5 and a score of 8 stores 8.
        Assert.Equal(Math.Max(5, shown), Preferences.GetInt(Classify_GameOverUI.BestKey));
        Assert.True(score <= f.Score);
    }

    [Fact]
    public void AfterResumePlayGoesOnInTheStateItWasPausedInAndATapWhilePausedDoesNothing()
    {
        var f = new ClassifyFixture();
        f.Start();
        EngineHost.Step(2);
        Assert.Equal(Classify_GameplayState.WaitingAction, f.State);

        Press("设置");
        Assert.Equal(Classify_GameplayState.Paused, f.State);
        Assert.Equal(0f, Time.TimeScale);
        f.Switch.ToggleGate();
        // Gate 1 is where the arm was turned for the waiting colour, so an unchanged value means
        // the toggle was ignored.
        Assert.Equal(1, f.Switch.currentOpenedGate);
        Press("继续游戏");
        Assert.Equal(Classify_GameplayState.WaitingAction, f.State);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(Screens.Gameplay, f.Game.uiManager!.CurrentScreen);

        // The tap that was waiting still releases the ball, and balls keep coming after a pause while running.
        TapScreen();
        Assert.Equal(Classify_GameplayState.Running, f.State);
        Press("设置");
        EngineHost.StepSeconds(5f);
        // The count is read after the paused seconds, so the ball awaited below must have been
        // generated after resuming.
        var made = f.Game.GeneratedItems;
        Press("继续游戏");
        Assert.Equal(Classify_GameplayState.Running, f.State);
        StepUntil(() => f.Game.GeneratedItems > made, 5f, "a ball after resuming");

        // Resuming when nothing was paused changes nothing.
        f.Game.Resume();
        Assert.Equal(Classify_GameplayState.Running, f.State);
    }

    [Fact]
    public void BallsComeFasterAsTheScoreGrowsAndAColourWaitsForTheLastBallToReachAGate()
    {
        var f = new ClassifyFixture();
        var g = f.Game;

        // (score, seconds between balls) with the scene's pace.
        foreach (var (score, seconds) in new[] { (0f, 1 / 0.55f), (60f, 1 / 0.825f), (120f, 1 / 1.1f), (400f, 1 / 1.1f) })
        {
            g.score!.Value = score;
            Assert.Equal(seconds, g.TimeBetweenItems, 4);
        }

        f.Start();
        EngineHost.Step(2);
        TapScreen();

        // Balls come at the pace of score 0 until the eighth; that one is followed by the extra pause.
        var times = new List<float>();
        // Starting from the current count leaves the released first ball untimed; the list holds
        // only balls generated from here on.
        var made = g.GeneratedItems;
        StepUntil(() =>
        {
            if (g.GeneratedItems != made)
            {
                made = g.GeneratedItems;
                times.Add(Time.Now);
            }

            // Keep the arm where every ball of the one colour goes.
            return made >= ClassifyScene.Thresholds[1];
        }, 60f, "eight balls");
        var gaps = times.Zip(times.Skip(1), (a, b) => b - a).ToList();
        // Points scored during the wait shorten the interval, so each gap lies between the
        // interval at the present score and the slowest one, at score 0. The 0.05 s on either side
        // allows for whole frames.
        Assert.All(gaps, gap => Assert.InRange(gap, g.TimeBetweenItems - 0.05f, (1 / 0.55f) + 0.05f));

        // The threshold is reached and that ball is followed by the extra pause.
        Assert.True(g.ShouldIntroduceNewLevel);
        Assert.Equal(g.TimeBetweenItems + g.delayBeforeNewItem, g.Delay, 2);

        // Then the colour waits for the last ball to reach a gate; no ball is generated meanwhile.
        var last = g.LastGeneratedItem!;
        // NaN means the last ball has not entered a gate yet. Only its first entry is kept, so
        // later events cannot move the time.
        var entered = float.NaN;
        foreach (var gate in g.gates)
            gate.ItemEntered += (_, item) => entered = item == last && float.IsNaN(entered) ? Time.Now : entered;
        StepUntil(() => g.ItemsIds.Count == 2, 10f, "the second colour");
        Assert.False(float.IsNaN(entered));
        Assert.True(Time.Now - entered < 0.05f, $"the colour came {Time.Now - entered} s after the last ball's gate");
        // The last recorded time is when the threshold ball was generated. The colour came later
        // than the extra pause alone would explain, so it really waited for the gate.
        Assert.True(Time.Now - times[^1] > g.TimeBetweenItems + g.delayBeforeNewItem);
        // One more than the threshold: the only ball added is the new colour's own.
        Assert.Equal(ClassifyScene.Thresholds[1] + 1, g.GeneratedItems);
    }

    [Fact]
    public void ABallThatFallsOutOfTheMachineWithoutAGateIsRecycledWithoutScoreOrLife()
    {
        var f = new ClassifyFixture();
        f.Start();
        EngineHost.Step(2);
        TapScreen();
        // Read after the tap, WaitingItem still refers to the ball that was just released.
        var ball = f.Game.WaitingItem!;

        // Put the ball beside the machine: it falls past every gate.
        ball.Rigidbody!.Position = new System.Numerics.Vector2(6f, 0f);
        StepUntil(() => !ball.Owner.Active, 5f, "the recycling");
        // Recycling switches the ball off and also returns it to its parent's origin.
        Assert.Equal(System.Numerics.Vector3.Zero, ball.Transform.LocalPosition);
        Assert.Equal((0f, 1), (f.Score, f.Lives));
        Assert.Equal(Classify_GameplayState.Running, f.State);
    }

    [Fact]
    public void ValuesRaiseTheirEventOnlyOnARealChangeAndTheCurrentScreenIsNotShownAgain()
    {
        var f = new ClassifyFixture();
        var raised = 0;
        var ints = new SceneObject("i").AddComponent<Classify_IntField>();
        var floats = new SceneObject("f").AddComponent<Classify_FloatField>();
        var states = new SceneObject("s").AddComponent<Classify_GameStateField>();
        var bools = new SceneObject("b").AddComponent<Classify_BoolField>();
        // All four fields feed one counter, so the expected numbers below are running totals
        // across the fields, not counts for each.
        foreach (var signal in new[] { ints.onChange, floats.onChange, states.onChange, bools.onChange })
            signal.Add(() => raised++);

        // (write, events so far)
        var writes = new (Action Write, int Raised)[]
        {
            (() => ints.Value = 0, 0), (() => ints.Value = 2, 1), (() => ints.Value = 2, 1),
            (() => floats.Value = 0.000005f, 1), (() => floats.Value = 1f, 2),
            (() => states.Value = Classify_GameplayState.Transitioning, 2), (() => states.Value = Classify_GameplayState.Paused, 3),
            (() => bools.Value = false, 3), (() => bools.Value = true, 4),
        };
        // Writing the starting value raises nothing, nor does writing 2 a second time. For the
        // float, 0.000005 is too close to 0 to count as a change, while 1 raises the second event.
        foreach (var (write, expected) in writes)
        {
            write();
            Assert.Equal(expected, raised);
        }

        // This differs from 1 by the same tiny step that raised no event above, yet the new number
        // is still stored.
        floats.Value = 1.000005f;
        Assert.Equal(1.000005f, floats.value);

        var menu = f.Game.uiManager!.Find(Screens.MainMenu)!;
        // The play button needs this second to finish spinning in. If showing the current screen
        // again restarted the animation, its scale would be away from 1 two frames later.
        EngineHost.StepSeconds(1f);
        f.Game.uiManager.ShowScreen(Screens.MainMenu, true, true);
        EngineHost.Step(2);
        Assert.True(menu.IsShown);
        Assert.Equal(1f, menu.GetComponent<Classify_MainMenuScreen>()!.PlayButton!.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void TheResultsScreenshotGoesIntoTheDataFolderUnderTheLocalTime()
    {
        var capture = new RecordingCapture();
        var previous = Services.Capture;
        // The capture service is static and shared with other tests, so the finally block puts the
        // previous one back even when an assertion fails.
        Services.Capture = capture;
        try
        {
            // The file name is day, month, two-digit year, hour, minute and second, each padded to
            // two digits, so this time gives 07 03 25 14 05 09 run together.
            LocalClock.Fix(new DateTime(2025, 3, 7, 14, 5, 9));
            var f = new ClassifyFixture();
            f.Start();
            // A short way to a finished run without losing lives; the frames that follow let the
            // screen with the screenshot button come up.
            f.Game.ShowRewardedAdd();
            Assert.Equal(Classify_GameplayState.Finished, f.State);
            EngineHost.Step(30);

            Press("截图");
            Assert.Equal([Path.Combine(Services.DataFolder, "070325140509.png")], capture.Paths);
        }
        finally
        {
            Services.Capture = previous;
        }
    }

    /// <summary>
    /// Records the requested paths and reports success without writing an image, so the test can
    /// compare the exact path and leaves no file behind.
    /// </summary>
    private sealed class RecordingCapture : IScreenCapture
    {
        public List<string> Paths { get; } = [];

        public bool SavePng(string path)
        {
            Paths.Add(path);
            return true;
        }
    }
}
