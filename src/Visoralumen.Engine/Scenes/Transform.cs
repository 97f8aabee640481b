/*
 * Keeps the local pose of a scene object and its links to parent and children, and derives world
 * values from them. A setter stores the local value and calls Invalidate, which marks this world
 * matrix and those below as stale; LocalToWorld rebuilds on the next read, going up through the
 * parents. Rotation and LossyScale bypass that matrix and walk the parent chain on each read.
 * World setters convert into the parent's space and then go through the local ones. SetParent,
 * SetSiblingIndex and DetachForDestroy edit the child lists and notify the affected parent.
 */
using System.Numerics;
using Visoralumen.Engine.Mathematics;

namespace Visoralumen.Engine.Scenes;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent, and its place among
/// its siblings. Space is left-handed: x right, y up, z forward. World values are cached and
/// recomputed only after something up the chain changed.
/// </summary>
public class Transform : EngineObject
{
    /// <summary>
    /// In sibling order. A child's Parent and its entry here must change together.
    /// </summary>
    private readonly List<Transform> children = [];
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 world = Matrix4x4.Identity;
    /// <summary>
    /// While this is true, the matrices of the children are stale too, because a child can only
    /// refresh by refreshing its parent first. Invalidate relies on this to stop early.
    /// </summary>
    private bool worldDirty = true;

    internal Transform(SceneObject owner) => Owner = owner;

    public SceneObject Owner { get; }

    public override string Name
    {
        get => Owner.Name;
        set => Owner.Name = value;
    }

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => children;

    public int ChildCount => children.Count;

    public Transform Root => Parent is null ? this : Parent.Root;

    /// <summary>Bumped whenever this transform's world matrix may have changed.</summary>
    public int Version { get; private set; }

    /// <summary>Position in the parent's space. Rectangles compute it from their anchors.</summary>
    public virtual Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            Invalidate();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value;
            Invalidate();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            Invalidate();
        }
    }

    /// <summary>Local Euler angles in degrees (z, then x, then y).</summary>
    public Vector3 LocalEulerAngles
    {
        // Angles are not stored but worked out from the quaternion, so a value just set need not
        // read back as the same numbers.
        get => MathX.ToEuler(localRotation);
        set => LocalRotation = MathX.Euler(value);
    }

    public Vector3 EulerAngles
    {
        get => MathX.ToEuler(Rotation);
        set => Rotation = MathX.Euler(value);
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (worldDirty)
            {
                // Vectors are rows in System.Numerics, so the leftmost matrix acts first: scale,
                // then rotation, then translation. Position is read through the virtual property,
                // not the field, so that an override takes part.
                var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(LocalPosition);
                world = Parent is null ? local : local * Parent.LocalToWorld;
                worldDirty = false;
            }

            return world;
        }
    }

    /// <summary>
    /// Inverted on each read, not cached. A matrix without an inverse, such as one with a scale of
    /// 0 on an axis, gives the identity, and points then pass through unchanged.
    /// </summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inv) ? inv : Matrix4x4.Identity;

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        // With an unrotated parent at x = 10 and scale 2, setting a world x of 14 stores a local x
        // of (14 - 10) / 2 = 2.
        set => LocalPosition = Parent is null ? value : Vector3.Transform(value, Parent.WorldToLocal);
    }

    public Quaternion Rotation
    {
        // Quaternions compose the other way round from the matrices: the right operand acts first,
        // so the parent's turn stands on the left. Normalizing keeps rounding errors from building
        // up along the chain.
        get => Parent is null ? localRotation : Quaternion.Normalize(Parent.Rotation * localRotation);
        set => LocalRotation = Parent is null ? value : Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * value);
    }

    /// <summary>World scale, ignoring shear.</summary>
    public Vector3 LossyScale => Parent is null ? localScale : localScale * Parent.LossyScale;

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 TransformPoint(Vector3 p) => Vector3.Transform(p, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 p) => Vector3.Transform(p, WorldToLocal);

    /// <summary>
    /// Uses the rotation alone, so the length of the direction is kept whatever the scale and
    /// position.
    /// </summary>
    public Vector3 TransformDirection(Vector3 d) => Vector3.Transform(d, Rotation);

    public Vector3 InverseTransformDirection(Vector3 d) => Vector3.Transform(d, Quaternion.Inverse(Rotation));

    /// <summary>
    /// The distance is in world units in both modes; only the axes differ. Under a parent of scale
    /// 2, moving by 1 changes the local position by 0.5.
    /// </summary>
    public void Translate(Vector3 d, bool worldSpace = false) => Position += worldSpace ? d : TransformDirection(d);

    /// <summary>Turns by Euler degrees about the local axes (or the world axes).</summary>
    public void Rotate(Vector3 eulerDegrees, bool worldSpace = false)
    {
        var q = MathX.Euler(eulerDegrees);
        // The side of the multiplication picks the axes: on the left the turn is about the world
        // axes, on the right about the object's own.
        if (worldSpace)
            Rotation = Quaternion.Normalize(q * Rotation);
        else
            LocalRotation = Quaternion.Normalize(localRotation * q);
    }

    public Transform GetChild(int index) => children[index];

    /// <summary>
    /// Follows names separated by '/' down from the children of this transform, which is not itself
    /// part of the path. Among siblings of the same name only the first is searched, even if the
    /// rest of the path exists under a later one.
    /// </summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t.children)
            {
                if (c.Name == part)
                {
                    next = c;
                    break;
                }
            }

            if (next is null)
                return null;
            t = next;
        }

        return t;
    }

    /// <summary>
    /// A root asks its scene for the index; without a parent or a scene the result is 0.
    /// </summary>
    public int GetSiblingIndex() => Parent?.children.IndexOf(this) ?? Owner.Scene?.RootIndexOf(Owner) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            Owner.Scene?.MoveRoot(Owner, index);
            return;
        }

        var list = Parent.children;
        list.Remove(this);
        // The index is clamped after the removal, so it is the final position: moving A to 1 in A,
        // B, C gives B, A, C. This also lets int.MaxValue mean last.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        Parent.OnChildrenChanged();
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public bool IsChildOf(Transform other)
    {
        // Starts at this transform itself, so a transform counts as its own child. SetParent needs
        // that to refuse itself as parent.
        for (var t = this; t is not null; t = t.Parent)
        {
            if (t == other)
                return true;
        }

        return false;
    }

    /// <summary>Moves this transform under a new parent. With <paramref name="keepWorld"/> the world pose stays.</summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent == Parent)
            return;
        if (parent is not null && parent.IsChildOf(this))
            throw new InvalidOperationException($"{Name} cannot become a child of its own descendant {parent.Name}.");

        // The world pose must be read before the links change, since it is derived from the old
        // parent.
        var pos = Position;
        var rot = Rotation;
        var scale = LossyScale;

        var oldParent = Parent;
        if (oldParent is not null)
        {
            oldParent.children.Remove(this);
            oldParent.OnChildrenChanged();
        }
        else
        {
            Owner.Scene?.RemoveRoot(Owner);
        }

        Parent = parent;
        if (parent is not null)
        {
            parent.children.Add(this);
            Owner.MoveToScene(parent.Owner.Scene);
            parent.OnChildrenChanged();
        }
        else
        {
            // The old parent is set here, as going from no parent to none returned early. Its
            // scene takes the object as a root.
            var scene = oldParent?.Owner.Scene ?? Owner.Scene;
            scene?.AddRoot(Owner);
            Owner.MoveToScene(scene);
        }

        // A rectangle's place depends on its parent's rectangle, so it is laid out again.
        InvalidateFromParent();
        if (keepWorld)
        {
            Position = pos;
            Rotation = rot;
            var ps = parent?.LossyScale ?? Vector3.One;
            // Divides the parent's scale out again: a world scale of 6 under a parent of 2 becomes
            // a local 3.
            LocalScale = new Vector3(Div(scale.X, ps.X), Div(scale.Y, ps.Y), Div(scale.Z, ps.Z));
        }

        Invalidate();
    }

    /// <summary>Marks this transform's world matrix, and all below it, as stale.</summary>
    protected internal void Invalidate()
    {
        // Already stale, so everything below is stale as well and the walk can stop. The very
        // first call must still go down, because a new transform starts out stale without its
        // children having been told.
        if (worldDirty && Version != 0)
        {
            Version++;
            return;
        }

        worldDirty = true;
        Version++;
        foreach (var c in children)
            c.InvalidateFromParent();
    }

    internal void ParentChanged() => InvalidateFromParent();

    /// <summary>Called on a child when its parent moved or resized.</summary>
    protected virtual void InvalidateFromParent() => Invalidate();

    /// <summary>Called when children were added, removed or reordered.</summary>
    protected virtual void OnChildrenChanged() => Owner.NotifyChildrenChanged();

    /// <summary>
    /// Unlike SetParent with null, this does not make the object a root of the scene, and it leaves
    /// the cached matrix as it is.
    /// </summary>
    internal void DetachForDestroy()
    {
        if (Parent is not null)
        {
            Parent.children.Remove(this);
            Parent.OnChildrenChanged();
            Parent = null;
        }
    }

    /// <summary>
    /// A parent scale of 0 cannot be divided out, so the world scale is kept as the local one
    /// instead of becoming infinite or NaN.
    /// </summary>
    private static float Div(float a, float b) => b == 0 ? a : a / b;
}
