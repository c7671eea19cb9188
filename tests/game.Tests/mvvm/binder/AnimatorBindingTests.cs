/*
 * Checks how the binder carries stream values into animator parameters. The constructor builds one
 * animator whose controller has a parameter of each type plus one bool per State member, and the
 * tests bind subjects to it and read the parameters back. Much of the behaviour turns on activity:
 * a value binding remembers its latest value and writes it when the animator is enabled, whereas a
 * trigger event is not remembered. The last tests cover disposal, stream errors and argument
 * checks.
 */
using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Subjects;
using Orn.RxMvvm;
using Platform.Engine;

namespace Game.Tests.Mvvm.Binder;

public sealed class AnimatorBindingTests : IDisposable
{
    private readonly MvvmScene _scene = new();
    private readonly CompositeDisposable _container = new();
    private readonly Animator _animator;

    /// <summary>
    /// An enumeration is held as one bool per member, named property=Member, so binding State to
    /// the property state needs state=Idle, state=Run and state=Jump to be present.
    /// </summary>
    public AnimatorBindingTests()
    {
        var controller = new AnimatorController { name = "hero" };
        foreach (var (name, type) in new[]
                 {
                     ("count", AnimatorControllerParameterType.Int), ("speed", AnimatorControllerParameterType.Float),
                     ("open", AnimatorControllerParameterType.Bool), ("jump", AnimatorControllerParameterType.Trigger),
                     ("state=Idle", AnimatorControllerParameterType.Bool), ("state=Run", AnimatorControllerParameterType.Bool),
                     ("state=Jump", AnimatorControllerParameterType.Bool),
                 })
        {
            controller.parameters.Add(new AnimatorControllerParameter { name = name, type = type });
        }

        _animator = new SceneObject(_scene.Runtime, "Hero").AddComponent<Animator>();
        _animator.runtimeAnimatorController = controller;
    }

    public enum State
    {
        Idle,
        Run,
        Jump,
    }

    /// <summary>
    /// Ends the bindings before the scene they write to. A test may already have disposed the
    /// container, and disposing a CompositeDisposable twice does nothing more.
    /// </summary>
    public void Dispose()
    {
        _container.Dispose();
        _scene.Dispose();
    }

    [Theory]
    [InlineData(State.Idle, "Idle")]
    [InlineData(State.Run, "Run")]
    [InlineData(State.Jump, "Jump")]
    [InlineData((State)7, "")]
    public void An_enumeration_sets_the_parameter_of_its_member_true_and_the_others_false(State value, string shown)
    {
        // A BehaviorSubject emits on subscription, so state=Jump is true from the start and the
        // other cases must clear it.
        var state = new BehaviorSubject<State>(State.Jump);
        _scene.Binder.BindAnimatorToObservableEnum(state, "state", _animator, _container);

        state.OnNext(value);

        // Joins the names of the members whose bool is true, so a bool left set would show as an
        // extra name, such as RunJump.
        Assert.Equal(shown, string.Concat(Enum.GetNames<State>().Where(member => _animator.GetBool("state=" + member))));
    }

    [Fact]
    public void Values_are_kept_while_the_animator_is_inactive_and_written_when_it_is_enabled_again()
    {
        var count = new Subject<int>();
        var speed = new Subject<float>();
        var open = new Subject<bool>();
        _scene.Binder.BindAnimatorParamToObservableInt(count, "count", _animator, _container);
        _scene.Binder.BindAnimatorParamToObservableFloat(speed, "speed", _animator, _container);
        _scene.Binder.BindAnimatorParamToObservableBool(open, "open", _animator, _container);
        count.OnNext(3);
        speed.OnNext(1.5f);
        // The count and speed are written while active, and open arrives only after this.
        // Deactivating therefore tests both a value to restore and a value to catch up on.
        _animator.sceneObject.SetActive(false);
        open.OnNext(true);
        _scene.Step();

        Assert.False(_animator.GetBool("open"));

        _animator.sceneObject.SetActive(true);
        _scene.Step();

        // Switching an object off and on puts its parameters back to the controller defaults, as
        // the disposal test shows, so the 3 and 1.5 here were written again by the bindings.
        Assert.Equal((3, 1.5f, true), (_animator.GetInteger("count"), _animator.GetFloat("speed"), _animator.GetBool("open")));
    }

    [Fact]
    public void An_enable_before_any_value_writes_the_defaults_over_the_controller_s_own()
    {
        var parameters = _animator.runtimeAnimatorController!.parameters;
        // These controller defaults differ from the defaults of int and State, so the assertions
        // can tell who wrote last.
        parameters.Find(p => p.name == "count")!.defaultInt = 9;
        parameters.Find(p => p.name == "state=Run")!.defaultBool = true;
        _animator.sceneObject.SetActive(false);
        _scene.Binder.BindAnimatorParamToObservableInt(new Subject<int>(), "count", _animator, _container);
        _scene.Binder.BindAnimatorToObservableEnum(new Subject<State>(), "state", _animator, _container);

        _animator.sceneObject.SetActive(true);

        // Neither stream has emitted, so the bindings write 0 over the 9, and the zero member Idle
        // over the preset Run.
        Assert.Equal(0, _animator.GetInteger("count"));
        Assert.Equal((true, false), (_animator.GetBool("state=Idle"), _animator.GetBool("state=Run")));
    }

    [Fact]
    public void A_trigger_fires_once_per_event_and_an_event_while_disabled_is_lost()
    {
        var jump = new Subject<Unit>();
        _scene.Binder.BindAnimatorTriggerToObservableEvent(jump, "jump", _animator, _container);
        jump.OnNext(Unit.Default);
        Assert.True(_animator.GetBool("jump"));

        // The trigger stays set until it is cleared, so without this reset the final check could
        // not tell whether the second event fired.
        _animator.ResetTrigger("jump");
        // Turns off the component alone and leaves its object active, which already makes the
        // binding drop the event.
        _animator.enabled = false;
        jump.OnNext(Unit.Default);
        _animator.enabled = true;
        _scene.Step();

        Assert.False(_animator.GetBool("jump"));
    }

    [Fact]
    public void Disposing_the_container_ends_the_value_and_enable_subscriptions()
    {
        var count = new Subject<int>();
        _scene.Binder.BindAnimatorParamToObservableInt(count, "count", _animator, _container);
        count.OnNext(4);
        _container.Dispose();
        count.OnNext(5);
        // Switching off and on resets count to its default of 0. An enable subscription still
        // alive would write the remembered 4 back.
        _animator.sceneObject.SetActive(false);
        _animator.sceneObject.SetActive(true);

        Assert.Equal(0, _animator.GetInteger("count"));
        Assert.False(count.HasObservers);
    }

    [Fact]
    public void A_stream_error_reaches_whoever_delivered_it()
    {
        var count = new Subject<int>();
        _scene.Binder.BindAnimatorParamToObservableInt(count, "count", _animator, _container);

        // The binding does not swallow the error: it comes out of the OnError call, on the side of
        // the stream's producer.
        Assert.Throws<InvalidOperationException>(() => count.OnError(new InvalidOperationException("broken")));
    }

    [Fact]
    public void Arguments_are_checked_in_order_before_anything_is_subscribed()
    {
        var binder = _scene.Binder;
        var stream = new Subject<int>();
        var destroyed = new SceneObject(_scene.Runtime, "Gone").AddComponent<Animator>();
        // After this the reference is still set, yet the binder treats the destroyed animator as
        // null and names it in the exception.
        EngineObject.DestroyImmediate(destroyed.sceneObject);

        Assert.Equal("animator", Assert.Throws<ArgumentNullException>(() => binder.BindAnimatorParamToObservableInt(stream, "count", destroyed, _container)).ParamName);
        // Both the stream and the name are invalid here, and the complaint about the name shows
        // that it is checked before the stream.
        Assert.Equal("propertyName must be a valid animator parameter name when binding " + _animator,
            Assert.Throws<ArgumentException>(() => binder.BindAnimatorParamToObservableInt(null!, "", _animator, _container)).Message);
        var noStream = Assert.Throws<ArgumentNullException>(() => binder.BindAnimatorParamToObservableFloat(null!, "speed", _animator, _container));
        Assert.Equal(("observableFloat", $"observable (taken from view model property speed) must not be null when binding {_animator} (Parameter 'observableFloat')"),
            (noStream.ParamName, noStream.Message));
        Assert.Equal("container must not be null when binding " + _animator + " (Parameter 'container')",
            Assert.Throws<ArgumentNullException>(() => binder.BindAnimatorTriggerToObservableEvent(new Subject<Unit>(), "jump", _animator, null!)).Message);
        // An int stream compiles for the generic method, so the enum requirement is enforced at
        // run time.
        Assert.Equal("Only capable of binding observables specialized by enum types",
            Assert.Throws<ArgumentException>(() => binder.BindAnimatorToObservableEnum(stream, "count", _animator, _container)).Message);
        // The same stream went into several of the refused calls, and none of them left a
        // subscription behind.
        Assert.False(stream.HasObservers);
    }
}
