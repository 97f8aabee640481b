/*
 * Plays the jumping game through its own controls and checks charging, landing, scoring and the
 * end of a round. Open seeds the random numbers and loads the scene, Start presses the start
 * button, and Down and Up hold and release at one screen point. The length of the hold sets the
 * length of the jump, so the tests count frames, sixty to the second. Down itself steps one frame
 * that already charges, which is why callers step one fewer than the hold they want. Jump builds
 * on these to land at a chosen distance from a box's centre.
 */
using System.Numerics;
using Visoralumen.App.HotUpdateResources.TrainGames.JumpJump.Scripts;
using Visoralumen.Engine;
using Visoralumen.Engine.Input;
using Visoralumen.Engine.Physics3D;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Storage;
using Visoralumen.Engine.Timing;
using Visoralumen.Engine.UI;
using Visoralumen.Tour;

namespace Visoralumen.Tests.App.JumpJump;

/// <summary>The box game from its package: real buttons and presses through the input queue, a stepped clock and seeded random numbers.</summary>
public sealed class JumpJumpGameTests : EngineTest
{
    /// <summary>
    /// The one screen point for presses and releases. It has to stay clear of the interface, or the
    /// press would go to a control and charge nothing.
    /// </summary>
    private static readonly Vector2 Open3D = new(640, 300);

    private JumpJumpPlayer game = null!;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void HoldingChargesFourASecondSquashesTheBoxToItsFloorAndLettingGoJumpsWithThatImpulse(bool finger)
    {
        Open();
        Start();
        var stage = game.CurrentStage!.Transform;
        Down(finger);
        // Down has already run one frame, so this completes 60 frames, one second: 4 of charge,
        // the box down by 0.15 from 0.5 and the body widened by 0.05.
        EngineHost.Step(59);
        Assert.Equal("4.000", game.TextGameTanLi!.Content);
        Assert.True(game.Particle!.ActiveInHierarchy);
        Assert.Equal(0.5f - (0.15f * 1f), stage.LocalScale.Y, 2);
        Assert.Equal(0.1f + 0.05f, game.Body!.Transform.LocalScale.X, 2);

        // The box stops at 0.3 high after about 1.33 s, while the charge grows on.
        EngineHost.Step(60);
        Assert.InRange(stage.LocalScale.Y, 0.297f, 0.3f);
        Assert.Equal("8.000", game.TextGameTanLi.Content);

        // Let go after exactly one second of charge: 4 along the direction, 5 up, on a body of mass 1.
        EngineHost.Reset();
        SceneManager.Open(new Scene("empty"));
        Open();
        Start();
        var body = game.GetComponent<Rigidbody>()!;
        Down(finger);
        EngineHost.Step(59);
        // The frame that handles the release adds no charge: one more would give 4.067 and miss
        // the two decimals checked below.
        Up(finger);
        Assert.False(game.InputEnabled);
        Assert.False(game.Particle.ActiveInHierarchy);
        // The impulse may show in the velocity only after a physics step, so a few frames are
        // allowed. By then gravity has taken a little off the upward 5, hence the range.
        for (var i = 0; i < 4 && body.Velocity.Y < 1; i++)
            EngineHost.Step();
        Assert.Equal(4f * game.Direction.X, body.Velocity.X, 2);
        Assert.InRange(body.Velocity.Y, 4.6f, 5f);
        // A quarter of a second after the release, the body, the box and the head are back at
        // their resting sizes and places.
        EngineHost.StepSeconds(0.25f);
        Assert.Equal(0.1f, game.Body!.Transform.LocalScale.Y, 3);
        Assert.Equal(0.5f, game.CurrentStage!.Transform.LocalScale.Y, 3);
        Assert.Equal(JumpJumpPlayer.HeadHeight, game.Head!.Transform.LocalPosition.Y, 3);
    }

    /// <summary>
    /// A hold of two frames charges only 4 * 2 / 60 = 0.13, too little to leave the box.
    /// </summary>
    [Fact]
    public void AHopBackOntoTheSameBoxScoresNothingAndOpensInputAgain()
    {
        Open();
        Start();
        var stage = game.CurrentStage;
        Down();
        EngineHost.Step(1);
        Up();
        Assert.False(game.InputEnabled);
        EngineHost.StepSeconds(1.5f);
        Assert.True(game.InputEnabled);
        Assert.False(game.IsOver);
        Assert.Equal(0, game.Score);
        Assert.Same(stage, game.CurrentStage);
    }

    [Fact]
    public void LandingsAnywhereOnTheTopScoreAndHitsOnTheSideOrTheGroundEndTheGame()
    {
        var (landings, misses) = (0, 0);
        // Holds from 12 to 44 frames, charges of 0.8 to 2.9, sweep from too short to too long.
        // Each round reloads with the same seed, so the hold is what differs.
        for (var frames = 12; frames <= 44; frames += 2)
        {
            EngineHost.Reset();
            SceneManager.Open(new Scene("empty"));
            Open();
            Start();
            var box = game.NextStage!.Transform;
            var centre = box.Position;
            var half = box.LocalScale.X / 2;
            Down();
            EngineHost.Step(frames - 1);
            Up();
            EngineHost.StepSeconds(1.6f);

            var offset = Vector3.Dot(game.Transform.Position - centre, Vector3.UnitX);
            // A landing is told from the resting place alone, not from the game's own verdict. The
            // last 0.01 at the edge is left out, and a character that ends neither on the box nor
            // below zero counts as neither result.
            if (game.Transform.Position.Y > 0.1f && MathF.Abs(offset) < half - 0.01f)
            {
                landings++;
                Assert.False(game.IsOver, $"a landing {offset:F3} from the centre of a box {half * 2:F2} across ended the game");
                Assert.True(game.Score >= 1);
                Assert.Same(box.Owner, game.CurrentStage);
            }
            else if (game.Transform.Position.Y < 0)
            {
                misses++;
                Assert.True(game.IsOver, $"a fall {offset:F3} from the centre did not end the game");
                Assert.Equal(0, game.Score);
            }
        }

        // Without these minimums the loop could pass while checking nothing, if no hold reached
        // the box or none missed it.
        Assert.True(landings >= 5, $"{landings} landings");
        Assert.True(misses >= 4, $"{misses} misses");
    }

    /// <summary>
    /// The rewards are 2, 4, 8, 1 and 2. The landing 0.2 off centre earns 1 and breaks the row, so
    /// the next centre landing is worth 2 again instead of 16.
    /// </summary>
    [Fact]
    public void CentreLandingsDoubleTheRewardAndAnyOtherLandingStartsAgainFromOne()
    {
        Open();
        Start();

        // Each next box is slid under the character as it comes down, its centre right below or 0.2 off.
        var scores = new List<int>();
        foreach (var off in new[] { 0f, 0f, 0f, 0.2f, 0f })
        {
            Jump(off);
            Assert.False(game.IsOver);
            scores.Add(game.Score);
        }

        Assert.Equal([2, 6, 14, 15, 17], scores);
        Assert.Equal("17", game.TextGameScore!.Content);
    }

    /// <summary>
    /// Two rounds on one stored best of 3: the first ends with 2 and leaves it alone, the second
    /// reaches 2 + 4 = 6 and replaces it.
    /// </summary>
    [Fact]
    public void TheEndShowsTheScoreStoresOnlyABeatenBestTakesNoInputAndThePanelReplaysOrGoesBack()
    {
        Preferences.SetInt(JumpJumpPlayer.HistoryKey, 3);
        Open();
        Start();
        Jump(0f);
        Assert.Equal(2, game.Score);

        // Far too long a hold: over the next box and down to the ground.
        Down();
        EngineHost.Step(100);
        Up();
        for (var i = 0; i < 200 && !game.IsOver; i++)
            EngineHost.Step();
        Assert.True(game.IsOver);
        Assert.False(game.IsGame);
        Assert.Equal("本次得分：2", game.txt_OverScore!.Content);
        Assert.Equal("历史最佳：3", game.txt_OverHistory!.Content);
        Assert.Equal(3, Preferences.GetInt(JumpJumpPlayer.HistoryKey));

        // Nothing more is taken: a press charges nothing, and the box the character lies by changes nothing.
        var charge = game.TextGameTanLi!.Content;
        Down();
        EngineHost.Step(20);
        Up();
        EngineHost.StepSeconds(1f);
        Assert.Equal(charge, game.TextGameTanLi.Content);
        Assert.Equal(2, game.Score);
        Assert.Equal("本次得分：2", game.txt_OverScore.Content);

        Press("再玩一次");
        EngineHost.Step(2);
        // The button reloaded the scene, so the old component is stale and the new one has to be
        // looked up.
        game = SceneManager.ActiveScene!.FindComponent<JumpJumpPlayer>()!;
        EngineHost.StepSeconds(1.2f);
        Assert.True(game.IsGame);
        Assert.False(game.PanelMain!.ActiveInHierarchy);

        // A better round is stored.
        for (var i = 0; i < 2; i++)
            Jump(0f);
        Assert.Equal(6, game.Score);
        Down();
        EngineHost.Step(100);
        Up();
        for (var i = 0; i < 200 && !game.IsOver; i++)
            EngineHost.Step();
        Assert.Equal("历史最佳：6", game.txt_OverHistory!.Content);
        Assert.Equal(6, Preferences.GetInt(JumpJumpPlayer.HistoryKey));

        Press("返回菜单");
        EngineHost.Step(2);
        game = SceneManager.ActiveScene!.FindComponent<JumpJumpPlayer>()!;
        EngineHost.StepSeconds(1.2f);
        Assert.False(game.IsGame);
        Assert.True(game.PanelMain!.ActiveInHierarchy);
    }

    /// <summary>A jump of the right length by the first box's numbers, with the next box slid under the character as it falls.</summary>
    private void Jump(float off)
    {
        EngineHost.StepSeconds(0.3f);
        Assert.True(game.InputEnabled);
        var box = game.NextStage!.Transform;
        var direction = game.Direction;
        // The distance to the next box along the jump direction, leaving out any sideways offset.
        var need = Vector3.Dot(box.Position - game.Transform.Position, direction);
        Down();
        // Counts each frame of hold as 4 * 1.04 / 60, about 0.069 of distance. A need of 1.5 gives
        // 21.6, rounded to 22; Down has used one, so 21 remain. Max keeps the count from going
        // below zero.
        EngineHost.Step(Math.Max(1, (int)MathF.Round(need / (4f * 1.04f / 60f))) - 1);
        Up();
        var rose = false;
        for (var i = 0; i < 150 && !game.InputEnabled && !game.IsOver; i++)
        {
            var p = game.Transform.Position;
            // Passing 0.9 first proves that the character has gone up, so a height below 0.8
            // afterwards means it is falling. Without this the box would move during take-off.
            rose |= p.Y > 0.9f;
            if (rose && p.Y < 0.8f)
                box.Position = new Vector3(p.X, box.Position.Y, p.Z) - (direction * off);
            EngineHost.Step();
        }
    }

    /// <summary>Presses the mouse, or puts a finger on the screen, where no control is.</summary>
    private static void Down(bool finger = false)
    {
        if (finger)
        {
            InputQueue.Push(new InputEvent(InputEventKind.TouchDown, Open3D, FingerId: 3));
        }
        else
        {
            // The pointer is moved to the spot first, because a mouse press acts where the pointer
            // is; a touch brings its own position.
            InputQueue.Push(new InputEvent(InputEventKind.PointerMove, Open3D));
            InputQueue.Push(new InputEvent(InputEventKind.PointerDown, Open3D));
        }

        EngineHost.Step();
    }

    private static void Up(bool finger = false)
    {
        // The finger id has to match the one in Down, or the release would belong to a different
        // touch.
        InputQueue.Push(new InputEvent(finger ? InputEventKind.TouchUp : InputEventKind.PointerUp, Open3D, FingerId: 3));
        EngineHost.Step();
    }

    private void Open()
    {
        TourSetup.Prepare();
        Rand.Seed(5);
        SceneManager.Load(JumpJumpPlayer.SceneName);
        EngineHost.Step();
        game = SceneManager.ActiveScene!.FindComponent<JumpJumpPlayer>()!;
        Assert.NotNull(game);
    }

    private void Start()
    {
        Press("开始游戏");
        // Play does not begin in the frame of the click, so up to 120 frames are allowed before
        // the test fails.
        for (var i = 0; i < 120 && !game.IsGame; i++)
            EngineHost.Step();
        Assert.True(game.IsGame);
    }

    /// <summary>Clicks the live button named <paramref name="name"/> where it shows on screen.</summary>
    private static void Press(string name)
    {
        // Matches by object name only and asks for a Selectable, so a plain label of the same name
        // is passed over. First throws when there is no such button.
        var control = SceneManager.ActiveScene!.AllObjects().First(o => o.ActiveInHierarchy && !o.IsDestroying && o.Name == name && o.GetComponent<Selectable>() is not null);
        InputQueue.Click(Canvas.ScreenRect(control.RectTransform).Center);
        EngineHost.Step(3);
    }
}
