using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Transform = Visoralumen.Engine.Scenes.Transform;
using Vector2 = System.Numerics.Vector2;

namespace Visoralumen.Engine.Physics2D;

/// <summary>
/// A solid or trigger outline in the x/y plane (z is ignored). Life cycle: when enabled it joins
/// the 2D simulation, as part of the nearest enabled <see cref="Rigidbody2D"/> on its object or
/// above it, or else as a static outline that follows its transform when code moves it; changes
/// to its settings, points or scale are picked up at the next fixed step (or query); when
/// disabled or destroyed it leaves, and every contact or overlap it had ends with an exit call.
/// Sizes are scaled by the object's world scale in x and y.
/// </summary>
public abstract class Collider2D : Component
{
    /// <summary>Moves the outline in the object's local axes, before scaling.</summary>
    public Vector2 Offset;

    /// <summary>A trigger reports overlaps and pushes nothing.</summary>
    public bool IsTrigger;

    /// <summary>Friction and bounciness; null uses the default material.</summary>
    public PhysicsMaterial2D? Material;

    /// <summary>The body this collider is part of; null for a static collider.</summary>
    public Rigidbody2D? AttachedRigidbody { get; internal set; }

    /// <summary>The world box around the collider (z zero), empty when it is not in the simulation.</summary>
    public Bounds Bounds
    {
        get
        {
            if (Fixtures.Count == 0)
                return new Bounds(new Vector3(Transform.Position.X, Transform.Position.Y, 0), Vector3.Zero);
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var f in Fixtures)
            {
                f.Body.GetTransform(out var pose);
                for (var i = 0; i < f.Shape.ChildCount; i++)
                {
                    f.Shape.ComputeAABB(out var box, ref pose, i);
                    min = Vector2.Min(min, box.LowerBound.ToNumerics());
                    max = Vector2.Max(max, box.UpperBound.ToNumerics());
                }
            }

            return Bounds.FromMinMax(new Vector3(min, 0), new Vector3(max, 0));
        }
    }

    internal List<Fixture> Fixtures { get; } = [];

    /// <summary>The solver body the fixtures are on: the attached body's or the collider's own static one.</summary>
    internal Body? Host { get; set; }

    internal Body? OwnStatic { get; set; }

    internal ShapeSignature2D Signature { get; set; }

    internal int SeenVersion { get; set; } = -1;

    internal bool Registered { get; set; }

    internal int Generation { get; set; }

    internal float AppliedFriction { get; set; } = float.NaN;

    internal float AppliedBounciness { get; set; } = float.NaN;

    internal PhysicsMaterial2D EffectiveMaterial => Material ?? PhysicsMaterial2D.Default;

    /// <summary>Shape sizes before scaling.</summary>
    internal abstract Vector4 SizeParameters { get; }

    internal virtual int PointsHash => 0;

    /// <summary>Adds the solver shapes for a placement from the collider's axes (offset not yet applied) into its body's.</summary>
    internal abstract void CreateShapes(in Matrix3x2 placement, List<Shape> into);

    /// <summary>The placement into the axes of the solver body on <paramref name="body"/>, which turns and moves but does not scale.</summary>
    internal ShapeSignature2D ComputeSignature(Transform body)
    {
        var m = Matrix4x4.Identity;

        // Walk up to the body, composing local poses, so the result depends on local values only.
        for (var t = Transform; t is not null && t != body; t = t.Parent)
            m *= Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation) * Matrix4x4.CreateTranslation(t.LocalPosition);
        var s = body.LossyScale;
        m *= Matrix4x4.CreateScale(s.X, s.Y, 1);
        var placement = new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
        return new ShapeSignature2D(placement, SizeParameters, Offset, PointsHash, IsTrigger, Owner.Layer);
    }

    protected override void OnEnable() => Physics2DSimulation.Instance.AddCollider(this);

    protected override void OnDisable() => Physics2DSimulation.Instance.RemoveCollider(this);
}
