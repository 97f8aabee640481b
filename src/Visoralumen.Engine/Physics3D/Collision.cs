using System.Numerics;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.Engine.Physics3D;

/// <summary>
/// What a collision handler is told: the other collider, where the two touch and how fast they
/// met. One instance is refilled for every call, so handlers read it and let it go.
/// </summary>
public sealed class Collision
{
    private readonly ContactPoint[] contacts = new ContactPoint[4];

    internal Collision()
    {
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; private set; } = null!;

    /// <summary>The receiving side's collider.</summary>
    public Collider ThisCollider { get; private set; } = null!;

    /// <summary>The other collider's body, if it has one.</summary>
    public Rigidbody? Rigidbody { get; private set; }

    public Transform Transform => Collider.Transform;

    public SceneObject Object => Collider.Owner;

    /// <summary>Velocity of the receiving body relative to the other one, taken before the step that made the contact.</summary>
    public Vector3 RelativeVelocity { get; private set; }

    /// <summary>Touching points; none when the collision ends.</summary>
    public int ContactCount { get; private set; }

    public ReadOnlySpan<ContactPoint> Contacts => contacts.AsSpan(0, ContactCount);

    public ContactPoint GetContact(int index) =>
        (uint)index < (uint)ContactCount ? contacts[index] : throw new ArgumentOutOfRangeException(nameof(index));

    internal void Fill(Collider self, Collider other, Rigidbody? otherBody, Vector3 relativeVelocity, List<ContactPoint> buffer, int start, int count, bool flip)
    {
        ThisCollider = self;
        Collider = other;
        Rigidbody = otherBody;
        RelativeVelocity = relativeVelocity;
        ContactCount = Math.Min(count, contacts.Length);
        for (var i = 0; i < ContactCount; i++)
        {
            var c = buffer[start + i];
            contacts[i] = flip ? c with { Normal = -c.Normal } : c;
        }
    }
}
