/*
 * Covers FormatString, which turns named placeholders into a positional format plus a list of
 * names, and the binder calls that write text. The first tests look at the conversion alone. The
 * later ones bind a Text component, supply arguments as fixed values or streams, and check what is
 * shown after each step, including what stays on screen when a call fails or a binding is
 * disposed.
 */
using System.Globalization;
using System.Reactive.Subjects;
using Orn.RxMvvm;
using Platform.Engine;

namespace Game.Tests.Mvvm.Binder;

public sealed class FormatStringTests : IDisposable
{
    private readonly MvvmScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// A repeated name shares one index but is listed once per use, so {count:N0} and {count} both
    /// become item 0 with two names. Digits count as names, which is why {1}{0} is renumbered to
    /// {0}{1}. A name with a space, or a brace after a backslash, is left as it stands.
    /// </summary>
    [Theory]
    [InlineData("Level {level} of {max}", "Level {0} of {1}", "level,max")]
    [InlineData("{count:N0} and {count}", "{0:N0} and {0}", "count,count")]
    [InlineData("{1}{0}", "{0}{1}", "1,0")]
    [InlineData("{a b}", "{a b}", "")]
    [InlineData("", "", "")]
    [InlineData("\\{a} {b}", "\\{a} {0}", "b")]
    public void A_named_format_is_kept_positionally_with_its_names_in_order(string named, string positional, string names)
    {
        var format = new FormatString { format = named };

        Assert.Equal(positional, format.stringFormat);
        // Splitting an empty string would give one empty entry, so no names is handled separately.
        Assert.Equal(names.Length == 0 ? [] : names.Split(','), format.propertyNames);
        Assert.Equal(named, format.format);
    }

    [Fact]
    public void A_new_format_is_empty_and_a_null_one_is_refused_keeping_the_previous_one()
    {
        var format = new FormatString { format = "Level {level}" };

        Assert.Throws<ArgumentNullException>(() => format.format = null!);
        Assert.Equal("Level {level}", format.format);
        Assert.Equal(string.Empty, new FormatString().format);
    }

    [Fact]
    public void Arguments_render_one_by_one_and_an_unknown_name_fails_before_anything_changes()
    {
        var text = SceneObject.CreateUI(_scene.Runtime, "Text").AddComponent<Text>();
        // Set before rendering, so that the expected text does not depend on the culture of the
        // machine.
        _scene.Binder.formatProvider = CultureInfo.InvariantCulture;
        var fluent = _scene.Binder.BindTextFormat(text, new FormatString { format = "Level {level} of {max}" });

        fluent.WithArg("level", 3);
        // The max argument has no value yet and renders as nothing, leaving the trailing space.
        Assert.Equal("Level 3 of ", text.text);
        // Names are case-sensitive: Level is not level, and the failed call leaves the text
        // untouched.
        Assert.Throws<IndexOutOfRangeException>(() => fluent.WithArg("Level", 4));
        Assert.Equal("Level 3 of ", text.text);

        var max = new Subject<long>();
        var container = new List<IDisposable>();
        fluent.WithObservableArg("max", max, container);
        max.OnNext(12345);
        Assert.Equal("Level 3 of 12345", text.text);
        container.ForEach(d => d.Dispose());
        // The binding is disposed, so the 1 is ignored and the last rendered value remains.
        max.OnNext(1);
        Assert.Equal("Level 3 of 12345", text.text);
    }

    [Fact]
    public void Texts_show_strings_values_and_null_as_their_text_forms()
    {
        var text = SceneObject.CreateUI(_scene.Runtime, "Text").AddComponent<Text>();
        var container = new List<IDisposable>();
        var flags = new Subject<bool>();
        var names = new Subject<NamedViewModel?>();

        _scene.Binder.BindTextToObservable(flags, text, container);
        flags.OnNext(true);
        Assert.Equal("True", text.text);
        _scene.Binder.BindTextToObservable(names, text, container);
        // A null view model is shown as a visible marker and not as an empty text.
        names.OnNext(null);
        Assert.Equal("<null>", text.text);
        names.OnNext(new NamedViewModel("Ayla"));
        Assert.Equal("Ayla", text.text);

        var error = Assert.Throws<ArgumentNullException>(() => _scene.Binder.BindTextToObservableString(null!, text, container));
        Assert.Equal(("observableString", $"observableString must not be null when binding {text} (Parameter 'observableString')"), (error.ParamName, error.Message));
        _scene.Binder.BindTmxTextCanvasToObservable(flags, text, container);
        flags.OnNext(false);
        Assert.Equal("False", text.text);
        // Destroying the object leaves the reference set, but both calls report it as a null
        // argument, each under its own parameter name.
        EngineObject.DestroyImmediate(text.sceneObject);
        Assert.Equal("text", Assert.Throws<ArgumentNullException>(() => _scene.Binder.BindTextToString("x", text, container)).ParamName);
        Assert.Equal("tmxProCanvas", Assert.Throws<ArgumentNullException>(() => _scene.Binder.BindTmxTextCanvasToString("x", text, container)).ParamName);
    }
}
