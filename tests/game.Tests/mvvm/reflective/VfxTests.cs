/*
 * Tests the visual-effect binds and views around one VfxTransformCollection, which finds places by
 * marker name, carries trigger records and reports finished effects. Marker tests reflect the
 * model's type, bind by hand and look the name up. Flight tests create a view from the Trigger
 * template, send records through triggerVfx and step frames until the effect is reported complete.
 * The particle test replaces the binder with a proxy that keeps one argument. In the tests that
 * bind by hand, ReflectViewModelType has to come before ReflectiveBind.
 */
using System.Numerics;
using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using System.Reflection;
using Game.Tests.Fixtures;
using Game.Tests.Mvvm.Binder;
using Orn.RxMvvm;
using Platform.Engine;

namespace Game.Tests.Mvvm.Reflective;

public sealed class VfxTests : IDisposable
{
    /// <summary>A trigger view for "reward" records whose effect, an inactive child, flies to the "counter" place in half a second.</summary>
    private const string Trigger = """
        {"name": "Trigger", "components": [{"type": "VfxTriggerView", "fields": {"vfxEventName": "reward", "vfxTemplate": "Effect", "vfxParent": "Effects"}}],
         "children": [
           {"name": "Effect", "active": false, "components": [{"type": "VfxView_FlyToPlace", "fields": {"duration": 0.5, "targetPlaceMarker": "counter"}}]},
           {"name": "Effects"}]}
        """;

    private readonly MvvmScene _scene = new();
    private readonly VfxTransformCollection _registry = new();
    /// <summary>
    /// Filled by the constructor's subscription, so it stays empty while an effect is still in
    /// flight.
    /// </summary>
    private readonly List<VfxData> _completed = [];

    public VfxTests()
    {
        // The registry has to be on the binder before a test creates a view or bind, because they
        // reach it through the binder.
        _scene.Binder.vfxTransforms = _registry;
        _registry.onVfxComplete.Subscribe(_completed.Add);
    }

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void Of_two_marker_binds_making_one_marker_the_first_owns_it_until_it_is_unbound()
    {
        // Separate containers let one bind be undone without the other. Both binds build
        // "slot_7_gold" from the id 7 and the currency "gold".
        var (first, second) = (new CompositeDisposable(), new CompositeDisposable());
        var firstPlace = MarkerBind(first);
        MarkerBind(second);
        Assert.Same(firstPlace, _registry.TryGet("slot_7_gold"));

        // Disposing the bind that lost the name must leave the owner's entry alone.
        second.Dispose();
        Assert.Same(firstPlace, _registry.TryGet("slot_7_gold"));

        first.Dispose();
        Assert.Null(_registry.TryGet("slot_7_gold"));
    }

    [Fact]
    public void A_null_format_value_makes_an_empty_part_of_the_marker()
    {
        var place = Place("Place", Vector3.Zero);
        var bind = place.sceneObject.AddComponent<VfxMarkerBind>();
        (bind.markerName, bind.target, bind.formatArgs) = ("slot_{0}", place, [nameof(Unnamed.name)]);
        bind.ReflectViewModelType(typeof(Unnamed));
        using var container = new CompositeDisposable();

        bind.ReflectiveBind(new Unnamed(), _scene.Binder, container);

        // The null fills {0} with nothing, so "slot_{0}" becomes "slot_", and the place is still
        // registered under that name.
        Assert.Same(place, _registry.TryGet("slot_"));
    }

    [Fact]
    public void An_effect_without_its_place_is_made_and_destroyed_where_it_started_and_reported_complete()
    {
        var effects = Bind();
        var record = new VfxData("reward", Place("Origin", new Vector3(30f, 40f, 0f)).sceneObject);
        MainThreadCall.Run(_scene.Runtime, () =>
        {
            // This name differs from the template's event name "reward", so it must make no
            // effect; the single child found below comes from the second record.
            _registry.triggerVfx.OnNext(new VfxData("other", record.origin));
            _registry.triggerVfx.OnNext(record);
            return 0;
        });
        var effect = Assert.Single(Children(effects));
        // The origin stands at (30, 40), so a zero local position shows that the effect was not
        // moved there.
        Assert.Equal(Vector3.Zero, effect.transform.localPosition);

        // Two frames are far less than the template's 0.5 s, so completion here doesn't wait for a
        // flight to run its course.
        _scene.Step(2);

        Assert.True(effect.IsDestroyed);
        Assert.Equal([record], _completed);
    }

    [Fact]
    public void An_effect_follows_its_curve_in_game_time_to_where_its_place_stood_at_the_start()
    {
        var effects = Bind();
        var place = Place("Counter", new Vector3(200f, 100f, 0f));
        // Registered before the trigger, because the effect looks for its target when it starts.
        _registry.TryAdd("counter", place);
        var curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 0.8f), new Keyframe(1f, 1f));
        // Set on the template before the trigger, so the effect made from it flies with this
        // curve.
        var template = _scene.Canvas.GetComponentInChildren<VfxTriggerView>()!.vfxTemplate!;
        ((VfxView_FlyToPlace)template).curve = curve;
        var origin = Place("Origin", Vector3.Zero);
        // Read just before the trigger, to work out later how much game time the flight has used.
        var start = _scene.Runtime.Time.time;
        MainThreadCall.Run(_scene.Runtime, () =>
        {
            _registry.triggerVfx.OnNext(new VfxData("reward", origin.sceneObject));
            return 0;
        });
        var effect = Assert.Single(Children(effects));
        // Moved only after the launch: the expected path still leads to (200, 100), so the effect
        // must keep the position it read at the start.
        place.position = new Vector3(-500f, 0f, 0f);

        // At half speed fifteen frames give about 0.125 s of game time, a quarter of the 0.5 s
        // flight; real time would give half. The range check makes sure the position is compared
        // in mid-flight, where the two clocks differ.
        _scene.Runtime.Time.timeScale = 0.5f;
        _scene.Step(15);
        var progress = curve.Evaluate((float)(_scene.Runtime.Time.time - start) / 0.5f);
        Assert.InRange(progress, 0.2f, 0.9f);
        Assert.Equal(new Vector3(200f, 100f, 0f) * progress, effect.transform.position, new Vector3Comparer(1e-3f));
        Assert.Empty(_completed);

        // Fifty more frames add about 0.42 s of game time, which brings the total to roughly 0.54
        // s, past the end of the flight.
        _scene.Step(50);
        Assert.True(effect.IsDestroyed);
        Assert.Equal(new Vector3(200f, 100f, 0f), effect.transform.position);
        Assert.Single(_completed);
    }

    /// <summary>
    /// The declared type decides, not the object behind it: subject and concrete both hold a
    /// Subject&lt;Unit&gt;, but only the one declared as ISubject&lt;Unit&gt; is accepted.
    /// </summary>
    public static TheoryData<string, bool> Bounces => new()
    {
        { nameof(Emitter.observer), true },
        { nameof(Emitter.subject), true },
        { nameof(Emitter.concrete), false },
        { nameof(Emitter.count), false },
    };

    [Theory]
    [MemberData(nameof(Bounces))]
    public void A_bounce_property_must_be_declared_as_an_observer_or_subject_of_unit(string property, bool accepted)
    {
        var bind = new SceneObject(_scene.Runtime, "Particles").AddComponent<VfxParticleBind2>();
        (bind.propertyEmitName, bind.propertyBounceName) = (nameof(Emitter.emit), property);
        bind.ReflectViewModelType(typeof(Emitter));
        var binder = DispatchProxy.Create<ITypedBinder, Recorder>();
        var viewModel = new Emitter();

        if (accepted)
        {
            bind.ReflectiveBind(viewModel, binder, []);
            Assert.Same(typeof(Emitter).GetProperty(property)!.GetValue(viewModel), ((Recorder)(object)binder).bounce);
        }
        else
        {
            // Reflecting the type above passes even for a refused property; the error comes only
            // when binding, and it carries the bind as its context.
            var error = Assert.Throws<BindingException>(() => bind.ReflectiveBind(viewModel, binder, []));
            Assert.Equal(("propertyBounceName must be IObserver<Unit>", bind), (error.Message, error.viewContext));
        }
    }

    /// <summary>
    /// Returns the Effects child, under which new effects appear, and not the view's root. A bare
    /// object is enough as the model, because the tests trigger effects through the registry.
    /// </summary>
    private Transform Bind()
    {
        _scene.Content.Write("Trigger.template", Trigger);
        var view = _scene.Binder.CreateChild(new object(), _scene.Canvas.transform, _ => "Trigger");
        return view.sceneObject.transform.Find("Effects")!;
    }

    /// <summary>
    /// Returns the place so that a caller can compare it by identity with the registry's entry.
    /// Disposing the container is what unbinds the marker.
    /// </summary>
    private Transform MarkerBind(ICollection<IDisposable> container)
    {
        var place = Place("Place", Vector3.Zero);
        var bind = place.sceneObject.AddComponent<VfxMarkerBind>();
        (bind.markerName, bind.target, bind.formatArgs) = ("slot_{0}_{1}", place, [nameof(Slot.id), nameof(Slot.currency)]);
        bind.ReflectViewModelType(typeof(Slot));
        bind.ReflectiveBind(new Slot(), _scene.Binder, container);
        return place;
    }

    private Transform Place(string name, Vector3 position)
    {
        var place = new SceneObject(_scene.Runtime, name).transform;
        place.position = position;
        return place;
    }

    /// <summary>
    /// The child count is read at the call but the children are fetched during enumeration, so
    /// enumerate the result before the parent changes.
    /// </summary>
    private static IEnumerable<SceneObject> Children(Transform parent) =>
        Enumerable.Range(0, parent.childCount).Select(i => parent.GetChild(i).sceneObject);

    public sealed class Unnamed
    {
        [ViewBindable]
        public string? name => null;
    }

    public sealed class Slot
    {
        [ViewBindable]
        public int id => 7;

        [ViewBindable]
        public string currency => "gold";
    }

    public sealed class Emitter
    {
        /// <summary>
        /// Sends nothing and never completes, so only the bounce property decides the outcome.
        /// </summary>
        [ViewBindable]
        public IObservable<VFXParticleEvt> emit { get; } = Observable.Never<VFXParticleEvt>();

        [ViewBindable]
        public IObserver<Unit> observer { get; } = new Subject<Unit>();

        [ViewBindable]
        public ISubject<Unit> subject { get; } = new Subject<Unit>();

        [ViewBindable]
        public Subject<Unit> concrete { get; } = new();

        [ViewBindable]
        public int count => 0;
    }

    /// <summary>
    /// DispatchProxy derives a class from this one at run time, so it can't be sealed and needs a
    /// parameterless constructor.
    /// </summary>
    public class Recorder : DispatchProxy
    {
        public object? bounce;

        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
        {
            // Keeps the second argument from the end. A later call overwrites it, and a call with
            // fewer than two arguments would throw.
            bounce = args![^2];
            return null;
        }
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= tolerance;

        /// <summary>
        /// Two vectors within the tolerance count as equal though their components differ, so a
        /// constant is needed to give equal vectors equal hashes.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
