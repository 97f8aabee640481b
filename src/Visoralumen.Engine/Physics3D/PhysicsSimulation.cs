/*
 * Keeps the solver's world in line with the scene and turns its contacts into events. Components
 * join through AddCollider and AddBody, in either order, and shapes move between static bodies and
 * shared ones as bodies come and go. A step syncs transforms, prepares bodies, runs the solver,
 * writes poses back, searches for contacts and overlaps, and dispatches last. The pairs table
 * carries state between steps: comparing a pair's stamp with stepIndex tells entering, staying and
 * leaving apart. The generation number marks component handles that belong to a world dropped by a
 * reset.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Timing;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Visoralumen.Engine.Physics3D;

/// <summary>
/// The 3D simulation, run as an engine system in the fixed phase after the components' fixed
/// hooks: it moves bodies whose transforms code moved, applies settings and forces, steps the
/// solver once on one thread in its repeatable mode, writes poses back to transforms, and then
/// tells handlers about contacts and overlaps that began, lasted or ended. The solver's world
/// is made when the first body or collider is enabled and dropped when the engine resets.
/// </summary>
internal sealed class PhysicsSimulation : IEngineSystem
{
    internal static readonly PhysicsSimulation Instance = new();

    /// <summary>Cosine of the largest angle (about a twentieth of a degree) by which a contact normal may miss a box's face normal and still be taken as it.</summary>
    private const float FaceCosine = 1f - 5e-7f;

    private readonly List<Rigidbody> bodies = [];
    private readonly List<Collider> colliders = [];
    /// <summary>
    /// Leads from a solver proxy back to its collider, for the filter and the queries. AddShape and
    /// RemoveShape keep it matched with byShapeId.
    /// </summary>
    private readonly Dictionary<IDynamicTreeProxy, Collider> byShape = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// The same link by shape id, because solver contacts name their shapes by id.
    /// </summary>
    private readonly Dictionary<ulong, Collider> byShapeId = [];
    /// <summary>
    /// Pairs now touching or overlapping, keyed by KeyOf, kept from step to step.
    /// </summary>
    private readonly Dictionary<long, PairState> pairs = [];
    /// <summary>
    /// Keys picked out of pairs, so that the table is not changed while it is being walked.
    /// DropPairs and CollectStale share it, and each clears it first.
    /// </summary>
    private readonly List<long> keyBuffer = [];
    private readonly List<(Collider A, Collider B)> triggerCandidates = [];
    // Sized for a few dozen bodies so that a busy step does not grow them.
    private readonly List<PhysicsEvent> events = new(256);
    /// <summary>
    /// Exits raised by DropPairs outside the contact search; the next Dispatch sends them.
    /// </summary>
    private readonly List<PhysicsEvent> pendingExits = new(32);
    /// <summary>
    /// The list Dispatch walks. It is a separate copy because handlers can switch colliders off and
    /// so add to pendingExits meanwhile.
    /// </summary>
    private readonly List<PhysicsEvent> dispatching = new(256);
    /// <summary>
    /// Contact points of the current step. Events refer to them by start and count, so it must stay
    /// untouched until Dispatch is done.
    /// </summary>
    private readonly List<ContactPoint> contactBuffer = new(512);
    private readonly List<Collider> colliderBuffer = [];
    private readonly Collision sideA = new();
    private readonly Collision sideB = new();
    private readonly PairFilter filter;
    private World? world;
    /// <summary>
    /// Starts at 1, so a new collider's default generation of 0 does not match.
    /// </summary>
    private int generation = 1;
    private int stepIndex;
    /// <summary>
    /// Survives a reset, so the system is added to the engine loop once even though worlds come and
    /// go.
    /// </summary>
    private bool registered;

    private PhysicsSimulation() => filter = new PairFilter(this);

    public int Order => 0;

    internal World? World => world;

    void IEngineSystem.FixedStep() => Step(Time.FixedDeltaTime);

    /// <summary>
    /// Components are not visited here. Raising the generation makes their solver handles stale,
    /// and the add and remove methods check it before using them.
    /// </summary>
    void IEngineSystem.Reset()
    {
        world?.Dispose();
        world = null;
        generation++;
        bodies.Clear();
        colliders.Clear();
        byShape.Clear();
        byShapeId.Clear();
        pairs.Clear();
        triggerCandidates.Clear();
        events.Clear();
        pendingExits.Clear();
        dispatching.Clear();
        contactBuffer.Clear();
        stepIndex = 0;
    }

    internal Collider? ColliderOf(IDynamicTreeProxy proxy) => byShape.TryGetValue(proxy, out var c) ? c : null;

    /// <summary>
    /// Called by the filter while the solver steps; storing the pair in creation order lets
    /// FindOverlaps compute the same key whichever way round it was reported.
    /// </summary>
    internal void AddTriggerCandidate(Collider a, Collider b) => triggerCandidates.Add(Ordered(a, b));

    internal void AddCollider(Collider c)
    {
        // The flag alone is not enough, as it stays true on a collider that lived through a reset.
        if (c.Registered && c.Generation == generation)
            return;
        var w = EnsureWorld();
        c.Registered = true;
        c.Generation = generation;
        colliders.Add(c);
        // If the body is enabled later, the collider starts static here and AddBody takes it over.
        var rb = FindBody(c);
        if (rb is not null)
            Attach(c, rb);
        else
            MakeStatic(c, w);
    }

    internal void RemoveCollider(Collider c)
    {
        // A collider from an earlier world has nothing in the current one to remove, so its
        // references are dropped and no solver call is made.
        if (!c.Registered || c.Generation != generation)
        {
            Forget(c);
            return;
        }

        DetachShape(c);
        colliders.Remove(c);
        DropPairs(c);
        c.Registered = false;
    }

    /// <summary>
    /// Does nothing for a body that already lives in the current world. Otherwise it creates the
    /// solver body, takes over the colliders that belong to it, and computes the mass.
    /// </summary>
    internal void AddBody(Rigidbody rb)
    {
        if (rb.Body is not null && rb.Generation == generation)
            return;
        var w = EnsureWorld();
        var body = w.CreateRigidBody();
        rb.Body = body;
        rb.Generation = generation;
        rb.AppliedMass = -1;
        rb.MassDirty = true;
        body.Position = rb.Transform.Position.ToJ();
        body.Orientation = rb.Transform.Rotation.ToJ();
        // Recording version and pose keeps the next sync from treating the starting pose as a move
        // by code.
        rb.SeenVersion = rb.Transform.Version;
        rb.WrittenPosition = rb.Transform.Position;
        rb.WrittenRotation = rb.Transform.Rotation;
        bodies.Add(rb);
        ApplySettings(rb, Time.FixedDeltaTime);

        // Colliders enabled before this body were static or part of a body further up.
        foreach (var c in rb.Owner.GetComponentsInChildren<Collider>())
        {
            // FindBody gives the nearest body, so a collider under a nested body closer to it
            // stays with that one.
            if (c.Registered && c.Generation == generation && c.AttachedRigidbody != rb && FindBody(c) == rb)
            {
                // Detaching first removes the old static body, or takes the shape off the body
                // further up; Attach does neither.
                DetachShape(c);
                Attach(c, rb);
            }
        }

        // Runs after the shapes are on, because the inertia is derived from them.
        UpdateMass(rb);
        rb.ApplyPendingMotion();
    }

    /// <summary>
    /// Hands the colliders on: those still enabled join the next body above, or become static where
    /// there is none.
    /// </summary>
    internal void RemoveBody(Rigidbody rb)
    {
        // The solver body belongs to a world that is gone, so clearing the references is enough.
        if (rb.Body is null || rb.Generation != generation || world is null)
        {
            rb.Body = null;
            rb.Colliders.Clear();
            return;
        }

        // A copy is needed because DetachShape removes entries from rb.Colliders.
        colliderBuffer.Clear();
        colliderBuffer.AddRange(rb.Colliders);
        foreach (var c in colliderBuffer)
            DetachShape(c);
        world.Remove(rb.Body);
        // Must be cleared before the loop below, since FindBody accepts a Rigidbody whose Body is
        // set and would pick this one again.
        rb.Body = null;
        bodies.Remove(rb);

        // Colliders that stay enabled (only the body went away) carry on without it.
        foreach (var c in colliderBuffer)
        {
            // Colliders that are going inactive together with the body stay detached.
            if (!c.Registered || !c.IsActiveAndEnabled)
                continue;
            var next = FindBody(c);
            if (next is not null)
                Attach(c, next);
            else
                MakeStatic(c, world);
        }

        colliderBuffer.Clear();
    }

    /// <summary>Puts the body where its transform now is, keeping its velocity.</summary>
    internal void Teleport(Rigidbody rb)
    {
        if (rb.Body is null || rb.Generation != generation)
            return;
        rb.Body.Position = rb.Transform.Position.ToJ();
        rb.Body.Orientation = rb.Transform.Rotation.ToJ();
        // Wakes the body, which could otherwise sleep on at its new place without reacting to what
        // is there.
        rb.Body.SetActivationState(true);
        rb.SeenVersion = rb.Transform.Version;
        rb.WrittenPosition = rb.Transform.Position;
        rb.WrittenRotation = rb.Transform.Rotation;
    }

    /// <summary>Brings the solver up to date with transforms moved and settings changed by code.</summary>
    internal void SyncTransforms()
    {
        if (world is null)
            return;
        for (var i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            // FinishBody records the version after its own writes, so a difference here means
            // something else moved the transform.
            if (rb.Transform.Version != rb.SeenVersion)
                Teleport(rb);
        }

        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.OwnStatic is { } own && c.Transform.Version != c.SeenVersion)
            {
                own.Position = c.Transform.Position.ToJ();
                own.Orientation = c.Transform.Rotation.ToJ();
                c.SeenVersion = c.Transform.Version;
            }

            // An attached collider is measured from its body's transform. A static one is measured
            // from its own, which gives no offset.
            var host = c.AttachedRigidbody?.Transform ?? c.Transform;
            var signature = c.ComputeSignature(host);
            // A changed size, scale, pose, mesh version or trigger flag alters the signature. The
            // second test retries a collider that has a host but got no shape, such as one whose
            // mesh had no vertices.
            if (signature != c.Signature || c.Shape is null && c.Host is not null)
                Rebuild(c, signature);
            // Attached bodies get their material in ApplySettings instead.
            if (c.OwnStatic is { } body)
                ApplyMaterial(body, c.EffectiveMaterial);
        }

        for (var i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            if (rb.MassDirty || rb.AppliedMass != rb.Mass)
                UpdateMass(rb);
        }
    }

    internal void Step(float dt)
    {
        if (world is null)
            return;
        // Waiting exits keep the step going even after the last collider has left, so its partner
        // still hears of it.
        if (bodies.Count == 0 && colliders.Count == 0 && pendingExits.Count == 0)
            return;

        SyncTransforms();
        for (var i = 0; i < bodies.Count; i++)
            PrepareBody(bodies[i], dt);

        world.Gravity = Physics.Gravity.ToJ();
        // Emptied right before the solver runs, because the filter fills it during the step.
        triggerCandidates.Clear();
        world.Step(dt, false);
        // Advanced before the searches, so pairs they stamp count as seen in this step and older
        // stamps count as stale.
        stepIndex++;

        // Poses are written back before any handler runs, so handlers read transforms as they are
        // after the step.
        for (var i = 0; i < bodies.Count; i++)
            FinishBody(bodies[i]);

        events.Clear();
        contactBuffer.Clear();
        FindContacts();
        FindOverlaps();
        Dispatch();
    }

    /// <summary>
    /// The collider with the lower id comes first, which gives a pair one fixed A and B.
    /// </summary>
    private static (Collider A, Collider B) Ordered(Collider a, Collider b) => a.InstanceId <= b.InstanceId ? (a, b) : (b, a);

    /// <summary>
    /// A's id fills the high 32 bits and B's the low ones: ids 3 and 7 give 3 * 2^32 + 7 =
    /// 12884901895. The uint cast stops a negative id from spilling into the high half. Swapped
    /// arguments give another key, so callers pass ordered pairs.
    /// </summary>
    private static long KeyOf(Collider a, Collider b) => ((long)a.InstanceId << 32) | (uint)b.InstanceId;

    /// <summary>
    /// Searches the collider's own object first, then its parents, and returns the first match. A
    /// Rigidbody without a solver body, or one being destroyed, is passed over.
    /// </summary>
    private static Rigidbody? FindBody(Collider c)
    {
        for (var t = c.Transform; t is not null; t = t.Parent)
        {
            var list = t.Owner.Components;
            for (var i = 0; i < list.Count; i++)
            {
                if (list[i] is Rigidbody { Body: not null, IsDestroying: false } rb)
                    return rb;
            }
        }

        return null;
    }

    /// <summary>
    /// Starts from free motion and takes away the frozen axes: FreezePositionY with FreezeRotationX
    /// leaves linear X and Z and angular Y and Z.
    /// </summary>
    private static MotionAxes AxesOf(RigidbodyConstraints c)
    {
        var axes = MotionAxes.All;
        if ((c & RigidbodyConstraints.FreezePositionX) != 0)
            axes &= ~MotionAxes.LinearX;
        if ((c & RigidbodyConstraints.FreezePositionY) != 0)
            axes &= ~MotionAxes.LinearY;
        if ((c & RigidbodyConstraints.FreezePositionZ) != 0)
            axes &= ~MotionAxes.LinearZ;
        if ((c & RigidbodyConstraints.FreezeRotationX) != 0)
            axes &= ~MotionAxes.AngularX;
        if ((c & RigidbodyConstraints.FreezeRotationY) != 0)
            axes &= ~MotionAxes.AngularY;
        if ((c & RigidbodyConstraints.FreezeRotationZ) != 0)
            axes &= ~MotionAxes.AngularZ;
        return axes;
    }

    /// <summary>
    /// Out-of-range settings are pulled in rather than refused: friction -1 becomes 0 and
    /// bounciness 1.5 becomes 1.
    /// </summary>
    private static void ApplyMaterial(JBody body, PhysicsMaterial m)
    {
        var friction = MathF.Max(0, m.Friction);
        var restitution = Math.Clamp(m.Bounciness, 0, 1);
        if (body.Friction != friction)
            body.Friction = friction;
        if (body.Restitution != restitution)
            body.Restitution = restitution;
    }

    /// <summary>
    /// Copies the component's fields to the solver body, on creation and again before each step, so
    /// code can change them freely in between.
    /// </summary>
    private static void ApplySettings(Rigidbody rb, float dt)
    {
        var body = rb.Body!;
        var motion = rb.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (body.MotionType != motion)
        {
            // A switch between kinematic and dynamic starts from rest, since the old velocity was
            // made under the other rules.
            body.MotionType = motion;
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
            body.SetActivationState(true);
            rb.MassDirty = true;
        }

        if (body.AffectedByGravity != rb.UseGravity)
            body.AffectedByGravity = rb.UseGravity;
        var axes = AxesOf(rb.Constraints);
        if (body.AllowedMotion != axes)
            body.AllowedMotion = axes;
        // Drag is a rate per second, so it is scaled by the step: 0.5 at 0.02 s gives 0.01. The
        // clamp limits large values, as 60 at 0.02 s would give 1.2.
        var damping = (Math.Clamp(rb.Drag * dt, 0, 1), Math.Clamp(rb.AngularDrag * dt, 0, 1));
        if (body.Damping != damping)
            body.Damping = damping;
        // The first collider in the list decides the surface; a body without colliders keeps the
        // values it had.
        if (rb.Colliders.Count > 0)
            ApplyMaterial(body, rb.Colliders[0].EffectiveMaterial);
    }

    private static void UpdateMass(Rigidbody rb)
    {
        var body = rb.Body;
        if (body is null)
            return;
        // Zero and negative masses are raised to 0.0001, as the solver needs a positive mass.
        var mass = MathF.Max(rb.Mass, 1e-4f);
        try
        {
            // Inertia comes from the attached shapes. The fallback below uses the ball formula 2/5
            // * m * r^2, which is 0.1 * m for a radius of 0.5.
            body.SetMassInertia(mass);
        }
        catch (ArgumentException)
        {
            // Shapes with no volume give no inertia; a ball of unit size stands in.
            body.SetMassInertia(JSymmetricMatrix.Identity * (0.1f * mass), mass);
        }

        // Stores the mass as set, not as raised. A mass of 0 is recorded as 0, so SyncTransforms
        // does not see a difference and recompute it each time.
        rb.AppliedMass = rb.Mass;
        rb.MassDirty = false;
    }

    /// <summary>
    /// Turns what code asked for since the last step into solver state. Settings and mass come
    /// first, because the angular impulse below is divided by the inertia.
    /// </summary>
    private static void PrepareBody(Rigidbody rb, float dt)
    {
        var body = rb.Body!;
        ApplySettings(rb, dt);
        // ApplySettings can mark the mass again after SyncTransforms has dealt with it.
        if (rb.MassDirty)
            UpdateMass(rb);

        // A dynamic body is placed at its target before the step and keeps its velocity. A
        // kinematic one keeps its target for the code below and for FinishBody.
        if (rb.HasMoveTarget && !rb.IsKinematic)
        {
            body.Position = rb.MoveTarget.ToJ();
            rb.HasMoveTarget = false;
        }

        if (rb.HasTurnTarget && !rb.IsKinematic)
        {
            body.Orientation = rb.TurnTarget.ToJ();
            rb.HasTurnTarget = false;
        }

        // The velocity is chosen to cover the whole distance in one step: a target 0.1 units away
        // with a step of 0.02 s gives 5 units per second. Without a target it is zero.
        if (rb.IsKinematic)
        {
            // A kinematic body reaches its target by moving through the step, so it drives what it touches.
            var v = rb.HasMoveTarget ? (rb.MoveTarget - body.Position.ToNumerics()) / dt : Vector3.Zero;
            var w = rb.HasTurnTarget ? TurnRate(body.Orientation.ToNumerics(), rb.TurnTarget, dt) : Vector3.Zero;
            body.Velocity = v.ToJ();
            body.AngularVelocity = w.ToJ();
            // A sleeping body would not be moved by the step.
            if (rb.HasMoveTarget || rb.HasTurnTarget)
                body.SetActivationState(true);
        }
        else
        {
            if (rb.PendingDeltaVelocity != Vector3.Zero)
                body.Velocity = (body.Velocity.ToNumerics() + rb.PendingDeltaVelocity).ToJ();
            var dw = rb.PendingDeltaAngularVelocity;
            // The world-space inverse inertia turns the impulse into a change of spin, so the same
            // impulse turns a heavy body less.
            if (rb.PendingAngularImpulse != Vector3.Zero)
                dw += JVector.Transform(rb.PendingAngularImpulse.ToJ(), body.Data.InverseInertiaWorld).ToNumerics();
            if (dw != Vector3.Zero)
                body.AngularVelocity = (body.AngularVelocity.ToNumerics() + dw).ToJ();
        }

        // Cleared for kinematic bodies too, so pushes given to one are dropped and do not pile up
        // until it turns dynamic.
        rb.PendingDeltaVelocity = rb.PendingAngularImpulse = rb.PendingDeltaAngularVelocity = Vector3.Zero;
        // Read after the pushes and before the solver runs, since the solver takes away the
        // approach speed that handlers are told about.
        rb.VelocityBeforeStep = body.Velocity.ToNumerics();
    }

    /// <summary>
    /// Gives the angular velocity, in world axes, that turns one rotation into the other within dt.
    /// A 90 degree turn has W = 0.7071 and an angle of 1.5708, so over 0.02 s the rate is about
    /// 78.5 radians per second.
    /// </summary>
    private static Vector3 TurnRate(Quaternion from, Quaternion to, float dt)
    {
        var d = Quaternion.Normalize(to * Quaternion.Conjugate(from));
        // A quaternion and its negative are the same rotation; a positive W picks the short way,
        // so 350 degrees becomes 10 the other way.
        if (d.W < 0)
            d = Quaternion.Negate(d);
        // The sine of half the angle, which is also the length of the vector part. The inner Max
        // guards against W rounding to just above 1.
        var s = MathF.Sqrt(MathF.Max(0, 1 - (d.W * d.W)));
        // With almost no turn the axis is undefined and the division below would blow up.
        if (s < 1e-6f)
            return Vector3.Zero;
        var angle = 2 * MathF.Acos(Math.Clamp(d.W, -1, 1));
        return new Vector3(d.X, d.Y, d.Z) / s * (angle / dt);
    }

    private static void FinishBody(Rigidbody rb)
    {
        var body = rb.Body!;
        if (rb.IsKinematic)
        {
            // Puts the body exactly on its target, removing what rounding in the solver's movement
            // left over.
            if (rb.HasMoveTarget)
                body.Position = rb.MoveTarget.ToJ();
            if (rb.HasTurnTarget)
                body.Orientation = rb.TurnTarget.ToJ();
            rb.HasMoveTarget = rb.HasTurnTarget = false;
            // Without this the body would keep its speed after the target is reached.
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
        }

        var p = body.Position.ToNumerics();
        var q = body.Orientation.ToNumerics();
        // A resting body leaves its transform untouched, so its version does not rise for nothing.
        if (p != rb.WrittenPosition || q != rb.WrittenRotation)
        {
            var t = rb.Transform;
            t.Position = p;
            t.Rotation = q;
            rb.WrittenPosition = p;
            rb.WrittenRotation = q;
        }

        // Taken after the writes above, so the next sync does not mistake them for a move by code.
        rb.SeenVersion = rb.Transform.Version;
    }

    /// <summary>
    /// The four points are separate fields, so an index has to be mapped by hand. Callers pass 0 to
    /// 3; the default branch serves 3.
    /// </summary>
    private static ref ContactData.Contact ContactAt(ref ContactData cd, int i)
    {
        switch (i)
        {
            case 0:
                return ref cd.Contact0;
            case 1:
                return ref cd.Contact1;
            case 2:
                return ref cd.Contact2;
            default:
                return ref cd.Contact3;
        }
    }

    /// <summary>
    /// A static collider counts as standing still.
    /// </summary>
    private static Vector3 VelocityOf(Collider c) => c.AttachedRigidbody?.VelocityBeforeStep ?? Vector3.Zero;

    /// <summary>
    /// An exact test at the current solver poses. The shape already holds its offset from the body,
    /// so the host's pose is enough; without a shape or host there is no overlap.
    /// </summary>
    private static bool Overlaps(Collider a, Collider b)
    {
        if (a.Shape is not { } sa || b.Shape is not { } sb || a.Host is not { } ha || b.Host is not { } hb)
            return false;
        var oa = ha.Orientation;
        var ob = hb.Orientation;
        var pa = ha.Position;
        var pb = hb.Position;
        return NarrowPhase.Overlap(sa, sb, oa, ob, pa, pb);
    }

    /// <summary>
    /// A normal the solver found within a hair of a box's face normal is that face normal: a ball
    /// that sinks a little into a box top, or turns as it lands, gets a normal that strays by a few
    /// millionths, and a box's faces are flat.
    /// </summary>
    private static Vector3 OnFace(Collider c, Vector3 n)
    {
        if (c is not BoxCollider || c.Host is not { } host)
            return n;
        // The shape's turn on its body comes first, then the body's own, giving the box's axes in
        // the world.
        var q = host.Orientation.ToNumerics() * c.Signature.Turn;
        for (var axis = 0; axis < 3; axis++)
        {
            var face = axis switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ };
            if (!q.IsIdentity)
                face = Vector3.Normalize(Vector3.Transform(face, q));
            var d = Vector3.Dot(n, face);
            // The limit is an angle of about 0.001 radians, the square root of 2 * 5e-7. The sign
            // picks the side: a normal close to (0, -1, 0) on an unturned box becomes exactly
            // that.
            if (MathF.Abs(d) > FaceCosine)
                return d > 0 ? face : -face;
        }

        return n;
    }

    /// <summary>Whether two solids overlap or lie less than <paramref name="gap"/> apart.</summary>
    private static bool Within(Collider a, Collider b, float gap)
    {
        // A gap of 0 or less answers false, so the collision then ends in the first step without
        // contacts.
        if (a.Shape is not { } sa || b.Shape is not { } sb || a.Host is not { } ha || b.Host is not { } hb || gap <= 0)
            return false;
        var oa = ha.Orientation;
        var ob = hb.Orientation;
        var pa = ha.Position;
        var pb = hb.Position;
        // A false result means the shapes overlap and have no distance between them.
        if (!NarrowPhase.Distance(sa, sb, oa, ob, pa, pb, out _, out _, out _, out var distance))
            return true;
        return distance < gap;
    }

    /// <summary>
    /// Changes the collider alone and calls nothing in the solver.
    /// </summary>
    private static void Forget(Collider c)
    {
        c.Registered = false;
        c.Shape = null;
        c.Host = null;
        c.OwnStatic = null;
        c.AttachedRigidbody = null;
    }

    /// <summary>
    /// Makes the world on first use and again after a reset. Loop registration and the log listener
    /// are set up the first time alone.
    /// </summary>
    private World EnsureWorld()
    {
        if (world is not null)
            return world;
        if (!registered)
        {
            registered = true;
            EngineLoop.AddSystem(this);
            Logger.Listener = OnSolverMessage;
        }

        world = new World
        {
            SolveMode = SolveMode.Deterministic,
            BroadPhaseFilter = filter,
            Gravity = Physics.Gravity.ToJ(),
        };
        stepIndex = 0;
        return world;
    }

    /// <summary>
    /// Passes on every level except information, as a warning.
    /// </summary>
    private void OnSolverMessage(Logger.LogLevel level, string message)
    {
        if (level == Logger.LogLevel.Information)
            return;
        Log.Warning("Physics: " + message);
    }

    /// <summary>
    /// Expects the collider to be detached and the body to have a solver body. Host is set before
    /// AddShape, which puts the shape on it.
    /// </summary>
    private void Attach(Collider c, Rigidbody rb)
    {
        c.AttachedRigidbody = rb;
        c.Host = rb.Body;
        c.OwnStatic = null;
        rb.Colliders.Add(c);
        rb.MassDirty = true;
        var signature = c.ComputeSignature(rb.Transform);
        AddShape(c, signature);
    }

    /// <summary>
    /// Gives the collider a solver body of its own at its transform, so the signature is measured
    /// from that same transform and has no offset or turn.
    /// </summary>
    private void MakeStatic(Collider c, World w)
    {
        var body = w.CreateRigidBody();
        body.MotionType = MotionType.Static;
        body.Position = c.Transform.Position.ToJ();
        body.Orientation = c.Transform.Rotation.ToJ();
        ApplyMaterial(body, c.EffectiveMaterial);
        c.AttachedRigidbody = null;
        c.OwnStatic = body;
        c.Host = body;
        c.SeenVersion = c.Transform.Version;
        AddShape(c, c.ComputeSignature(c.Transform));
    }

    private void AddShape(Collider c, in ShapeSignature signature)
    {
        // Stored even if no shape comes out, so later syncs compare against the settings that were
        // tried.
        c.Signature = signature;
        var shape = c.BuildShape(signature);
        c.Shape = shape;
        // The collider stays registered with its host but without a shape, and SyncTransforms
        // tries again.
        if (shape is null)
            return;
        // Preserve leaves the mass alone; UpdateMass computes it once after a group of changes.
        c.Host!.AddShape(shape, MassInertiaUpdateMode.Preserve);
        byShape[shape] = c;
        byShapeId[shape.ShapeId] = c;
    }

    private void RemoveShape(Collider c)
    {
        if (c.Shape is not { } shape)
            return;
        byShape.Remove(shape);
        byShapeId.Remove(shape.ShapeId);
        if (c.Host is { } host && host.World is not null)
            host.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
        c.Shape = null;
    }

    /// <summary>
    /// Swaps the shape and keeps the host. Pairs are keyed by collider and not by shape, so a mere
    /// change of size does not end a collision.
    /// </summary>
    private void Rebuild(Collider c, in ShapeSignature signature)
    {
        // A collider that became a trigger, or stopped being one, starts its pairs afresh.
        if (signature.Trigger != c.Signature.Trigger)
            DropPairs(c);
        RemoveShape(c);
        AddShape(c, signature);
        if (c.AttachedRigidbody is { } rb)
            rb.MassDirty = true;
    }

    /// <summary>
    /// Takes the collider off its body and drops a static body made for it. The shape goes first,
    /// while Host is still known. Registered is left as it is, so the caller can attach the
    /// collider elsewhere.
    /// </summary>
    private void DetachShape(Collider c)
    {
        RemoveShape(c);
        if (c.OwnStatic is { } own && world is not null)
            world.Remove(own);
        if (c.AttachedRigidbody is { } rb)
        {
            rb.Colliders.Remove(c);
            rb.MassDirty = true;
        }

        c.OwnStatic = null;
        c.Host = null;
        c.AttachedRigidbody = null;
    }

    /// <summary>
    /// Ends the pairs a collider is in without waiting for a search. The exits wait in pendingExits
    /// for the next Dispatch, even when a handler caused this.
    /// </summary>
    private void DropPairs(Collider c)
    {
        keyBuffer.Clear();
        foreach (var (key, pair) in pairs)
        {
            if (pair.A == c || pair.B == c)
                keyBuffer.Add(key);
        }

        foreach (var key in keyBuffer)
        {
            var pair = pairs[key];
            pairs.Remove(key);
            // Handlers that were not told of the start are not told of the end.
            if (!pair.Delivered)
                continue;
            var kind = pair.Trigger ? PhysicsEventKind.TriggerExit : PhysicsEventKind.CollisionExit;
            pendingExits.Add(new PhysicsEvent(kind, key, pair.A, pair.B, pair.A.AttachedRigidbody, pair.B.AttachedRigidbody, Vector3.Zero, 0, 0));
        }

        keyBuffer.Clear();
    }

    /// <summary>Solid pairs from the solver's contacts: new ones enter, known ones stay, missing ones exit.</summary>
    private void FindContacts()
    {
        var span = world!.RawData.Contacts;
        for (var i = 0; i < span.Length; i++)
        {
            ref var cd = ref span[i];
            // Low bits mark points still touching, high bits points the last solve used: a bounce may leave only the latter.
            var used = (cd.UsageMask | (cd.UsageMask >> 4)) & 0xFu;
            // With a mask of 0x21, point 0 still touches and point 1 was used by the last solve,
            // so both count and used is 0x3.
            if (used == 0)
                continue;
            // The contact names a shape that is no longer mapped to a collider.
            if (!byShapeId.TryGetValue(cd.Key.Key1, out var c1) || !byShapeId.TryGetValue(cd.Key.Key2, out var c2))
                continue;
            if (c1.IsTrigger || c2.IsTrigger)
                continue;
            var (a, b) = Ordered(c1, c2);
            // Compares the addresses of the body data to learn whether A sits on the solver's
            // first body, which decides the sign of the normal.
            var aIsFirst = a.Host is { } ha && Unsafe.AreSame(ref cd.Body1.Data, ref ha.Data);
            var start = contactBuffer.Count;
            ref var b1 = ref cd.Body1.Data;
            ref var b2 = ref cd.Body2.Data;
            for (var k = 0; k < 4; k++)
            {
                if ((used & (1u << k)) == 0)
                    continue;
                ref var contact = ref ContactAt(ref cd, k);
                // Each body has its own version of the point, stored relative to its position. The
                // midpoint is reported: heights 0 and -0.004 give -0.002.
                var p1 = (b1.Position + contact.RelativePosition1).ToNumerics();
                var p2 = (b2.Position + contact.RelativePosition2).ToNumerics();

                // The solver's normal points towards its second body.
                var n = contact.Normal.ToNumerics();
                // Events carry normals that point towards A. The solver's points to its second
                // body, so it is reversed when A is on the first.
                n = OnFace(b, OnFace(a, aIsFirst ? -n : n));
                contactBuffer.Add(new ContactPoint((p1 + p2) * 0.5f, n));
            }

            var key = KeyOf(a, b);
            // Adds an empty entry if the pair is new. The reference stays valid because nothing
            // else is added to the table before its last use.
            ref var pair = ref CollectionsMarshal.GetValueRefOrAddDefault(pairs, key, out var known);
            PhysicsEventKind kind;
            // The pair was already reported in this step, so no second event is raised.
            if (known && pair.Stamp == stepIndex)
            {
                continue;
            }
            else if (known)
            {
                kind = PhysicsEventKind.CollisionStay;
            }
            else
            {
                // Delivered starts false and is set by Dispatch when the enter goes out.
                pair = new PairState { A = a, B = b };
                kind = PhysicsEventKind.CollisionEnter;
            }

            pair.Stamp = stepIndex;
            // The velocity is A's relative to B; Dispatch negates it for B's side.
            events.Add(new PhysicsEvent(kind, key, a, b, a.AttachedRigidbody, b.AttachedRigidbody, VelocityOf(a) - VelocityOf(b), start, contactBuffer.Count - start));
        }

        CollectStale(trigger: false);
        foreach (var key in keyBuffer)
        {
            // A reference, so the new stamp lands in the table and not in a copy.
            ref var near = ref CollectionsMarshal.GetValueRefOrNullRef(pairs, key);
            if (near.A.Registered && near.B.Registered && !Physics.IgnoresLayers(near.A.Owner.Layer, near.B.Owner.Layer) && Within(near.A, near.B, Physics.ContactOffset))
            {
                // Still within the contact offset: the collision goes on, though this step has no points to report.
                near.Stamp = stepIndex;
                continue;
            }

            // Copied before the removal, which invalidates the reference.
            var pair = near;
            pairs.Remove(key);
            events.Add(new PhysicsEvent(PhysicsEventKind.CollisionExit, key, pair.A, pair.B, pair.A.AttachedRigidbody, pair.B.AttachedRigidbody, VelocityOf(pair.A) - VelocityOf(pair.B), 0, 0));
        }
    }

    /// <summary>
    /// Trigger pairs: those the filter set aside this step, and those that overlapped before,
    /// are tested at the poses after the step.
    /// </summary>
    private void FindOverlaps()
    {
        for (var i = 0; i < triggerCandidates.Count; i++)
        {
            var (a, b) = triggerCandidates[i];
            if (!a.Registered || !b.Registered)
                continue;
            var key = KeyOf(a, b);
            ref var pair = ref CollectionsMarshal.GetValueRefOrNullRef(pairs, key);
            var known = !Unsafe.IsNullRef(ref pair);
            // The filter may have set the same pair aside more than once in this step.
            if (known && pair.Stamp == stepIndex)
                continue;
            // The filter saw their boxes meet, which does not mean that the shapes themselves do.
            if (!Overlaps(a, b))
                continue;
            if (known)
            {
                pair.Stamp = stepIndex;
                events.Add(new PhysicsEvent(PhysicsEventKind.TriggerStay, key, a, b, a.AttachedRigidbody, b.AttachedRigidbody, Vector3.Zero, 0, 0));
            }
            else
            {
                // The reference is null for an unknown pair, so the entry is added through the
                // indexer.
                pairs[key] = new PairState { A = a, B = b, Trigger = true, Stamp = stepIndex };
                events.Add(new PhysicsEvent(PhysicsEventKind.TriggerEnter, key, a, b, a.AttachedRigidbody, b.AttachedRigidbody, Vector3.Zero, 0, 0));
            }
        }

        // Pairs the filter did not report (a resting body, a moved static one) are tested directly.
        CollectStale(trigger: true);
        foreach (var key in keyBuffer)
        {
            ref var pair = ref CollectionsMarshal.GetValueRefOrNullRef(pairs, key);
            // The pair is checked against the current layer settings and trigger flags, so a
            // change to them ends it even while the shapes still overlap.
            if (!Physics.IgnoresLayers(pair.A.Owner.Layer, pair.B.Owner.Layer) && (pair.A.IsTrigger || pair.B.IsTrigger) && Overlaps(pair.A, pair.B))
            {
                pair.Stamp = stepIndex;
                events.Add(new PhysicsEvent(PhysicsEventKind.TriggerStay, key, pair.A, pair.B, pair.A.AttachedRigidbody, pair.B.AttachedRigidbody, Vector3.Zero, 0, 0));
                continue;
            }

            // Copied first, because the reference does not outlive the removal.
            var gone = pair;
            pairs.Remove(key);
            events.Add(new PhysicsEvent(PhysicsEventKind.TriggerExit, key, gone.A, gone.B, gone.A.AttachedRigidbody, gone.B.AttachedRigidbody, Vector3.Zero, 0, 0));
        }
    }

    /// <summary>
    /// Leaves in keyBuffer the pairs of one sort that have no stamp from this step. It must run
    /// after the search that sets the stamps.
    /// </summary>
    private void CollectStale(bool trigger)
    {
        keyBuffer.Clear();
        foreach (var (key, pair) in pairs)
        {
            if (pair.Trigger == trigger && pair.Stamp != stepIndex)
                keyBuffer.Add(key);
        }
    }

    private void Dispatch()
    {
        PhysicsEventOrder.Sort(events, PhysicsEventOrder.Instance);
        dispatching.Clear();
        // Earlier exits go first, so a collider that became a trigger ends its collision before
        // the overlap with the same partner begins.
        dispatching.AddRange(pendingExits);
        pendingExits.Clear();
        dispatching.AddRange(events);
        for (var i = 0; i < dispatching.Count; i++)
        {
            var e = dispatching[i];
            var exit = e.Kind is PhysicsEventKind.CollisionExit or PhysicsEventKind.TriggerExit;
            // Exits skip these checks, since a collider that has left must still be reported as
            // gone.
            if (!exit)
            {
                // A handler earlier in this list may have switched one of them off.
                if (!e.A.Registered || !e.B.Registered)
                    continue;
                if (e.Kind is PhysicsEventKind.CollisionEnter or PhysicsEventKind.TriggerEnter)
                {
                    ref var pair = ref CollectionsMarshal.GetValueRefOrNullRef(pairs, e.Key);
                    // An earlier handler dropped the pair, for example by switching a collider off
                    // and on. An enter sent now would have no exit to match it.
                    if (Unsafe.IsNullRef(ref pair))
                        continue;
                    // Set before the handlers run, so one that disables a collider during this
                    // very call still causes an exit.
                    pair.Delivered = true;
                }
            }

            // Depends on the declared order of the kinds, collisions before triggers.
            if (e.Kind <= PhysicsEventKind.CollisionExit)
            {
                sideA.Fill(e.A, e.B, e.BodyB, e.RelativeVelocity, contactBuffer, e.ContactStart, e.ContactCount, flip: false);
                Send(e.A, e.BodyA, e.Kind, sideA, e.B);
                // B's side sees the same points with normal and velocity reversed. A second
                // instance is used, so A's data is not overwritten by it.
                sideB.Fill(e.B, e.A, e.BodyA, -e.RelativeVelocity, contactBuffer, e.ContactStart, e.ContactCount, flip: true);
                Send(e.B, e.BodyB, e.Kind, sideB, e.A);
            }
            else
            {
                Send(e.A, e.BodyA, e.Kind, null, e.B);
                Send(e.B, e.BodyB, e.Kind, null, e.A);
            }
        }

        dispatching.Clear();
    }

    /// <summary>
    /// Tells the collider's object, then the body's object if that is a different one, so handlers
    /// on a shared object are not called twice.
    /// </summary>
    private static void Send(Collider self, Rigidbody? body, PhysicsEventKind kind, Collision? collision, Collider other)
    {
        SendTo(self.Owner, kind, collision, other);
        if (body is not null && body.Owner != self.Owner)
            SendTo(body.Owner, kind, collision, other);
    }

    private static void SendTo(SceneObject target, PhysicsEventKind kind, Collision? collision, Collider other)
    {
        var list = target.Components;
        // The count is read again each round, because a handler may add or remove components.
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.IsActiveAndEnabled)
                continue;
            // Caught per component, so one failing handler does not keep the rest from being told.
            try
            {
                switch (kind)
                {
                    case PhysicsEventKind.CollisionEnter when c is ICollisionEnterHandler h:
                        h.OnCollisionEnter(collision!);
                        break;
                    case PhysicsEventKind.CollisionStay when c is ICollisionStayHandler h:
                        h.OnCollisionStay(collision!);
                        break;
                    case PhysicsEventKind.CollisionExit when c is ICollisionExitHandler h:
                        h.OnCollisionExit(collision!);
                        break;
                    case PhysicsEventKind.TriggerEnter when c is ITriggerEnterHandler h:
                        h.OnTriggerEnter(other);
                        break;
                    case PhysicsEventKind.TriggerStay when c is ITriggerStayHandler h:
                        h.OnTriggerStay(other);
                        break;
                    case PhysicsEventKind.TriggerExit when c is ITriggerExitHandler h:
                        h.OnTriggerExit(other);
                        break;
                }
            }
            catch (Exception ex)
            {
                Log.Exception(ex, c.ToString());
            }
        }
    }
}
