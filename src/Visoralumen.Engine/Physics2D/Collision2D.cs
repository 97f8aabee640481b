using System.Numerics;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.Engine.Physics2D;

/// <summary>
/// What a 2D collision handler is told: the other collider, where the two touch and how fast
/// they met. One instance is refilled for every call, so handlers read it and let it go.
/// </summary>
public sealed class Collision2D
{
    private readonly ContactPoint2D[] contacts = new ContactPoint2D[2];

    internal Collision2D()
    {
    }

    /// <summary>The other collider.</summary>
    public Collider2D Collider { get; private set; } = null!;

    /// <summary>The receiving side's collider.</summary>
    public Collider2D ThisCollider { get; private set; } = null!;

    /// <summary>The other collider's body, if it has one.</summary>
    public Rigidbody2D? Rigidbody { get; private set; }

    public Transform Transform => Collider.Transform;

    public SceneObject Object => Collider.Owner;

    /// <summary>Velocity of the receiving body relative to the other one, taken before the step that made the contact.</summary>
    public Vector2 RelativeVelocity { get; private set; }

    /// <summary>Touching points; none when the collision ends.</summary>
    public int ContactCount { get; private set; }

    public ReadOnlySpan<ContactPoint2D> Contacts => contacts.AsSpan(0, ContactCount);

    /// <summary>The normal of the first contact, pointing towards the receiver; zero when the collision ends.</summary>
    public Vector2 Normal => ContactCount > 0 ? contacts[0].Normal : Vector2.Zero;

    public ContactPoint2D GetContact(int index) =>
        (uint)index < (uint)ContactCount ? contacts[index] : throw new ArgumentOutOfRangeException(nameof(index));

    internal void Fill(Collider2D self, Collider2D other, Rigidbody2D? otherBody, Vector2 relativeVelocity, List<ContactPoint2D> buffer, int start, int count, bool flip)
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
