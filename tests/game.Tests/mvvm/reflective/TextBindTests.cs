/*
 * Checks how text, dropdown and input binds turn model members into shown text, and how they
 * report wrong settings. Tests create widgets and binds first and call BindTo afterwards; what
 * they change on the model after that shows which members are followed. In the error cases
 * FailureOf does the binding and returns the exception, so its message can be compared.
 */
using Game.Tests.Content.L10n;
using Orn.Localization;
using Orn.RxMvvm;
using Platform.Engine;

namespace Game.Tests.Mvvm.Reflective;

/// <summary>Texts from values, streams and keys, and the configuration errors of the text and input binds.</summary>
public sealed class TextBindTests : IDisposable
{
    private readonly BindFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Only prepares a label and its bind, so a test can make several and bind them with one
    /// BindTo. The labels share a name, so use the returned reference to tell them apart.
    /// </summary>
    private Text TextOf(string propertyName)
    {
        var text = _fixture.Child<Text>("Label");
        _fixture.Bind<TextBind>(b => (b.text, b.propertyName) = (text, propertyName));
        return text;
    }

    [Fact]
    public void A_plain_value_is_shown_once_and_a_null_as_nothing()
    {
        var model = new FlagViewModel { number = 42 };
        var number = TextOf("number");
        var link = TextOf("link");
        // Without earlier text, an empty label could also mean that the bind had written nothing.
        link.text = "before";

        _fixture.BindTo(model);
        // A plain property gives no notice of the change, so the label keeps 42.
        model.number = 7;

        Assert.Equal(("42", ""), (number.text, link.text));
    }

    [Fact]
    public void A_reactive_value_is_followed()
    {
        var model = new FlagViewModel();
        var level = TextOf("level");
        _fixture.BindTo(model);

        model.level.Value = 12;

        Assert.Equal("12", level.text);
    }

    [Fact]
    public void A_formatted_text_renders_again_when_a_reactive_placeholder_changes()
    {
        var model = new FlagViewModel { text = "Ayla" };
        var text = _fixture.Child<Text>("Label");
        // Names in braces are looked up as members of the view model. The plain text and the
        // reactive level are mixed here, and a change of level must render the whole line again
        // with "Ayla" kept.
        _fixture.Bind<TextBind>(b => (b.text, b.formatted, b.formatString.format) = (text, true, "{text} reached {level}"));
        _fixture.BindTo(model);

        model.level.Value = 3;

        Assert.Equal("Ayla reached 3", text.text);
    }

    [Fact]
    public void A_localized_format_localizes_a_stream_of_keys_as_an_argument()
    {
        // Both the format and its argument are keys. The rank member's current key is translated
        // before it fills {rank}, so LID_IRON becomes "iron" and the text "Rank: iron".
        var source = new FakeSource().With("en", ("LID_RANK", "Rank: {rank}"), ("LID_GOLD", "gold"), ("LID_IRON", "iron"));
        _fixture.Scene.Binder.localization = new Localization(Locales.Parse("en"), source);
        var model = new RankViewModel();
        var text = _fixture.Child<Text>("Label");
        _fixture.Bind<LocalizedTextBind>(b => (b.text, b.formatted, b.formatId, b.argsPropertyNames) = (text, true, "LID_RANK", ["rank"]));
        _fixture.BindTo(model);
        Assert.Equal("Rank: gold", text.text);

        model.rank.Value = new LocalizedStringId("LID_IRON", null);

        Assert.Equal("Rank: iron", text.text);
    }

    [Fact]
    public void A_dynamic_format_key_of_another_type_names_its_member()
    {
        // With dynamic set, the format key comes from the member named in formatPropertyName, and
        // a number can't serve as a key.
        _fixture.Bind<LocalizedTextBind>(b => (b.text, b.dynamic, b.formatted, b.formatPropertyName) = (_fixture.Child<Text>("Label"), true, true, "number"));

        Assert.Equal("Property number on view model Flags must be of type LocalizedStringId or IObservable<LocalizedStringId>", _fixture.FailureOf(new FlagViewModel()).Message);
    }

    /// <summary>
    /// The rows cover an empty member name, a submit method that returns a value, and a submit
    /// member that is neither a method nor a command. The last message is given only in part, which
    /// works because the test compares beginnings.
    /// </summary>
    [Theory]
    [InlineData("", null, "memberName must not be empty when binding TmxPro input")]
    [InlineData("Rename", "Describe", "Method Describe on view model Game.Tests.Mvvm.Reflective.RankViewModel must not have any return value to be used for /Canvas/Item/TmxProInputFieldBind (TmxProInputFieldBind)")]
    [InlineData("Rename", "rank", "Member rank on view model Game.Tests.Mvvm.Reflective.RankViewModel must be either a parameterless void method or an IReactiveCommand<Unit> to be used for")]
    public void A_text_package_input_field_checks_its_members(string member, string? submit, string message)
    {
        _fixture.Bind<TmxProInputFieldBind>(b => (b.tmxProInputField, b.memberName, b.submitMemberName) = (_fixture.Child<InputField>("Field"), member, submit));

        Assert.StartsWith(message, _fixture.FailureOf(new RankViewModel()).Message);
    }

    [Fact]
    public void A_text_package_input_field_on_a_method_writes_only_into_the_view_model_and_submits_a_command()
    {
        var model = new RankViewModel();
        var field = _fixture.Child<InputField>("Field");
        // A method can receive text but has none to show, so text passes only from the field to
        // the model.
        _fixture.Bind<TmxProInputFieldBind>(b => (b.tmxProInputField, b.memberName, b.submitMemberName) = (field, "Rename", "submit"));
        _fixture.BindTo(model);

        field.text = "Bo";
        // Raised directly, without focus or a key press, so the submit is tested apart from the
        // text change before it.
        field.onSubmit.Invoke("Bo");

        Assert.Equal(("Bo", 1), (model.text, model.submits));
    }

    [Fact]
    public void A_dropdown_without_a_member_reflects_and_fails_when_binding()
    {
        var bind = _fixture.Bind<TmxProDropdownBind>(b => (b.tmxProDropdown, b.memberName) = (_fixture.Child<Dropdown>("Choice"), ""));

        Assert.Equal("propertyName must not be empty in /Canvas/Item/TmxProDropdownBind (TmxProDropdownBind)", _fixture.FailureOf(new RankViewModel()).Message);
        // Must not throw: the empty name is reported when binding, while reflecting the type alone
        // accepts it.
        bind.ReflectViewModelType(typeof(RankViewModel));
    }
}
