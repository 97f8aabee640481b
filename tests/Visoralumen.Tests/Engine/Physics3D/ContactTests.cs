/*
 * Checks which collision and trigger calls objects receive, how often, and what contact data comes
 * with them. An EventRecorder on one or both objects turns each call into a string of kind and
 * other object's name, and the tests step the engine and then count those strings. Enter and exit
 * must come once per real arrival and departure, however many steps the touch lasts, and ignored
 * layer pairs must produce neither calls nor pushes. Recorders are added before the stepping,
 * since they know only the calls they received themselves.
 */
using System.Numerics;
using Visoralumen.Engine;
using Visoralumen.Engine.Physics3D;
using Visoralumen.Engine.Scenes;
using static Visoralumen.Tests.Engine.Physics3D.PhysicsFixture;

namespace Visoralumen.Tests.Engine.Physics3D;

public sealed class ContactTests : EngineTest
{
    [Fact]
    public void ABodyFallingThroughATriggerEntersOnceAndExitsOnceOnBothSides()
    {
        // The trigger spans y -1 to 1 and the ball's radius is 0.5, so the overlap begins with the
        // ball's centre at 1.5 and ends at -1.5.
        var trigger = Box("catcher", Vector3.Zero, new Vector3(4, 2, 4), trigger: true);
        var onTrigger = trigger.Owner.AddComponent<EventRecorder>();
        var ball = Ball("fruit", new Vector3(0, 4, 0));
        var onBall = ball.Owner.AddComponent<EventRecorder>();

        EngineHost.StepSeconds(2f);
        Assert.True(ball.Transform.Position.Y < -3, "the trigger pushes nothing");
        // Pairs each recorder with the name it should have written down, which is that of the
        // other side.
        foreach (var r in new[] { (onTrigger, "fruit"), (onBall, "catcher") })
        {
            var calls = r.Item1.Calls;
            Assert.Equal(1, r.Item1.Count("trigger-enter " + r.Item2));
            Assert.Equal(1, r.Item1.Count("trigger-exit " + r.Item2));
            // Falling from 1.5 to -1.5 takes about a third of a second, so the overlap lasts many
            // fixed steps.
            Assert.True(r.Item1.Count("trigger-stay " + r.Item2) > 3);
            Assert.True(calls.IndexOf("trigger-enter " + r.Item2) < calls.IndexOf("trigger-exit " + r.Item2));
            Assert.DoesNotContain(calls, c => c.StartsWith("collision", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void DestroyingOrDisablingACollinderInATriggerSendsExit()
    {
        var trigger = Box("catcher", Vector3.Zero, new Vector3(4, 4, 4), trigger: true);
        var onTrigger = trigger.Owner.AddComponent<EventRecorder>();
        var doomed = Ball("doomed", new Vector3(-1, 0, 0), 0.3f);
        var hidden = Ball("hidden", new Vector3(1, 0, 0), 0.3f);
        // Without gravity both balls hover inside the trigger, so an exit can come only from the
        // destruction or the disabling below.
        doomed.UseGravity = hidden.UseGravity = false;

        EngineHost.StepSeconds(0.2f);
        Assert.Equal(1, onTrigger.Count("trigger-enter doomed"));
        Assert.Equal(1, onTrigger.Count("trigger-enter hidden"));

        // Fetched before the destruction, so that the exit call can be checked to carry this very
        // collider.
        var doomedCollider = doomed.Owner.GetComponent<Collider>();
        SceneObject.Destroy(doomed.Owner);
        hidden.Owner.GetComponent<Collider>()!.Enabled = false;
        EngineHost.StepSeconds(0.2f);
        Assert.Equal(1, onTrigger.Count("trigger-exit doomed"));
        Assert.Equal(1, onTrigger.Count("trigger-exit hidden"));
        Assert.Contains(doomedCollider!, onTrigger.TriggerExits);

        // Switched on again, the collider is a new arrival.
        hidden.Owner.GetComponent<Collider>()!.Enabled = true;
        EngineHost.StepSeconds(0.2f);
        Assert.Equal(2, onTrigger.Count("trigger-enter hidden"));
        // The total is still one, so the destroyed ball never entered again.
        Assert.Equal(0, onTrigger.Count("trigger-enter doomed") - 1);
    }

    /// <summary>
    /// The first number is the starting angle in degrees. The second shifts box and ball by the
    /// same half amount in z, so they stay lined up.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(30f, 0f)]
    [InlineData(75f, 0.7f)]
    [InlineData(160f, -0.35f)]
    public void ATurningBallLandingFastOnABoxTopReportsTheFaceNormalExactly(float turn, float aside)
    {
        // A small ball turned by code each step, as a rolling character is, falling fast: the solver's own normal strays by a few millionths here.
        var box = Box("box", new Vector3(1.3f, -0.25f, aside * 0.5f), new Vector3(0.8f, 0.5f, 0.8f));
        var ball = Ball("ball", new Vector3(0, 0.2f, aside * 0.5f), 0.16f);
        ball.Constraints = RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationY | RigidbodyConstraints.FreezeRotationZ;
        var onBall = ball.Owner.AddComponent<EventRecorder>();
        // The ball starts beside the box and is thrown over it. It is back at its starting height
        // after 2 * 5 / 9.81, about 1.02 s, and has then moved about 1.33 in x, above a top that
        // spans 0.9 to 1.7.
        ball.Velocity = new Vector3(1.3f, 5f, 0);
        // Stops at the first touch, so the contacts checked are those of the landing; the cap of
        // 120 frames ends the loop if the ball misses.
        for (var i = 0; i < 120 && onBall.Count("collision-enter box") == 0; i++)
        {
            ball.Rotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(new Vector3(0.3f, 0.2f, 1f)), (turn + (i * 12f)) * MathF.PI / 180f);
            EngineHost.Step();
        }

        var contact = Assert.Single(onBall.EnterContacts);
        // Compared without a tolerance on purpose: the face normal has to be exactly up.
        Assert.Equal(Vector3.UnitY, contact.Normal);
        Assert.InRange(contact.Point.X, 0.9f, 1.7f);
    }

    [Fact]
    public void ABallRestingOnABoxThatShrinksUnderItStaysInTouchWithoutAnExit()
    {
        var box = Box("box", new Vector3(0, -0.25f, 0), new Vector3(1, 0.5f, 1));
        var ball = Ball("ball", new Vector3(0, 0.2f, 0), 0.2f);
        var onBall = ball.Owner.AddComponent<EventRecorder>();
        EngineHost.StepSeconds(0.5f);
        Assert.Equal(1, onBall.Count("collision-enter box"));

        // The box sinks and flattens by code, as a pressed box does, faster than the ball first falls after it.
        for (var i = 0; i < 80; i++)
        {
            // The top sinks by 0.0025 from the move plus 0.5 * 0.0025 / 2 from the scaling, which
            // is 0.003125 a frame and 0.25 over the loop.
            box.Transform.LocalScale -= new Vector3(0, 0.0025f, 0);
            box.Transform.Position -= new Vector3(0, 0.0025f, 0);
            EngineHost.Step();
        }

        // A short gap while the ball catches up must not show as an exit followed by a second
        // enter.
        Assert.Equal(0, onBall.Count("collision-exit box"));
        Assert.Equal(1, onBall.Count("collision-enter box"));

        // Lifted clear away, it leaves at once.
        ball.Position = new Vector3(0, 3, 0);
        EngineHost.Step(2);
        Assert.Equal(1, onBall.Count("collision-exit box"));
    }

    [Fact]
    public void ALandingReportsOneUpwardContactToTheBodyAndAnExitWhenItLeaves()
    {
        var box = Box("box", new Vector3(0, -0.5f, 0), new Vector3(2, 1, 2));
        var onBox = box.Owner.AddComponent<EventRecorder>();
        var ball = Ball("ball", new Vector3(0, 1.5f, 0));
        var onBall = ball.Owner.AddComponent<EventRecorder>();

        EngineHost.StepSeconds(1f);
        Assert.Equal(1, onBall.Count("collision-enter box"));
        Assert.Equal(1, onBox.Count("collision-enter ball"));
        var contact = Assert.Single(onBall.EnterContacts);
        // The normal points towards the object that receives the call: up for the ball here, down
        // for the box below.
        Assert.True(Vector3.DistanceSquared(contact.Normal, Vector3.UnitY) < 1e-10f, $"normal {contact.Normal}");
        Assert.Equal(0, contact.Point.Y, 1);
        Assert.True(Vector3.DistanceSquared(Assert.Single(onBox.EnterContacts).Normal, -Vector3.UnitY) < 1e-10f);
        // The ball falls one unit before it lands, which gives about -4.4. The reported value is
        // thus the speed at impact, not the one left after the ball was stopped, and the box gets
        // the same vector negated.
        Assert.True(onBall.EnterRelativeVelocity.Y < -2, $"relative velocity {onBall.EnterRelativeVelocity}");
        Assert.Equal(-onBall.EnterRelativeVelocity, onBox.EnterRelativeVelocity);
        Assert.True(onBall.Count("collision-stay box") > 10);

        ball.Position = new Vector3(0, 5, 0);
        EngineHost.Step(3);
        Assert.Equal(1, onBall.Count("collision-exit box"));
        Assert.Equal(1, onBox.Count("collision-exit ball"));
    }

    [Fact]
    public void AChildColliderReportsToItsOwnObjectAndToTheBodysObject()
    {
        Box("ground", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
        // The car has the body but no collider, and the wheel has the collider but no body. Both
        // recorders must still hear of the same landing.
        var car = new SceneObject("car");
        car.Transform.Position = new Vector3(0, 2, 0);
        car.AddComponent<Rigidbody>();
        var onCar = car.AddComponent<EventRecorder>();
        var wheel = car.AddChild("wheel");
        wheel.Transform.LocalPosition = new Vector3(0, -0.5f, 0);
        wheel.AddComponent<SphereCollider>().Radius = 0.25f;
        var onWheel = wheel.AddComponent<EventRecorder>();

        EngineHost.StepSeconds(1.5f);
        Assert.Equal(1, onCar.Count("collision-enter ground"));
        Assert.Equal(1, onWheel.Count("collision-enter ground"));
        // The wheel hangs 0.5 below the car and has a radius of 0.25, so the car's origin rests at
        // 0.75.
        Assert.InRange(car.Transform.Position.Y, 0.7f, 0.8f);
        Assert.Equal(car.GetComponent<Rigidbody>(), wheel.GetComponent<Collider>()!.AttachedRigidbody);
    }

    [Fact]
    public void IgnoredLayerPairsNeitherCollideNorTrigger()
    {
        Physics.IgnoreLayerCollision(8, 9);
        // The pair has no order: set as 8 and 9, it reads the same as 9 and 8.
        Assert.True(Physics.GetIgnoreLayerCollision(9, 8));
        Box("ground", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20), layer: 9);
        var sensor = Box("sensor", new Vector3(5, 1, 0), new Vector3(2, 2, 2), layer: 9, trigger: true).Owner.AddComponent<EventRecorder>();
        var ghost = Ball("ghost", new Vector3(0, 2, 0), layer: 8);
        var ghostSensed = Ball("ghost2", new Vector3(5, 3, 0), layer: 8);
        // On a layer that is not ignored, this ball shows that the ground still holds others up.
        var solid = Ball("solid", new Vector3(3, 2, 0), layer: 0);

        EngineHost.StepSeconds(1.5f);
        Assert.True(ghost.Transform.Position.Y < -2);
        Assert.True(ghostSensed.Transform.Position.Y < -2);
        Assert.Equal(0.5f, solid.Transform.Position.Y, 1);
        Assert.Empty(sensor.Calls);

        Physics.IgnoreLayerCollision(8, 9, false);
        Assert.False(Physics.GetIgnoreLayerCollision(8, 9));
    }
}
