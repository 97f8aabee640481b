/*
 * Guards the cost of a running world: once warmed up, stepping it and querying it must allocate
 * next to nothing. Twenty balls bounce on a floor inside a trigger, kicked again and again so that
 * contacts keep changing. Frame does one step and four queries; it runs 600 times unmeasured, then
 * 300 times between two readings of the thread's allocation total.
 */
using System.Numerics;
using Visoralumen.Engine;
using Visoralumen.Engine.Physics3D;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Timing;
using static Visoralumen.Tests.Engine.Physics3D.PhysicsFixture;

namespace Visoralumen.Tests.Engine.Physics3D;

public sealed class SteadyStepTests : EngineTest
{
    [Fact]
    public void ABusyWorldStepsAndAnswersQueriesWithoutAllocating()
    {
        Rand.Seed(3);
        Box("floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        var counter = Box("catcher", new Vector3(0, 0.5f, 0), new Vector3(20, 1, 20), trigger: true).Owner.AddComponent<Counter>();
        for (var i = 0; i < 20; i++)
        {
            var rb = Ball("ball" + i, new Vector3(Rand.Range(-3f, 3f), 1 + (i * 0.5f), Rand.Range(-3f, 3f)), 0.3f, bounciness: 0.5f);
            rb.Owner.AddComponent<Kicker>().Body = rb;
            rb.Owner.AddComponent<Counter>();
        }

        // The scene has 22 colliders, so a capacity of 64 spares these lists from growing while
        // memory is measured.
        var hits = new List<RaycastHit>(64);
        var found = new List<Collider>(64);
        var ray = new Ray(new Vector3(0, 10, -10), new Vector3(0, -1, 1));
        void Frame()
        {
            EngineHost.Step();
            Physics.Raycast(ray, out _, 100);
            Physics.RaycastAll(ray, hits, 100);
            Physics.OverlapBox(Vector3.Zero, new Vector3(3, 1, 3), Quaternion.Identity, Physics.AllLayers, found);
            Physics.OverlapSphere(Vector3.Zero, 2, Physics.AllLayers, found);
        }

        // Lets one-time allocations and growing buffers settle before the first reading.
        for (var i = 0; i < 600; i++)
            Frame();
        var calls = counter.Calls;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 300; i++)
            Frame();
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 300;
        // Without this check, a world that had gone quiet would pass the memory limit and prove
        // nothing.
        Assert.True(counter.Calls > calls + 300, "balls keep entering and leaving the catcher");
        Assert.True(perFrame < 16, $"{perFrame} bytes a frame");
    }

    private sealed class Counter : Component, ITriggerEnterHandler, ITriggerStayHandler, ITriggerExitHandler, ICollisionEnterHandler, ICollisionExitHandler
    {
        public int Calls;

        public void OnTriggerEnter(Collider other) => Calls++;

        public void OnTriggerStay(Collider other) => Calls++;

        public void OnTriggerExit(Collider other) => Calls++;

        public void OnCollisionEnter(Collision collision) => Calls += collision.ContactCount;

        public void OnCollisionExit(Collision collision) => Calls++;
    }

    /// <summary>Keeps the balls hopping so contacts and overlaps begin and end all the time.</summary>
    private sealed class Kicker : Component
    {
        public Rigidbody Body = null!;
        private int steps;

        protected override void OnFixedUpdate()
        {
            // Each kicker counts its own fixed steps, so the first kick comes at step 40. An
            // upward 4 is worth about 0.8 units of height.
            if (++steps % 40 == 0)
                Body.AddForce(new Vector3(0, 4, 0), ForceMode.VelocityChange);
        }
    }
}
