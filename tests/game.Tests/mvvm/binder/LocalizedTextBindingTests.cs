/*
 * Tests how the binder ties a Text to localized strings, in static, dynamic and format form. One
 * scene, one Localization over a fake source with English and Russian entries, and one Text are
 * built per test, starting in English. Each test binds, then calls Switch or pushes an id, and
 * reads the text back. The bindings land in _container, which tests dispose or inspect themselves,
 * while Dispose only tears down the scene.
 */
using System.Reactive.Subjects;
using Game.Tests.Content.L10n;
using Orn.Localization;
using Orn.RxMvvm;
using Platform.Engine;

namespace Game.Tests.Mvvm.Binder;

public sealed class LocalizedTextBindingTests : IDisposable
{
    private readonly MvvmScene _scene = new();
    private readonly List<IDisposable> _container = new();
    /// <summary>
    /// LID_LEVEL has two placeholders so that a test can fill one with a plain value and the other
    /// with LID_MAX, which itself changes with the locale.
    /// </summary>
    private readonly FakeSource _source = new FakeSource()
        .With("en", ("LID_TITLE", "Heroes"), ("LID_LEVEL", "Level {level} of {max}"), ("LID_MAX", "ten"))
        .With("ru", ("LID_TITLE", "Герои"), ("LID_LEVEL", "Уровень {level} из {max}"), ("LID_MAX", "десяти"));
    private readonly Localization _localization;
    private readonly Text _text;

    public LocalizedTextBindingTests()
    {
        _localization = new Localization(Locales.Parse("en"), _source);
        _scene.Binder.localization = _localization;
        _text = SceneObject.CreateUI(_scene.Runtime, "Text", _scene.Canvas.transform).AddComponent<Text>();
    }

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Passes the same source again, so a changed text can only come from the new locale.
    /// </summary>
    private void Switch(string locale) => _localization.SetSourceAndLocale(Locales.Parse(locale), _source);

    [Theory]
    [InlineData("LID_TITLE", null, "Heroes")]
    [InlineData("LID_NONE", null, "LID_NONE ")]
    [InlineData("LID_NONE", "button", "LID_NONE button")]
    public void A_static_text_shows_its_entry_or_the_id_a_blank_and_the_context(string id, string? context, string shown)
    {
        // An id without an entry does not throw here: the text becomes id, blank, context, and a
        // null context still leaves the blank, as in "LID_NONE ".
        _scene.Binder.BindLocalizedTextStatic(_text, id, context, null, _container);

        Assert.Equal(shown, _text.text);
    }

    [Fact]
    public void A_bound_text_follows_every_strings_change_until_it_is_disposed()
    {
        _scene.Binder.BindLocalizedTextStatic(_text, "LID_TITLE", null, null, _container);

        Switch("ru");
        Assert.Equal("Герои", _text.text);
        // After this the switch back to English must not reach the text, so it keeps the Russian
        // title.
        _container.ForEach(d => d.Dispose());
        Switch("en");
        Assert.Equal("Герои", _text.text);
    }

    [Fact]
    public void A_dynamic_text_shows_each_id_and_a_null_id_clears_it()
    {
        // A BehaviorSubject hands its current value to a new subscriber, so the title is shown
        // during the bind, without an OnNext.
        var ids = new BehaviorSubject<LocalizedStringId?>("LID_TITLE");
        _scene.Binder.BindLocalizedTextDynamic(ids, _text, null, _container);
        Assert.Equal("Heroes", _text.text);

        ids.OnNext(null);
        Assert.Equal(string.Empty, _text.text);
        ids.OnNext("LID_MAX");
        // No new id is pushed after the switch; the binding has to look up the last one, LID_MAX,
        // again.
        Switch("ru");
        Assert.Equal("десяти", _text.text);
    }

    [Fact]
    public void A_format_keeps_plain_arguments_and_looks_localized_ones_up_again_after_a_switch()
    {
        _text.text = "before";
        var fluent = _scene.Binder.BindLocalizedTextStaticFormat(_text, "LID_LEVEL", null, null, _container);
        // Binding a format renders nothing by itself; the old text stays until the first argument
        // arrives.
        Assert.Equal("before", _text.text);

        // An argument the format doesn't name is ignored, and {max}, still without a value,
        // renders as nothing, which leaves the trailing blank.
        fluent.WithArg("level", 3).WithArg("unknown", 1);
        Assert.Equal("Level 3 of ", _text.text);
        fluent.WithLocalizedArg("max", "LID_MAX");
        Assert.Equal("Level 3 of ten", _text.text);
        Switch("ru");

        Assert.Equal("Уровень 3 из десяти", _text.text);
        // Unlike a static text, which falls back to its id, a localized argument without an entry
        // throws straight to the caller.
        Assert.Throws<LocalizationEntryNotFoundException>(() => fluent.WithLocalizedArg("max", "LID_NONE"));
    }

    [Fact]
    public void A_format_with_no_arguments_renders_empty_placeholders_once_the_strings_change()
    {
        _text.text = "before";
        var ids = new Subject<LocalizedStringId>();
        _scene.Binder.BindLocalizedTextDynamicFormat(_text, ids, null, _container);
        var errors = new List<Exception>();
        using var observed = _scene.Binder.suppressedErrors.Subscribe(errors.Add);

        // No id has arrived yet, so this change can't be rendered: the error goes to
        // suppressedErrors and the text is left alone.
        Switch("ru");
        Assert.Equal("before", _text.text);
        Assert.IsType<LocalizationEntryNotFoundException>(Assert.Single(errors));
        // Both placeholders are empty, so only the literal parts of the Russian format remain,
        // with two blanks in a row where {level} stood.
        ids.OnNext("LID_LEVEL");

        Assert.Equal("Уровень  из ", _text.text);
    }

    [Fact]
    public void Binding_without_a_localization_or_with_a_font_id_but_no_font_provider_is_refused()
    {
        var binder = new TypedBinder();

        var noService = Assert.Throws<TypedBinderConfigurationException>(() => binder.BindLocalizedTextStatic(_text, "LID_TITLE", null, null, _container));
        var noFonts = Assert.Throws<TypedBinderConfigurationException>(() => _scene.Binder.BindLocalizedTextStatic(_text, "LID_TITLE", null, "bold", _container));

        Assert.Equal($"Can't bind localization of {_text} when localization isn't set in typed binder", noService.Message);
        Assert.Equal($"Can't bind localization of {_text} with fontId bold when fontProvider isn't set in typed binder", noFonts.Message);
        Assert.Equal("Argument must not be null or empty string. (Parameter 'localizationId')",
            Assert.Throws<ArgumentException>(() => _scene.Binder.BindLocalizedTextStatic(_text, "", null, null, _container)).Message);
        // A refused bind must throw before it adds anything to the container.
        Assert.Empty(_container);
    }
}
