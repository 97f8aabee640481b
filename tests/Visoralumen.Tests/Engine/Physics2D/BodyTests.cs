/*
 * Checks how Rigidbody2D settings shape motion, how moves reach the transform, how child colliders
 * find their body, and whether a simulation repeats exactly. The tests build their objects with
 * the fixture's Box and Ball, step the engine for a given time and compare poses and velocities
 * with values worked out by hand. The last test runs a whole scene twice and compares text logs,
 * which its Journal components fill during contacts.
 */
using System.Numerics;
using Visoralumen.Engine;
using Visoralumen.Engine.Physics2D;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Timing;
using static Visoralumen.Tests.Engine.Physics2D.Physics2DFixture;

namespace Visoralumen.Tests.Engine.Physics2D;

public sealed class BodyTests : EngineTest
{
    [Fact]
    public void GravityScaleDragForcesAndMovesShapeTheMotion()
    {
        // The balls stand 2 apart so that they do not touch, and each differs from this one in the
        // settings under test. Its fall is the yardstick for the others.
        var normal = Ball("normal", new Vector2(0, 0));
        var floating = Ball("floating", new Vector2(2, 0));
        floating.GravityScale = 0;
        var heavy = Ball("heavy", new Vector2(4, 0));
        heavy.GravityScale = 2;
        var dragged = Ball("dragged", new Vector2(6, 0));
        dragged.LinearDrag = 5;
        var pushed = Ball("pushed", new Vector2(8, 0));
        pushed.Mass = 2;
        pushed.GravityScale = 0;
        // With mass 2 an impulse of 4 gives a speed of 2, which nothing slows because gravity is
        // off for this ball.
        pushed.AddForce(new Vector2(4, 0), ForceMode2D.Impulse);

        EngineHost.StepSeconds(0.5f);
        // Free fall at 9.81 m/s² covers about 1.23 m in half a second. The range leaves room for
        // the error of stepwise integration.
        var fall = -normal.Transform.Position.Y;
        Assert.InRange(fall, 1.1f, 1.4f);
        Assert.Equal(0, floating.Transform.Position.Y, 4);
        Assert.Equal(2 * fall, -heavy.Transform.Position.Y, 1);
        Assert.True(-dragged.Transform.Position.Y < fall * 0.6f);
        Assert.Equal(2, pushed.Velocity.X, 3);

        // A force acts over one step: 10 N on 2 kg for 0.02 s adds 0.1 m/s.
        pushed.AddForce(new Vector2(10, 0));
        // Read after AddForce but still without its effect, since the force only changes the
        // velocity during the next step.
        var before = pushed.Velocity.X;
        EngineHost.StepSeconds(Time.FixedDeltaTime);
        Assert.Equal(before + 0.1f, pushed.Velocity.X, 3);

        // Setting velocity and angular velocity (the freeze used to hold a ball at its drop point).
        normal.Velocity = Vector2.Zero;
        normal.AngularVelocity = 0;
        normal.GravityScale = 0;
        var held = normal.Transform.Position;
        // Long enough for the motionless body to fall asleep, and the position must not drift at
        // all meanwhile.
        EngineHost.StepSeconds(1.5f);
        Assert.Equal(held, normal.Transform.Position);
        Assert.True(normal.IsSleeping, "held long enough to fall asleep");
        // Changing the gravity scale has to wake the sleeping body, otherwise it would hang in the
        // air and the last check would fail.
        normal.GravityScale = 1;
        EngineHost.StepSeconds(0.2f);
        Assert.True(normal.Transform.Position.Y < held.Y - 0.1f);
    }

    [Fact]
    public void BodiesTurnUnlessFrozenAndKinematicBodiesFollowMoves()
    {
        var spinning = Ball("spinning", new Vector2(0, 0));
        spinning.GravityScale = 0;
        spinning.AngularVelocity = 90;
        var frozen = Ball("frozen", new Vector2(2, 0));
        frozen.GravityScale = 0;
        frozen.FreezeRotation = true;
        // Set after the freeze on purpose: FreezeRotation must win over a spin that is given
        // later.
        frozen.AngularVelocity = 90;
        frozen.Owner.AddComponent<Recorder2D>();
        var mover = new SceneObject("mover").AddComponent<Rigidbody2D>();
        mover.BodyType = RigidbodyType2D.Kinematic;

        EngineHost.StepSeconds(0.5f);
        // 90 degrees a second for half a second is 45 at most in theory, and the transform must
        // show the same angle as the body.
        Assert.InRange(spinning.Rotation, 40, 46);
        Assert.Equal(spinning.Rotation, spinning.Transform.LocalEulerAngles.Z, 2);
        Assert.Equal(0, frozen.Rotation, 3);

        // Both moves are requests that the next fixed step carries out, so one step is run before
        // the pose is read. The body has no collider and still follows.
        mover.MovePosition(new Vector2(3, 4));
        mover.MoveRotation(30);
        EngineHost.StepSeconds(Time.FixedDeltaTime);
        Assert.Equal(new Vector3(3, 4, 0), mover.Transform.Position);
        Assert.Equal(30, mover.Rotation, 3);
        // Being moved must not leave a velocity behind that would carry the body on.
        Assert.Equal(Vector2.Zero, mover.Velocity);

        // Setting the position places body and transform at once; a dynamic MovePosition lands at the next step.
        spinning.Position = new Vector2(-5, 1);
        Assert.Equal(new Vector3(-5, 1, 0), spinning.Transform.Position);
        spinning.MovePosition(new Vector2(-6, 1));
        EngineHost.StepSeconds(Time.FixedDeltaTime);
        Assert.Equal(-6, spinning.Transform.Position.X, 3);
    }

    [Fact]
    public void CollidersOnChildrenJoinTheBodyAboveAndGoStaticWhenItGoes()
    {
        var floor = Box("floor", new Vector2(0, -0.5f), new Vector2(20, 1));
        var cart = new SceneObject("cart");
        cart.Transform.Position = new Vector3(0, 2, 0);
        var wheel = cart.AddChild("wheel");
        wheel.Transform.LocalPosition = new Vector3(1, 0, 0);
        var circle = wheel.AddComponent<CircleCollider2D>();
        var onCart = cart.AddComponent<Recorder2D>();
        // No body exists above the wheel yet, so its collider belongs to none.
        Assert.Null(circle.AttachedRigidbody);

        // Adding the body later must also adopt colliders that already sit on children.
        var body = cart.AddComponent<Rigidbody2D>();
        Assert.Equal(body, circle.AttachedRigidbody);
        EngineHost.StepSeconds(2);
        // The floor's top is at y = 0, so the wheel's centre comes to rest one radius above it.
        Assert.InRange(wheel.Transform.Position.Y, 0.45f, 0.56f);
        // The recorder sits on the cart while the touching collider is on the child, so contact
        // calls reach the object that owns the body.
        Assert.Contains("collision-enter floor", onCart.Calls);

        // With the body off, the collider lets go of it but stays in the world where it was: it no
        // longer falls, and queries still find it.
        body.Enabled = false;
        Assert.Null(circle.AttachedRigidbody);
        var resting = wheel.Transform.Position;
        EngineHost.StepSeconds(0.5f);
        Assert.Equal(resting, wheel.Transform.Position);
        Assert.Equal(circle, Visoralumen.Engine.Physics2D.Physics2D.OverlapPoint(new Vector2(resting.X, resting.Y)));
        Assert.NotNull(floor);
    }

    [Fact]
    public void TwoRunsOfTheSameSceneEndTheSame()
    {
        // Everything a run depends on is set afresh here: engine state, scene and random seed.
        // Leave one out and the second run may start from where the first ended.
        string Run()
        {
            EngineHost.Reset();
            SceneManager.Open(new Scene("Run"));
            Rand.Seed(11);
            Box("floor", new Vector2(0, -0.5f), new Vector2(12, 1));
            Box("ramp", new Vector2(-2, 2), new Vector2(4, 0.2f), angle: -20);
            var log = new List<string>();
            var balls = new List<Rigidbody2D>();
            for (var i = 0; i < 12; i++)
            {
                var b = Ball("b" + i, new Vector2(Rand.Range(-4f, 4f), 3 + i), 0.3f, bounciness: 0.4f);
                // One list serves all balls, so the order of calls between different balls is
                // compared too.
                b.Owner.AddComponent<Journal>().Log = log;
                balls.Add(b);
            }

            EngineHost.StepSeconds(4);
            foreach (var b in balls)
                log.Add($"{b.Name} {b.Position.X:R} {b.Position.Y:R} {b.Rotation:R}");
            return string.Join("\n", log);
        }

        var first = Run();
        // Proves that contacts took place, since two runs without any would also match.
        Assert.Contains("enter", first);
        Assert.Equal(first, Run());
    }

    /// <summary>
    /// Adds a line with the frame number for each contact that begins or ends. Log must be assigned
    /// before the first step.
    /// </summary>
    private sealed class Journal : Component, ICollisionEnter2DHandler, ICollisionExit2DHandler
    {
        public List<string> Log = null!;

        public void OnCollisionEnter2D(Collision2D collision) => Log.Add($"{Time.FrameCount} {Name} enter {collision.Collider.Name} {collision.RelativeVelocity.X:R}");

        public void OnCollisionExit2D(Collision2D collision) => Log.Add($"{Time.FrameCount} {Name} exit {collision.Collider.Name}");
    }
}
