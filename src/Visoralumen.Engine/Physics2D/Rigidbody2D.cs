using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using Visoralumen.Engine.Scenes;
using Vector2 = System.Numerics.Vector2;

namespace Visoralumen.Engine.Physics2D;

/// <summary>
/// Makes an object move by 2D physics in the x/y plane. Life cycle: when enabled it creates its
/// body at the object's position and turn about z, and gathers the enabled 2D colliders on its
/// object and below it (those without a nearer body of their own); each fixed step the
/// simulation reads its settings, applies the forces added since the last step, steps, and
/// writes the new position (z kept) and turn to the transform. Moving the transform from code
/// places a dynamic body there at the next step; a kinematic body is carried there through the
/// step, so it pushes what is in its way. When disabled or destroyed the body leaves and its
/// colliders become static or join the next body up. Angles are in degrees. Settings are public
/// fields; motion is run-time state.
/// </summary>
public sealed class Rigidbody2D : Component
{
    public RigidbodyType2D BodyType = RigidbodyType2D.Dynamic;

    /// <summary>Mass in kilograms, spread over the body's colliders by their area.</summary>
    public float Mass = 1f;

    /// <summary>Multiplies <see cref="Physics2D.Gravity"/> for this body; 0 makes it float.</summary>
    public float GravityScale = 1f;

    /// <summary>Slows the body down: the speed is divided by 1 + drag × step time each step.</summary>
    public float LinearDrag;

    public float AngularDrag = 0.05f;

    /// <summary>Keeps the body from turning, whatever hits it.</summary>
    public bool FreezeRotation;

    private Vector2 pendingVelocity;
    private float pendingAngularVelocity;
    private bool hasPendingVelocity;
    private bool hasPendingAngularVelocity;

    internal Body? Body { get; set; }

    internal List<Collider2D> Colliders { get; } = [];

    internal int SeenVersion { get; set; } = -1;

    internal int Generation { get; set; }

    internal bool MassDirty { get; set; } = true;

    internal float AppliedMass { get; set; } = -1;

    internal float AppliedGravityScale { get; set; } = float.NaN;

    internal Vector2 PendingForce { get; set; }

    internal Vector2 PendingImpulse { get; set; }

    internal bool HasMoveTarget { get; set; }

    internal Vector2 MoveTarget { get; set; }

    internal bool HasTurnTarget { get; set; }

    /// <summary>Target angle in radians.</summary>
    internal float TurnTarget { get; set; }

    /// <summary>A kinematic body moved by its transform is carried from here through the next step.</summary>
    internal bool HasSweep { get; set; }

    internal Vector2 SweepPosition { get; set; }

    internal float SweepAngle { get; set; }

    internal Vector2 VelocityBeforeStep { get; set; }

    internal Vector2 WrittenPosition { get; set; }

    internal float WrittenAngle { get; set; }

    /// <summary>Linear velocity in units per second.</summary>
    public Vector2 Velocity
    {
        get => Body is not null ? Body.LinearVelocity.ToNumerics() : pendingVelocity;
        set
        {
            if (Body is not null)
            {
                Body.LinearVelocity = value.ToA();
                if (value != Vector2.Zero)
                    Body.Awake = true;
            }
            else
            {
                pendingVelocity = value;
                hasPendingVelocity = true;
            }
        }
    }

    /// <summary>Turning speed in degrees per second, anticlockwise positive.</summary>
    public float AngularVelocity
    {
        get => Body is not null ? Body.AngularVelocity * AetherMath.Rad2Deg : pendingAngularVelocity;
        set
        {
            if (Body is not null)
            {
                Body.AngularVelocity = value * AetherMath.Deg2Rad;
                if (value != 0)
                    Body.Awake = true;
            }
            else
            {
                pendingAngularVelocity = value;
                hasPendingAngularVelocity = true;
            }
        }
    }

    /// <summary>The body's position in the plane; setting it moves body and transform at once.</summary>
    public Vector2 Position
    {
        get => Body?.Position.ToNumerics() ?? new Vector2(Transform.Position.X, Transform.Position.Y);
        set
        {
            var p = Transform.Position;
            Transform.Position = new Vector3(value, p.Z);
            Physics2DSimulation.Instance.Teleport(this);
        }
    }

    /// <summary>The body's turn about z in degrees; setting it turns body and transform at once.</summary>
    public float Rotation
    {
        get => (Body?.Rotation ?? AetherMath.AngleZ(Transform.Rotation)) * AetherMath.Rad2Deg;
        set
        {
            Transform.Rotation = AetherMath.RotationZ(value * AetherMath.Deg2Rad);
            Physics2DSimulation.Instance.Teleport(this);
        }
    }

    /// <summary>True while the body rests and is skipped by the solver.</summary>
    public bool IsSleeping => Body is not null && !Body.Awake;

    /// <summary>Pushes a dynamic body through its centre of mass. A force acts over the next fixed step; an impulse changes the velocity at once.</summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (BodyType != RigidbodyType2D.Dynamic)
            return;
        if (mode == ForceMode2D.Impulse)
            PendingImpulse += force;
        else
            PendingForce += force;
    }

    /// <summary>
    /// Moves a kinematic body to a position during the next fixed step, so that it pushes and
    /// carries what it meets; a dynamic body is simply placed there at the next step.
    /// </summary>
    public void MovePosition(Vector2 position)
    {
        MoveTarget = position;
        HasMoveTarget = true;
    }

    /// <summary>Turns a kinematic body to an angle (degrees) during the next fixed step, the short way round.</summary>
    public void MoveRotation(float angle)
    {
        TurnTarget = angle * AetherMath.Deg2Rad;
        HasTurnTarget = true;
    }

    /// <summary>Puts the body to rest until something touches or pushes it.</summary>
    public void Sleep()
    {
        if (Body is null)
            return;
        Body.LinearVelocity = default;
        Body.AngularVelocity = 0;
        Body.Awake = false;
    }

    public void WakeUp()
    {
        if (Body is not null)
            Body.Awake = true;
    }

    internal void ApplyPendingMotion()
    {
        if (Body is null)
            return;
        if (hasPendingVelocity)
            Body.LinearVelocity = pendingVelocity.ToA();
        if (hasPendingAngularVelocity)
            Body.AngularVelocity = pendingAngularVelocity * AetherMath.Deg2Rad;
        hasPendingVelocity = hasPendingAngularVelocity = false;
        pendingVelocity = Vector2.Zero;
        pendingAngularVelocity = 0;
    }

    protected override void OnEnable() => Physics2DSimulation.Instance.AddBody(this);

    protected override void OnDisable() => Physics2DSimulation.Instance.RemoveBody(this);
}
