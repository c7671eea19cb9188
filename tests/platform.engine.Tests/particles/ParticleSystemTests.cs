/*
 * Checks ParticleSystem through whole frames of 1/60 s: repeatable seeds, emission and death,
 * motion, simulation space, playback control and cloning. Sparks makes a seeded system whose
 * settings the tests override before its first step, and Live takes a snapshot of its particles.
 * Many expected counts follow from rate × time, less the particles whose lifetime has passed.
 */
using System.Numerics;
using Platform.Engine;

namespace Platform.Engine.Tests.Particles;

public class ParticleSystemTests
{
    [Fact]
    public void A_fixed_seed_gives_the_same_particles_frame_by_frame_and_another_seed_does_not()
    {
        using var test = new TestRuntime();
        var first = Sparks(test, seed: 7);
        var second = Sparks(test, seed: 7);
        var other = Sparks(test, seed: 8);

        for (var frame = 0; frame < 90; frame++)
        {
            test.Step();
            Assert.Equal(Live(first), Live(second));
        }

        // 90 frames are 1.5 s, or about 30 particles at 20 a second, none yet 2 s old. This rules
        // out that the loop only compared empty arrays.
        Assert.True(first.particleCount > 10);
        Assert.NotEqual(Live(first).Select(p => p.position), Live(other).Select(p => p.position));
    }

    [Fact]
    public void The_rate_and_bursts_emit_over_the_cycle_and_particles_die_after_their_lifetime()
    {
        using var test = new TestRuntime();
        var system = Sparks(test, seed: 1);
        system.main.startLifetime = 0.5f;
        system.main.loop = false;
        system.main.duration = 1f;
        system.emission.rateOverTime = 60f;
        system.emission.bursts.Add(new ParticleSystemBurst(0.25f, 20));

        // 60 a second is one a frame: 14 after 14 frames, just before the burst at 0.25 s.
        test.Step(14);
        Assert.Equal(14, system.particleCount);
        // The burst falls on frame 15, so there are now 16 + 20 = 36.
        test.Step(2);
        Assert.Equal(36, system.particleCount);
        // Frame 60 ends the one cycle. Lives of 0.5 s last 30 frames, so the burst and the first
        // 30 particles are gone, leaving 30.
        test.Step(44);
        Assert.Equal(30, system.particleCount);
        Assert.False(system.isEmitting);
        // The system counts as playing while particles live on, even though emission has ended.
        Assert.True(system.isPlaying);
        test.Step(31);

        Assert.Equal(0, system.particleCount);
        Assert.False(system.isPlaying);
        Assert.False(system.IsAlive());
    }

    [Fact]
    public void Particles_fly_at_their_speed_fall_with_gravity_and_change_colour_and_size_over_their_life()
    {
        using var test = new TestRuntime();
        var system = Sparks(test, seed: 3);
        system.emission.rateOverTime = 0f;
        system.shape.enabled = false;
        system.main.startSpeed = 2f;
        system.main.startSize = 1f;
        system.main.startLifetime = 1f;
        system.main.gravityModifier = 1f;
        system.colorOverLifetime.enabled = true;
        system.colorOverLifetime.color = new ParticleGradient((0f, Color.white), (1f, new Color(1f, 0f, 0f, 0f)));
        system.sizeOverLifetime.enabled = true;
        system.sizeOverLifetime.size = AnimationCurve.Linear(0, 1, 1, 3);
        // Emitting after this step gives the particle exactly 30 frames, or 0.5 s, of age at the
        // checks.
        test.Step();
        system.Emit(1);

        test.Step(30);

        var particle = Live(system)[0];
        // Without a shape it flies along +Z: 2 × 0.5 s = 1.
        Assert.Equal(1f, particle.position.Z, 3);
        // Half g t squared, within what stepping 1/60 s at a time adds.
        Assert.Equal(-0.5f * 9.81f * 0.25f, particle.position.Y, 0.05f);
        Assert.Equal(0.5f, particle.normalizedAge, 3);
        // The curve runs from 1 to 3, so half-way through the life it multiplies the start size 1
        // by 2.
        Assert.Equal(2f, particle.GetCurrentSize(system), 3);
        Assert.Equal(new Color(1f, 0.5f, 0.5f, 0.5f).a, particle.GetCurrentColor(system).a, 3);
    }

    [Fact]
    public void Local_particles_follow_the_system_and_world_particles_stay_where_they_were_made()
    {
        using var test = new TestRuntime();
        var local = Sparks(test, seed: 4);
        var world = Sparks(test, seed: 4);
        world.main.simulationSpace = ParticleSystemSimulationSpace.World;
        foreach (var system in new[] { local, world })
        {
            system.emission.rateOverTime = 0f;
            system.main.startSpeed = 0f;
            system.shape.enabled = false;
        }

        test.Step();
        local.Emit(1);
        world.Emit(1);
        // Both systems move after emitting. No step follows, so WorldPosition has to apply the
        // local system's present transform itself.
        local.transform.position = new Vector3(5f, 0f, 0f);
        world.transform.position = new Vector3(5f, 0f, 0f);

        Assert.Equal(new Vector3(5f, 0f, 0f), local.WorldPosition(Live(local)[0]));
        Assert.Equal(Vector3.Zero, world.WorldPosition(Live(world)[0]));
    }

    [Fact]
    public void Stop_clear_pause_simulate_and_set_particles_behave_as_their_names_say()
    {
        using var test = new TestRuntime();
        var system = Sparks(test, seed: 5);
        var child = new SceneObject(test.Runtime, "child").AddComponent<ParticleSystem>();
        child.transform.SetParent(system.transform);
        child.useAutoRandomSeed = false;

        // Simulate runs 1 s at once, children included, and leaves the system paused: 20 particles
        // from the rate of 20, and 10 from the child's default settings.
        system.Simulate(1f);
        Assert.True(system.isPaused);
        Assert.Equal(20, system.particleCount);
        Assert.Equal(10, child.particleCount);
        // Paused time must neither emit nor age particles.
        test.Step(10);
        Assert.Equal(20, system.particleCount);

        system.Play();
        // A plain Stop ends emission but lets the living particles play out.
        system.Stop();
        test.Step();
        Assert.False(system.isEmitting);
        Assert.Equal(20, system.particleCount);

        var particles = new Particle[system.particleCount];
        system.GetParticles(particles);
        // The edit counts once the array is written back: SetParticles drops a particle with no
        // life left.
        particles[0].remainingLifetime = 0f;
        system.SetParticles(particles, particles.Length);
        Assert.Equal(19, system.particleCount);

        // The child keeps its particles here, so IsAlive, which includes children, stays true
        // until Clear empties both.
        system.Stop(withChildren: false, ParticleSystemStopBehavior.StopEmittingAndClear);
        Assert.Equal(0, system.particleCount);
        Assert.True(system.isStopped);
        Assert.True(system.IsAlive());
        system.Clear();
        Assert.False(system.IsAlive());
    }

    [Fact]
    public void A_clone_has_its_own_settings_and_particles()
    {
        using var test = new TestRuntime();
        var system = Sparks(test, seed: 6);
        system.emission.bursts.Add(new ParticleSystemBurst(0f, 5));
        test.Step(10);

        var clone = EngineObject.Instantiate(system);
        // The clone is changed before its first step, so it does not emit with the copied size or
        // burst.
        clone.main.startSize = 9f;
        clone.emission.bursts.Clear();
        test.Step();

        Assert.Equal(new ParticleRange(0.5f, 1f).max, system.main.startSize.max);
        Assert.Single(system.emission.bursts);
        // The original holds 5 burst particles and a few from the rate, while the clone did not
        // inherit them.
        Assert.True(system.particleCount > clone.particleCount);
        Assert.All(Live(clone), particle => Assert.Equal(9f, particle.startSize));
    }

    /// <summary>A system emitting 20 particles a second from a cone, 2-second lives, a fixed seed.</summary>
    private static ParticleSystem Sparks(TestRuntime test, uint seed)
    {
        var system = new SceneObject(test.Runtime, "sparks").AddComponent<ParticleSystem>();
        // Automatic seeding is turned off so that randomSeed decides the sequence.
        system.useAutoRandomSeed = false;
        system.randomSeed = seed;
        system.main.startLifetime = 2f;
        system.main.startSpeed = new ParticleRange(1f, 3f);
        system.main.startSize = new ParticleRange(0.5f, 1f);
        system.emission.rateOverTime = 20f;
        return system;
    }

    private static Particle[] Live(ParticleSystem system)
    {
        // Sized to the live count, so the array has no unused slots to disturb comparisons.
        var particles = new Particle[system.particleCount];
        system.GetParticles(particles);
        return particles;
    }
}
