/*
 * Checks emission, lifetime and movement of particles. One test lets EngineHost drive the clock,
 * the other calls Simulate directly with PlayOnEnable off, so that emission starts when the test
 * says so. Rand is seeded first to make runs repeat.
 */
using System.Numerics;
using Visoralumen.Engine;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Timing;

namespace Visoralumen.Tests.Engine.Rendering;

public sealed class ParticleSystemTests : WorldTest
{
    [Fact]
    public void ABurstEmitsItsCountAndTheParticlesDieAfterTheirLifetime()
    {
        Rand.Seed(3);
        MakeCamera(new Vector3(0, 0, -10));
        var o = new SceneObject("Splash");
        var ps = o.AddComponent<ParticleSystem>();
        ps.Looping = false;
        ps.Duration = 0.5f;
        ps.RateOverTime = 0;
        ps.StartLifetime = 1f;
        ps.StartSize = 0.2f;
        ps.Bursts.Add(new ParticleBurst(0, 12));
        ps.Play();

        Assert.True(ps.IsPlaying);
        // The burst at time 0 goes off within Play, before a step has run.
        Assert.Equal(12, ps.ParticleCount);
        Assert.Equal(12 * 4, Graphics.BuildFrame().VertexCount);

        EngineHost.StepSeconds(0.9f);
        // Emission ended at 0.5 s, where Time stays, but the particles live for 1 s and keep
        // IsPlaying true until they are gone.
        Assert.Equal(12, ps.ParticleCount);
        Assert.True(ps.IsPlaying);
        Assert.Equal(0.5f, ps.Time);

        EngineHost.StepSeconds(0.2f);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsPlaying);
        Assert.Equal(0, Graphics.BuildFrame().VertexCount);
    }

    [Fact]
    public void RateLoopsGravityAndSimulationSpace()
    {
        Rand.Seed(5);
        var emitter = new SceneObject("Sparks");
        var world = emitter.AddComponent<ParticleSystem>();
        world.PlayOnEnable = false;
        world.RateOverTime = 20;
        world.Duration = 1;
        world.StartLifetime = 10f;
        world.StartSpeed = 0f;
        world.GravityModifier = 1;
        world.SimulationSpace = ParticleSpace.World;
        world.Bursts.Add(new ParticleBurst(0.5f, 5));
        world.Play();

        // 3.25 seconds of a looping one-second play: 20 a second and the burst once a cycle.
        for (var i = 0; i < 325; i++)
            world.Simulate(0.01f);
        // The rate gives 3.25 × 20 = 65, and three bursts give 15: the fourth cycle has reached
        // 0.25, short of the burst at 0.5. Nothing dies within 10 s, and 1 either way allows for
        // rounding.
        Assert.InRange(world.ParticleCount, 65 + 15 - 1, 65 + 15 + 1);
        Assert.Equal(0.25f, world.Time, 3);
        // Without a start speed gravity alone acts, so no particle falls faster than about 9.81 ×
        // 3.25 = 31.9.
        Assert.All(world.Particles.ToArray(), p => Assert.True(p.Velocity.Y < 0 && p.Velocity.Y >= -9.81f * 3.26f));

        // Moving the emitter carries local particles with it and leaves world ones behind.
        var localObject = new SceneObject("Local");
        var local = localObject.AddComponent<ParticleSystem>();
        local.PlayOnEnable = false;
        local.RateOverTime = 0;
        local.StartSpeed = 0f;
        local.Shape = ParticleShape.Box;
        // A box of no size puts the particle right on the emitter, so after the move its centre
        // must be x = 5.
        local.ShapeBox = Vector3.Zero;
        local.Emit(1);
        world.Clear();
        world.Emit(1);
        emitter.Transform.Position = new Vector3(5, 0, 0);
        localObject.Transform.Position = new Vector3(5, 0, 0);
        Assert.InRange(world.Particles[0].Position.X, -1.01f, 1.01f);
        Assert.Equal(5f, local.WorldBounds.Center.X, 3);
        local.Simulate(0.01f);
        Assert.Equal(5f, local.WorldBounds.Center.X, 3);
    }
}
