/*
 * Checks that five binds refuse a view model member that lacks the bindable mark, and that the
 * error names the member and, where the expected text reaches that far, the view model type. Each
 * case name picks one bind, the fixture attaches it, and the failure raised for the model is
 * compared by its opening text only.
 */
using Orn.RxMvvm;
using Platform.Engine;

namespace Game.Tests.Mvvm.Reflective;

/// <summary>Templates may come from downloaded bundles: a member without the bindable mark is absent to every lookup.</summary>
public sealed class ViewBindableTests : IDisposable
{
    private readonly BindFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    public static TheoryData<string, string> Cases => new()
    {
        { "text", "/Canvas/Item/TextBind (TextBind) could not find property bought on view model of type Game.Tests.Mvvm.Reflective.ShopItemViewModel" },
        { "callback", "Could not find method or property 'Buy' on view model 'Game.Tests.Mvvm.Reflective.ShopItemViewModel' when binding" },
        { "switch", "Could not find method or property 'Buy' on view model 'Game.Tests.Mvvm.Reflective.ShopItemViewModel' when binding" },
        { "input", "Could not find method or property Buy on view model Game.Tests.Mvvm.Reflective.ShopItemViewModel when binding" },
        { "submit", "/Canvas/Item/TmxProInputFieldBind (TmxProInputFieldBind) could not find property purchase on view model of type" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void An_unmarked_member_is_not_found_and_not_called(string bind, string message)
    {
        var model = new ShopItemViewModel();
        var receiver = _fixture.Child<AnimatorCallback>("Receiver");
        var field = _fixture.Child<InputField>("Field");
        // The last arm serves "submit": the expected message complains about purchase, the second
        // of the two names given to that bind. Its cast to BindBase gives the five different binds
        // a common type.
        _ = bind switch
        {
            "text" => _fixture.Bind<TextBind>(b => (b.text, b.propertyName) = (_fixture.Child<Text>("Label"), "bought")),
            "callback" => _fixture.Bind<AnimatorCallbackBind>(b => (b._animatorCallback, b._propertyName) = (receiver, "Buy")),
            "switch" => _fixture.Bind<GraphicsColorSwitchBind>(b => b.propertyName = "Buy"),
            "input" => _fixture.Bind<InputFieldBind>(b => (b.inputField, b.memberName) = (field, "Buy")),
            _ => (BindBase)_fixture.Bind<TmxProInputFieldBind>(b => (b.tmxProInputField, b.memberName, b.submitMemberName) = (field, "playerName", "purchase")),
        };

        Assert.StartsWith(message, _fixture.FailureOf(model).Message);
        // Only the callback case hands this receiver to its bind, so there the call would reach
        // the view model if a subscription had outlived the failure.
        receiver.Callback();
        Assert.False(model.bought);
    }
}
