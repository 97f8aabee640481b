/*
 * Checks which contact and trigger calls both sides of a pair receive, and when. Recorder2D
 * components write the calls down while the tests step the engine, and the tests then count
 * entries such as "collision-enter floor". The cases run from a bouncing ball and a sensor gate to
 * bodies moved by code and pairs of layers that ignore each other. Several tests change a collider
 * or a layer in the middle of a touch and expect exactly one exit for it.
 */
using System.Numerics;
using Visoralumen.Engine;
using Visoralumen.Engine.Physics2D;
using Visoralumen.Engine.Scenes;
using static Visoralumen.Tests.Engine.Physics2D.Physics2DFixture;

namespace Visoralumen.Tests.Engine.Physics2D;

public sealed class ContactTests : EngineTest
{
    [Fact]
    public void ABallFallsBouncesOffAStaticBoxAndComesToRestOnIt()
    {
        var floor = Box("floor", new Vector2(0, -0.5f), new Vector2(10, 1));
        var onFloor = floor.Owner.AddComponent<Recorder2D>();
        var ball = Ball("ball", new Vector2(0, 3), 0.25f, bounciness: 0.6f);
        var onBall = ball.Owner.AddComponent<Recorder2D>();

        // Fall until the first touch, then watch it rise again.
        var steps = 0;
        // Ends at the first touch, or after 200 steps so that a missed contact fails the checks
        // below instead of looping forever.
        while (onBall.Count("collision-enter floor") == 0 && steps++ < 200)
            EngineHost.Step();
        Assert.Equal(1, onFloor.Count("collision-enter ball"));
        // A circle on a flat side touches at one point. The normal points towards the receiver of
        // the call, so the ball sees it up and the floor sees it down.
        var contact = Assert.Single(onBall.EnterContacts);
        Assert.True(Vector2.Distance(contact.Normal, Vector2.UnitY) < 1e-3f, $"normal {contact.Normal}");
        Assert.Equal(0, contact.Point.Y, 1);
        Assert.True(Vector2.Distance(Assert.Single(onFloor.EnterContacts).Normal, -Vector2.UnitY) < 1e-3f);
        // The ball's centre falls from 3 to about 0.25, which gives roughly 7.3 m/s on impact. The
        // sign is the ball's own, and the floor is told the exact opposite.
        Assert.True(onBall.EnterRelativeVelocity.Y < -5, $"relative velocity {onBall.EnterRelativeVelocity}");
        Assert.Equal(-onBall.EnterRelativeVelocity, onFloor.EnterRelativeVelocity);

        var peak = float.MinValue;
        // With bounciness 0.6 the ball leaves at about 4.4 m/s and rises about 1 m above its
        // resting height of 0.25, so a peak over 1 shows a real bounce.
        for (var i = 0; i < 40; i++)
        {
            EngineHost.Step();
            peak = MathF.Max(peak, ball.Transform.Position.Y);
        }

        Assert.True(peak > 1f, $"bounced to {peak}");
        // At least one, because the ball may already have landed and left again within these
        // steps.
        Assert.True(onBall.Count("collision-exit floor") >= 1, "leaving the floor is told");

        EngineHost.StepSeconds(6);
        // The resting height is the radius of 0.25, with a little room for solver tolerance.
        Assert.InRange(ball.Transform.Position.Y, 0.24f, 0.27f);
        Assert.True(ball.IsSleeping, "a ball at rest sleeps");
        Assert.Equal(0, ball.Transform.Position.Z);
    }

    /// <summary>
    /// The ball overlaps the gate while its centre is between y = 0.75 and -0.75, which lasts
    /// several steps, so stay calls must come between the one enter and the one exit.
    /// </summary>
    [Fact]
    public void ASensorGateTellsEnterOnceAndExitOnceToBothSides()
    {
        var gate = Box("gate", new Vector2(0, 0), new Vector2(2, 1), trigger: true);
        var onGate = gate.Owner.AddComponent<Recorder2D>();
        var ball = Ball("ball", new Vector2(0, 2));
        var onBall = ball.Owner.AddComponent<Recorder2D>();

        EngineHost.StepSeconds(1.5f);
        Assert.True(ball.Transform.Position.Y < -2, "the gate pushes nothing");
        foreach (var (r, other) in new[] { (onGate, "ball"), (onBall, "gate") })
        {
            Assert.Equal(1, r.Count("trigger-enter " + other));
            Assert.Equal(1, r.Count("trigger-exit " + other));
            Assert.True(r.Count("trigger-stay " + other) >= 2);
            Assert.True(r.Calls.IndexOf("trigger-enter " + other) < r.Calls.IndexOf("trigger-exit " + other));
            // A trigger pair reports through trigger calls alone.
            Assert.DoesNotContain(r.Calls, c => c.StartsWith("collision", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void TriggersBetweenBodiesThatMoveByCodeReportAndADisabledOrDestroyedColliderExits()
    {
        // Kinematic bullets flying into a kinematic enemy's trigger, as a shooter moves them.
        var enemy = Box("enemy", new Vector2(0, 0), new Vector2(1, 1), trigger: true);
        enemy.Owner.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var onEnemy = enemy.Owner.AddComponent<Recorder2D>();
        var bullets = new List<Rigidbody2D>();
        foreach (var name in new[] { "doomed", "hidden" })
        {
            // At x = -0.2 and 0.2 with radius 0.1 the bullets both fit inside the enemy's width of
            // 1 without touching each other.
            var b = Ball(name, new Vector2(name == "doomed" ? -0.2f : 0.2f, -3), 0.1f);
            b.BodyType = RigidbodyType2D.Kinematic;
            bullets.Add(b);
        }

        for (var i = 0; i < 30; i++)
        {
            // The transform is written directly, without MovePosition. Thirty moves of 0.1 take
            // the bullets from y = -3 to the enemy's centre.
            foreach (var b in bullets)
                b.Transform.Position += new Vector3(0, 0.1f, 0);
            EngineHost.Step();
        }

        Assert.Equal(1, onEnemy.Count("trigger-enter doomed"));
        Assert.Equal(1, onEnemy.Count("trigger-enter hidden"));
        // Two ways to vanish while still inside the trigger. Neither bullet moves out, so the
        // exits must come from the removal itself.
        SceneObject.Destroy(bullets[0].Owner);
        bullets[1].Owner.GetComponent<CircleCollider2D>()!.Enabled = false;
        EngineHost.Step(2);
        Assert.Equal(1, onEnemy.Count("trigger-exit doomed"));
        Assert.Equal(1, onEnemy.Count("trigger-exit hidden"));

        // Switched on again, the collider is a new arrival.
        bullets[1].Owner.GetComponent<CircleCollider2D>()!.Enabled = true;
        EngineHost.Step(2);
        Assert.Equal(2, onEnemy.Count("trigger-enter hidden"));
        // The destroyed bullet must not enter again along with the other.
        Assert.Equal(1, onEnemy.Count("trigger-enter doomed"));
    }

    [Fact]
    public void IgnoredLayersPassThroughAndTheirTriggersStaySilent()
    {
        Visoralumen.Engine.Physics2D.Physics2D.IgnoreLayerCollision(8, 9);
        Box("floor", new Vector2(0, -0.5f), new Vector2(10, 1), layer: 9);
        // On the same layer as the floor and below it, so the ghost passes through both. An empty
        // call list shows that ignored layers silence triggers as well.
        var gate = Box("gate", new Vector2(0, -3), new Vector2(10, 1), layer: 9, trigger: true).Owner.AddComponent<Recorder2D>();
        var ghost = Ball("ghost", new Vector2(0, 1), layer: 8);
        // The control: its layer is not ignored, so it must land on the same floor.
        var solid = Ball("solid", new Vector2(3, 1), layer: 0);

        EngineHost.StepSeconds(1.5f);
        Assert.True(ghost.Transform.Position.Y < -4, $"ghost at {ghost.Transform.Position}");
        Assert.InRange(solid.Transform.Position.Y, 0.24f, 0.27f);
        Assert.Empty(gate.Calls);
        // Asked in the reverse order, since the setting holds for the pair whichever layer comes
        // first.
        Assert.True(Visoralumen.Engine.Physics2D.Physics2D.GetIgnoreLayerCollision(9, 8));

        // A body resting on the floor that moves to an ignored layer drops through, and the touch ends.
        var onSolid = solid.Owner.AddComponent<Recorder2D>();
        EngineHost.Step(2);
        Assert.Contains("collision-stay floor", onSolid.Calls);
        Assert.True(solid.IsSleeping);
        // The change has to wake the sleeping body and end its contact, or it would keep resting
        // on a floor it now ignores.
        solid.Owner.Layer = 8;
        EngineHost.StepSeconds(1);
        Assert.Equal(1, onSolid.Count("collision-exit floor"));
        Assert.True(solid.Transform.Position.Y < -2, $"solid at {solid.Transform.Position}");

        // Ignoring a pair of layers while their colliders touch ends the touch as well.
        var lander = Ball("lander", new Vector2(-3, 1));
        var onLander = lander.Owner.AddComponent<Recorder2D>();
        EngineHost.StepSeconds(2);
        Assert.Contains("collision-stay floor", onLander.Calls);
        // This time the rule changes and the ball keeps its layer, yet the existing contact must
        // end in the same way.
        Visoralumen.Engine.Physics2D.Physics2D.IgnoreLayerCollision(0, 9);
        EngineHost.StepSeconds(1);
        Assert.Equal(1, onLander.Count("collision-exit floor"));
        Assert.True(lander.Transform.Position.Y < -2, $"lander at {lander.Transform.Position}");
    }
}
