/*
 * Tests binds that link a tap detector service to a view model's method or command. The
 * constructor sets up a gesture of one tap in one screen area, BindTo adds a bind for a named
 * member, and Tap plays the gesture frame by frame. Methods and the command both write to the
 * model's Heard list, so one list shows what was called and in what order. Refusals are checked by
 * the start of their message.
 */
using System.Numerics;
using Orn.RxMvvm;
using Platform.Engine;
using Trn.Utils;

namespace Game.Tests.Mvvm.Reflective;

/// <summary>The hidden tap gesture reaching view-model members through binds, one tap in the screen's top-left quarter.</summary>
public sealed class SecretTapsDetectorBindTests : IDisposable
{
    private const string ViewModelName = "Game.Tests.Mvvm.Reflective.TapsViewModel";

    private readonly BindFixture _fixture = new();
    private readonly SecretTapsDetectorService _service;
    private readonly TapsViewModel _model = new();

    public SecretTapsDetectorBindTests()
    {
        _service = _fixture.Child<SecretTapsDetectorService>("Detector");
        // The area is given in fractions of the screen, from 0 to 0.5 on both axes, and the
        // sequence below holds just index 0, so one tap inside it completes the gesture.
        _service.rects = [new Rect(0f, 0f, 0.5f, 0.5f)];
        _service.tapSequence = [0];
        _fixture.Scene.Step();
        _model.tapped.Subscribe(_ => _model.Heard.Add("command"));
    }

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Adds a bind for the member without binding a view model yet, so a test can still change it.
    /// The fixture lists the new bind in its own view; when another view is given, the bind is
    /// moved there so that it is not bound by both.
    /// </summary>
    private SecretTapsDetectorBind BindTo(string member, ReflectiveView? view = null)
    {
        var bind = _fixture.Bind<SecretTapsDetectorBind>(b => (b._secretTapsDetectorService, b._memberName) = (_service, member));
        if (view is not null)
        {
            _fixture.View.bindBases.Remove(bind);
            view.bindBases.Add(bind);
        }

        return bind;
    }

    /// <summary>
    /// Press and release fall in separate frames, so the service can see the touch begin and end.
    /// The point (100, 500) lies in the top-left quarter that the constructor set up.
    /// </summary>
    private void Tap()
    {
        _fixture.Scene.Runtime.Input.SetTouch(0, new Vector2(100, 500));
        _fixture.Scene.Step();
        _fixture.Scene.Runtime.Input.ReleaseTouch(0);
        _fixture.Scene.Step();
    }

    [Theory]
    [InlineData("", "memberName must not be empty when binding")]
    [InlineData("Generic", "Method Generic on view model " + ViewModelName + " must not be generic to be used for /Canvas/Item/SecretTapsDetectorBind (SecretTapsDetectorBind)")]
    [InlineData("WithParameter", "Method WithParameter on view model " + ViewModelName + " must have no parameters to be used for /Canvas/Item/SecretTapsDetectorBind (SecretTapsDetectorBind)")]
    [InlineData("wrongCommand", "Failed to get IReactiveCommand<Unit> from viewModel while binding")]
    [InlineData("missingCommand", "Failed to get IReactiveCommand<Unit> from viewModel while binding")]
    [InlineData("Heard", "/Canvas/Item/SecretTapsDetectorBind (SecretTapsDetectorBind) could not find property Heard on view model of type " + ViewModelName)]
    public void A_member_that_is_not_a_plain_method_or_a_unit_command_is_refused_and_detection_stays_off(string member, string message)
    {
        BindTo(member);

        // Compares the start alone, so a case may give just the first part of a longer message.
        Assert.StartsWith(message, _fixture.FailureOf(_model).Message);
        Assert.False(_service.isDetectionEnabled);
    }

    [Fact]
    public void A_missing_service_is_refused()
    {
        // The service is removed after the bind is configured but before it is bound, so the bind
        // itself has to notice the null.
        BindTo("tapped")._secretTapsDetectorService = null;

        Assert.Equal("secretTapsDetectorService must not be null when binding", _fixture.FailureOf(_model).Message);
    }

    [Fact]
    public void Each_gesture_calls_a_method_dropping_its_result_and_executes_a_command()
    {
        BindTo("Count");
        BindTo("tapped");
        _fixture.BindTo(_model);

        Tap();
        Tap();

        // Two gestures give two rounds, and within a round the members are reached in the order
        // their binds were added.
        Assert.Equal(["method", "command", "method", "command"], _model.Heard);
    }

    [Fact]
    public void Unbinding_either_of_two_views_on_one_service_stops_detection_for_both()
    {
        // The second view lies outside the fixture's item, so it is bound separately and with its
        // own container.
        var other = SceneObject.CreateUI(_fixture.Scene.Runtime, "Other", _fixture.Scene.Canvas.transform).AddComponent<ReflectiveView>();
        BindTo("tapped");
        BindTo("Count", other);
        _fixture.BindTo(_model);
        var otherContainer = new List<IDisposable>();
        _fixture.Scene.Binder.Bind(_model, other.sceneObject, otherContainer);

        // Disposes the second view's bindings alone. The first view stays bound, yet its command
        // is not heard, because detection is one switch on the shared service.
        otherContainer.ForEach(d => d.Dispose());
        Tap();

        Assert.False(_service.isDetectionEnabled);
        Assert.Empty(_model.Heard);
    }

    [Fact]
    public void Unbinding_after_the_service_was_destroyed_calls_nothing()
    {
        BindTo("tapped");
        _fixture.BindTo(_model);
        // Destroyed at once, so the unbinding below runs against a service that is already gone;
        // an exception there would fail the test.
        EngineObject.DestroyImmediate(_service.sceneObject);

        _fixture.Unbind();

        Assert.Empty(_model.Heard);
    }
}
