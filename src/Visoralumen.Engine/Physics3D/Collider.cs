using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Visoralumen.Engine.Physics3D;

/// <summary>
/// A solid or trigger volume. Life cycle: when enabled it joins the simulation, as part of the
/// nearest enabled <see cref="Rigidbody"/> on its object or above it, or else as a static
/// volume that follows its transform when code moves it; changes to its settings or scale are
/// picked up at the next fixed step; when disabled or destroyed it leaves, and every contact or
/// overlap it had ends with an exit call. Sizes are scaled by the object's world scale.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>A trigger reports overlaps and pushes nothing.</summary>
    public bool IsTrigger;

    /// <summary>Friction and bounciness; null uses the default material.</summary>
    public PhysicsMaterial? Material;

    /// <summary>The body this collider is part of; null for a static collider.</summary>
    public Rigidbody? AttachedRigidbody { get; internal set; }

    /// <summary>The world box around the collider, empty when it is not in the simulation.</summary>
    public Bounds Bounds
    {
        get
        {
            if (Shape is null)
                return new Bounds(Transform.Position, Vector3.Zero);
            var box = Shape.WorldBoundingBox;
            return Bounds.FromMinMax(box.Min.ToNumerics(), box.Max.ToNumerics());
        }
    }

    internal RigidBodyShape? Shape { get; set; }

    /// <summary>The solver body the shape is on: the attached body's or the collider's own static one.</summary>
    internal JBody? Host { get; set; }

    internal JBody? OwnStatic { get; set; }

    internal ShapeSignature Signature { get; set; }

    internal int SeenVersion { get; set; } = -1;

    internal bool Registered { get; set; }

    internal int Generation { get; set; }

    internal PhysicsMaterial EffectiveMaterial => Material ?? PhysicsMaterial.Default;

    /// <summary>Shape sizes in the collider's local axes before scaling.</summary>
    internal abstract Vector4 SizeParameters { get; }

    internal virtual Vector3 LocalCenter => Vector3.Zero;

    internal virtual Mesh? ShapeMesh => null;

    /// <summary>Builds the unscaled-axes shape for the given world scale; <paramref name="offset"/> moves it in local axes.</summary>
    internal abstract RigidBodyShape? CreateShape(Vector3 scale, out Vector3 offset, out Quaternion turn);

    /// <summary>The shape's parameters and pose relative to the transform of the solver body it sits on.</summary>
    internal ShapeSignature ComputeSignature(Transform body)
    {
        var offset = Vector3.Zero;
        var turn = Quaternion.Identity;
        if (Transform != body)
        {
            // Walk up to the body, composing local poses, so the result depends on local values only.
            var m = Matrix4x4.Identity;
            for (var t = Transform; t is not null && t != body; t = t.Parent)
            {
                m *= Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation) * Matrix4x4.CreateTranslation(t.LocalPosition);
                turn = t.LocalRotation * turn;
            }

            offset = m.Translation * body.LossyScale;
            turn = Quaternion.Normalize(turn);
        }

        var mesh = ShapeMesh;
        return new ShapeSignature(SizeParameters, LocalCenter, Vector3.Abs(Transform.LossyScale), offset, turn, mesh, mesh?.Version ?? 0, IsTrigger);
    }

    /// <summary>The solver shape for a signature, placed relative to its body.</summary>
    internal RigidBodyShape? BuildShape(in ShapeSignature s)
    {
        var inner = CreateShape(s.Scale, out var localOffset, out var localTurn);
        if (inner is null)
            return null;
        var translation = s.Offset + Vector3.Transform((s.Center * s.Scale) + localOffset, s.Turn);
        var turn = s.Turn * localTurn;
        if (translation == Vector3.Zero && JitterMath.IsIdentity(turn))
            return inner;
        var jt = translation.ToJ();
        var jm = JMatrix.CreateFromQuaternion(Quaternion.Normalize(turn).ToJ());
        return new TransformedShape(inner, jt, jm);
    }

    protected override void OnEnable() => PhysicsSimulation.Instance.AddCollider(this);

    protected override void OnDisable() => PhysicsSimulation.Instance.RemoveCollider(this);

    internal static float Positive(float v) => MathF.Max(MathF.Abs(v), 1e-4f);
}
