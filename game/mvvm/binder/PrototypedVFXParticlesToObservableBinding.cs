/*
 * Spawns a particle effect and flies its particles to a destination on screen. The constructor
 * clones the prototype, places it, prepares picture and sounds, and subscribes Update to every
 * frame. Update copies the particles out, steers each one, writes them back and then prunes the
 * records of dead ones. The arrival flags, keyed by particle seed, make each particle bounce the
 * destination once. Objects and the frame subscription are released through the base class, sounds
 * by DisposeSounds.
 */
using System.Numerics;
using System.Reactive;
using Platform.Engine;
using Platform.Reactive;
using Trn.Ost;
using Trn.UI;

namespace Orn.RxMvvm;

/// <summary>
/// One reward effect: a particle system spawned in the VFX layer whose particles, once old enough, are steered to
/// the centre of the destination; each arriving particle bounces the destination and plays the bounce sound once.
/// The system lives until the binding is disposed.
/// </summary>
internal sealed class PrototypedVFXParticlesToObservableBinding : WithCompositeDisposable
{
    /// <summary>
    /// World-space distance to the target below which a particle counts as arrived.
    /// </summary>
    private readonly float _distBounce;
    private readonly float _speed;
    /// <summary>
    /// Age a particle must reach before it is steered; until then it moves as the system simulates
    /// it.
    /// </summary>
    private readonly float _start;
    private readonly RectTransform _destination;
    private readonly Animation? _bounceAnimation;
    private readonly AnimationClip? _bounceClip;
    /// <summary>
    /// Seeds of the steered particles, with true once the particle has arrived.
    /// </summary>
    private readonly Dictionary<uint, bool> _finished = new();
    /// <summary>
    /// Refilled each frame; it and _gone are fields so that their storage is reused.
    /// </summary>
    private readonly HashSet<uint> _live = new();
    private readonly List<uint> _gone = new();
    private readonly ParticleSystem _system;
    private readonly IObserver<Unit>? _animationBounce;
    private IUISound? _startSound;
    private IUISound? _bounceSound;

    public PrototypedVFXParticlesToObservableBinding(VfxParticleSettings settings, string? texture, RectTransform destination, Transform? source, Transform? parent, TypedBinder binder)
    {
        _distBounce = settings.DistBounce;
        _speed = settings.Speed;
        _start = settings.Start;
        _destination = destination;
        _bounceAnimation = settings.BounceAnimation;
        _bounceClip = settings.BounceClip;
        _animationBounce = settings.AnimationBounce;
        var clone = EngineObject.Instantiate(settings.Prototype);
        _system = clone.GetComponentInChildren<ParticleSystem>(includeInactive: true)
            ?? throw new ArgumentException($"The VFX prototype {settings.Prototype} carries no particle system", "prototype");
        // The system's object is listed beside the clone because the next step moves it to another
        // parent, where destroying the clone would no longer reach it. When both are the same
        // object, ObjectDestroyer's Distinct keeps it to one call.
        Add(new ObjectDestroyer(clone, _system.sceneObject));
        _system.transform.SetParent(parent, worldPositionStays: false);
        if (source is not null)
        {
            // Set after reparenting, which keeps the local position and so may shift the world
            // one.
            _system.transform.position = source.position;
        }

        SetTexture(texture);
        MakeSounds(binder.uiSoundFactory, settings.StartSoundId, settings.BounceSoundId);
        // Subscribed last, so the first Update finds everything set up.
        Add(_system.Runtime.EveryUpdate().Subscribe(_ => Update()));
    }

    public override void Dispose()
    {
        DisposeSounds();
        base.Dispose();
    }

    private void SetTexture(string? texture)
    {
        // With no path, or no ParticleSystemToCanvas on the system, the prototype's own picture
        // stays.
        if (!string.IsNullOrEmpty(texture) && _system.GetComponent<ParticleSystemToCanvas>() is { } graphic)
        {
            graphic.texture = ResourceManager.LoadSprite(texture);
        }
    }

    private void MakeSounds(IUISoundFactory? factory, string? startSoundId, string? bounceSoundId)
    {
        // Without a factory the effect runs silently.
        if (factory is null)
        {
            return;
        }

        if (!string.IsNullOrEmpty(startSoundId))
        {
            _startSound = factory.Create(startSoundId);
            _startSound?.Play();
        }

        if (!string.IsNullOrEmpty(bounceSoundId))
        {
            // Created ahead of time but not played; Bounce plays it on each arrival.
            _bounceSound = factory.Create(bounceSoundId);
        }
    }

    private void Update()
    {
        var particles = new Particle[_system.particleCount];
        var count = _system.GetParticles(particles);
        // Recomputed every frame, so particles follow a destination that moves.
        var target = _destination.TransformPoint(new Vector3(_destination.rect.center, 0f));
        // Distance allowed this frame: speed 10 with a 0.02 s frame gives 0.2.
        var step = _speed * _system.Runtime.Time.deltaTime;
        _live.Clear();
        for (var i = 0; i < count; i++)
        {
            // Recorded for particles too young to steer as well, so Prune sees every living seed.
            _live.Add(particles[i].randomSeed);
            Steer(ref particles[i], target, step);
        }

        // GetParticles filled a copy, so the moved positions take effect only once written back.
        _system.SetParticles(particles, count);
        Prune();

        // All is true for an empty set, so a stopped system with nothing tracked releases its
        // sounds too. DisposeSounds nulls the fields, so repeating this on later frames does
        // nothing.
        if (!_system.isPlaying && _finished.Values.All(arrived => arrived))
        {
            DisposeSounds();
        }
    }

    // Forgets the particles that died, so that the seeds of new ones start unarrived.
    private void Prune()
    {
        _gone.Clear();
        foreach (var seed in _finished.Keys)
        {
            if (!_live.Contains(seed))
            {
                _gone.Add(seed);
            }
        }

        // Removal is a separate pass, so the dictionary isn't changed while its keys are
        // enumerated.
        foreach (var seed in _gone)
        {
            _finished.Remove(seed);
        }
    }

    private void Steer(ref Particle particle, Vector3 target, float step)
    {
        // Lifetime minus what remains is the age: with a start of 0.5, a lifetime of 2 and 1.6
        // remaining, the age is 0.4 and the particle waits.
        if (particle.startLifetime - particle.remainingLifetime < _start)
        {
            return;
        }

        // TryAdd leaves an existing flag alone, so an arrived particle isn't reset.
        _finished.TryAdd(particle.randomSeed, false);
        var world = _system.WorldPosition(particle);
        var moved = MoveTowards(world, target, step);
        // Positions are stored in the system's simulation space, so the world result is converted
        // back unless that space is World.
        particle.position = _system.main.simulationSpace == ParticleSystemSimulationSpace.World ? moved : _system.transform.InverseTransformPoint(moved);
        // Measured from the position before this frame's move: with a threshold of 1 and a step of
        // 0.3, a particle at 1.2 moves to 0.9 and bounces on the next frame.
        if (Vector3.Distance(world, target) < _distBounce && !_finished[particle.randomSeed])
        {
            _finished[particle.randomSeed] = true;
            Bounce();
        }
    }

    private void Bounce()
    {
        // Without an animation the observer isn't notified either, but the sound still plays.
        if (_bounceAnimation is not null)
        {
            if (_bounceClip is null)
            {
                _bounceAnimation.Play();
            }
            else
            {
                _bounceAnimation.Play(_bounceClip.name);
            }

            _animationBounce?.OnNext(Unit.Default);
        }

        _bounceSound?.Play();
    }

    private void DisposeSounds()
    {
        _startSound?.Dispose();
        _startSound = null;
        _bounceSound?.Dispose();
        _bounceSound = null;
    }

    private static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        var toTarget = target - current;
        var distance = toTarget.Length();
        // Returning the target when it is within reach prevents overshooting, and the zero test
        // avoids dividing by zero. From 0 towards 5 along one axis with a maximum of 2, the result
        // is 2.
        return distance <= maxDistance || distance == 0f ? target : current + toTarget / distance * maxDistance;
    }
}
