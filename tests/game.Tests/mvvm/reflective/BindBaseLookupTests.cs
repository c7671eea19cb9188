/*
 * Checks the member lookups that binds share: finding an input member, finding a property getter
 * and reading the element type of an observable type. A probe bind placed under the canvas gives
 * access to them, and they work on types alone, so a model instance is needed just to invoke the
 * result. Failures are compared by message, which carries the probe's path in the scene.
 */
using Game.Tests.Mvvm.Binder;
using Orn.RxMvvm;
using Platform.Engine;
using Platform.Reactive;

namespace Game.Tests.Mvvm.Reflective;

public sealed class BindBaseLookupTests : IDisposable
{
    private readonly MvvmScene _scene = new();
    private readonly ProbeBind _probe;

    public BindBaseLookupTests()
    {
        _probe = SceneObject.CreateUI(_scene.Runtime, "Probe", _scene.Canvas.transform).AddComponent<ProbeBind>();
    }

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// A member without the bindable mark gives the same error as one that does not exist. Some
    /// expected texts stop before the path, so the start of the message is compared.
    /// </summary>
    [Theory]
    [InlineData("TwoTexts", "Method TwoTexts must have exactly one System.String parameter when binding /Canvas/Probe (ProbeBind)")]
    [InlineData("Count", "Method Count must have exactly one System.String parameter when binding")]
    [InlineData("readOnly", "Property readOnly on view model Game.Tests.Mvvm.Reflective.LookupViewModel must have a public setter when binding /Canvas/Probe (ProbeBind)")]
    [InlineData("number", "Property number on view model Game.Tests.Mvvm.Reflective.LookupViewModel must be of type System.String when binding")]
    [InlineData("onlyAField", "Could not find method or property onlyAField on view model Game.Tests.Mvvm.Reflective.LookupViewModel when binding /Canvas/Probe (ProbeBind)")]
    [InlineData("unmarked", "Could not find method or property unmarked on view model")]
    [InlineData("", "input member name must not be empty in /Canvas/Probe (ProbeBind)")]
    public void An_input_member_must_take_exactly_one_string(string member, string message)
    {
        var error = Assert.Throws<BindingException>(() => _probe.InputMember(typeof(LookupViewModel), member));

        Assert.StartsWith(message, error.Message);
        // The error carries the bind itself, so whoever catches it can tell which object in the
        // scene failed.
        Assert.Same(_probe, error.viewContext);
    }

    [Fact]
    public void An_input_member_is_a_method_of_one_string_or_the_setter_of_a_string_property()
    {
        var model = new LookupViewModel();

        // The lookup returns something invocable with one argument in both cases. For a property
        // that is its setter, so callers need not tell the two apart.
        _probe.InputMember(typeof(LookupViewModel), "Rename").Invoke(model, ["Ayla"]);
        Assert.Equal("Ayla", model.name);
        _probe.InputMember(typeof(LookupViewModel), "writeOnly").Invoke(model, ["Bo"]);
        Assert.Equal("Bo", model.name);
    }

    /// <summary>
    /// A null name is reported as an empty one rather than failing inside reflection. The messages
    /// are compared whole, so the path at both ends matters.
    /// </summary>
    [Theory]
    [InlineData("writeOnly", "/Canvas/Probe (ProbeBind) could not find public getter for property writeOnly on view model of type Game.Tests.Mvvm.Reflective.LookupViewModel when binding /Canvas/Probe (ProbeBind)")]
    [InlineData("unmarked", "/Canvas/Probe (ProbeBind) could not find property unmarked on view model of type Game.Tests.Mvvm.Reflective.LookupViewModel when binding /Canvas/Probe (ProbeBind)")]
    [InlineData(null, "propertyName must not be empty in /Canvas/Probe (ProbeBind)")]
    public void A_getter_must_belong_to_a_marked_property_with_a_public_getter(string? property, string message) =>
        Assert.Equal(message, Assert.Throws<BindingException>(() => _probe.Getter(typeof(LookupViewModel), property!)).Message);

    /// <summary>
    /// ReactiveProperty&lt;int&gt; is no IObservable itself but implements it, so its argument is
    /// found through the interface. A string is a generic sequence of characters and yet yields
    /// null, as it is not observable. Single also fails if more than one argument comes back.
    /// </summary>
    [Theory]
    [InlineData(typeof(ReactiveProperty<int>), typeof(int))]
    [InlineData(typeof(IObservable<string>), typeof(string))]
    [InlineData(typeof(string), null)]
    public void The_element_type_of_an_observable_type(Type type, Type? element) =>
        Assert.Equal(element, ProbeBind.ObservableTypeArgs(type)?.Single());
}
