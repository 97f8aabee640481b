using System.Numerics;
using Jitter2.LinearMath;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Timing;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Visoralumen.Engine.Physics3D;

/// <summary>
/// Makes an object move by physics. Life cycle: when enabled it creates its body at the
/// object's pose and gathers the enabled colliders on its object and below it (those without a
/// nearer body of their own); each fixed step the simulation reads its settings, applies the
/// forces added since the last step, steps, and writes the new pose to the transform. Moving the
/// transform from code places the body there at the next step (or at the next query). When
/// disabled or destroyed the body leaves and its colliders become static or join the next body
/// up. The body turns about the object's origin. Settings are public fields; motion is run-time state.
/// </summary>
public sealed class Rigidbody : Component
{
    public float Mass = 1f;

    /// <summary>Share of the speed lost per second (0 keeps all of it).</summary>
    public float Drag;

    /// <summary>Share of the turning speed lost per second.</summary>
    public float AngularDrag = 0.05f;

    public bool UseGravity = true;

    /// <summary>A kinematic body ignores forces and gravity and moves only where code puts it; it still pushes others.</summary>
    public bool IsKinematic;

    public RigidbodyConstraints Constraints;

    private Vector3 pendingVelocity;
    private Vector3 pendingAngularVelocity;
    private bool hasPendingVelocity;
    private bool hasPendingAngularVelocity;

    internal JBody? Body { get; set; }

    internal List<Collider> Colliders { get; } = [];

    internal int SeenVersion { get; set; } = -1;

    internal int Generation { get; set; }

    internal float AppliedMass { get; set; } = -1;

    internal bool MassDirty { get; set; } = true;

    /// <summary>Velocity change waiting for the next step: forces, impulses and direct changes.</summary>
    internal Vector3 PendingDeltaVelocity { get; set; }

    internal Vector3 PendingAngularImpulse { get; set; }

    internal Vector3 PendingDeltaAngularVelocity { get; set; }

    internal bool HasMoveTarget { get; set; }

    internal Vector3 MoveTarget { get; set; }

    internal bool HasTurnTarget { get; set; }

    internal Quaternion TurnTarget { get; set; }

    internal Vector3 VelocityBeforeStep { get; set; }

    internal Vector3 WrittenPosition { get; set; }

    internal Quaternion WrittenRotation { get; set; }

    /// <summary>Linear velocity in units per second.</summary>
    public Vector3 Velocity
    {
        get => Body is not null ? Body.Velocity.ToNumerics() : pendingVelocity;
        set
        {
            if (Body is not null)
            {
                Body.Velocity = value.ToJ();
                Body.SetActivationState(true);
            }
            else
            {
                pendingVelocity = value;
                hasPendingVelocity = true;
            }
        }
    }

    /// <summary>Turning speed in radians per second about each world axis.</summary>
    public Vector3 AngularVelocity
    {
        get => Body is not null ? Body.AngularVelocity.ToNumerics() : pendingAngularVelocity;
        set
        {
            if (Body is not null)
            {
                Body.AngularVelocity = value.ToJ();
                Body.SetActivationState(true);
            }
            else
            {
                pendingAngularVelocity = value;
                hasPendingAngularVelocity = true;
            }
        }
    }

    /// <summary>The body's world position; setting it moves body and transform at once.</summary>
    public Vector3 Position
    {
        get => Body?.Position.ToNumerics() ?? Transform.Position;
        set
        {
            Transform.Position = value;
            PhysicsSimulation.Instance.Teleport(this);
        }
    }

    /// <summary>The body's world rotation; setting it turns body and transform at once.</summary>
    public Quaternion Rotation
    {
        get => Body?.Orientation.ToNumerics() ?? Transform.Rotation;
        set
        {
            Transform.Rotation = value;
            PhysicsSimulation.Instance.Teleport(this);
        }
    }

    /// <summary>True while the body rests and is skipped by the solver.</summary>
    public bool IsSleeping => Body is not null && !Body.IsActive;

    /// <summary>Pushes the body. Force and acceleration act over the next fixed step; impulse and velocity change at once.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic)
            return;
        var dt = Time.FixedDeltaTime;
        var mass = MathF.Max(Mass, 1e-6f);
        PendingDeltaVelocity += mode switch
        {
            ForceMode.Force => force / mass * dt,
            ForceMode.Acceleration => force * dt,
            ForceMode.Impulse => force / mass,
            _ => force,
        };
        Body?.SetActivationState(true);
    }

    /// <summary>Turns the body; the torque is about world axes. Modes as for <see cref="AddForce"/>.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic)
            return;
        var dt = Time.FixedDeltaTime;
        switch (mode)
        {
            case ForceMode.Force:
                PendingAngularImpulse += torque * dt;
                break;
            case ForceMode.Impulse:
                PendingAngularImpulse += torque;
                break;
            case ForceMode.Acceleration:
                PendingDeltaAngularVelocity += torque * dt;
                break;
            default:
                PendingDeltaAngularVelocity += torque;
                break;
        }

        Body?.SetActivationState(true);
    }

    /// <summary>
    /// Moves a kinematic body to a world position during the next fixed step, so that it pushes
    /// and carries what it meets; a dynamic body is simply placed there at the next step.
    /// </summary>
    public void MovePosition(Vector3 position)
    {
        MoveTarget = position;
        HasMoveTarget = true;
    }

    /// <summary>Turns a kinematic body to a world rotation during the next fixed step.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        TurnTarget = Quaternion.Normalize(rotation);
        HasTurnTarget = true;
    }

    /// <summary>Puts the body to rest until something touches or pushes it.</summary>
    public void Sleep()
    {
        if (Body is null)
            return;
        Body.Velocity = JVector.Zero;
        Body.AngularVelocity = JVector.Zero;
        Body.SetActivationState(false);
    }

    public void WakeUp() => Body?.SetActivationState(true);

    internal void ApplyPendingMotion()
    {
        if (Body is null)
            return;
        if (hasPendingVelocity)
            Body.Velocity = pendingVelocity.ToJ();
        if (hasPendingAngularVelocity)
            Body.AngularVelocity = pendingAngularVelocity.ToJ();
        hasPendingVelocity = hasPendingAngularVelocity = false;
        pendingVelocity = pendingAngularVelocity = Vector3.Zero;
    }

    protected override void OnEnable() => PhysicsSimulation.Instance.AddBody(this);

    protected override void OnDisable() => PhysicsSimulation.Instance.RemoveBody(this);
}
