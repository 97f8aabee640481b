/*
 * Builds the boxes and balls of the 2D physics tests and records the callbacks they receive. Box
 * makes a collider without a body and Ball makes a body with a circle collider, and tests reach
 * the scene object through Owner to add more components. A Recorder2D added there gathers its
 * calls as text during engine steps, and the tests read them afterwards.
 */
using System.Numerics;
using Visoralumen.Engine.Physics2D;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.Tests.Engine.Physics2D;

/// <summary>Small builders for 2D physics scenes, and a handler that writes down what it is told.</summary>
internal static class Physics2DFixture
{
    /// <summary>
    /// Adds no Rigidbody2D, so the box stays put unless the test gives it one. The angle is in
    /// degrees.
    /// </summary>
    public static BoxCollider2D Box(string name, Vector2 position, Vector2 size, int layer = 0, bool trigger = false, float angle = 0)
    {
        var o = new SceneObject(name) { Layer = layer };
        o.Transform.Position = new Vector3(position, 0);
        o.Transform.LocalEulerAngles = new Vector3(0, 0, angle);
        var box = o.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    /// <summary>
    /// Returns the body, not the collider. Tests that need the circle fetch it from Owner.
    /// </summary>
    public static Rigidbody2D Ball(string name, Vector2 position, float radius = 0.25f, int layer = 0, float bounciness = 0)
    {
        var o = new SceneObject(name) { Layer = layer };
        o.Transform.Position = new Vector3(position, 0);
        var rb = o.AddComponent<Rigidbody2D>();
        var circle = o.AddComponent<CircleCollider2D>();
        circle.Radius = radius;
        // Each ball gets its own material, so one ball's bounciness does not affect another.
        circle.Material = new PhysicsMaterial2D { Bounciness = bounciness };
        return rb;
    }
}

/// <summary>Writes down every contact and overlap call it receives, as "kind other".</summary>
internal sealed class Recorder2D : Component,
    ICollisionEnter2DHandler, ICollisionStay2DHandler, ICollisionExit2DHandler,
    ITriggerEnter2DHandler, ITriggerStay2DHandler, ITriggerExit2DHandler
{
    /// <summary>
    /// In order of arrival, so tests can also compare the positions of two calls.
    /// </summary>
    public List<string> Calls { get; } = [];

    /// <summary>
    /// Holds the points of the latest enter call alone; each new enter replaces them.
    /// </summary>
    public List<ContactPoint2D> EnterContacts { get; } = [];

    public Vector2 EnterRelativeVelocity { get; private set; }

    /// <summary>
    /// Compares the whole text, so "trigger-enter ball" does not count a call about "ball2".
    /// </summary>
    public int Count(string call) => Calls.Count(c => c == call);

    public void OnCollisionEnter2D(Collision2D collision)
    {
        Calls.Add("collision-enter " + collision.Collider.Name);
        EnterContacts.Clear();
        // Copied point by point, so tests can read them after the callback has returned.
        foreach (var c in collision.Contacts)
            EnterContacts.Add(c);
        EnterRelativeVelocity = collision.RelativeVelocity;
    }

    public void OnCollisionStay2D(Collision2D collision) => Calls.Add("collision-stay " + collision.Collider.Name);

    public void OnCollisionExit2D(Collision2D collision) => Calls.Add("collision-exit " + collision.Collider.Name);

    public void OnTriggerEnter2D(Collider2D other) => Calls.Add("trigger-enter " + other.Name);

    public void OnTriggerStay2D(Collider2D other) => Calls.Add("trigger-stay " + other.Name);

    public void OnTriggerExit2D(Collider2D other) => Calls.Add("trigger-exit " + other.Name);
}
