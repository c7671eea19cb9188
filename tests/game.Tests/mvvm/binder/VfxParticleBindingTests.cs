/*
 * Checks effects that are created from a particle prototype for each event and steered towards a
 * destination. The constructor builds the prototype, source, destination, bounce clip and a
 * recording sound factory. A test then binds, sends events, steps frames, and reads the effects
 * back from the layer. The expected positions and counts rest on 60 frames per second: 45 frames
 * make 0.75 s, of which 0.25 s is steering. The flight covers 200 units at 100 units per second
 * after a wait of 0.5 s, so particles reach the centre after about 2.5 s, or 150 frames.
 */
using Game.Tests.Fixtures;
using System.Numerics;
using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Subjects;
using Orn.RxMvvm;
using Platform.Engine;
using Trn.Ost;
using Trn.UI;

namespace Game.Tests.Mvvm.Binder;

/// <summary>
/// A prototype that bursts three still particles (fixed seed, 10 s of life) at its place; the effects fly from a
/// source at (100, 100) to a destination whose centre is 200 units to the right, steered at 100 units per second
/// once half a second old.
/// </summary>
public sealed class VfxParticleBindingTests : IDisposable
{
    private const float Speed = 100f;
    private const float Start = 0.5f;
    private const float DistBounce = 5f;

    private readonly MvvmScene _scene = new();
    private readonly CompositeDisposable _container = new();
    private readonly RecordingSounds _sounds = new();
    private readonly Subject<VFXParticleEvt> _events = new();
    private readonly SceneObject _prototype;
    private readonly Transform _layer;
    private readonly Transform _source;
    private readonly RectTransform _destination;
    private readonly Animation _bounce;
    private readonly AnimationClip _bounceClip = new() { name = "bounce" };
    /// <summary>
    /// Gets one entry for each call to the bounce observer that BindDirect passes in.
    /// </summary>
    private readonly List<string> _bounces = new();

    public VfxParticleBindingTests()
    {
        _prototype = new SceneObject(_scene.Runtime, "Coins");
        var system = _prototype.AddComponent<ParticleSystem>();
        // A fixed seed makes each run simulate the same particles.
        system.useAutoRandomSeed = false;
        system.randomSeed = 7;
        system.main.loop = false;
        system.main.duration = 1f;
        system.main.startLifetime = 10f;
        // With no speed and no shape, particles appear exactly at the system's position and stay
        // there until they are steered.
        system.main.startSpeed = 0f;
        // World space makes the positions read from the system comparable with the absolute
        // coordinates of source and destination.
        system.main.simulationSpace = ParticleSystemSimulationSpace.World;
        system.shape.enabled = false;
        system.emission.rateOverTime = 0f;
        // The rate is zero, so this burst of three at time 0 is the only emission. The counts of
        // three bounces per event depend on it.
        system.emission.bursts.Add(new ParticleSystemBurst(0f, 3));
        _prototype.AddComponent<ParticleSystemToCanvas>();
        _layer = new SceneObject(_scene.Runtime, "VfxLayer").transform;
        _source = new SceneObject(_scene.Runtime, "Source").transform;
        _source.position = new Vector3(100f, 100f, 0f);
        _destination = SceneObject.CreateUI(_scene.Runtime, "Counter").rectTransform!;
        _destination.sizeDelta = new Vector2(40f, 40f);
        // With a zero pivot, position is the lower-left corner. The centre is therefore (280 + 20,
        // 80 + 20) = (300, 100), and a flight that ended at position instead of the centre would
        // fail the test.
        _destination.pivot = Vector2.Zero;
        _destination.position = new Vector3(280f, 80f, 0f);
        new SceneObject(_scene.Runtime, "Glow").transform.SetParent(_destination, worldPositionStays: false);
        _bounceClip.SetCurve("Glow", "Transform", "localScale.x", AnimationCurve.Linear(0f, 1f, 1f, 1.2f));
        _bounce = _destination.sceneObject.AddComponent<Animation>();
        // The clip must not start by itself, or IsPlaying would prove nothing about the binding.
        _bounce.playAutomatically = false;
        _bounce.AddClip(_bounceClip, "bounce");
        _scene.Binder.vfxLayer = _layer;
        _scene.Binder.uiSoundFactory = _sounds;
    }

    public void Dispose()
    {
        // The bindings end before the scene and its objects are torn down.
        _container.Dispose();
        _scene.Dispose();
    }

    /// <summary>
    /// Effects are children of the layer in the order of their events, so index 1 belongs to the
    /// second event.
    /// </summary>
    private ParticleSystem Effect(int index = 0) => _layer.GetChild(index).sceneObject.GetComponent<ParticleSystem>()!;

    /// <summary>
    /// Takes a snapshot of the live particles. It must be called again after a step to see their
    /// new positions.
    /// </summary>
    private Particle[] Particles(ParticleSystem system)
    {
        var particles = new Particle[system.particleCount];
        system.GetParticles(particles);
        return particles;
    }

    /// <summary>
    /// Binds with a fixed source and destination, so the events need no marker names. The start
    /// sound and the bounce animation are left to the test.
    /// </summary>
    private void BindDirect(Animation? bounceAnimation, string startSoundId = "whoosh") =>
        _scene.Binder.BindVFXParticleToObservable(_events, DistBounce, Speed, Start, _destination, bounceAnimation, _bounceClip, _prototype, _source,
            startSoundId, "ding", Observer.Create<Unit>(_ => _bounces.Add("bounce")), _container);

    [Fact]
    public void Particles_wait_until_old_enough_then_fly_at_the_steering_speed_to_the_destination_centre()
    {
        BindDirect(_bounce);
        _events.OnNext(new VFXParticleEvt());
        // 25 frames are about 0.42 s, just short of the 0.5 s at which steering starts, so the
        // particles must still be at the source.
        _scene.Step(25);
        var system = Effect();

        Assert.Equal(_layer, system.transform.parent);
        Assert.Equal(3, system.particleCount);
        Assert.All(Particles(system), p => Assert.Equal(new Vector3(100f, 100f, 0f), p.position));

        // A quarter of a second of steering, give or take the frame in which a particle turns half a second old.
        _scene.Step(20);
        // One frame at 100 units per second covers about 1.7 units, so the tolerance of 2 allows
        // for steering that starts one frame late.
        Assert.All(Particles(system), p => Assert.InRange(p.position.X, 100f + Speed * 0.25f - 2f, 100f + Speed * 0.25f));
        Assert.All(Particles(system), p => Assert.Equal(100f, p.position.Y, 3));

        _scene.Step(150);
        // The comparison is exact: a particle must stop on the centre and neither overshoot it nor
        // circle around it.
        Assert.All(Particles(system), p => Assert.Equal(new Vector3(300f, 100f, 0f), p.position));
    }

    [Fact]
    public void Each_particle_bounces_the_destination_once_however_long_it_stays()
    {
        BindDirect(_bounce);
        _events.OnNext(new VFXParticleEvt());
        // 160 frames are about 2.7 s. The particles have just arrived, and the one-second clip is
        // still running.
        _scene.Step(160);
        Assert.True(_bounce.IsPlaying("bounce"));

        // The particles live for 10 s and so stay at the destination for all of these frames. A
        // bounce counted per frame would give far more than three.
        _scene.Step(140);
        Assert.Equal(3, _bounces.Count);
        // The bounce sound is created once and played for each particle. There is no dispose line,
        // because the particles are still alive after 5 s.
        Assert.Equal(["create whoosh", "play whoosh", "create ding", "play ding", "play ding", "play ding"], _sounds.Log);
    }

    [Fact]
    public void Without_a_bounce_animation_the_observer_is_not_told_while_the_bounce_sound_still_plays()
    {
        BindDirect(bounceAnimation: null, startSoundId: "");
        _events.OnNext(new VFXParticleEvt());
        _scene.Step(300);

        Assert.Empty(_bounces);
        Assert.Equal(["create ding", "play ding", "play ding", "play ding"], _sounds.Log);
    }

    [Fact]
    public void The_sounds_go_once_every_particle_has_arrived_and_died_and_the_system_has_stopped()
    {
        // Shortened from 10 s so that the particles die within the 300 frames, or 5 s, of this
        // test.
        _prototype.GetComponent<ParticleSystem>()!.main.startLifetime = 4f;
        BindDirect(_bounce);
        _events.OnNext(new VFXParticleEvt());
        // After about 1.7 s the particles are still in flight, so the bounce sound is still
        // needed.
        _scene.Step(100);
        Assert.DoesNotContain("dispose ding", _sounds.Log);

        _scene.Step(200);
        Assert.Equal(["dispose whoosh", "dispose ding"], _sounds.Log.Where(line => line.StartsWith("dispose", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The first event names no texture and keeps the prototype's sprite. The second loads its own
    /// from the content, recognised by its width of 8 instead of 4.
    /// </summary>
    [Fact]
    public void Two_events_make_two_systems_that_live_until_the_container_is_disposed()
    {
        var sprite = ResourceManager.MakeSpriteFromTexture(new Texture2D("dot", 4, 4));
        _prototype.GetComponent<ParticleSystemToCanvas>()!.texture = sprite;
        _scene.Content.Write("Fx/coin.png", Png.Header(8, 8));
        _scene.Content.Write("Fx/coin.sprite", """{"texture": "Fx/coin", "rect": [0, 0, 8, 8], "pivot": [0.5, 0.5]}""");
        BindDirect(_bounce);
        _events.OnNext(new VFXParticleEvt());
        _events.OnNext(new VFXParticleEvt { texture = "Fx/coin" });
        _scene.Step(400);
        // Collected before the container is disposed, because the layer can't be relied on to hold
        // the effects afterwards.
        var effects = new[] { Effect(0), Effect(1) };

        Assert.Same(sprite, effects[0].GetComponent<ParticleSystemToCanvas>()!.texture);
        Assert.Equal(8, effects[1].GetComponent<ParticleSystemToCanvas>()!.texture!.texture.width);
        // Two effects of three particles each give six bounces.
        Assert.Equal(6, _bounces.Count);

        _container.Dispose();
        _scene.Step();
        Assert.All(effects, e => Assert.True(e.IsDestroyed));
    }

    [Fact]
    public void Markers_name_the_source_and_destination_and_an_unknown_destination_fails_to_the_producer()
    {
        var markers = new VfxTransformCollection();
        markers.TryAdd("counter", _destination);
        markers.TryAdd("chest", _source);
        _scene.Binder.vfxTransforms = markers;
        _scene.Binder.BindVFXParticleToObservable(_events, DistBounce, Speed, Start, _bounce, _bounceClip, _prototype, "", "", null, _container);

        _events.OnNext(new VFXParticleEvt { destination = "counter", source = "chest" });
        // An unknown source is tolerated and leaves the effect at zero, whereas an unknown
        // destination throws out of OnNext, as the last assertion shows.
        _events.OnNext(new VFXParticleEvt { destination = "counter", source = "nowhere" });
        _scene.Step();

        Assert.Equal(new Vector3(100f, 100f, 0f), Effect(0).transform.position);
        Assert.Equal(Vector3.Zero, Effect(1).transform.position);
        Assert.Throws<KeyNotFoundException>(() => _events.OnNext(new VFXParticleEvt { destination = "bag" }));
    }

    [Fact]
    public void Arguments_are_checked_in_order_with_their_messages()
    {
        var gone = new SceneObject(_scene.Runtime, "Gone");
        // A destroyed object is still a non-null reference in C#. The prototype check must treat
        // it like null all the same.
        EngineObject.DestroyImmediate(gone);
        var binder = _scene.Binder;

        var noStream = Assert.Throws<ArgumentNullException>(() => binder.BindVFXParticleToObservable(null!, 1f, 1f, 0f, null, null, null!, "", "", null, null!));
        Assert.Equal(("observable", "observable must not be null when binding prototyped vfx (Parameter 'observable')"), (noStream.ParamName, noStream.Message));
        // The container is null here too, so the reported name proves that the prototype is
        // checked first.
        Assert.Equal("prototype", Assert.Throws<ArgumentNullException>(() => binder.BindVFXParticleToObservable(_events, 1f, 1f, 0f, null, null, gone, "", "", null, null!)).ParamName);
        Assert.Equal($"container must not be null when binding prototyped vfx (prototype: {_prototype}) (Parameter 'container')",
            Assert.Throws<ArgumentNullException>(() => binder.BindVFXParticleToObservable(_events, 1f, 1f, 0f, null, null, _prototype, "", "", null, null!)).Message);
        Assert.Equal($"destination must not be null when binding prototyped vfx (prototype: {_prototype}) (Parameter 'destination')",
            Assert.Throws<ArgumentNullException>(() => binder.BindVFXParticleToObservable(_events, 1f, 1f, 0f, null!, null, null, _prototype, null, "", "", null, _container)).Message);
        // None of the refused calls may have subscribed to the stream.
        Assert.False(_events.HasObservers);
    }
}
