/*
 * Gives the physics tests their common scene parts. Box makes a collider without a body, Ball
 * makes a sphere with one, and both return the physics component, from which a test reaches the
 * object through Owner. EventRecorder is added to such an object and keeps what the engine reports
 * to it, for the test to read after stepping.
 */
using System.Numerics;
using Visoralumen.Engine.Physics3D;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.Tests.Engine.Physics3D;

/// <summary>Small builders for physics scenes: static boxes, falling balls, and a handler that writes down what it is told.</summary>
internal static class PhysicsFixture
{
    /// <summary>
    /// Adds no Rigidbody, so the box stays where code puts it. The size goes to the collider and
    /// the object's scale is left alone.
    /// </summary>
    public static BoxCollider Box(string name, Vector3 position, Vector3 size, int layer = 0, bool trigger = false)
    {
        var o = new SceneObject(name) { Layer = layer };
        o.Transform.Position = position;
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    public static Rigidbody Ball(string name, Vector3 position, float radius = 0.5f, int layer = 0, float bounciness = 0)
    {
        var o = new SceneObject(name) { Layer = layer };
        o.Transform.Position = position;
        var rb = o.AddComponent<Rigidbody>();
        var sphere = o.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        // Each ball gets its own material, so changing one ball's bounciness leaves the others as
        // they are.
        sphere.Material = new PhysicsMaterial { Bounciness = bounciness };
        return rb;
    }
}

/// <summary>Writes down every contact and overlap call it receives, as "kind other".</summary>
internal sealed class EventRecorder : Component,
    ICollisionEnterHandler, ICollisionStayHandler, ICollisionExitHandler,
    ITriggerEnterHandler, ITriggerStayHandler, ITriggerExitHandler
{
    public List<string> Calls { get; } = [];

    public List<ContactPoint> EnterContacts { get; } = [];

    public Vector3 EnterRelativeVelocity { get; private set; }

    public List<Collider> TriggerExits { get; } = [];

    /// <summary>
    /// Matches the whole string, so both the kind and the other object's name must agree.
    /// </summary>
    public int Count(string call) => Calls.Count(c => c == call);

    public void OnCollisionEnter(Collision collision)
    {
        Calls.Add("collision-enter " + collision.Collider.Name);
        // Keeps only the latest enter's contacts, copied out one by one so they can be read after
        // the callback has returned.
        EnterContacts.Clear();
        foreach (var c in collision.Contacts)
            EnterContacts.Add(c);
        EnterRelativeVelocity = collision.RelativeVelocity;
    }

    public void OnCollisionStay(Collision collision) => Calls.Add("collision-stay " + collision.Collider.Name);

    public void OnCollisionExit(Collision collision) => Calls.Add("collision-exit " + collision.Collider.Name);

    public void OnTriggerEnter(Collider other) => Calls.Add("trigger-enter " + other.Name);

    public void OnTriggerStay(Collider other) => Calls.Add("trigger-stay " + other.Name);

    public void OnTriggerExit(Collider other)
    {
        Calls.Add("trigger-exit " + other.Name);
        // The collider itself is kept because a name could not show that the same instance was
        // passed.
        TriggerExits.Add(other);
    }
}
