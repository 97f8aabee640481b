/*
 * Keeps the solver's world, the registered bodies and colliders, and a table of touching pairs in
 * step with one another. Enabling a component comes in through AddBody or AddCollider, which build
 * solver bodies and fixtures. Step then runs SyncTransforms, PrepareBody, the solver, FinishBody,
 * FindContacts, FindOverlaps and Dispatch, in that order. The two finders compare a pair's stamp
 * with stepIndex to tell enter, stay and exit apart, and queue events for Dispatch to deliver.
 * Queries in Physics2D share SyncTransforms and the fixture buffer, and nothing here takes a lock,
 * so callers must stay on one thread.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Timing;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using Vector2 = System.Numerics.Vector2;

namespace Visoralumen.Engine.Physics2D;

/// <summary>
/// The 2D simulation, run as an engine system in the fixed phase after the components' fixed
/// hooks: it moves bodies whose transforms code moved, applies settings and forces, steps the
/// solver once on one thread, writes poses back to transforms, and then tells handlers about
/// contacts and overlaps that began, lasted or ended, in collider creation order. Solid contacts
/// come from the solver; trigger overlaps are tested here after the step, so that triggers work
/// between any two colliders of which at least one has a body. The solver's world is made when
/// the first body or collider is enabled and dropped when the engine resets.
/// </summary>
internal sealed class Physics2DSimulation : IEngineSystem
{
    internal static readonly Physics2DSimulation Instance = new();

    private readonly List<Rigidbody2D> bodies = [];
    private readonly List<Collider2D> colliders = [];
    /// <summary>
    /// Solid and trigger pairs share this table under the key from KeyOf and differ by their
    /// Trigger flag. A collider that changes between the two must therefore drop its pairs first,
    /// or the old entry would answer for the new kind.
    /// </summary>
    private readonly Dictionary<long, PairState2D> pairs = [];
    /// <summary>
    /// Scratch list shared by DropPairs and CollectStale. The finders use it up before Dispatch
    /// runs handlers, so a handler that disables a collider, and so reaches DropPairs, cannot
    /// disturb them.
    /// </summary>
    private readonly List<long> keyBuffer = [];

    // Sized for a few dozen bodies so that a busy step does not grow them.
    private readonly List<Physics2DEvent> events = new(256);
    /// <summary>
    /// Exits queued by DropPairs, which may run between steps. They are kept apart from the events
    /// list because Step clears that list before it looks for contacts.
    /// </summary>
    private readonly List<Physics2DEvent> pendingExits = new(32);
    /// <summary>
    /// Dispatch walks this copy, so handlers that cause new exits add to pendingExits without
    /// changing the list being walked.
    /// </summary>
    private readonly List<Physics2DEvent> dispatching = new(256);
    /// <summary>
    /// Holds the contact points of the whole step end to end; an event finds its own by
    /// ContactStart and ContactCount. It must stay unchanged until Dispatch has finished.
    /// </summary>
    private readonly List<ContactPoint2D> contactBuffer = new(512);
    private readonly List<Collider2D> colliderBuffer = [];
    private readonly List<Shape> shapeBuffer = [];
    private readonly List<Fixture> queryFixtures = new(64);
    private readonly Collision2D sideA = new();
    private readonly Collision2D sideB = new();
    /// <summary>
    /// These delegates are made once in the constructor, because turning an instance method into a
    /// delegate at the point of use would allocate each time.
    /// </summary>
    private readonly QueryReportFixtureDelegate collectFixture;
    private readonly CollisionFilterDelegate contactFilter;
    private readonly PreSolveDelegate holdIgnored;
    private World? world;
    /// <summary>
    /// Raised by Reset. A body or collider that carries an older number counts as unregistered, so
    /// Reset need not visit the components: one added at 1 is stale once this is 2, whatever its
    /// Registered flag says.
    /// </summary>
    private int generation = 1;
    /// <summary>
    /// The number stamped on pairs seen in the current step; a pair with another stamp was not seen
    /// in it.
    /// </summary>
    private int stepIndex;
    /// <summary>
    /// Outlives Reset, so that a world made again later does not add this system to the engine loop
    /// a second time.
    /// </summary>
    private bool registered;

    private Physics2DSimulation()
    {
        collectFixture = CollectFixture;
        contactFilter = AllowContact;
        holdIgnored = HoldIgnored;
    }

    public int Order => 1;

    internal World? World => world;

    /// <summary>Fixtures found by the last <see cref="Query"/>; a fixture may appear more than once.</summary>
    internal List<Fixture> QueryFixtures => queryFixtures;

    void IEngineSystem.FixedStep() => Step(Time.FixedDeltaTime);

    void IEngineSystem.Reset()
    {
        // Letting go of the world drops its bodies, fixtures and contacts together. The pairs are
        // cleared below without telling any exits.
        world = null;
        generation++;
        bodies.Clear();
        colliders.Clear();
        pairs.Clear();
        events.Clear();
        pendingExits.Clear();
        dispatching.Clear();
        contactBuffer.Clear();
        queryFixtures.Clear();
        stepIndex = 0;
    }

    /// <summary>Wakes every body, so that resting ones look again at what they touch.</summary>
    internal void WakeAll()
    {
        foreach (var rb in bodies)
        {
            if (rb.Body is { } body && rb.BodyType != RigidbodyType2D.Static)
                body.Awake = true;
        }
    }

    /// <summary>Collects every fixture whose box may meet <paramref name="box"/> into <see cref="QueryFixtures"/>.</summary>
    internal void Query(ref AABB box)
    {
        // Clearing first leaves an empty result when there is no world. It also means that a
        // caller must finish with one result before asking for the next.
        queryFixtures.Clear();
        world?.QueryAABB(collectFixture, ref box);
    }

    internal void AddCollider(Collider2D c)
    {
        // Both tests matter: after a Reset the flag can still be true while the generation is old,
        // and such a collider has to be added to the new world.
        if (c.Registered && c.Generation == generation)
            return;
        var w = EnsureWorld();
        c.Registered = true;
        c.Generation = generation;
        colliders.Add(c);
        var rb = FindBody(c);
        if (rb is not null)
            Attach(c, rb);
        else
            MakeStatic(c, w);
    }

    internal void RemoveCollider(Collider2D c)
    {
        if (!c.Registered || c.Generation != generation)
        {
            // The world this collider belonged to is gone, or it was not registered, so there is
            // nothing to take out of the solver and clearing its references is enough.
            Forget(c);
            return;
        }

        DetachShapes(c);
        colliders.Remove(c);
        DropPairs(c);
        c.Registered = false;
    }

    internal void AddBody(Rigidbody2D rb)
    {
        if (rb.Body is not null && rb.Generation == generation)
            return;
        var w = EnsureWorld();
        var t = rb.Transform;
        var angle = AetherMath.AngleZ(t.Rotation);
        var body = w.CreateBody(AetherMath.XY(t.Position), angle, TypeOf(rb.BodyType));
        body.Tag = rb;

        // Collisions are found at the end of each step; the library's sweep for fast bodies makes garbage every step.
        body.IgnoreCCD = true;
        // Has to be set before the loop over child colliders, because FindBody passes over a
        // Rigidbody2D whose Body is null.
        rb.Body = body;
        rb.Generation = generation;
        rb.AppliedMass = -1;
        rb.MassDirty = true;
        rb.HasSweep = false;
        // Recording the version and pose just used keeps the next SyncTransforms from teleporting
        // the body, and FinishBody from writing back a pose that did not change.
        rb.SeenVersion = t.Version;
        rb.WrittenPosition = body.Position.ToNumerics();
        rb.WrittenAngle = angle;
        bodies.Add(rb);
        ApplySettings(rb);

        // Colliders enabled before this body were static or part of a body further up.
        foreach (var c in rb.Owner.GetComponentsInChildren<Collider2D>())
        {
            // Takes over a collider just when this body is now the nearest one above it. A
            // collider below a child that has its own live body stays with that child.
            if (c.Registered && c.Generation == generation && c.AttachedRigidbody != rb && FindBody(c) == rb)
            {
                DetachShapes(c);
                Attach(c, rb);
            }
        }

        // Comes after the loop because the mass is spread over the shapes of the colliders
        // attached there.
        UpdateMass(rb);
        rb.ApplyPendingMotion();
    }

    internal void RemoveBody(Rigidbody2D rb)
    {
        if (rb.Body is null || rb.Generation != generation || world is null)
        {
            rb.Body = null;
            rb.Colliders.Clear();
            return;
        }

        colliderBuffer.Clear();
        // DetachShapes removes the collider from rb.Colliders, so looping over that list directly
        // would fail on the changed collection.
        colliderBuffer.AddRange(rb.Colliders);
        foreach (var c in colliderBuffer)
            DetachShapes(c);
        world.Remove(rb.Body);
        // Must be null before FindBody is called below, so that the search passes this body and
        // goes on to one further up. Pairs are not dropped here: a collider that still touches the
        // same partner after moving to another host gets a stay, not a new enter.
        rb.Body = null;
        bodies.Remove(rb);

        // Colliders that stay enabled (only the body went away) carry on without it.
        foreach (var c in colliderBuffer)
        {
            // A collider that is itself being switched off gets no new host. It keeps its
            // Registered flag, without fixtures, until RemoveCollider is called for it.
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
    internal void Teleport(Rigidbody2D rb)
    {
        if (rb.Body is not { } body || rb.Generation != generation)
            return;
        var t = rb.Transform;
        var angle = AetherMath.AngleZ(t.Rotation);
        body.SetTransform(AetherMath.XY(t.Position), angle);
        body.Awake = true;
        // Marks this version as handled, so that the next sync leaves the body alone. The written
        // pose is taken from the solver for the same reason: FinishBody compares it exactly and
        // then writes just what the step moved.
        rb.SeenVersion = t.Version;
        rb.WrittenPosition = body.Position.ToNumerics();
        rb.WrittenAngle = angle;
    }

    /// <summary>Brings the solver up to date with transforms moved and settings changed by code.</summary>
    internal void SyncTransforms()
    {
        // The order of the three loops matters. Bodies move first, then colliders are compared
        // with their host and rebuilt if they differ, and masses come last because a rebuild marks
        // the mass as dirty.
        if (world is null)
            return;
        for (var i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            if (rb.Transform.Version == rb.SeenVersion)
                continue;
            // The start of the sweep is kept from the first sync after a step. If code moves the
            // body from x = 0 to 1, runs a query, then moves it to 3, the start stays 0 and the
            // step carries it from 0 to 3. It is read before Teleport overwrites the solver's
            // pose.
            if (rb.BodyType == RigidbodyType2D.Kinematic && !rb.HasSweep)
            {
                // Queries see the new pose at once; the next step carries the body there from here.
                rb.HasSweep = true;
                rb.SweepPosition = rb.Body!.Position.ToNumerics();
                rb.SweepAngle = rb.Body.Rotation;
            }

            Teleport(rb);
        }

        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.OwnStatic is { } own && c.Transform.Version != c.SeenVersion)
            {
                own.SetTransform(AetherMath.XY(c.Transform.Position), AetherMath.AngleZ(c.Transform.Rotation));
                c.SeenVersion = c.Transform.Version;
            }

            // The signature is taken relative to the body's transform, or to the collider's own
            // when it has no body, matching the host on which the fixtures sit.
            var host = c.AttachedRigidbody?.Transform ?? c.Transform;
            var signature = c.ComputeSignature(host);
            if (signature != c.Signature)
                Rebuild(c, signature);
            // Runs on each sync because a changed friction or bounciness needs no rebuild; it
            // returns early when the values already match.
            ApplyMaterial(c);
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
        // Waiting exits count as work: when the last collider has just been removed, its partner
        // must still hear of the exit.
        if (bodies.Count == 0 && colliders.Count == 0 && pendingExits.Count == 0)
            return;

        // Must come before PrepareBody, which turns the sweep recorded here into a velocity.
        SyncTransforms();
        var gravity = Physics2D.Gravity;
        for (var i = 0; i < bodies.Count; i++)
            PrepareBody(bodies[i], gravity, dt);

        world.Gravity = gravity.ToA();
        world.Step(dt);
        // Raised before the finders run, so that stamps from the previous step no longer match and
        // unseen pairs show up as stale.
        stepIndex++;

        // Poses are written back before overlaps are tested, so triggers see kinematic bodies
        // exactly at their targets and handlers read transforms that match the solver.
        for (var i = 0; i < bodies.Count; i++)
            FinishBody(bodies[i]);

        events.Clear();
        contactBuffer.Clear();
        FindContacts();
        FindOverlaps();
        Dispatch();
    }

    /// <summary>Whether a query with this mask sees the collider of a fixture.</summary>
    internal static bool Accepts(Fixture f, int layerMask, bool includeTriggers, out Collider2D collider)
    {
        collider = (f.Tag as Collider2D)!;
        // The layer picks one bit of the mask: layer 3 needs bit value 8. The collider may be null
        // when this returns false, so callers must use it just on true.
        return collider is { Registered: true } && (layerMask & (1 << (collider.Owner.Layer & 31))) != 0 && (includeTriggers || !collider.IsTrigger);
    }

    /// <summary>Whether any part of the two fixtures overlaps at their bodies' current poses.</summary>
    internal static bool Overlaps(Fixture a, Fixture b)
    {
        a.Body.GetTransform(out var xa);
        b.Body.GetTransform(out var xb);
        return Overlaps(a.Shape, ref xa, b, ref xb);
    }

    internal static bool Overlaps(Shape shape, ref ATransform xa, Fixture b, ref ATransform xb)
    {
        // A chain has one child for each segment, so each piece of one shape is tried against each
        // piece of the other until a first overlap is found.
        for (var i = 0; i < shape.ChildCount; i++)
        {
            for (var j = 0; j < b.Shape.ChildCount; j++)
            {
                if (Overlap2D.Test(shape, i, ref xa, b.Shape, j, ref xb))
                    return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Puts the lower InstanceId first, so a pair gets the same key whichever collider was found
    /// first.
    /// </summary>
    private static (Collider2D A, Collider2D B) Ordered(Collider2D a, Collider2D b) => a.InstanceId <= b.InstanceId ? (a, b) : (b, a);

    /// <summary>
    /// The first id fills the upper 32 bits and the second the lower: ids 1 and 2 give 4294967298.
    /// The cast to uint keeps a negative second id from spreading its sign over the upper half.
    /// </summary>
    private static long KeyOf(Collider2D a, Collider2D b) => ((long)a.InstanceId << 32) | (uint)b.InstanceId;

    private static BodyType TypeOf(RigidbodyType2D t) => t switch
    {
        RigidbodyType2D.Kinematic => nkast.Aether.Physics2D.Dynamics.BodyType.Kinematic,
        RigidbodyType2D.Static => nkast.Aether.Physics2D.Dynamics.BodyType.Static,
        _ => nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic,
    };

    private static Rigidbody2D? FindBody(Collider2D c)
    {
        // Climbs from the collider's own object towards the root and takes the first live body.
        // One that is being destroyed is passed over, so colliders are not attached to a body
        // about to go.
        for (var t = c.Transform; t is not null; t = t.Parent)
        {
            var list = t.Owner.Components;
            for (var i = 0; i < list.Count; i++)
            {
                if (list[i] is Rigidbody2D { Body: not null, IsDestroying: false } rb)
                    return rb;
            }
        }

        return null;
    }

    private static void ApplyMaterial(Collider2D c)
    {
        var m = c.EffectiveMaterial;
        // Values out of range are brought in before the comparison below, so a bounciness of 1.4
        // is stored as 1 and does not count as changed on the next sync.
        var friction = MathF.Max(0, m.Friction);
        var bounciness = Math.Clamp(m.Bounciness, 0, 1);
        if (friction == c.AppliedFriction && bounciness == c.AppliedBounciness)
            return;
        foreach (var f in c.Fixtures)
        {
            f.Friction = friction;
            f.Restitution = bounciness;
        }

        c.AppliedFriction = friction;
        c.AppliedBounciness = bounciness;
    }

    private static void ApplySettings(Rigidbody2D rb)
    {
        var body = rb.Body!;
        var type = TypeOf(rb.BodyType);
        // A changed type starts from rest and awake. The mass is marked dirty so that UpdateMass
        // sets it afresh for the new type.
        if (body.BodyType != type)
        {
            body.BodyType = type;
            body.LinearVelocity = default;
            body.AngularVelocity = 0;
            body.Awake = true;
            rb.MassDirty = true;
        }

        var linear = MathF.Max(0, rb.LinearDrag);
        var angular = MathF.Max(0, rb.AngularDrag);
        if (body.LinearDamping != linear)
            body.LinearDamping = linear;
        if (body.AngularDamping != angular)
            body.AngularDamping = angular;
        if (body.FixedRotation != rb.FreezeRotation)
            body.FixedRotation = rb.FreezeRotation;

        // The solver knows gravity only as on or off; other scales are added by the simulation.
        var ignore = rb.GravityScale != 1;
        if (body.IgnoreGravity != ignore)
            body.IgnoreGravity = ignore;

        // A body held still by a gravity scale of 0 may have fallen asleep; letting it go must wake it.
        if (rb.AppliedGravityScale != rb.GravityScale)
        {
            rb.AppliedGravityScale = rb.GravityScale;
            body.Awake = true;
        }
    }

    /// <summary>Spreads the body's mass over its shapes by area, so that turning follows the outline.</summary>
    private static void UpdateMass(Rigidbody2D rb)
    {
        var body = rb.Body;
        if (body is null)
            return;
        // A mass of zero or less becomes 0.0001, so the solver is not handed a massless dynamic
        // body.
        var mass = MathF.Max(rb.Mass, 1e-4f);
        var area = 0f;
        foreach (var c in rb.Colliders)
        {
            foreach (var f in c.Fixtures)
                area += f.Shape.MassData.Area;
        }

        if (area > 1e-9f)
        {
            // With mass 6 over shapes of area 1 and 2 the density is 2, so they weigh 2 and 4.
            // ResetMassData then works out mass, centre and inertia from those densities. Trigger
            // shapes count in the area too.
            var density = mass / area;
            foreach (var c in rb.Colliders)
            {
                foreach (var f in c.Fixtures)
                    f.Shape.Density = density;
            }

            body.ResetMassData();
        }
        else if (body.BodyType == nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic)
        {
            // Lines have no area; the body still needs a mass and something to turn with.
            body.ResetMassData();
            // Set after ResetMassData, which would otherwise overwrite both values. A mass of 2
            // gives an inertia of 0.2.
            body.Mass = mass;
            body.Inertia = 0.1f * mass;
        }

        // Stores the mass as set and not the raised one, because SyncTransforms compares it with
        // rb.Mass; with the raised value, a mass of 0 would look changed at each sync.
        rb.AppliedMass = rb.Mass;
        rb.MassDirty = false;
    }

    private static void PrepareBody(Rigidbody2D rb, Vector2 gravity, float dt)
    {
        var body = rb.Body!;
        ApplySettings(rb);
        if (rb.MassDirty)
            UpdateMass(rb);

        switch (rb.BodyType)
        {
            case RigidbodyType2D.Dynamic:
                // A dynamic body jumps to its target before the solver runs, and a half that was
                // not asked for keeps its current value. Its velocity is left as it was.
                if (rb.HasMoveTarget || rb.HasTurnTarget)
                {
                    var p = rb.HasMoveTarget ? rb.MoveTarget.ToA() : body.Position;
                    var a = rb.HasTurnTarget ? rb.TurnTarget : body.Rotation;
                    body.SetTransform(p, a);
                    rb.HasMoveTarget = rb.HasTurnTarget = false;
                }

                // A zero force or impulse is skipped because applying one would wake a sleeping
                // body.
                if (rb.PendingForce != Vector2.Zero)
                    body.ApplyForce(rb.PendingForce.ToA());
                if (rb.PendingImpulse != Vector2.Zero)
                    body.ApplyLinearImpulse(rb.PendingImpulse.ToA());
                // ApplySettings has made the body ignore the solver's gravity for these scales, so
                // it is not counted twice. With scale 2, gravity -9.81 and a step of 0.02, the
                // velocity changes by -0.3924.
                if (rb.GravityScale != 1 && rb.GravityScale != 0 && body.Awake)
                    body.LinearVelocity += (gravity * (rb.GravityScale * dt)).ToA();
                break;

            case RigidbodyType2D.Kinematic:
                // A kinematic body reaches its target by moving through the step, so it drives what it touches.
                if (rb.HasSweep || rb.HasMoveTarget || rb.HasTurnTarget)
                {
                    var fromPosition = rb.HasSweep ? rb.SweepPosition : body.Position.ToNumerics();
                    var fromAngle = rb.HasSweep ? rb.SweepAngle : body.Rotation;
                    // After a sync the body already stands at its new pose, so the target must be
                    // read here, before SetTransform below puts the body back at the start.
                    var toPosition = rb.HasMoveTarget ? rb.MoveTarget : body.Position.ToNumerics();
                    var toAngle = fromAngle + AetherMath.Wrap((rb.HasTurnTarget ? rb.TurnTarget : body.Rotation) - fromAngle);
                    if (rb.HasSweep)
                        body.SetTransform(fromPosition.ToA(), fromAngle);
                    // The target is stored even when it came from a moved transform, so that
                    // FinishBody can put the body exactly there.
                    rb.MoveTarget = toPosition;
                    rb.TurnTarget = toAngle;
                    rb.HasMoveTarget = rb.HasTurnTarget = true;
                    rb.HasSweep = false;
                    // This is the velocity that covers the way in one step: from 0 to 3 in 0.02
                    // seconds is 150 units per second.
                    body.LinearVelocity = ((toPosition - fromPosition) / dt).ToA();
                    body.AngularVelocity = (toAngle - fromAngle) / dt;
                    body.Awake = true;
                }

                break;
        }

        // Cleared for each body type, so a force given to a kinematic or static body is dropped
        // and not saved for later.
        rb.PendingForce = rb.PendingImpulse = Vector2.Zero;
        // Taken after impulses and scaled gravity but before the solver runs. Contact events use
        // it because the velocity after the step already holds the bounce.
        rb.VelocityBeforeStep = body.LinearVelocity.ToNumerics();
    }

    private static void FinishBody(Rigidbody2D rb)
    {
        var body = rb.Body!;
        // Setting the pose directly removes the rounding left by moving at a velocity, and
        // clearing the velocity stops the body there. A kinematic body without a target skips this
        // and keeps its velocity.
        if (rb.BodyType == RigidbodyType2D.Kinematic && rb.HasMoveTarget)
        {
            body.SetTransform(rb.MoveTarget.ToA(), rb.TurnTarget);
            body.LinearVelocity = default;
            body.AngularVelocity = 0;
            rb.HasMoveTarget = rb.HasTurnTarget = false;
        }

        var p = body.Position.ToNumerics();
        var angle = body.Rotation;
        var t = rb.Transform;
        // A body that did not move leaves its transform untouched. For one that did, Z is kept,
        // and the rotation is written just when the angle changed.
        if (p != rb.WrittenPosition || angle != rb.WrittenAngle)
        {
            t.Position = new System.Numerics.Vector3(p, t.Position.Z);
            if (angle != rb.WrittenAngle)
                t.Rotation = AetherMath.RotationZ(angle);
            rb.WrittenPosition = p;
            rb.WrittenAngle = angle;
        }

        // Read after the writes above, or the next sync would take the simulation's own write for
        // a move made by code.
        rb.SeenVersion = t.Version;
    }

    private static Vector2 VelocityOf(Collider2D c) => c.AttachedRigidbody?.VelocityBeforeStep ?? Vector2.Zero;

    private static void Forget(Collider2D c)
    {
        c.Registered = false;
        c.Fixtures.Clear();
        c.Host = null;
        c.OwnStatic = null;
        c.AttachedRigidbody = null;
    }

    private static void Send(Collider2D self, Rigidbody2D? body, Physics2DEventKind kind, Collision2D? collision, Collider2D other)
    {
        // The collider's object hears first, then the body's object if it is a different one, so a
        // handler on a shared object is not called twice for one side.
        SendTo(self.Owner, kind, collision, other);
        if (body is not null && body.Owner != self.Owner)
            SendTo(body.Owner, kind, collision, other);
    }

    private static void SendTo(SceneObject target, Physics2DEventKind kind, Collision2D? collision, Collider2D other)
    {
        var list = target.Components;
        // Walks by index and reads the count afresh, because a handler may add components to this
        // object while the loop runs.
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.IsActiveAndEnabled)
                continue;
            try
            {
                switch (kind)
                {
                    case Physics2DEventKind.CollisionEnter when c is ICollisionEnter2DHandler h:
                        h.OnCollisionEnter2D(collision!);
                        break;
                    case Physics2DEventKind.CollisionStay when c is ICollisionStay2DHandler h:
                        h.OnCollisionStay2D(collision!);
                        break;
                    case Physics2DEventKind.CollisionExit when c is ICollisionExit2DHandler h:
                        h.OnCollisionExit2D(collision!);
                        break;
                    case Physics2DEventKind.TriggerEnter when c is ITriggerEnter2DHandler h:
                        h.OnTriggerEnter2D(other);
                        break;
                    case Physics2DEventKind.TriggerStay when c is ITriggerStay2DHandler h:
                        h.OnTriggerStay2D(other);
                        break;
                    case Physics2DEventKind.TriggerExit when c is ITriggerExit2DHandler h:
                        h.OnTriggerExit2D(other);
                        break;
                }
            }
            catch (Exception ex)
            {
                // A handler that throws is logged and passed over, so the remaining components and
                // events still get their turn.
                Log.Exception(ex, c.ToString());
            }
        }
    }

    private bool CollectFixture(Fixture f)
    {
        queryFixtures.Add(f);
        // Returning true tells the solver to go on with the query; false would end it at the first
        // fixture.
        return true;
    }

    /// <summary>Pairs of ignored layers never touch; triggers are left to the overlap test after the step.</summary>
    private bool AllowContact(Fixture a, Fixture b)
    {
        if (a.Tag is not Collider2D ca || b.Tag is not Collider2D cb)
            return false;
        return !ca.IsTrigger && !cb.IsTrigger && !Physics2D.IgnoresLayers(ca.Owner.Layer, cb.Owner.Layer);
    }

    /// <summary>
    /// The pair filter sees a pair only when it first meets; a pair whose layers were set to
    /// ignore each other while touching is switched off here, each step, so it ends too.
    /// </summary>
    private void HoldIgnored(Contact contact, ref Manifold oldManifold)
    {
        // FindContacts skips a disabled contact, so the pair is not stamped and its exit follows
        // in the same step.
        if (contact.FixtureA.Tag is Collider2D a && contact.FixtureB.Tag is Collider2D b && Physics2D.IgnoresLayers(a.Owner.Layer, b.Owner.Layer))
            contact.Enabled = false;
    }

    private World EnsureWorld()
    {
        if (world is not null)
            return world;
        if (!registered)
        {
            registered = true;
            EngineLoop.AddSystem(this);
        }

        world = new World(Physics2D.Gravity.ToA());
        var contacts = world.ContactManager;

        // One thread, so that two runs of the same input end the same.
        contacts.VelocityConstraintsMultithreadThreshold = int.MaxValue;
        contacts.PositionConstraintsMultithreadThreshold = int.MaxValue;
        contacts.CollideMultithreadThreshold = int.MaxValue;
        contacts.ContactFilter = contactFilter;
        contacts.PreSolve = holdIgnored;
        stepIndex = 0;
        return world;
    }

    private void Attach(Collider2D c, Rigidbody2D rb)
    {
        c.AttachedRigidbody = rb;
        // The host has to be set before AddShapes, which creates the fixtures on it. A collider
        // that had another host must have gone through DetachShapes first.
        c.Host = rb.Body;
        c.OwnStatic = null;
        rb.Colliders.Add(c);
        rb.MassDirty = true;
        AddShapes(c, c.ComputeSignature(rb.Transform));
    }

    private void MakeStatic(Collider2D c, World w)
    {
        var t = c.Transform;
        // A collider without a body gets a static body of its own, so SyncTransforms can move it
        // without touching others.
        var body = w.CreateBody(AetherMath.XY(t.Position), AetherMath.AngleZ(t.Rotation), nkast.Aether.Physics2D.Dynamics.BodyType.Static);
        body.IgnoreCCD = true;
        c.AttachedRigidbody = null;
        c.OwnStatic = body;
        c.Host = body;
        c.SeenVersion = t.Version;
        AddShapes(c, c.ComputeSignature(t));
    }

    private void AddShapes(Collider2D c, in ShapeSignature2D signature)
    {
        c.Signature = signature;
        shapeBuffer.Clear();
        c.CreateShapes(signature.Placement, shapeBuffer);
        var host = c.Host!;
        foreach (var shape in shapeBuffer)
        {
            var f = host.CreateFixture(shape);
            // The tag is the way back from a solver fixture to its collider; queries, the contact
            // filter and both finders depend on it.
            f.Tag = c;
            f.IsSensor = c.IsTrigger;
            c.Fixtures.Add(f);
        }

        shapeBuffer.Clear();
        // NaN equals nothing, itself included, so ApplyMaterial cannot return early and the new
        // fixtures get their values.
        c.AppliedFriction = c.AppliedBounciness = float.NaN;
        ApplyMaterial(c);
    }

    private void RemoveShapes(Collider2D c)
    {
        // A body already taken out of its world has nothing left to remove from, so then just the
        // list is cleared.
        if (c.Host is { } host && host.World is not null)
        {
            foreach (var f in c.Fixtures)
                host.Remove(f);
        }

        c.Fixtures.Clear();
    }

    private void Rebuild(Collider2D c, in ShapeSignature2D signature)
    {
        // A collider that became a trigger, or stopped being one, starts its pairs afresh.
        if (signature.Trigger != c.Signature.Trigger)
            DropPairs(c);
        // The old fixtures go first because AddShapes adds to the same list. When the trigger flag
        // is unchanged the pairs survive, so a collider resized while touching goes on with stay
        // events.
        RemoveShapes(c);
        AddShapes(c, signature);
        if (c.AttachedRigidbody is { } rb)
        {
            rb.MassDirty = true;

            // A resting body must look again at what it now touches, or lies on what it should fall through.
            rb.Body!.Awake = true;
        }
    }

    private void DetachShapes(Collider2D c)
    {
        // Needs Host, so it must run before the references are cleared below.
        RemoveShapes(c);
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

    private void DropPairs(Collider2D c)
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
            // A pair whose enter was not told leaves silently, so handlers do not get an exit
            // without an enter.
            if (!pair.Delivered)
                continue;
            var kind = pair.Trigger ? Physics2DEventKind.TriggerExit : Physics2DEventKind.CollisionExit;
            pendingExits.Add(new Physics2DEvent(kind, key, pair.A, pair.B, pair.A.AttachedRigidbody, pair.B.AttachedRigidbody, Vector2.Zero, 0, 0));
        }

        keyBuffer.Clear();
    }

    /// <summary>Solid pairs from the solver's touching contacts: new ones enter, known ones stay, missing ones exit.</summary>
    private void FindContacts()
    {
        var head = world!.ContactList;
        // The list is a ring that starts and ends at its head, which is not itself a contact, so
        // the walk begins after it and stops on coming back.
        for (var contact = head.Next; contact is not null && contact != head; contact = contact.Next)
        {
            if (!contact.IsTouching || !contact.Enabled)
                continue;
            var fa = contact.FixtureA;
            var fb = contact.FixtureB;
            if (fa.Tag is not Collider2D c1 || fb.Tag is not Collider2D c2 || c1.IsTrigger || c2.IsTrigger)
                continue;
            var (a, b) = Ordered(c1, c2);
            var key = KeyOf(a, b);
            // Adds an empty entry when the key is new; it is filled in below. The reference holds
            // just while the table is not changed, so nothing may add or remove pairs before the
            // stamp is written.
            ref var pair = ref CollectionsMarshal.GetValueRefOrAddDefault(pairs, key, out var known);
            Physics2DEventKind kind;

            // A collider made of several parts touches through several contacts; the first one speaks for the pair.
            if (known && pair.Stamp == stepIndex)
                continue;
            if (known)
            {
                kind = Physics2DEventKind.CollisionStay;
            }
            else
            {
                pair = new PairState2D { A = a, B = b };
                kind = Physics2DEventKind.CollisionEnter;
            }

            pair.Stamp = stepIndex;
            var start = contactBuffer.Count;
            contact.GetWorldManifold(out var normal, out var points);

            // The solver's normal points from its first fixture to its second.
            var n = normal.ToNumerics();
            // Events want the normal to point towards A. If A is the solver's first fixture and
            // the normal is (1, 0), it is turned to (-1, 0).
            if (c1 == a)
                n = -n;
            // The points array may hold entries that mean nothing beyond PointCount, so just that
            // many are copied.
            var count = Math.Min(contact.Manifold.PointCount, 2);
            for (var k = 0; k < count; k++)
                contactBuffer.Add(new ContactPoint2D(points[k].ToNumerics(), n));
            // The velocity is that of A as seen from B: 3 against -1 along an axis gives 4.
            events.Add(new Physics2DEvent(kind, key, a, b, a.AttachedRigidbody, b.AttachedRigidbody, VelocityOf(a) - VelocityOf(b), start, contactBuffer.Count - start));
        }

        // Runs after the whole contact list has been walked, since before that a pair not yet
        // reached would look stale.
        CollectStale(trigger: false);
        foreach (var key in keyBuffer)
        {
            var pair = pairs[key];
            pairs.Remove(key);
            if (!pair.Delivered)
                continue;
            events.Add(new Physics2DEvent(Physics2DEventKind.CollisionExit, key, pair.A, pair.B, pair.A.AttachedRigidbody, pair.B.AttachedRigidbody, VelocityOf(pair.A) - VelocityOf(pair.B), 0, 0));
        }

        keyBuffer.Clear();
    }

    /// <summary>
    /// Trigger pairs, tested at the poses after the step: every trigger looks for what its box
    /// meets, and keeps the pairs with at least one body whose outlines overlap.
    /// </summary>
    private void FindOverlaps()
    {
        for (var i = 0; i < colliders.Count; i++)
        {
            var trigger = colliders[i];
            if (!trigger.IsTrigger || !trigger.Registered)
                continue;
            var fixtures = trigger.Fixtures;
            for (var f = 0; f < fixtures.Count; f++)
            {
                var fixture = fixtures[f];

                // The box from the body's pose now: a fixture's kept box can lag behind a body that code moved.
                fixture.Body.GetTransform(out var pose);
                // A chain is asked for segment by segment, which keeps the boxes small. The same
                // candidate may come up several times; TestTriggerPair sorts that out.
                for (var child = 0; child < fixture.Shape.ChildCount; child++)
                {
                    fixture.Shape.ComputeAABB(out var box, ref pose, child);
                    Query(ref box);
                    for (var q = 0; q < queryFixtures.Count; q++)
                        TestTriggerPair(trigger, fixture, queryFixtures[q]);
                }
            }
        }

        queryFixtures.Clear();
        CollectStale(trigger: true);
        foreach (var key in keyBuffer)
        {
            var gone = pairs[key];
            pairs.Remove(key);
            if (!gone.Delivered)
                continue;
            events.Add(new Physics2DEvent(Physics2DEventKind.TriggerExit, key, gone.A, gone.B, gone.A.AttachedRigidbody, gone.B.AttachedRigidbody, Vector2.Zero, 0, 0));
        }

        keyBuffer.Clear();
    }

    private void TestTriggerPair(Collider2D trigger, Fixture fixture, Fixture candidate)
    {
        if (candidate.Tag is not Collider2D other || other == trigger || !other.Registered)
            return;
        var bodyA = trigger.AttachedRigidbody;
        var bodyB = other.AttachedRigidbody;

        // Two static outlines never report to each other, and parts of one body never do.
        if (bodyA is null && bodyB is null || bodyA is not null && bodyA == bodyB)
            return;
        // A known pair on ignored layers goes unstamped here, so it ends in this step.
        if (Physics2D.IgnoresLayers(trigger.Owner.Layer, other.Owner.Layer))
            return;
        var (a, b) = Ordered(trigger, other);
        var key = KeyOf(a, b);
        // Looks without adding, unlike FindContacts, because the boxes may meet while the outlines
        // do not, and such a pair must not enter the table.
        ref var pair = ref CollectionsMarshal.GetValueRefOrNullRef(pairs, key);
        var known = !Unsafe.IsNullRef(ref pair);
        // The pair may already have been found through another part, or from the other side when
        // both are triggers. Checking the stamp first avoids a second event and a needless outline
        // test.
        if (known && pair.Stamp == stepIndex)
            return;
        if (!Overlaps(fixture, candidate))
            return;
        if (known)
        {
            pair.Stamp = stepIndex;
            events.Add(new Physics2DEvent(Physics2DEventKind.TriggerStay, key, a, b, a.AttachedRigidbody, b.AttachedRigidbody, Vector2.Zero, 0, 0));
        }
        else
        {
            // Delivered starts false and is set by Dispatch once the enter is about to be told.
            pairs[key] = new PairState2D { A = a, B = b, Trigger = true, Stamp = stepIndex };
            events.Add(new Physics2DEvent(Physics2DEventKind.TriggerEnter, key, a, b, a.AttachedRigidbody, b.AttachedRigidbody, Vector2.Zero, 0, 0));
        }
    }

    private void CollectStale(bool trigger)
    {
        keyBuffer.Clear();
        foreach (var (key, pair) in pairs)
        {
            // The Trigger test keeps FindContacts from ending trigger pairs, which are not stamped
            // until FindOverlaps has run. In step 42, a pair stamped 41 is stale.
            if (pair.Trigger == trigger && pair.Stamp != stepIndex)
                keyBuffer.Add(key);
        }
    }

    private void Dispatch()
    {
        Physics2DEventOrder.Sort(events, Physics2DEventOrder.Instance);
        dispatching.Clear();
        // Exits from dropped pairs go first, in the order they were dropped, so a pair that was
        // dropped and touches again is told exit before enter. The list is emptied before handlers
        // run, so exits they cause wait for the next step.
        dispatching.AddRange(pendingExits);
        pendingExits.Clear();
        dispatching.AddRange(events);
        for (var i = 0; i < dispatching.Count; i++)
        {
            var e = dispatching[i];
            // Exits pass without the checks below, since a collider that leaves because it was
            // disabled is no longer registered.
            var exit = e.Kind is Physics2DEventKind.CollisionExit or Physics2DEventKind.TriggerExit;
            if (!exit)
            {
                // A handler earlier in this list may have switched one of them off.
                if (!e.A.Registered || !e.B.Registered)
                    continue;
                if (e.Kind is Physics2DEventKind.CollisionEnter or Physics2DEventKind.TriggerEnter)
                {
                    ref var pair = ref CollectionsMarshal.GetValueRefOrNullRef(pairs, e.Key);
                    // A handler may have disabled a collider and enabled it again, which leaves it
                    // registered but drops the pair. The enter is then skipped, and a later step
                    // that finds the two touching tells it.
                    if (Unsafe.IsNullRef(ref pair))
                        continue;
                    // Set before the handlers are called, so that if one of them disables a
                    // collider, DropPairs sees the enter as told and queues the exit.
                    pair.Delivered = true;
                }
            }

            // Relies on the order of the enum: values 0 to 2 are collisions and 3 to 5 are
            // triggers.
            if (e.Kind <= Physics2DEventKind.CollisionExit)
            {
                sideA.Fill(e.A, e.B, e.BodyB, e.RelativeVelocity, contactBuffer, e.ContactStart, e.ContactCount, flip: false);
                Send(e.A, e.BodyA, e.Kind, sideA, e.B);
                // B gets the same contact points with the velocity negated and the flip flag set.
                // It is told even if a handler on A's side has just disabled one of them.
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
}
