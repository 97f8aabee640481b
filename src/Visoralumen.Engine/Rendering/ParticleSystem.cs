using System.Numerics;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Timing;

namespace Visoralumen.Engine.Rendering;

/// <summary>
/// An emitter of short-lived quads that face the camera: splashes, sparks, smoke. It starts playing
/// when enabled (unless <see cref="PlayOnEnable"/> is off); while playing it emits
/// <see cref="RateOverTime"/> particles a second plus its <see cref="Bursts"/>, for
/// <see cref="Duration"/> seconds or round and round when <see cref="Looping"/>. Each particle
/// flies from the emitter's shape, falls with gravity, changes colour and size over its life and
/// dies after its lifetime. Runs in scaled time. Particles live in one array made for
/// <see cref="MaxParticles"/>, so emitting allocates nothing.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    public const float Gravity = 9.81f;

    public float Duration = 5f;

    public bool Looping = true;

    public bool PlayOnEnable = true;

    public FloatRange StartLifetime = 5f;

    public FloatRange StartSpeed = 5f;

    public FloatRange StartSize = 1f;

    /// <summary>Each particle's colour is picked between these two.</summary>
    public Color StartColorA = Color.White;

    public Color StartColorB = Color.White;

    /// <summary>Multiplies the world's gravity (9.81 units/s² down); 0 floats.</summary>
    public float GravityModifier;

    public float RateOverTime = 10f;

    public List<ParticleBurst> Bursts = [];

    public ParticleShape Shape = ParticleShape.Cone;

    public float ShapeRadius = 1f;

    /// <summary>Half angle of the cone in degrees.</summary>
    public float ShapeAngle = 25f;

    public Vector3 ShapeBox = Vector3.One;

    /// <summary>The particle colour is multiplied by this colour, going from start to end over its life.</summary>
    public Color ColorOverLifeStart = Color.White;

    public Color ColorOverLifeEnd = Color.White;

    /// <summary>The particle size is multiplied by this factor, going from start to end over its life.</summary>
    public float SizeOverLifeStart = 1f;

    public float SizeOverLifeEnd = 1f;

    public ParticleSpace SimulationSpace = ParticleSpace.Local;

    public int MaxParticles = 1000;

    private Particle[] particles = [];
    private float emitDebt;
    private bool emitting;
    private Bounds bounds;

    /// <summary>True from <see cref="Play"/> while it emits or any particle lives.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the current cycle of the play.</summary>
    public float Time { get; private set; }

    public int ParticleCount { get; private set; }

    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, ParticleCount);

    public override Bounds WorldBounds
    {
        get
        {
            if (ParticleCount == 0)
                return new Bounds(Transform.Position, Vector3.Zero);

            // Local particles follow the emitter at once, so their box is placed when asked for.
            return SimulationSpace == ParticleSpace.Local ? bounds.Transformed(Transform.LocalToWorld) : bounds;
        }
    }

    /// <summary>Starts from the beginning of the duration; particles still alive keep going.</summary>
    public void Play()
    {
        EnsureCapacity();
        IsPlaying = true;
        emitting = true;
        Time = 0;
        emitDebt = 0;
        foreach (var b in Bursts)
        {
            if (b.Time <= 0)
                Emit(b.Count);
        }

        UpdateBounds();
    }

    /// <summary>Stops emitting; with <paramref name="clear"/> the live particles go too.</summary>
    public void Stop(bool clear = false)
    {
        emitting = false;
        if (clear)
            Clear();
        IsPlaying = ParticleCount > 0;
    }

    public void Clear()
    {
        ParticleCount = 0;
        UpdateBounds();
    }

    /// <summary>Emits particles now, up to the free room in the pool.</summary>
    public void Emit(int count)
    {
        EnsureCapacity();
        var m = Transform.LocalToWorld;
        var rotation = Transform.Rotation;
        for (var i = 0; i < count && ParticleCount < particles.Length; i++)
        {
            ShapePoint(out var position, out var direction);
            var velocity = direction * StartSpeed.Pick();
            if (SimulationSpace == ParticleSpace.World)
            {
                position = Vector3.Transform(position, m);
                velocity = Vector3.Transform(velocity, rotation);
            }

            particles[ParticleCount++] = new Particle
            {
                Position = position,
                Velocity = velocity,
                Age = 0,
                Lifetime = MathF.Max(StartLifetime.Pick(), 1e-3f),
                Size = StartSize.Pick(),
                Color = Color.Lerp(StartColorA, StartColorB, Rand.Value),
            };
        }
    }

    /// <summary>Advances the play by a time step: ages, moves and emits. The frame's update calls it with the scaled frame time.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0)
            return;
        var gravity = new Vector3(0, -Gravity * GravityModifier, 0) * dt;
        if (SimulationSpace == ParticleSpace.Local)
            gravity = Transform.InverseTransformDirection(gravity);
        for (var i = 0; i < ParticleCount; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i--] = particles[--ParticleCount];
                continue;
            }

            p.Velocity += gravity;
            p.Position += p.Velocity * dt;
        }

        if (emitting)
            Advance(dt);
        if (!emitting && ParticleCount == 0)
            IsPlaying = false;
        UpdateBounds();
    }

    public override void Draw(RenderContext context)
    {
        if (ParticleCount == 0)
            return;
        var material = SharedMaterial;
        var tint = material?.Color ?? Color.White;
        context.SetState(material?.MainTexture, material?.Transparent ?? true, material?.Blend ?? BlendMode.Alpha);
        var list = context.List;
        var local = SimulationSpace == ParticleSpace.Local;
        var m = Transform.LocalToWorld;
        var scale = local ? MaxComponent(Transform.LossyScale) : 1f;
        var right = context.CameraRight * 0.5f;
        var up = context.CameraUp * 0.5f;
        for (var i = 0; i < ParticleCount; i++)
        {
            ref readonly var p = ref particles[i];
            var t = p.Age / p.Lifetime;
            var color = p.Color * Color.Lerp(ColorOverLifeStart, ColorOverLifeEnd, t) * tint;
            if (color.A <= 0)
                continue;
            var size = p.Size * MathX.LerpUnclamped(SizeOverLifeStart, SizeOverLifeEnd, t) * scale;
            var c = local ? Vector3.Transform(p.Position, m) : p.Position;
            var r = right * size;
            var u = up * size;
            list.AddQuad(c - r - u, c - r + u, c + r + u, c + r - u, new Vector2(0, 1), new Vector2(0, 0), new Vector2(1, 0), new Vector2(1, 1), color.ToPremultipliedRgba());
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable)
            Play();
        else
            UpdateBounds();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Stop(clear: true);
    }

    protected override void OnUpdate() => Simulate(Timing.Time.DeltaTime);

    private static float MaxComponent(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));

    private void Advance(float dt)
    {
        var duration = MathF.Max(Duration, 1e-3f);
        var from = Time;
        var to = Time + dt;
        if (!Looping && to >= duration)
        {
            EmitBetween(from, duration, duration - from, inclusiveEnd: true);
            Time = duration;
            emitting = false;
            return;
        }

        while (to >= duration)
        {
            // A loop: finish this cycle, then start the next one from 0.
            EmitBetween(from, duration, duration - from, inclusiveEnd: false);
            to -= duration;
            from = 0;
            foreach (var b in Bursts)
            {
                if (b.Time <= 0)
                    Emit(b.Count);
            }
        }

        EmitBetween(from, to, to - from, inclusiveEnd: true);
        Time = to;
    }

    private void EmitBetween(float from, float to, float dt, bool inclusiveEnd)
    {
        foreach (var b in Bursts)
        {
            if (b.Time > from && (b.Time < to || (inclusiveEnd && b.Time <= to)))
                Emit(b.Count);
        }

        emitDebt += RateOverTime * dt;
        var n = (int)emitDebt;
        if (n > 0)
        {
            emitDebt -= n;
            Emit(n);
        }
    }

    private void EnsureCapacity()
    {
        var max = Math.Max(1, MaxParticles);
        if (particles.Length == max)
            return;
        var next = new Particle[max];
        ParticleCount = Math.Min(ParticleCount, max);
        Array.Copy(particles, next, ParticleCount);
        particles = next;
    }

    private void ShapePoint(out Vector3 position, out Vector3 direction)
    {
        switch (Shape)
        {
            case ParticleShape.Sphere:
                direction = Rand.OnUnitSphere;
                position = direction * (ShapeRadius * MathF.Cbrt(Rand.Value));
                break;
            case ParticleShape.Box:
                position = new Vector3(Rand.Range(-0.5f, 0.5f) * ShapeBox.X, Rand.Range(-0.5f, 0.5f) * ShapeBox.Y, Rand.Range(-0.5f, 0.5f) * ShapeBox.Z);
                direction = Vector3.UnitZ;
                break;
            default:
                var disc = Rand.InsideUnitCircle;
                position = new Vector3(disc * ShapeRadius, 0);

                // Particles at the rim lean out by the full angle, those at the centre fly straight.
                var spread = MathF.Tan(Math.Clamp(ShapeAngle, 0f, 89f) * MathX.Deg2Rad);
                direction = Vector3.Normalize(new Vector3(disc * spread, 1f));
                break;
        }
    }

    /// <summary>The box around the particles in simulation space, padded by the largest size.</summary>
    private void UpdateBounds()
    {
        if (ParticleCount == 0)
        {
            bounds = default;
            return;
        }

        var min = particles[0].Position;
        var max = min;
        var biggest = 0f;
        for (var i = 0; i < ParticleCount; i++)
        {
            min = Vector3.Min(min, particles[i].Position);
            max = Vector3.Max(max, particles[i].Position);
            biggest = MathF.Max(biggest, particles[i].Size);
        }

        biggest *= MathF.Max(MathF.Abs(SizeOverLifeStart), MathF.Abs(SizeOverLifeEnd));
        var b = Bounds.FromMinMax(min, max);
        bounds = b with { Extents = b.Extents + new Vector3(biggest * 0.71f) };
    }
}
