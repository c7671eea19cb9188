using System.Numerics;

namespace Platform.Engine;

/// <summary>
/// A CPU particle system: emits particles at a rate and in bursts over its cycle, moves them by their velocity and gravity
/// and lets them die after their lifetime. With a fixed seed (automatic seeds off) the same frames give the same particles.
/// It advances in its per-frame callback on game time (or unscaled time); child systems follow Play, Stop and Simulate.
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    private const float Gravity = 9.81f;
    private const float SimulateStep = 1f / 60f;

    private List<Particle> _particles = new();
    private ParticleRandom _random = new(0);
    private float _emitDebt;
    private bool _started;

    public ParticleSystemMainModule main { get; set; } = new();

    public ParticleSystemEmissionModule emission { get; set; } = new();

    public ParticleSystemShapeModule shape { get; set; } = new();

    public ParticleSystemColorOverLifetimeModule colorOverLifetime { get; set; } = new();

    public ParticleSystemSizeOverLifetimeModule sizeOverLifetime { get; set; } = new();

    /// <summary>The seed a play from the start uses when automatic seeds are off.</summary>
    public uint randomSeed { get; set; }

    /// <summary>Draws a new seed at every play from the start; on by default.</summary>
    public bool useAutoRandomSeed { get; set; } = true;

    /// <summary>Seconds into the current cycle.</summary>
    public float time { get; private set; }

    public int particleCount => _particles.Count;

    /// <summary>True from Play until it has stopped emitting and its last particle died.</summary>
    public bool isPlaying { get; private set; }

    public bool isPaused { get; private set; }

    public bool isStopped => !isPlaying && !isPaused;

    public bool isEmitting { get; private set; }

    /// <summary>Plays from the start when stopped, resumes when paused.</summary>
    public void Play(bool withChildren = true) => ForEach(withChildren, system => system.PlaySelf());

    /// <summary>Stops emitting; the live particles finish their lives unless told to clear.</summary>
    public void Stop(bool withChildren = true, ParticleSystemStopBehavior stopBehavior = ParticleSystemStopBehavior.StopEmitting) =>
        ForEach(withChildren, system => system.StopSelf(stopBehavior));

    /// <summary>Holds every particle where it is.</summary>
    public void Pause(bool withChildren = true) => ForEach(withChildren, system => (system.isPaused, system.isPlaying) = (system.isPlaying || system.isPaused, false));

    public void Clear(bool withChildren = true) => ForEach(withChildren, system => system._particles.Clear());

    /// <summary>True while it emits or has live particles (or a child does).</summary>
    public bool IsAlive(bool withChildren = true)
    {
        var alive = false;
        ForEach(withChildren, system => alive |= system.isEmitting || system._particles.Count > 0);
        return alive;
    }

    /// <summary>Fast-forwards by seconds in steps of 1/60 s (from the start when restarting), then holds paused.</summary>
    public void Simulate(float t, bool withChildren = true, bool restart = true) =>
        ForEach(withChildren, system => system.SimulateSelf(t, restart));

    /// <summary>Emits particles now; a stopped system then plays them out without emitting more.</summary>
    public void Emit(int count)
    {
        if (isStopped && count > 0)
        {
            Restart();
            isPlaying = true;
        }

        EmitMany(count);
    }

    /// <summary>Copies the live particles into the array, as many as fit; returns how many.</summary>
    public int GetParticles(Particle[] particles)
    {
        var count = Math.Min(particles.Length, _particles.Count);
        _particles.CopyTo(0, particles, 0, count);
        return count;
    }

    /// <summary>Replaces the live particles by the first ones of the array; those without remaining life die.</summary>
    public void SetParticles(Particle[] particles, int size)
    {
        _particles.Clear();
        for (var i = 0; i < Math.Min(size, particles.Length); i++)
        {
            if (particles[i].remainingLifetime > 0)
            {
                _particles.Add(particles[i]);
            }
        }
    }

    /// <summary>A particle's position in world space.</summary>
    public Vector3 WorldPosition(in Particle particle) =>
        main.simulationSpace == ParticleSystemSimulationSpace.World ? particle.position : transform.TransformPoint(particle.position);

    /// <summary>A clone has settings of its own and starts without particles.</summary>
    internal override void ResetEngineState()
    {
        base.ResetEngineState();
        _particles = new List<Particle>();
        (main, emission, shape) = (main.Clone(), emission.Clone(), shape.Clone());
        (colorOverLifetime, sizeOverLifetime) = (colorOverLifetime.Clone(), sizeOverLifetime.Clone());
        (isPlaying, isPaused, isEmitting, _started, time, _emitDebt) = (false, false, false, false, 0f, 0f);
    }

    protected internal override void Start()
    {
        if (main.playOnAwake && !_started)
        {
            PlaySelf();
        }
    }

    protected internal override void Update()
    {
        if (isPlaying)
        {
            var time = main.useUnscaledTime ? Runtime.Time.unscaledDeltaTime : Runtime.Time.deltaTime;
            Advance(time * main.simulationSpeed);
        }
    }

    private void PlaySelf()
    {
        if (isPaused)
        {
            (isPaused, isPlaying) = (false, true);
            return;
        }

        if (isPlaying)
        {
            return;
        }

        Restart();
        (isPlaying, isEmitting) = (true, true);
    }

    private void StopSelf(ParticleSystemStopBehavior stopBehavior)
    {
        isEmitting = false;
        if (stopBehavior == ParticleSystemStopBehavior.StopEmittingAndClear)
        {
            _particles.Clear();
        }

        if (_particles.Count == 0 || isPaused)
        {
            (isPlaying, isPaused) = (false, false);
        }
    }

    private void SimulateSelf(float t, bool restart)
    {
        if (restart)
        {
            _particles.Clear();
            Restart();
            isEmitting = true;
        }

        for (var left = t; left > 0; left -= SimulateStep)
        {
            Advance(Math.Min(left, SimulateStep));
        }

        (isPlaying, isPaused) = (false, true);
    }

    private void Restart()
    {
        _started = true;
        if (useAutoRandomSeed)
        {
            randomSeed = (uint)Random.Shared.Next();
        }

        _random = new ParticleRandom(randomSeed);
        (time, _emitDebt) = (0f, 0f);
    }

    /// <summary>Moves and ages the live particles, then emits for the step, so new particles start at age 0.</summary>
    private void Advance(float step)
    {
        if (step <= 0)
        {
            return;
        }

        MoveParticles(step);
        if (isEmitting)
        {
            EmitOver(step);
        }

        if (!isEmitting && _particles.Count == 0)
        {
            isPlaying = false;
        }
    }

    private void MoveParticles(float step)
    {
        var fall = new Vector3(0f, -Gravity * main.gravityModifier * step, 0f);
        for (var i = 0; i < _particles.Count; i++)
        {
            var particle = _particles[i];
            particle.velocity += fall;
            particle.position += particle.velocity * step;
            particle.rotation += particle.angularVelocity * step;
            particle.remainingLifetime -= step;
            _particles[i] = particle;
        }

        _particles.RemoveAll(particle => particle.remainingLifetime <= 0);
    }

    private void EmitOver(float step)
    {
        var from = time;
        var to = time + step;
        // Frame times add up with rounding: a cycle within a microsecond of its end has ended.
        var ending = to >= main.duration - 1e-6f;
        if (emission.enabled)
        {
            _emitDebt += emission.rateOverTime * step;
            var count = (int)_emitDebt;
            _emitDebt -= count;
            EmitMany(count + BurstsBetween(from, Math.Min(to, main.duration), from == 0));
        }

        if (!ending)
        {
            time = to;
        }
        else if (main.loop && main.duration > 0)
        {
            time = to - main.duration;
            EmitMany(emission.enabled ? BurstsBetween(0, time, includeStart: true) : 0);
        }
        else
        {
            (time, isEmitting) = (main.duration, false);
        }
    }

    private void EmitMany(int count)
    {
        for (var i = 0; i < count; i++)
        {
            EmitOne();
        }
    }

    private int BurstsBetween(float from, float to, bool includeStart)
    {
        var count = 0;
        foreach (var burst in emission.bursts)
        {
            for (var cycle = 0; cycle < Math.Max(burst.cycleCount, 1); cycle++)
            {
                var at = burst.time + cycle * burst.repeatInterval;
                if ((at > from || (includeStart && at == from)) && at <= to)
                {
                    count += burst.count;
                }
            }
        }

        return count;
    }

    private void EmitOne()
    {
        if (_particles.Count >= main.maxParticles)
        {
            return;
        }

        var seed = _random.NextUInt();
        var random = new ParticleRandom(seed);
        var lifetime = main.startLifetime.Evaluate(random.Next01());
        var speed = main.startSpeed.Evaluate(random.Next01());
        var size = main.startSize.Evaluate(random.Next01());
        var rotation = main.startRotation.Evaluate(random.Next01());
        var (position, direction) = ParticleEmitterShape.Sample(shape, ref random);
        if (main.simulationSpace == ParticleSystemSimulationSpace.World)
        {
            position = transform.TransformPoint(position);
            direction = transform.TransformDirection(direction);
        }

        _particles.Add(new Particle
        {
            position = position,
            velocity = direction * speed,
            startLifetime = lifetime,
            remainingLifetime = lifetime,
            startSize = size,
            startColor = main.startColor,
            rotation = rotation,
            randomSeed = seed,
        });
    }

    private void ForEach(bool withChildren, Action<ParticleSystem> action)
    {
        if (!withChildren)
        {
            action(this);
            return;
        }

        foreach (var system in sceneObject.GetComponentsInChildren<ParticleSystem>(includeInactive: true))
        {
            action(system);
        }
    }
}
