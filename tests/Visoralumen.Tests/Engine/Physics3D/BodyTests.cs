/*
 * Checks how rigid bodies move: free fall, bouncing and sleep, carrying by a kinematic platform,
 * force modes, frozen axes, moves made by code, repeatable runs and copies of a template. The
 * tests set up their objects first, with the shared Ball and Box builders or by hand, then advance
 * the engine and read transforms and velocities afterwards. Forces, gravity and speeds show up in
 * positions only through those steps, so an assertion placed before them sees the starting state.
 * Ranges and decimal places leave room for stepwise integration, which does not match the closed
 * formulas exactly.
 */
using System.Numerics;
using Visoralumen.Engine;
using Visoralumen.Engine.Physics3D;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Timing;
using static Visoralumen.Tests.Engine.Physics3D.PhysicsFixture;

namespace Visoralumen.Tests.Engine.Physics3D;

public sealed class BodyTests : EngineTest
{
    [Fact]
    public void ABodyFallsHalfGTSquaredAndADragFreeBodyWithoutGravityKeepsItsSpeed()
    {
        var falling = Ball("falling", new Vector3(0, 100, 0));
        var floating = Ball("floating", new Vector3(10, 100, 0));
        floating.UseGravity = false;
        floating.AngularDrag = 0;
        floating.Velocity = new Vector3(0, 0, 2);

        // The time really simulated is measured, because stepping covers whole fixed steps and
        // need not total exactly one second. The formulas below use this t.
        var start = Time.FixedNow;
        EngineHost.StepSeconds(1f);
        var t = Time.FixedNow - start;
        Assert.InRange(t, 0.98f, 1.02f);

        var fallen = 100 - falling.Transform.Position.Y;
        // For t = 1 this is 4.905 units, so a fall between about 4.71 and 5.10 passes.
        var expected = 0.5f * 9.81f * t * t;
        Assert.InRange(fallen, expected * 0.96f, expected * 1.04f);
        Assert.InRange(-falling.Velocity.Y, 9.81f * t * 0.96f, 9.81f * t * 1.04f);

        Assert.Equal(100, floating.Transform.Position.Y, 4);
        Assert.Equal(2 * t, floating.Transform.Position.Z, 2);
    }

    [Fact]
    public void ABallBouncesOnAStaticBoxAndComesToRestOnIt()
    {
        var ground = Box("ground", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
        var ball = Ball("ball", new Vector3(0, 3, 0), bounciness: 0.8f);

        // The highest point is recorded only after the first touch; otherwise the starting height
        // of 3 would count as the bounce.
        var touched = false;
        var lowest = float.MaxValue;
        var highestAfterTouch = float.MinValue;
        for (var frame = 0; frame < 90; frame++)
        {
            EngineHost.Step();
            var y = ball.Transform.Position.Y;
            lowest = MathF.Min(lowest, y);
            // The box top is at y 0 and the ball's radius is 0.5, so a centre below 0.6 is within
            // 0.1 of contact.
            touched |= y < 0.6f;
            if (touched)
                highestAfterTouch = MathF.Max(highestAfterTouch, y);
        }

        Assert.True(touched);
        // A centre at 0.5 just touches the top, so the lower bound tolerates a sink of up to 0.2
        // during the impact.
        Assert.InRange(lowest, 0.3f, 0.6f);

        // A bounce of 0.8 keeps 64 % of the drop height; the ball fell 2.5 units onto the top.
        Assert.InRange(highestAfterTouch - 0.5f, 1.0f, 2.4f);

        // Long enough for the bounces to die out, which the resting height and the sleep check
        // below depend on.
        EngineHost.StepSeconds(8f);
        Assert.Equal(0.5f, ball.Transform.Position.Y, 1);
        Assert.Equal(new Vector3(0, -0.5f, 0), ground.Transform.Position);

        // At rest it sleeps; a push wakes it.
        Assert.True(ball.IsSleeping);
        ball.AddForce(new Vector3(0, 3, 0), ForceMode.VelocityChange);
        EngineHost.Step(3);
        Assert.False(ball.IsSleeping);
        Assert.True(ball.Transform.Position.Y > 0.55f);
    }

    [Fact]
    public void AKinematicPlatformFeelsNoGravityAndCarriesWhatRestsOnIt()
    {
        var platform = new SceneObject("platform");
        var rb = platform.AddComponent<Rigidbody>();
        rb.IsKinematic = true;
        platform.AddComponent<BoxCollider>().Size = new Vector3(4, 1, 4);
        var crate = new SceneObject("crate");
        // The platform's top is at 0.5 and the crate's half height is 0.5, so at 1.0 the crate
        // starts just touching it.
        crate.Transform.Position = new Vector3(0, 1.0f, 0);
        crate.AddComponent<Rigidbody>();
        crate.AddComponent<BoxCollider>();

        EngineHost.StepSeconds(1f);
        Assert.Equal(Vector3.Zero, platform.Transform.Position);
        Assert.Equal(1.0f, crate.Transform.Position.Y, 1);

        // Added only after the resting check, so the first second shows that the platform stays
        // put by itself. Body must be set before the next step, as the lift uses it without a null
        // check.
        var lift = platform.AddComponent<Lift>();
        lift.Body = rb;
        lift.Speed = 1f;
        EngineHost.StepSeconds(1f);
        var top = platform.Transform.Position.Y;
        Assert.InRange(top, 0.9f, 1.1f);
        // The centres stay 1.0 apart, half a unit from each box, if the crate rides up with the
        // platform.
        Assert.Equal(top + 1.0f, crate.Transform.Position.Y, 1);
        Assert.Equal(0, platform.Transform.Position.X, 5);
    }

    /// <summary>
    /// A push of 2 on a mass of 2: an impulse divides by the mass and gives 1, a velocity change
    /// ignores it and gives 2. The other two also scale by one fixed step of 0.02 s: 2 / 2 * 0.02 =
    /// 0.02 and 2 * 0.02 = 0.04.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Impulse, 1f)]
    [InlineData(ForceMode.VelocityChange, 2f)]
    [InlineData(ForceMode.Force, 0.02f)]
    [InlineData(ForceMode.Acceleration, 0.04f)]
    public void ForceModesChangeTheVelocityByTheirRule(ForceMode mode, float expectedSpeed)
    {
        var rb = Ball("ball", Vector3.Zero);
        rb.UseGravity = false;
        rb.Mass = 2;
        EngineHost.Step(2);
        rb.AddForce(new Vector3(2, 0, 0), mode);
        // The push is only queued at this point; the velocity stays zero until a fixed step
        // applies it.
        Assert.Equal(Vector3.Zero, rb.Velocity);
        EngineHost.Step(2);
        Assert.Equal(expectedSpeed, rb.Velocity.X, 4);
    }

    [Fact]
    public void FrozenAxesHoldAgainstGravityAndTorque()
    {
        var rb = Ball("ball", new Vector3(0, 5, 0));
        rb.Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;
        // The control case: it gets the same torque without constraints, which shows that the
        // torque would have turned the other ball too.
        var spinner = Ball("spinner", new Vector3(5, 5, 0));
        spinner.UseGravity = false;
        EngineHost.Step(2);
        rb.AddTorque(new Vector3(0, 5, 0), ForceMode.Impulse);
        rb.AddForce(new Vector3(1, 0, 0), ForceMode.VelocityChange);
        spinner.AddTorque(new Vector3(0, 5, 0), ForceMode.Impulse);
        EngineHost.StepSeconds(1f);

        Assert.Equal(5, rb.Transform.Position.Y, 4);
        // X is not frozen, so a speed of 1 must still carry the ball close to one unit.
        Assert.True(rb.Transform.Position.X > 0.8f);
        Assert.Equal(Quaternion.Identity, rb.Transform.Rotation);
        Assert.True(spinner.AngularVelocity.Y > 1f);
        Assert.NotEqual(Quaternion.Identity, spinner.Transform.Rotation);
    }

    [Fact]
    public void CodeThatMovesATransformMovesItsBodyAndAStaticCollider()
    {
        var rb = Ball("ball", Vector3.Zero);
        rb.UseGravity = false;
        rb.Velocity = new Vector3(1, 0, 0);
        var wall = Box("wall", new Vector3(0, 0, 10), Vector3.One);
        EngineHost.Step(3);

        rb.Transform.Position = new Vector3(0, 50, 0);
        wall.Transform.Position = new Vector3(0, 0, 20);
        EngineHost.Step(3);
        Assert.Equal(50, rb.Transform.Position.Y, 3);
        // An X above 0 shows that the velocity survived the move; three frames at speed 1 cover
        // far less than 0.2.
        Assert.True(rb.Transform.Position.X is > 0 and < 0.2f);

        Assert.True(Physics.Raycast(new Visoralumen.Engine.Rendering.Ray(Vector3.Zero, Vector3.UnitZ), out var hit));
        // The ball is off the ray at y 50, and the unit wall's near face lies at 20 - 0.5 = 19.5.
        Assert.Equal(19.5f, hit.Distance, 3);

        // A query right after a move sees the new place without waiting for a step.
        wall.Transform.Position = new Vector3(0, 0, 30);
        Assert.True(Physics.Raycast(new Visoralumen.Engine.Rendering.Ray(Vector3.Zero, Vector3.UnitZ), out hit));
        Assert.Equal(29.5f, hit.Distance, 3);
    }

    [Fact]
    public void TwoRunsWithTheSameInputsEndInTheSamePlaces()
    {
        var first = Run();
        // The second run needs an empty world, or the first run's balls and boxes would collide
        // with its own.
        EngineHost.Reset();
        SceneManager.Open(new Scene("again"));
        var second = Run();
        Assert.Equal(first, second);
        Assert.Contains(first, p => p.Y < 5);

        static List<Vector3> Run()
        {
            // Seeding inside the run gives both runs the same numbers. The order of the Rand calls
            // below matters too, since each call takes the next values of the sequence.
            Rand.Seed(7);
            Box("floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
            Box("wall", new Vector3(3, 1, 0), new Vector3(0.5f, 2, 6));
            var balls = new List<Rigidbody>();
            for (var i = 0; i < 20; i++)
            {
                var rb = Ball("ball" + i, new Vector3(Rand.Range(-2f, 2f), 4 + i * 0.6f, Rand.Range(-2f, 2f)), 0.3f, bounciness: 0.3f);
                rb.Velocity = Rand.OnUnitSphere * 3;
                rb.AddTorque(Rand.OnUnitSphere * 0.1f, ForceMode.Impulse);
                balls.Add(rb);
            }

            EngineHost.StepSeconds(3f);
            return balls.ConvertAll(b => b.Transform.Position);
        }
    }

    [Fact]
    public void ACopiedTemplateKeepsItsPhysicsSettingsAndTakesAVelocityAtOnce()
    {
        var template = Ball("fruit", Vector3.Zero, 0.4f, layer: 8, bounciness: 0.7f);
        template.Drag = 0.5f;
        template.Constraints = RigidbodyConstraints.FreezeRotationZ;
        // The copy starts inactive like its template, and the inactive template itself must not
        // fall, as the last assertion checks.
        template.Owner.Active = false;

        var copy = Visoralumen.Engine.Scenes.Data.Templates.Instantiate(template.Owner, position: new Vector3(0, 10, 0)).GetComponent<Rigidbody>()!;

        // Set while the copy is still inactive, the velocity waits for the body.
        copy.Velocity = new Vector3(3, 0, 0);
        copy.Owner.Active = true;
        var sphere = copy.Owner.GetComponent<SphereCollider>()!;
        Assert.Equal(8, copy.Owner.Layer);
        Assert.Equal(0.4f, sphere.Radius);
        Assert.Equal(0.7f, sphere.Material!.Bounciness);
        Assert.Equal(0.5f, copy.Drag);
        Assert.Equal(RigidbodyConstraints.FreezeRotationZ, copy.Constraints);
        // The copied collider must point to the copy's own body, not to the template's.
        Assert.Same(copy, sphere.AttachedRigidbody);

        EngineHost.StepSeconds(0.5f);
        // Without drag, speed 3 would cover 1.5 units in half a second; a drag of 0.5 leaves about
        // 1.3.
        Assert.True(copy.Transform.Position.X > 1f);
        Assert.True(copy.Transform.Position.Y < 9.5f);
        Assert.Equal(Vector3.Zero, template.Transform.Position);
    }

    /// <summary>
    /// Raises a body by Speed units a second, one fixed step's share at a time, starting from
    /// wherever the body is now. At speed 1 and a step of 0.02 s that is 0.02 per step.
    /// </summary>
    private sealed class Lift : Component
    {
        public Rigidbody Body = null!;
        public float Speed;

        protected override void OnFixedUpdate() => Body.MovePosition(Body.Position + new Vector3(0, Speed * Time.FixedDeltaTime, 0));
    }
}
