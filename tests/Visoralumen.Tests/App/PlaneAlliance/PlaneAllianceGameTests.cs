/*
 * Drives the falling-pictures game through its real scene: preferences are written first, Open
 * seeds the random numbers and loads the scene, and clicks go through the input queue while the
 * engine is stepped by hand. Setting IsScene before the load makes a wave start at once; otherwise
 * the tests press the start and difficulty buttons. WaitInView finds a picture to tap, Tap clicks
 * it, and the results are read from the manager, its panels and the stored preferences. Stored
 * values must be in place before the load that is to use them.
 */
using System.Numerics;
using Visoralumen.App.HotUpdateResources.TrainGames.PlaneAlliance.Scripts;
using Visoralumen.Engine;
using Visoralumen.Engine.Input;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Storage;
using Visoralumen.Engine.Timing;
using Visoralumen.Engine.UI;
using Visoralumen.Tour;

namespace Visoralumen.Tests.App.PlaneAlliance;

/// <summary>The odd-one-out game from its package: taps through the input queue, a stepped clock and seeded random numbers.</summary>
public sealed class PlaneAllianceGameTests : EngineTest
{
    /// <summary>
    /// Belongs to the scene loaded last. A reload builds a new manager, so the field has to be
    /// fetched again after it.
    /// </summary>
    private PlaneAlliance_GameManager game = null!;

    /// <summary>
    /// Count runs from 4 to 12, then damping drops by 0.5 and count returns to 4; after 2.5 damping
    /// returns to 10 and the cycle goes up. The rows fit a gain of 2 plus the number of waves
    /// before this one, at 9 waves a damping step and 144 a cycle. Count 8 at 9.5 has 9 + 4 = 13
    /// waves before it, so it gains 15 and 100 becomes 115.
    /// </summary>
    public static TheoryData<int, float, int, int, int, float, int, int> Waves => new()
    {
        // stored count, damping, cycles, score → count, damping, cycles, score after the odd one is tapped
        { 4, 10f, 0, 0, 5, 10f, 0, 2 },
        { 12, 10f, 0, 2, 4, 9.5f, 0, 12 },
        { 8, 9.5f, 0, 100, 9, 9.5f, 0, 115 },
        { 12, 2.5f, 0, 0, 4, 10f, 1, 145 },
        { 12, 2.5f, 1, 10, 4, 10f, 2, 299 },
    };

    [Theory]
    [MemberData(nameof(Waves))]
    public void TappingTheOddPictureScoresTheWaveStoresItsStateAndTheReloadShowsTheRunningScore(
        int count, float mass, int cycles, int score, int nextCount, float nextMass, int nextCycles, int nextScore)
    {
        Preferences.SetInt(PlaneAlliance_GameManager.CountKey, count);
        Preferences.SetFloat(PlaneAlliance_GameManager.MassKey, mass);
        Preferences.SetInt(PlaneAlliance_GameManager.CycleKey, cycles);
        Preferences.SetInt(PlaneAlliance_GameManager.ScoreKey, score);
        // Skips the menu: the manager is already running a wave when Open returns, with the state
        // stored above.
        PlaneAlliance_GameManager.IsScene = true;
        Open();
        Assert.True(game.IsStartGame);
        Assert.Equal(score.ToString(System.Globalization.CultureInfo.InvariantCulture), game.TextScore!.Content);
        Assert.Equal(count, game.CreatCount);

        Tap(WaitInView(odd: true));

        // The tap itself ends the wave and stores the next state; the reload comes only later, so
        // the stored values can be read here.
        Assert.False(game.IsStartGame);
        Assert.Equal(nextCount, Preferences.GetInt(PlaneAlliance_GameManager.CountKey));
        // Exact comparison holds because steps of 0.5 have an exact binary form.
        Assert.Equal(nextMass, Preferences.GetFloat(PlaneAlliance_GameManager.MassKey));
        Assert.Equal(nextCycles, Preferences.GetInt(PlaneAlliance_GameManager.CycleKey));
        Assert.Equal(nextScore, Preferences.GetInt(PlaneAlliance_GameManager.ScoreKey));

        // After the cheer the scene comes back and the next wave falls at once, showing the stored score.
        var before = game;
        EngineHost.StepSeconds(1.6f);
        game = SceneManager.ActiveScene!.FindComponent<PlaneAlliance_GameManager>()!;
        // A different manager proves that the scene was really reloaded and that the numbers below
        // came back through the preferences.
        Assert.NotSame(before, game);
        Assert.True(game.IsStartGame);
        Assert.Equal(nextCount, game.CreatCount);
        Assert.Equal(nextScore.ToString(System.Globalization.CultureInfo.InvariantCulture), game.TextScore!.Content);
    }

    /// <summary>
    /// One bad value discards all three: a count of 6 is valid, yet with damping 2, below the
    /// lowest step of 2.5, the wave starts at 4, 10 and 0. The tap afterwards shows that play goes
    /// on from the fresh state, to count 5.
    /// </summary>
    [Theory]
    [InlineData(0, 10f, 0)]
    [InlineData(999, 10f, 0)]
    [InlineData(6, 2f, 0)]
    [InlineData(6, -4f, 0)]
    [InlineData(6, 9f, -2)]
    public void AWaveStateNoGameCanReachStartsAFreshWave(int count, float mass, int cycles)
    {
        Preferences.SetInt(PlaneAlliance_GameManager.CountKey, count);
        Preferences.SetFloat(PlaneAlliance_GameManager.MassKey, mass);
        Preferences.SetInt(PlaneAlliance_GameManager.CycleKey, cycles);
        PlaneAlliance_GameManager.IsScene = true;
        Open();
        Assert.Equal((4, 10f, 0), (game.CreatCount, game.Mass, game.WriteIndex));

        Tap(WaitInView(odd: true));
        Assert.Equal(5, Preferences.GetInt(PlaneAlliance_GameManager.CountKey));
        Assert.Equal(10f, Preferences.GetFloat(PlaneAlliance_GameManager.MassKey));
    }

    [Fact]
    public void EachWaveHasExactlyOneOddPictureAnywhereInItsFallingOrder()
    {
        // Prepares the engine once; the loop then only reseeds and reloads the scene for each of
        // its 40 waves.
        Open();
        var places = new HashSet<int>();
        for (var seed = 1; seed <= 40; seed++)
        {
            Rand.Seed(seed);
            Preferences.SetInt(PlaneAlliance_GameManager.CountKey, 5);
            PlaneAlliance_GameManager.IsScene = true;
            SceneManager.Load(PlaneAlliance_GameManager.SceneName);
            EngineHost.Step(2);
            game = SceneManager.ActiveScene!.FindComponent<PlaneAlliance_GameManager>()!;
            // Long enough for all five pictures to be out. The waits in these tests fit about one
            // picture a second with the first at once: four by 3.1 seconds, seven by 6.1.
            EngineHost.StepSeconds(4.5f);
            var items = Items();
            Assert.Equal(5, items.Count);
            var odd = Assert.Single(items, i => i.IsPlaneAlliance);
            // Same and NotSame compare sprite objects: the plain pictures share one, the odd
            // picture has another, and each picture uses its own sprite for both red and green.
            Assert.All(items.Where(i => !i.IsPlaneAlliance), i => Assert.Same(items.First(x => !x.IsPlaneAlliance).RedSprite!.Sprite, i.RedSprite!.Sprite));
            Assert.NotSame(items.First(i => !i.IsPlaneAlliance).RedSprite!.Sprite, odd.RedSprite!.Sprite);
            Assert.All(items, i => Assert.Same(i.RedSprite!.Sprite, i.GreenSprite!.Sprite));
            places.Add(game.OddIndex);
        }

        // OddIndex counts from zero, so 0 and 4 are the two ends of a wave of five, the places a
        // random range that is one too short would never give.
        Assert.Contains(0, places);
        Assert.Contains(4, places);
    }

    /// <summary>
    /// The three cases are a beaten best, an unbeaten one and a tie. Count 7 and damping 8.5 differ
    /// from the starting values, so the reset to 4 and 10 can be seen.
    /// </summary>
    [Fact]
    public void AWrongTapEndsTheGameOnceStoresOnlyABeatenBestAndResetsTheWaveState()
    {
        // (running score, stored best, best after the loss)
        foreach (var (score, best, after) in new[] { (7, 5, 7), (5, 9, 9), (6, 6, 6) })
        {
            Preferences.SetInt(PlaneAlliance_GameManager.ScoreKey, score);
            Preferences.SetInt(PlaneAlliance_GameManager.BestKey, best);
            Preferences.SetInt(PlaneAlliance_GameManager.CountKey, 7);
            Preferences.SetFloat(PlaneAlliance_GameManager.MassKey, 8.5f);
            Open();
            Press("开始游戏");
            Press("简单");
            Assert.True(game.IsStartGame);

            // All seven pictures are out before the wrong one is tapped.
            EngineHost.StepSeconds(6.1f);
            Assert.Equal(7, Items().Count);
            // Asks for a picture with no neighbour close by, so the click cannot land on the odd
            // one and win the wave instead.
            var plain = WaitInView(odd: false, alone: true);
            Tap(plain);
            Assert.True(game.Panel_End!.Active);
            Assert.Equal($"本场得分：{score}", game.TextOverScore!.Content);
            Assert.Equal($"历史最佳：{after}", game.TextOverBest!.Content);
            Assert.Equal(after, Preferences.GetInt(PlaneAlliance_GameManager.BestKey));
            Assert.Equal((4, 10f, 0, 0), (Preferences.GetInt(PlaneAlliance_GameManager.CountKey), Preferences.GetFloat(PlaneAlliance_GameManager.MassKey),
                Preferences.GetInt(PlaneAlliance_GameManager.CycleKey), Preferences.GetInt(PlaneAlliance_GameManager.ScoreKey)));

            // A second tap, on the odd picture where it is still in view, changes nothing; the pictures stay after the end.
            var odd = Items().Single(i => i.IsPlaneAlliance);
            // A picture below the bottom edge cannot be clicked, so another plain one is used if
            // the odd one has already left the screen.
            var second = Camera.Main!.WorldToScreenPoint(odd.Transform.Position).Y > 0 ? odd : Items().First(i => i != plain);
            Tap(second);
            Assert.Equal($"本场得分：{score}", game.TextOverScore.Content);
            // A win counted after the end would have stored a score above zero.
            Assert.Equal(0, Preferences.GetInt(PlaneAlliance_GameManager.ScoreKey));
            // One unit under the catcher, so the picture has passed right through it. While a game
            // runs, falling out removes a picture; after the end both must still be alive.
            var below = game.DownCall!.Transform.Position.Y - 1f;
            for (var frame = 0; frame < 60 * 30 && plain.Transform.Position.Y > below; frame++)
                EngineHost.Step();
            Assert.True(plain.Transform.Position.Y <= below, "the tapped picture did not fall past the catcher");
            Assert.True(plain.IsAlive && odd.IsAlive);
        }
    }

    [Fact]
    public void APressWherePicturesOverlapGoesToTheOneDrawnOnTop()
    {
        foreach (var seed in new[] { 2, 3, 4, 5 })
        {
            Rand.Seed(seed);
            Preferences.SetInt(PlaneAlliance_GameManager.CountKey, 4);
            PlaneAlliance_GameManager.IsScene = true;
            Open();
            EngineHost.StepSeconds(3.1f);
            var items = Items();
            Assert.True(items.Count == 4, $"seed {seed}: {items.Count} pictures, game running {game.IsStartGame}");
            var odd = items.Single(i => i.IsPlaneAlliance);
            var plain = items.First(i => !i.IsPlaneAlliance);
            // The higher instance id is taken as drawn on top, the same rule Tap uses.
            var top = odd.InstanceId > plain.InstanceId ? odd : plain;
            // Both bodies go to one spot, and the step lets the transforms that Tap reads follow
            // them.
            odd.Body!.Position = plain.Body!.Position = Vector2.Zero;
            EngineHost.Step();

            // With the odd picture on top, all nine points Tap tries are covered, so it clicks the
            // shared centre and the odd one takes the press. With the plain one on top, the same
            // tap loses.
            Tap(plain);
            Assert.False(game.IsStartGame);
            // Either tap stops the game, so only the end panel tells a loss from a win.
            Assert.Equal(!top.IsPlaneAlliance, game.Panel_End!.Active);
        }
    }

    /// <summary>
    /// Both outcomes are checked in one wave, so the odd picture must still be falling when the
    /// last plain one is gone.
    /// </summary>
    [Fact]
    public void PlainPicturesFallingOutGoQuietlyAndTheOddOneFallingOutLoses()
    {
        Preferences.SetInt(PlaneAlliance_GameManager.ScoreKey, 3);

        // A wave whose odd picture falls last, so the plain ones reach the catcher first.
        for (var seed = 1; seed == 1 || game.OddIndex != 3; seed++)
        {
            Assert.True(seed < 200, "no seed gave a wave whose odd picture falls last");
            Open(seed);
            Press("开始游戏");
            Press("困难");
        }

        EngineHost.StepSeconds(3.1f);
        var plains = Items().Where(i => !i.IsPlaneAlliance).ToList();
        var odd = Assert.Single(Items(), i => i.IsPlaneAlliance);
        Assert.Equal(3, plains.Count);
        // Also stops if the game ends early, which the assertion after the loop then reports as
        // the failure.
        for (var frame = 0; game.IsStartGame && plains.Any(p => p.IsAlive); frame++)
        {
            Assert.True(frame < 60 * 60, "the plain pictures never fell out");
            EngineHost.Step();
        }

        Assert.True(game.IsStartGame, "a plain picture falling out ended the game");

        for (var frame = 0; game.IsStartGame; frame++)
        {
            Assert.True(frame < 60 * 60, "the odd picture never fell out");
            EngineHost.Step();
        }
        Assert.True(game.Panel_End!.Active);
        Assert.Equal("本场得分：3", game.TextOverScore!.Content);
        Assert.False(odd.IsAlive);
    }

    [Fact]
    public void TheChosenPictureSetIsStoredAndAStoredSetOutOfRangeFallsBackToTheFirst()
    {
        // Set 9 is out of range, so the dropdown shows 0, and starting a game stores that 0 over
        // the 9. The second half stores 2 and expects it to be kept.
        Preferences.SetInt(PlaneAlliance_GameManager.SkinKey, 9);
        Open();
        var dropdown = game.DropdownSkin!;
        Assert.Equal(0, dropdown.Value);
        Assert.Equal(game.SkinList.Select(s => s.Name), dropdown.Options.Select(o => o.Text));

        Press("开始游戏");
        Press("简单");
        Assert.Equal(0, Preferences.GetInt(PlaneAlliance_GameManager.SkinKey));
        Assert.Contains(WaitInView(odd: false).RedSprite!.Sprite, game.SkinList[0].Skins);

        Preferences.SetInt(PlaneAlliance_GameManager.SkinKey, 2);
        Open();
        Assert.Equal(2, game.DropdownSkin!.Value);
        Press("开始游戏");
        Press("简单");
        Assert.Contains(WaitInView(odd: true).RedSprite!.Sprite, game.SkinList[2].Skins);
    }

    [Fact]
    public void TheSettingsHoldTheFallAndASetWithOnePictureDoesNotStart()
    {
        Open();
        Press("开始游戏");
        Press("普通");
        var item = WaitInView(odd: false);
        Press("设置");
        // Read after Press has stepped the engine, so the settings are already open and any later
        // movement is a failure.
        var at = item.Transform.Position;
        EngineHost.StepSeconds(3f);
        Assert.Equal(at, item.Transform.Position);
        Press("继续游戏");
        EngineHost.StepSeconds(0.5f);
        Assert.True(item.Transform.Position.Y < at.Y);

        Open();
        // A wave needs one picture for the plain ones and a different one for the odd, so a set
        // cut down to one must log an error and leave the game stopped.
        game.SkinList[0].Skins = game.SkinList[0].Skins[..1];
        var errors = new List<string>();
        void Note(string text, string stack, LogLevel level)
        {
            if (level == LogLevel.Error)
                errors.Add(text);
        }

        Log.MessageReceived += Note;
        Press("开始游戏");
        Press("简单");
        // The log event is static, so the handler is taken off again to keep it from hearing later
        // tests.
        Log.MessageReceived -= Note;
        Assert.False(game.IsStartGame);
        Assert.Contains(errors, e => e.Contains("two pictures", StringComparison.Ordinal));
    }

    private static List<PlaneAlliance_Item> Items() =>
        [.. SceneManager.ActiveScene!.AllObjects().Where(o => o.ActiveInHierarchy && !o.IsDestroying).Select(o => o.GetComponent<PlaneAlliance_Item>()).OfType<PlaneAlliance_Item>()];

    /// <summary>Clicks the live control named or labelled <paramref name="name"/> where it shows.</summary>
    private static void Press(string name)
    {
        // Matches the object's name or any text beneath it, and First throws if nothing active
        // fits, so a missing button fails the test here.
        var control = SceneManager.ActiveScene!.AllObjects()
            .Where(o => o.ActiveInHierarchy && o.GetComponent<Selectable>() is not null)
            .First(o => o.Name == name || o.GetComponentsInChildren<Text>().Any(t => t.Content == name));
        InputQueue.Click(Canvas.ScreenRect(control.RectTransform).Center);
        // The click is only queued; these steps let the engine handle it. The game runs on through
        // them and the 0.3 seconds after, so a wave started by the press is already under way on
        // return.
        EngineHost.Step(3);
        EngineHost.StepSeconds(0.3f);
    }

    /// <summary>Taps the picture where it shows: at a point of it that no picture drawn over it covers.</summary>
    private static void Tap(PlaneAlliance_Item item)
    {
        var at = item.Transform.Position;
        var over = Items().Where(o => o.InstanceId > item.InstanceId).ToList();
        // Tries the centre, then points 0.4 out, which stay within the 0.56 treated as the
        // picture's half size. With a picture on top 0.3 to the right, the centre is covered, but
        // the point 0.4 to the left is 0.7 away from it and is used. If every point is covered,
        // the centre stays.
        foreach (var (dx, dy) in new[] { (0f, 0f), (-0.4f, 0f), (0.4f, 0f), (0f, 0.4f), (0f, -0.4f), (-0.4f, -0.4f), (0.4f, 0.4f), (-0.4f, 0.4f), (0.4f, -0.4f) })
        {
            var p = at + new Vector3(dx, dy, 0);
            if (over.All(o => MathF.Abs(o.Transform.Position.X - p.X) > 0.56f || MathF.Abs(o.Transform.Position.Y - p.Y) > 0.56f))
            {
                at = p;
                break;
            }
        }

        var screen = Camera.Main!.WorldToScreenPoint(at);
        InputQueue.Click(new Vector2(screen.X, screen.Y));
        EngineHost.Step(3);
    }

    private void Open(int seed = 7)
    {
        // Seeded, so that where the pictures fall, and so every wait below, is the same on every run.
        Rand.Seed(seed);
        TourSetup.Prepare();
        SceneManager.Load(PlaneAlliance_GameManager.SceneName);
        EngineHost.Step(2);
        game = SceneManager.ActiveScene!.FindComponent<PlaneAlliance_GameManager>()!;
        Assert.NotNull(game);
    }

    /// <summary>Steps until a picture of the kind asked for, clear of the others, is in the middle band of the window.</summary>
    private static PlaneAlliance_Item WaitInView(bool odd, bool alone = false)
    {
        // Gives up after 1800 steps, so a picture that never comes fails the test instead of
        // hanging it.
        for (var frame = 0; frame < 60 * 30; frame++)
        {
            // Listed anew on every step, since pictures appear and go while the wave falls.
            var items = Items();
            foreach (var item in items)
            {
                var p = Camera.Main!.WorldToScreenPoint(item.Transform.Position);
                // Clearance is tested only when alone is set; otherwise the picture returned may
                // be partly covered, and Tap looks for a free point on it.
                var clear = !alone || items.All(o => o == item || Vector3.Distance(o.Transform.Position, item.Transform.Position) > 1.2f);
                // The band is the middle 40 percent of the height: in a window 1000 high, above
                // 300 and below 700. That leaves the picture time to be tapped before it falls
                // out.
                if (item.IsPlaneAlliance == odd && clear && p.Y > Visoralumen.Engine.Platform.Screen.Height * 0.3f && p.Y < Visoralumen.Engine.Platform.Screen.Height * 0.7f)
                    return item;
            }

            EngineHost.Step();
        }

        throw new InvalidOperationException($"No {(odd ? "odd" : "plain")} picture reached the middle of the window.");
    }
}
