/*
 * Measures that a crowded 2D world can step and answer queries with next to no managed allocation.
 * Kicker, Spinner and Counter components keep bodies moving and callbacks firing, while the local
 * Frame function steps once and runs four queries. A warm-up comes first, and then allocated bytes
 * are compared over 300 frames. The catcher's own call count proves that the world was still busy
 * during the measurement.
 */
using System.Numerics;
using Visoralumen.Engine;
using Visoralumen.Engine.Physics2D;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Timing;
using static Visoralumen.Tests.Engine.Physics2D.Physics2DFixture;
using P2 = Visoralumen.Engine.Physics2D.Physics2D;

namespace Visoralumen.Tests.Engine.Physics2D;

public sealed class SteadyStepTests : EngineTest
{
    [Fact]
    public void ABusyWorldStepsAndAnswersQueriesWithoutAllocating()
    {
        // Fixes where the balls start, so each run measures the same scene.
        Rand.Seed(3);
        Box("floor", new Vector2(0, -0.5f), new Vector2(20, 1));
        // Covers the space from y = 0 to 1 right above the floor, so balls enter and leave it as
        // they hop.
        var counter = Box("catcher", new Vector2(0, 0.5f), new Vector2(20, 1), trigger: true).Owner.AddComponent<Counter>();
        var arm = new SceneObject("arm");
        arm.Transform.Position = new Vector3(0, 3, 0);
        arm.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        arm.AddComponent<BoxCollider2D>().Size = new Vector2(3, 0.2f);
        arm.AddComponent<Spinner>();
        for (var i = 0; i < 20; i++)
        {
            var rb = Ball("ball" + i, new Vector2(Rand.Range(-5f, 5f), 1 + (i * 0.5f)), 0.3f, bounciness: 0.5f);
            rb.Owner.AddComponent<Kicker>().Body = rb;
            rb.Owner.AddComponent<Counter>();
        }

        // Room for 64 results, more than the 23 colliders in the scene, so the list itself never
        // has to grow.
        var found = new List<Collider2D>(64);
        void Frame()
        {
            EngineHost.Step();
            P2.Raycast(new Vector2(-10, 2), Vector2.UnitX, 20);
            P2.OverlapPoint(new Vector2(0, 0.3f), found);
            P2.OverlapCircle(Vector2.Zero, 2, found);
            P2.OverlapBox(Vector2.Zero, new Vector2(6, 2), 10, found);
        }

        // One-off costs, such as buffers growing to their working size, fall into these frames and
        // not into the measured ones.
        for (var i = 0; i < 600; i++)
            Frame();
        var calls = counter.Calls;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 300; i++)
            Frame();
        // Whole-number division: a total below 4800 bytes over the 300 frames passes, which
        // tolerates a rare small allocation but not one of 16 bytes in each frame.
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 300;
        // Demands more than one call a frame on average, since a world gone quiet would pass the
        // allocation check without proving anything.
        Assert.True(counter.Calls > calls + 300, "balls keep entering and leaving the catcher");
        Assert.True(perFrame < 16, $"{perFrame} bytes a frame");
    }

    private sealed class Counter : Component, ITriggerEnter2DHandler, ITriggerStay2DHandler, ITriggerExit2DHandler, ICollisionEnter2DHandler, ICollisionExit2DHandler
    {
        public int Calls;

        public void OnTriggerEnter2D(Collider2D other) => Calls++;

        public void OnTriggerStay2D(Collider2D other) => Calls++;

        public void OnTriggerExit2D(Collider2D other) => Calls++;

        /// <summary>
        /// Reads the contact count so that the collision data is used as well as delivered.
        /// </summary>
        public void OnCollisionEnter2D(Collision2D collision) => Calls += collision.ContactCount;

        public void OnCollisionExit2D(Collision2D collision) => Calls++;
    }

    /// <summary>Keeps the balls hopping so contacts and overlaps begin and end all the time.</summary>
    private sealed class Kicker : Component
    {
        public Rigidbody2D Body = null!;
        private int steps;

        protected override void OnFixedUpdate()
        {
            // The first kick comes at the 40th fixed step and then every 40 steps. It also brings
            // back balls that have come to rest.
            if (++steps % 40 == 0)
                Body.AddForce(new Vector2(0, 2), ForceMode2D.Impulse);
        }
    }

    /// <summary>Turns its transform every frame, as a tween would.</summary>
    private sealed class Spinner : Component
    {
        /// <summary>
        /// The angle follows from the clock alone, at 90 degrees a second, and the kinematic body
        /// has to take it over from the transform.
        /// </summary>
        protected override void OnUpdate() => Transform.LocalEulerAngles = new Vector3(0, 0, Time.Now * 90);
    }
}
