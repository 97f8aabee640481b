/*
 * Checks the RainbowCastle runner: the shape of the path, turning, speed, colours, gates and the
 * object pool. Start loads the seeded scene, goes through the panels and leaves a running game in
 * the shared scene field, from which Game is read. Tests about the path or the speed then switch
 * the player's box off with Ghost and call FixedStep directly, one physics step at a time. Tests
 * about taps, panels and gates step the whole engine, because input and the user interface need
 * full frames.
 */
using System.Numerics;
using Visoralumen.App.HotUpdateResources.TrainGames.RainbowCastle.Scripts;
using Visoralumen.Engine;
using Visoralumen.Engine.Input;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Physics3D;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Timing;
using Visoralumen.Engine.UI;
using Visoralumen.Tour;

namespace Visoralumen.Tests.App.RainbowCastle;

/// <summary>The colour-gate runner from its package: real buttons and taps through the input queue, a stepped clock and seeded random numbers.</summary>
public sealed class RainbowCastleGameTests : EngineTest
{
    /// <summary>
    /// A colour's index here is its rank. A level may leave colours out, but the rest must keep
    /// this order, so indices 0, 2, 3 would pass and 2, 0, 3 would not.
    /// </summary>
    private static readonly Color[] AllColors = [new(1, 0, 0, 1), new(0, 0, 0, 1), new(0, 0, 1, 1), new(0, 1, 0, 1)];

    /// <summary>
    /// Filled by Start; Game and PlayerLook can't be read before it has run.
    /// </summary>
    private RaCa_UpdateController scene = null!;

    private RaCa_GameController Game => scene.Game!;

    [Fact]
    public void ThePathTurnsEveryThirdBlockAndEachStraightAfterACornerCarriesOneThinGate()
    {
        Start(figure: "小朋友");
        Ghost();
        var corners = new List<Vector2>();
        var gates = new Dictionary<SceneObject, (Vector2 At, Vector3 Scale)>();
        for (var step = 0; step < 1500 && corners.Count < 12; step++)
        {
            // Gathered on each step, so a corner counts even if the game has dropped it from its
            // list by the end.
            foreach (var c in Game.changeDirectionPositions)
            {
                if (!corners.Contains(c))
                    corners.Add(c);
            }

            // TryAdd keeps the place and size at which a gate was first seen.
            foreach (var g in Game.gates)
                gates.TryAdd(g, (new Vector2(g.Transform.Position.X, g.Transform.Position.Z), g.Transform.LocalScale));
            Game.FixedStep(Time.FixedDeltaTime);
        }

        // Corners every three blocks: up +Z to (0, 9), along +X to (9, 9), up to (9, 18), …
        for (var i = 0; i < corners.Count; i++)
        {
            var k = i + 1;
            // Integer division lets one axis grow at a time: k = 3 gives (9 · 1, 9 · 2) and k = 4
            // gives (9 · 2, 9 · 2).
            Assert.Equal(new Vector2(9 * (k / 2), 9 * ((k + 1) / 2)), corners[i]);
        }

        // One gate on the first or second block after each corner, thin along the way the path runs.
        var perCorner = new int[corners.Count];
        foreach (var (at, scale) in gates.Values)
        {
            // Finds the last corner that lies behind the gate on the same straight. A gate at (9,
            // 12) shares X with corner 1 at (9, 9) but no coordinate with corner 0 at (0, 9), so
            // it belongs to corner 1.
            var i = corners.FindLastIndex(c => c.X <= at.X && c.Y <= at.Y && (c.X == at.X || c.Y == at.Y));
            Assert.True(i >= 0, $"a gate at {at} stands before the first corner");
            var alongX = i % 2 == 0;
            // Blocks are 3 apart, so 3 and 6 are the first and second block of a straight, and 9
            // would be the next corner itself.
            var gap = alongX ? at.X - corners[i].X : at.Y - corners[i].Y;
            Assert.Contains(gap, new[] { 3f, 6f });
            Assert.Equal(alongX ? new Vector3(0.6f, 3, 3) : new Vector3(3, 3, 0.6f), scale);
            perCorner[i]++;
        }

        // The last corner is left out, since the loop stops as soon as it appears, perhaps before
        // its gate is laid.
        Assert.All(perCorner[..^1], n => Assert.Equal(1, n));
    }

    [Theory]
    [InlineData(3f)]
    [InlineData(10f)]
    [InlineData(37f)]
    [InlineData(150f)]
    public void TheRunnerTurnsAtEveryCornerAtAnySpeedAndNeverLeavesThePath(float speed)
    {
        Start(figure: "机器人");
        Ghost();
        Game._speed = 1e12f;
        // Score counts blocks, so 90 blocks mean about 30 turns; one more or less is allowed for
        // the ends of the run.
        var turns = 0;
        var direction = Game.playerDirection;
        for (var step = 0; step < 8000 && Game.Score < 90; step++)
        {
            // Written again before each step, so that the game's own acceleration can't build up
            // and the run keeps the speed under test.
            Game.playerSpeed = speed;
            Game.FixedStep(Time.FixedDeltaTime);
            var p = Game.player!.Transform.Position;
            Assert.Equal(27f, p.Y);
            // Blocks are 3 wide, so the runner is on the path while some block's centre is within
            // 1.5 of it on both axes. Checked after each step, this catches a corner overshot even
            // for a moment.
            Assert.True(
                Game.groundBlocks.Exists(b => MathF.Abs(b.Transform.Position.X - p.X) <= 1.5f && MathF.Abs(b.Transform.Position.Z - p.Z) <= 1.5f),
                $"at {speed} units a second the runner left the path at {p} after {Game.Score} blocks");
            if (Game.playerDirection != direction)
            {
                turns++;
                direction = Game.playerDirection;
            }
        }

        Assert.True(Game.Score >= 90, $"the run stopped at {Game.Score}");

        // A corner every three blocks, and the player turned at each one it passed.
        Assert.InRange(turns, (Game.Score / 3) - 1, (Game.Score / 3) + 1);
    }

    /// <summary>
    /// Level 7 is outside the three levels and has to start at 7 like level 2. After 300 blocks the
    /// speed must be exactly 10, not just near it.
    /// </summary>
    [Theory]
    [InlineData(0, 3f, 200, 7.3f, 7.6f)]
    [InlineData(1, 5f, 200, 8.3f, 8.8f)]
    [InlineData(2, 7f, 200, 9.4f, 9.8f)]
    [InlineData(7, 7f, 5, 9.4f, 9.7f)]
    [InlineData(7, 7f, 300, 10f, 10f)]
    public void TheSpeedStartsAtTheLevelsPaceAndClimbsTowardsTenWithoutPassingIt(int level, float start, int blocks, float low, float high)
    {
        Start(figure: "企鹅", speedLevel: level);
        Ghost();
        Assert.Equal(start, Game.playerSpeed);
        for (var step = 0; step < 20000 && Game.Score < blocks; step++)
        {
            Game.FixedStep(Time.FixedDeltaTime);
            Assert.True(Game.playerSpeed <= 10f, $"the speed reached {Game.playerSpeed}");
        }

        // Equality shows that the step limit didn't end the loop early and that no step ran past
        // the wanted count.
        Assert.Equal(blocks, Game.Score);
        Assert.InRange(Game.playerSpeed, low, high);
    }

    /// <summary>
    /// Level 9 is beyond the table and keeps all four colours, as level 2 does. The last column
    /// swaps between mouse and finger, so both kinds of input are covered.
    /// </summary>
    [Theory]
    [InlineData(0, 2, false)]
    [InlineData(1, 3, true)]
    [InlineData(2, 4, false)]
    [InlineData(9, 4, true)]
    public void TheColourLevelKeepsSomeColoursInOrderAndTapsStepThroughThemEvenWhilePaused(int level, int count, bool finger)
    {
        Start(figure: "小猫", colorLevel: level);
        Assert.Equal(count, Game.colors.Count);
        var order = Game.colors.Select(c => Array.IndexOf(AllColors, c)).ToArray();
        Assert.Equal(order.Order(), order);
        Assert.Equal(Game.colors[0], PlayerLook.Color);

        // The last tap wraps round to the first colour: with two colours the taps give index 1,
        // then 0.
        for (var tap = 1; tap <= count; tap++)
        {
            Tap(finger);
            Assert.Equal(Game.colors[tap % count], PlayerLook.Color);
        }

        // Pressing the settings button is a tap as well; so is the tap on the open panel.
        EngineHost.StepSeconds(0.5f);
        Press("设置");
        Assert.True(scene.Panel_Set!.ActiveInHierarchy);
        // The loop above ended on colour 0, so the one press on the button makes it 1.
        Assert.Equal(Game.colors[1], PlayerLook.Color);
        var at = Game.player!.Transform.Position;
        Tap(finger);
        EngineHost.StepSeconds(1f);
        Assert.True(scene.Panel_Set.ActiveInHierarchy);
        Assert.Equal(at, Game.player.Transform.Position);
        // With two colours 2 % 2 leads back to 0. The colour changes while the runner stands
        // still, so taps are handled apart from the paused movement.
        Assert.Equal(Game.colors[2 % count], PlayerLook.Color);
    }

    [Fact]
    public void AGateOfThePlayersColourIsClearedAndAnyOtherEndsTheRunWithTheBestKept()
    {
        // Far above what a run of two gates can score, so the end panel has to show the stored
        // number and must not overwrite it.
        RaCa_Settings.BestScore = 1000;
        Start(figure: "小猫", colorLevel: 2);
        var first = Game.gates[0];
        // The colour is set while the gate is still ahead, as it is compared when the runner meets
        // it.
        TapTo(Game.colors.IndexOf(Look(first).Color));
        StepUntil(() => !Game.gates.Contains(first), "the first gate to be passed");
        Assert.False(Game.isGameOver);
        Assert.False(scene.Panel_Main!.ActiveInHierarchy);
        Assert.True(scene.Panel_Game!.ActiveInHierarchy);
        // A cleared gate is white and wears one of the DangbanSp textures. It can still be
        // examined here because the test holds its own reference after it left the list.
        Assert.Equal(Color.White, Look(first).Color);
        Assert.Contains(Look(first).MainTexture!, scene.DangbanSp);

        var second = Game.gates[0];
        // The next index, wrapped round, is a colour of the run that surely differs from the
        // gate's.
        TapTo((Game.colors.IndexOf(Look(second).Color) + 1) % Game.colors.Count);
        StepUntil(() => Game.isGameOver, "the wrong gate to end the run");
        var score = Game.Score;
        var at = Game.player!.Transform.Position;
        EngineHost.StepSeconds(1f);

        Assert.Equal(at, Game.player.Transform.Position);
        Assert.Equal(score, Game.Score);
        Assert.True(scene.Panel_End!.ActiveInHierarchy);
        Assert.Equal(score.ToString(System.Globalization.CultureInfo.InvariantCulture), scene.TextOverScore!.Content);
        Assert.Equal("历史最佳：1000", scene.TextOverBest!.Content);
        Assert.Equal(1000, RaCa_Settings.BestScore);
    }

    [Fact]
    public void ThePoolParksAnObjectOnceAndHandsBackTheLastOneParked()
    {
        var warnings = new List<string>();
        Log.MessageReceived += (text, _, level) =>
        {
            // Only messages that start with "Pull" are kept, so other warnings can't upset the
            // exact comparison below.
            if (level == LogLevel.Warning && text.StartsWith("Pull", StringComparison.Ordinal))
                warnings.Add(text);
        };
        Start(figure: "小朋友");
        var a = RaCa_GamePullController.CreateBlock()!;
        var b = RaCa_GamePullController.CreateBlock()!;
        RaCa_GamePullController.DestroyBlock(a);
        RaCa_GamePullController.DestroyBlock(b);
        // Parking b twice must only log a warning. A second entry would let the pool hand the same
        // block to two users.
        RaCa_GamePullController.DestroyBlock(b);

        Assert.Equal(["Pull already has '" + b.Name + "' inside"], warnings);
        Assert.False(b.Active);
        Assert.Equal(new Vector3(0, -10, 0), b.Transform.Position);
        // The last block parked comes out first: b, then a, then null, because GetObject makes
        // nothing new when the pool is empty.
        Assert.Same(b, RaCa_PullController.GetObject(RaCa_GamePullController.BlockName));
        Assert.True(b.Active);
        Assert.Same(a, RaCa_PullController.GetObject(RaCa_GamePullController.BlockName));
        Assert.Null(RaCa_PullController.GetObject(RaCa_GamePullController.BlockName));
        Assert.StartsWith("Player1", Game.player!.Name, StringComparison.Ordinal);
    }

    private Material PlayerLook => Game.player!.GetComponent<MeshRenderer>()!.SharedMaterial!;

    private static Material Look(SceneObject o) => o.GetComponent<MeshRenderer>()!.SharedMaterial!;

    /// <summary>Opens the scene, plays from the main panel with the figure, then applies stored levels the dropdowns cannot show.</summary>
    private void Start(string figure, int colorLevel = 0, int speedLevel = 0)
    {
        TourSetup.Prepare();
        // Fixed before the scene loads, so the gates and colours drawn during its start are the
        // same on each run.
        Rand.Seed(5);
        SceneManager.Load(RaCa_UpdateController.SceneName);
        EngineHost.Step();
        scene = SceneManager.ActiveScene!.FindComponent<RaCa_UpdateController>()!;
        Press("开始游戏");
        // Set after the main panel and before the figure is pressed, since that press starts the
        // run that uses them.
        RaCa_Settings.CurrentDColor = colorLevel;
        RaCa_Settings.CurrentDSpeed = speedLevel;
        // Without the settling time the run is only a few frames old when the test first looks at
        // it.
        Press(figure, settle: false);
        Assert.True(Game.isGameStarted);
    }

    /// <summary>The player meets no gate: its box is switched off, so a run goes on as long as a test needs.</summary>
    private void Ghost() => Game.player!.GetComponent<BoxCollider>()!.Enabled = false;

    /// <summary>A click, or a finger's tap on a touch screen, low on the screen where no control is.</summary>
    private static void Tap(bool finger = false)
    {
        var at = new Vector2(Visoralumen.Engine.Platform.Screen.Width * 0.5f, Visoralumen.Engine.Platform.Screen.Height * 0.12f);
        if (finger)
        {
            // Down and up carry the same finger id, so they form one tap.
            InputQueue.Push(new InputEvent(InputEventKind.TouchDown, at, FingerId: 4));
            InputQueue.Push(new InputEvent(InputEventKind.TouchUp, at, FingerId: 4));
        }
        else
        {
            InputQueue.Click(at);
        }

        EngineHost.Step(2);
    }

    private void TapTo(int index)
    {
        // Four taps go through the largest set of colours once, so an index that can't be reached
        // fails the check below instead of looping.
        for (var i = 0; i < 4 && Game._colorIndex != index; i++)
            Tap();
        Assert.Equal(index, Game._colorIndex);
    }

    private static void StepUntil(Func<bool> done, string what)
    {
        // Stops after 1200 frames, so a condition that never holds ends as a failure that names
        // what was awaited.
        for (var frame = 0; frame < 60 * 20 && !done(); frame++)
            EngineHost.Step();
        Assert.True(done(), $"waited 20 s for {what}");
    }

    /// <summary>Clicks a control; unless told not to, lets its panels settle for a moment after.</summary>
    private static void Press(string name, bool settle = true)
    {
        // First throws when no active control has the name or label, so the test stops at the
        // press that failed.
        var control = SceneManager.ActiveScene!.AllObjects()
            .Where(o => o.ActiveInHierarchy && o.GetComponent<Selectable>() is not null)
            .First(o => o.Name == name || o.GetComponentsInChildren<Text>().Any(t => t.Content == name));
        InputQueue.Click(Canvas.ScreenRect(control.RectTransform).Center);
        EngineHost.Step(3);
        if (settle)
            EngineHost.StepSeconds(0.3f);
    }
}
