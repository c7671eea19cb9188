/*
 * Tests binds that forward values raised by an animation event receiver to a view-model method or
 * command chosen by name. A test first adds configured binds to the fixture's view, then binds a
 * model, which resolves the names, and finally calls the receiver as an animation would. The
 * model's list of heard texts shows what arrived and in which order.
 */
using Orn.RxMvvm;
using Platform.Engine;

namespace Game.Tests.Mvvm.Reflective;

/// <summary>Receivers pushing animation-event values into the view-model members their binds name.</summary>
public sealed class AnimatorCallbackBindTests : IDisposable
{
    private readonly BindFixture _fixture = new();
    private readonly AnimatorCallbackString _receiver;

    public AnimatorCallbackBindTests()
    {
        _receiver = _fixture.Child<AnimatorCallbackString>("Receiver");
    }

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Creates and configures the bind without resolving the name. Errors appear when the fixture
    /// binds a model.
    /// </summary>
    private AnimatorCallbackStringBind BindTo(string member) =>
        _fixture.Bind<AnimatorCallbackStringBind>(b => (b._animatorCallback, b._propertyName) = (_receiver, member));

    /// <summary>
    /// The parameter type must match exactly: SayAnything takes an object, which could hold a
    /// string, and is still refused. Heard is public but not marked as bindable, so it counts as
    /// not found.
    /// </summary>
    [Theory]
    [InlineData("SayAnything", "Method 'SayAnything' on view model 'Game.Tests.Mvvm.Reflective.CallbackViewModel' must have one and only one parameters of type 'String'")]
    [InlineData("Pulse", "Method 'Pulse' on view model 'Game.Tests.Mvvm.Reflective.CallbackViewModel' must have one and only one parameters of type 'String'")]
    [InlineData("Heard", "Could not find method or property 'Heard' on view model 'Game.Tests.Mvvm.Reflective.CallbackViewModel' when binding")]
    [InlineData("", "_propertyName must not be empty when binding")]
    public void A_member_that_cannot_take_the_payload_is_refused(string member, string message)
    {
        BindTo(member);

        Assert.StartsWith(message, _fixture.FailureOf(new CallbackViewModel()).Message);
    }

    [Fact]
    public void After_a_failed_reflection_the_bind_binds_nothing_and_reports_nothing()
    {
        var model = new CallbackViewModel();
        BindTo("SayAnything");
        _fixture.FailureOf(model);

        // Must not throw: a failed lookup is not repeated for the same model type, and the bind
        // stays inactive.
        _fixture.BindTo(model);
        _receiver.CallbackString("hi");

        Assert.Empty(model.Heard);
    }

    [Fact]
    public void Two_binds_on_one_receiver_both_get_every_value_until_the_receiver_is_destroyed()
    {
        var model = new CallbackViewModel();
        model.said.Subscribe(text => model.Heard.Add("command " + (text ?? "null")));
        BindTo("Say");
        BindTo("said");
        _fixture.BindTo(model);

        _receiver.CallbackString("hi");
        _receiver.CallbackString(null);
        EngineObject.DestroyImmediate(_receiver.sceneObject);
        _receiver.CallbackString("late");

        // Binds run in the order they were added, so the method's entry precedes the command's for
        // each value. Null is passed on like any other value, and "late" reaches neither.
        Assert.Equal(["hi", "command hi", "null", "command null"], model.Heard);
    }

    [Fact]
    public void A_unit_bind_refuses_a_method_with_parameters()
    {
        _fixture.Bind<AnimatorCallbackBind>(b => (b._animatorCallback, b._propertyName) = (_fixture.Child<AnimatorCallback>("Unit"), "Say"));

        Assert.StartsWith("Method or property 'Say' on view model 'Game.Tests.Mvvm.Reflective.CallbackViewModel' must have no parameters to be used for /Canvas/Item/AnimatorCallbackBind",
            _fixture.FailureOf(new CallbackViewModel()).Message);
    }
}
