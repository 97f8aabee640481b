/*
 * Drops a ball onto a kinematic blade that pivots at the origin and checks where it goes, for an
 * arm that stands still, one turned through its body and one turned through its transform. Arm
 * builds the blade with a Turner component, and each test then hands the Turner a StartWhen
 * condition that depends on the ball. Once that condition holds, the Turner sweeps the blade while
 * the test steps the engine. The outcome is read from Recorder2D call counts, or from the distance
 * between ball and blade after every step.
 */
using System.Numerics;
using Visoralumen.Engine;
using Visoralumen.Engine.Physics2D;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Timing;
using static Visoralumen.Tests.Engine.Physics2D.Physics2DFixture;

namespace Visoralumen.Tests.Engine.Physics2D;

/// <summary>A sorting arm on a pivot steers falling balls into one of two gates below it.</summary>
public sealed class ArmTests : EngineTest
{
    /// <summary>
    /// Selects which callback of Turner drives the blade, and so whether the turn goes through the
    /// body or through the transform.
    /// </summary>
    public enum Turn
    {
        /// <summary>
        /// Neither callback gets as far as Running, so Turned stays false and the blade keeps its
        /// starting angle.
        /// </summary>
        None,
        MoveRotation,
        Transform,
    }

    /// <summary>
    /// At 135 degrees the blade slopes down to the right and at 45 degrees down to the left. The
    /// turning rows expect the gate of the end angle, not of the start angle.
    /// </summary>
    [Theory]
    [InlineData(135f, 135f, Turn.None, "right")]
    [InlineData(45f, 45f, Turn.None, "left")]
    [InlineData(45f, 135f, Turn.MoveRotation, "right")]
    [InlineData(135f, 45f, Turn.MoveRotation, "left")]
    [InlineData(45f, 135f, Turn.Transform, "right")]
    [InlineData(135f, 45f, Turn.Transform, "left")]
    public void TheBallFallsIntoTheGateTheArmPointsAtWhenItHasTurned(float start, float end, Turn turn, string expected)
    {
        // The gates span x from -2.8 to -0.2 and from 0.2 to 2.8, so a ball that dropped straight
        // down the middle would not prove a direction.
        var (arm, turner) = Arm(start, end, turn);
        var gates = new Dictionary<string, Recorder2D>();
        foreach (var side in new[] { "left", "right" })
            gates[side] = Box(side, new Vector2(side == "left" ? -1.5f : 1.5f, -3), new Vector2(2.6f, 1), trigger: true).Owner.AddComponent<Recorder2D>();
        var ball = Ball("ball", new Vector2(0, 2), 0.2f);
        // The condition is set here because the ball does not exist when Arm runs. It holds after
        // a fall of 0.1 m, so the turn of 0.1 s is over before the ball has covered the rest of
        // the way to the blade.
        turner.StartWhen = () => ball.Transform.Position.Y < 1.9f;

        EngineHost.StepSeconds(3);
        Assert.Equal(turn != Turn.None, turner.Turned);
        Assert.Equal(end, AngleOf(arm), 1);
        var other = expected == "left" ? "right" : "left";
        Assert.Equal(1, gates[expected].Count("trigger-enter ball"));
        Assert.Equal(0, gates[other].Count("trigger-enter ball"));
    }

    /// <summary>
    /// Turning from 45 to 135 degrees is counter-clockwise and sweeps the upper half of the blade
    /// to the left, hence side -1. The opposite turn gives 1.
    /// </summary>
    [Theory]
    [InlineData(45f, 135f, Turn.MoveRotation, -1)]
    [InlineData(135f, 45f, Turn.MoveRotation, 1)]
    [InlineData(45f, 135f, Turn.Transform, -1)]
    [InlineData(135f, 45f, Turn.Transform, 1)]
    public void AnArmTurningUnderALandedBallBatsItAsideWithoutPassingThroughIt(float start, float end, Turn turn, int side)
    {
        var (arm, turner) = Arm(start, end, turn);
        var ball = Ball("ball", new Vector2(0, 2), 0.2f);
        var onBall = ball.Owner.AddComponent<Recorder2D>();
        // Here the turn waits for the first touch, so the blade starts moving with the ball
        // already on it.
        turner.StartWhen = () => onBall.Count("collision-enter arm") > 0;

        // Distances count only from the start of the turn. Without a turn this would stay at
        // float.MaxValue and pass the last check, which is why Turned is asserted first.
        var closest = float.MaxValue;
        for (var i = 0; i < 90; i++)
        {
            EngineHost.Step();
            if (turner.Turned)
                closest = MathF.Min(closest, DistanceToBlade(turner.Body.Rotation, ball.Position));
        }

        Assert.True(turner.Turned);
        Assert.True(ball.Velocity.X * side > 3, $"batted at {ball.Velocity}");

        // Ball radius plus half the blade's thickness, less a little overlap while the solver pushes the ball out.
        Assert.True(closest > 0.2f + 0.075f - 0.05f, $"came within {closest} of the blade's middle line");
    }

    /// <summary>
    /// Leaves the blade at the origin, which DistanceToBlade relies on. The caller must set
    /// StartWhen, or the blade never turns.
    /// </summary>
    private static (SceneObject Arm, Turner Turner) Arm(float start, float end, Turn turn)
    {
        var arm = new SceneObject("arm");
        arm.Transform.LocalEulerAngles = new Vector3(0, 0, start);
        var body = arm.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Kinematic;
        arm.AddComponent<BoxCollider2D>().Size = new Vector2(2.4f, 0.15f);
        var turner = arm.AddComponent<Turner>();
        turner.Body = body;
        turner.From = start;
        turner.To = end;
        turner.Mode = turn;
        return (arm, turner);
    }

    // Measured on the bodies' poses: a transform turned in an update is only taken up by the next step.
    private static float DistanceToBlade(float degrees, Vector2 p)
    {
        // The unit vector along the blade. The ball is projected onto it and clamped to the half
        // length of 1.2, so beyond a tip the distance is taken to the tip: at 0 degrees, (0.5,
        // 0.3) gives 0.3, while (2, 0.3) is measured from (1.2, 0).
        var u = new Vector2(MathF.Cos(degrees * MathF.PI / 180), MathF.Sin(degrees * MathF.PI / 180));
        var along = Math.Clamp(Vector2.Dot(p, u), -1.2f, 1.2f);
        return Vector2.Distance(p, u * along);
    }

    private static float AngleOf(SceneObject o)
    {
        // Reads the angle off the turned x axis. Atan2 gives -180 to 180, and negative results are
        // shifted up, so -45 becomes 315.
        var x = Vector3.Transform(Vector3.UnitX, o.Transform.Rotation);
        var a = MathF.Atan2(x.Y, x.X) * 180 / MathF.PI;
        return a < 0 ? a + 360 : a;
    }

    /// <summary>Turns the arm from one angle to another over 0.1 s, once its start condition holds.</summary>
    private sealed class Turner : Component
    {
        public Rigidbody2D Body = null!;
        public float From;
        public float To;
        public Turn Mode;
        public Func<bool> StartWhen = () => false;
        /// <summary>
        /// Negative means not started. From then on it holds the seconds since the start.
        /// </summary>
        private float elapsed = -1;

        public bool Turned { get; private set; }

        protected override void OnFixedUpdate()
        {
            // Mode is tested before Running, so just one of the two callbacks can start the turn
            // and advance elapsed, each by its own clock.
            if (Mode != Turn.MoveRotation || !Running())
                return;
            elapsed += Time.FixedDeltaTime;
            Body.MoveRotation(Angle());
        }

        protected override void OnUpdate()
        {
            if (Mode != Turn.Transform || !Running())
                return;
            elapsed += Time.DeltaTime;
            Transform.LocalEulerAngles = new Vector3(0, 0, Angle());
        }

        /// <summary>
        /// Latches: after the first true answer StartWhen is not asked again, so the turn goes on
        /// even if the ball leaves the blade.
        /// </summary>
        private bool Running()
        {
            if (elapsed < 0 && StartWhen())
            {
                elapsed = 0;
                Turned = true;
            }

            return elapsed >= 0;
        }

        /// <summary>
        /// Linear from From to To, held at To after 0.1 s. From 45 to 135 with elapsed at 0.05
        /// gives 90.
        /// </summary>
        private float Angle() => From + ((To - From) * Math.Clamp(elapsed / 0.1f, 0, 1));
    }
}
