/*
 * Plays the CutFruit scene through its own controls and checks throwing, scoring, the countdown,
 * cutting, the blade's trail, replaying and the settings. A test calls Open, which loads the scene
 * and keeps its manager in the game field, and then mostly Choose, which leaves the start panel
 * and begins play. Time moves only when EngineHost is stepped, so waits are counted in frames or
 * stepped seconds. Live and Fruits search the active scene afresh on each call, whereas the game
 * field goes stale when the scene is reloaded and has to be fetched again.
 */
using System.Numerics;
using Visoralumen.App.HotUpdateResources.TrainGames.CutFruit.Scripts;
using Visoralumen.App.Scripts.View.Raster;
using Visoralumen.Engine.Audio;
using Visoralumen.Engine;
using Visoralumen.Engine.Input;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Physics3D;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Scenes.Data;
using Visoralumen.Engine.Storage;
using Visoralumen.Engine.Timing;
using Visoralumen.Engine.UI;
using Visoralumen.Tour;

namespace Visoralumen.Tests.App.CutFruit;

/// <summary>The fruit game from its package: real buttons and swipes through the input queue, a stepped clock and seeded random numbers.</summary>
public sealed class CutFruitGameTests : EngineTest
{
    /// <summary>
    /// Null until Open has run, and tied to the scene loaded then; Dispenser reads through it, so
    /// both need Open first.
    /// </summary>
    private CutFruitUIManager game = null!;

    private CutFruitDispenser Dispenser => game.cutFruitDispenser!;

    /// <summary>
    /// Leaves out objects that are inactive or already being destroyed, so a fruit killed this
    /// frame is not counted. The result is a copied list, which stays usable while the engine is
    /// stepped.
    /// </summary>
    private static List<SceneObject> Live(Func<SceneObject, bool> match) =>
        [.. SceneManager.ActiveScene!.AllObjects().Where(o => o.ActiveInHierarchy && !o.IsDestroying && match(o))];

    private static List<CutFruitObjectKill> Fruits() =>
        [.. Live(o => o.GetComponent<CutFruitObjectKill>() is not null).Select(o => o.GetComponent<CutFruitObjectKill>()!)];

    [Fact]
    public void HardThrowsFourEveryOneAndAHalfSecondsRewardsThreeAndFourMissesEndAtZero()
    {
        // A best of 3 lies above the final score of 0, so the run must leave it as it is.
        Preferences.SetInt(CutFruitUIManager.BestKey, 3);
        Open();
        Choose("困难");
        // Hard is stored as 2 with a penalty of 3 points; the other tests show 1 point lost on the
        // easy setting and 2 on the middle one.
        Assert.Equal(2, Preferences.GetInt(CutFruitUIManager.DifficultyKey));
        Assert.Equal(-3, Dispenser.Penalty);
        Assert.Equal(4, Fruits().Count);
        Assert.All(Fruits(), f => Assert.Equal((3, 3f), (f.Reward, f.Size)));
        Assert.Equal(3f, Fruits()[0].Transform.LocalScale.X, 3);

        // The first wave flew when the difficulty was chosen; the next one comes 1.5 s after it.
        var sinceWave = 1.5f - Dispenser.timer;
        // The timer counts down, so 1.5 minus what is left is the time since the last wave. It
        // should match what Press and Choose step after the click: a few frames plus 0.3 s.
        Assert.InRange(sinceWave, 0.3f, 0.45f);
        // Stops 0.05 s short of the next wave, then steps 0.1 s across it, so a wave that comes
        // early or late fails one of the two counts.
        EngineHost.StepSeconds(Dispenser.timer - 0.05f);
        Assert.Equal(4, Fruits().Count);
        EngineHost.StepSeconds(0.1f);
        Assert.Equal(8, Fruits().Count);

        // Nobody cuts: each whole fruit that falls back costs 3, and the fourth takes 1 to 0.
        var shown = new List<string>();
        // The limit of 60 * 10 frames ends the loop even if the game never does; the check on
        // IsOver below then fails.
        for (var i = 0; i < 60 * 10 && !game.IsOver; i++)
        {
            EngineHost.Step();
            // Records the text only when it changes, so the list holds each step once: 10, 7, 4,
            // 1, and then 0, because 1 - 3 is held at zero.
            if (shown.Count == 0 || shown[^1] != game.TextGameScore!.Content)
                shown.Add(game.TextGameScore!.Content);
        }

        Assert.Equal(["10", "7", "4", "1", "0"], shown);
        Assert.True(game.IsOver);
        Assert.True(Dispenser.pause);
        Assert.Equal("本场得分：0", game.TextOverScore!.Content);

        // The best is not beaten, and an ended game throws nothing and charges nothing.
        Assert.Equal(3, Preferences.GetInt(CutFruitUIManager.BestKey));
        Assert.Equal("历史最佳：3", game.TextOverBest!.Content);
        // Fruit still in the air at the end may go on falling, so the count has to drop during the
        // next 5 s unless it was already zero. The score must stay at 0 while that happens.
        var spawned = Fruits().Count;
        EngineHost.StepSeconds(5f);
        Assert.True(Fruits().Count < spawned || spawned == 0);
        Assert.Equal(0, game.Score);
    }

    [Fact]
    public void TheCountdownTicksEachSecondStopsWhilePausedAndEndsALittleOverFiveMinutesIn()
    {
        // One below the starting score of 10, so an untouched score beats it and has to be stored
        // when the clock runs out.
        Preferences.SetInt(CutFruitUIManager.BestKey, 9);
        Open();

        // Without fruit nothing is missed, so the score holds and only the clock ends the game.
        Dispenser.fruits.Clear();
        // The list has to be emptied before this call, because choosing a difficulty throws the
        // first wave at once.
        Choose("简单");
        var playing = 0f;
        // Adds up only the frames stepped in this test's loops. The time that passes inside Choose
        // and Press is left out, which is one reason why the total is checked against a range at
        // the end.
        for (var i = 0; i < 62; i++)
        {
            EngineHost.Step();
            playing += Time.DeltaTime;
        }

        Assert.Equal("04:59", game.TextGameTime!.Content);

        Press("设置");
        // If the clock ran on while paused, these 20 s would take the text down to about 04:39.
        EngineHost.StepSeconds(20f);
        Assert.Equal("04:59", game.TextGameTime.Content);
        Assert.True(Dispenser.pause);
        Press("继续游戏");
        Assert.False(Dispenser.pause);

        // The limit of 400 s keeps a clock that never reaches zero from looping forever.
        while (!game.IsOver && playing < 400)
        {
            EngineHost.Step();
            playing += Time.DeltaTime;
        }

        Assert.Equal("00:00", game.TextGameTime.Content);
        Assert.InRange(playing, 300.5f, 306f);
        Assert.Equal("本场得分：10", game.TextOverScore!.Content);
        Assert.Equal(10, Preferences.GetInt(CutFruitUIManager.BestKey));
        Assert.Equal("历史最佳：10", game.TextOverBest!.Content);
    }

    [Fact]
    public void OnlyWholeFruitFallingBackDuringPlayCostsPoints()
    {
        Open();
        Dispenser.fruits.Clear();
        Choose("简单");
        // Takes the source objects themselves, so that a single whole fruit or half can be dropped
        // on its own. Whole fruit is known by its Player tag and pieces by Half in their name.
        var template = SceneManager.ActiveScene!.AllObjects().First(o => o.Name == "Templates").Transform.Children.Select(c => c.Owner).ToList();
        var whole = template.First(o => o.CompareTag("Player"));
        var piece = template.First(o => o.Name.Contains("Half", StringComparison.Ordinal));

        // (what falls, paused, score after)
        var cases = new (SceneObject What, bool Paused, int Score)[] { (piece, false, 10), (whole, false, 9), (whole, true, 9), (piece, true, 9) };
        // The score carries over from case to case: the piece leaves 10, the whole fruit takes 1
        // on the easy setting, and the two paused cases must leave the 9 alone.
        foreach (var (what, paused, score) in cases)
        {
            // Presses only when the state has to change, because Press finds active controls only
            // and the continue button belongs to the open settings panel.
            if (paused != Dispenser.pause)
                Press(paused ? "设置" : "继续游戏");
            var copy = Templates.Instantiate(what, null, Dispenser.Transform.Position + new Vector3(0, -1f, 1f), Quaternion.Identity);
            copy.Active = true;
            EngineHost.StepSeconds(1f);
            // Either being destroyed or being switched off counts as caught.
            Assert.False(copy.IsAlive && copy.ActiveInHierarchy, $"{what.Name} was not caught");
            Assert.Equal(score, game.Score);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASwipeWhoseRaysMeetAFruitManyTimesInAFrameCutsItOnce(bool finger)
    {
        Open();
        Choose("简单");
        var camera = Camera.Main!;
        var fruit = Fruits()[0];
        // The pause keeps further waves away, and the kinematic body then holds the fruit at a
        // known place, so the swipe can be aimed at it.
        Dispenser.pause = true;
        var body = fruit.GetComponent<Rigidbody>()!;
        body.IsKinematic = true;
        body.Position = new Vector3(0, 0, 2);
        EngineHost.Step(2);

        // A slow swipe through the middle: every segment's ten rays cross the fruit.
        var centre = camera.WorldToScreenPoint(fruit.Transform.Position);
        // Starts 60 pixels left of the centre; twelve moves of 10 pixels then end 60 pixels to the
        // right of it.
        var from = new Vector2(centre.X - 60, centre.Y);
        // A finger on a touch screen swipes as the mouse does.
        if (!finger)
            InputQueue.Push(new InputEvent(InputEventKind.PointerMove, from));
        // The moves and the release repeat this finger id, so that a touch is followed as one
        // finger from start to end.
        InputQueue.Push(new InputEvent(finger ? InputEventKind.TouchDown : InputEventKind.PointerDown, from, FingerId: 7));
        EngineHost.Step();
        for (var i = 1; i <= 12; i++)
        {
            InputQueue.Push(new InputEvent(finger ? InputEventKind.TouchMove : InputEventKind.PointerMove, from + new Vector2(i * 10, 0), FingerId: 7));
            // Stepping after each move gives every segment a frame of its own instead of joining
            // the moves into one long jump.
            EngineHost.Step();
        }

        InputQueue.Push(new InputEvent(finger ? InputEventKind.TouchUp : InputEventKind.PointerUp, from + new Vector2(120, 0), FingerId: 7));
        EngineHost.Step(2);

        Assert.True(fruit.IsKilled);
        // The start of 10 plus a reward of 1. A second cut of the same fruit by another ray would
        // show as 12.
        Assert.Equal(11, game.Score);
        // One cut leaves two halves with bodies of their own, so a repeated cut would show up here
        // as extra pieces too.
        Assert.Equal(2, Live(o => o.Layer == CutFruitLayers.PieceLayer && o.GetComponent<Rigidbody>() is not null).Count);
        var drops = Live(o => o.GetComponent<ParticleSystem>() is { ParticleCount: > 0 });
        Assert.Equal(2, drops.Count);
        Assert.Contains(drops, d => d.GetComponent<ParticleSystem>()!.ParticleCount > 10);
        Assert.Equal("11", game.TextGameScore!.Content);
    }

    [Fact]
    public void TheTrailGrowsBehindAHeldPointerAndFadesFromYellowToRedAfterRelease()
    {
        Open();
        var blade = SceneManager.ActiveScene!.FindComponent<CutFruitMouseControl>()!;
        var trail = blade.trail!;
        InputQueue.Push(new InputEvent(InputEventKind.PointerMove, new Vector2(100, 300)));
        InputQueue.Push(new InputEvent(InputEventKind.PointerDown, new Vector2(100, 300)));
        EngineHost.Step();
        for (var i = 1; i <= 5; i++)
        {
            InputQueue.Push(new InputEvent(InputEventKind.PointerMove, new Vector2(100 + (i * 60), 300)));
            EngineHost.Step();
        }

        Assert.True(blade.IsSwiping);
        var points = blade.TrailPositions.ToArray();
        // Pairs each point with the one before it and counts the pairs that differ. Five moves in
        // five frames give five steps, and points that share a position add nothing.
        Assert.Equal(5, points.Skip(1).Zip(points).Count(p => p.First != p.Second));
        Assert.Equal(new Color(1, 1, 0, 0.75f), trail.StartColor);
        Assert.Equal(new Color(1, 0, 0, 0.75f), trail.EndColor);

        InputQueue.Push(new InputEvent(InputEventKind.PointerUp, new Vector2(400, 300)));
        EngineHost.Step(60);
        Assert.False(blade.IsSwiping);
        Assert.True(blade.TrailAlpha <= 0);
        points = blade.TrailPositions.ToArray();
        // Comparing all points with the last one shows that the trail has shrunk to a single spot,
        // not merely turned invisible.
        Assert.All(points, p => Assert.Equal(points[^1], p));
    }

    [Fact]
    public void PlayingAgainStartsAtOnceWithTheStoredDifficultyAndTheMenuShowsTheStartPanel()
    {
        Open();
        Choose("普通");
        // Reloads the scene straight into play, so the difficulty checked below can come only from
        // the stored value.
        game.LoadScene(false);
        EngineHost.Step(2);
        // The reload built a new manager; the old reference belongs to the scene that has gone.
        game = SceneManager.ActiveScene!.FindComponent<CutFruitUIManager>()!;
        Assert.True(game.IsPlaying);
        Assert.Equal(1, game.CutFruitDiffent);
        Assert.Equal(-2, Dispenser.Penalty);
        Assert.All(Fruits(), f => Assert.Equal(2, f.Reward));

        Press("设置");
        Press("返回菜单");
        EngineHost.Step(2);
        game = SceneManager.ActiveScene!.FindComponent<CutFruitUIManager>()!;
        Assert.False(game.IsPlaying);
        Assert.True(game.PanelMain!.Active);
        Assert.Empty(Fruits());
    }

    [Fact]
    public void TheFramePutsTheRasterInFrontOrBehindAndBothSoundSwitchesShowTheRealVolume()
    {
        Open();
        var raster = SceneManager.ActiveScene!.FindComponent<RasterManager>()!;
        var canvas = raster.Owner.GetComponent<Canvas>()!;
        Press("光栅");
        Assert.Equal(RasterManager.FrontOrder, canvas.SortingOrder);
        // Inactive images are included, so a part of the raster that is hidden at the moment must
        // have the front alpha as well.
        Assert.All(raster.Owner.GetComponentsInChildren<Image>(includeInactive: true), i => Assert.Equal(RasterManager.FrontAlpha, i.Color.A));
        Press("光栅");
        Assert.Equal(RasterManager.BehindOrder, canvas.SortingOrder);

        Press("声音");
        Assert.Equal(0f, AudioListener.Volume);
        // The second sound switch is found only while the settings panel is open, since Live skips
        // inactive objects.
        Press("设置");
        var switches = Live(o => o.Name == "声音" && o.GetComponent<Toggle>() is not null).Select(o => o.GetComponent<Toggle>()!).ToList();
        Assert.Equal(2, switches.Count);
        Assert.All(switches, t => Assert.False(t.IsOn));

        // A volume changed elsewhere shows on both at the next frame.
        AudioListener.Volume = 1f;
        EngineHost.Step();
        Assert.All(switches, t => Assert.True(t.IsOn));
        Press("继续游戏");
    }

    /// <summary>
    /// Preferences a test depends on are set before this call. The random numbers are seeded before
    /// the load, so draws made while the scene starts repeat from run to run.
    /// </summary>
    private void Open()
    {
        TourSetup.Prepare();
        Rand.Seed(5);
        SceneManager.Load(CutFruitUIManager.SceneName);
        EngineHost.Step();
        game = SceneManager.ActiveScene!.FindComponent<CutFruitUIManager>()!;
        Assert.NotNull(game);
    }

    /// <summary>
    /// Takes the name of a difficulty button and returns with play already running for a fraction
    /// of a second, which tests that measure time must allow for.
    /// </summary>
    private void Choose(string difficulty)
    {
        Press("开始游戏");
        EngineHost.StepSeconds(0.3f);
        Press(difficulty);
        EngineHost.Step();
        Assert.True(game.IsPlaying);
    }

    /// <summary>Clicks the live button or toggle named <paramref name="name"/> where it shows on screen.</summary>
    private static void Press(string name)
    {
        // First throws when no active control has the name, so a missing or hidden button stops
        // the test here.
        var control = Live(o => o.Name == name && o.GetComponent<Selectable>() is not null).First();
        InputQueue.Click(Canvas.ScreenRect(control.RectTransform).Center);
        // The click is only queued above; these frames deliver it, and the 0.3 s lets the panels
        // settle before the next press.
        EngineHost.Step(3);
        EngineHost.StepSeconds(0.3f);
    }
}
