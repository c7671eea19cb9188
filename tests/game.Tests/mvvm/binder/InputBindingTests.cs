/*
 * Checks two-way bindings of input fields, sliders and dropdowns. The constructor gives the binder
 * a localization over a small English and Russian table, Control builds a sized control under the
 * canvas, and Type feeds the keyboard. Tests bind a control and step the scene before using the
 * pointer, then change one side, by stream, property, pointer or keyboard, and read the other.
 */
using System.Numerics;
using System.Reactive.Subjects;
using Game.Tests.Content.L10n;
using Orn.Localization;
using Orn.RxMvvm;
using Platform.Engine;
using Platform.Reactive;

namespace Game.Tests.Mvvm.Binder;

/// <summary>Input fields, sliders and dropdowns bound two ways, played through the scripted pointer and keyboard.</summary>
public sealed class InputBindingTests : IDisposable
{
    /// <summary>
    /// Where the controls made by Control lie, so a click here hits them.
    /// </summary>
    private static readonly Vector2 Centre = new(400, 300);
    private readonly MvvmScene _scene = new();
    private readonly List<IDisposable> _container = new();
    private readonly FakeSource _source = new FakeSource()
        .With("en", ("LID_EASY", "Easy"), ("LID_HARD", "Hard"))
        .With("ru", ("LID_EASY", "Легко"), ("LID_HARD", "Сложно"));
    private readonly Localization _localization;

    public InputBindingTests()
    {
        _localization = new Localization(Locales.Parse("en"), _source);
        // Localized bindings need this. A binder without it refuses them, as the last test shows.
        _scene.Binder.localization = _localization;
    }

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The image gives the control its area and is set as its target graphic. It must be sized
    /// here, since the pointer tests compute positions from that size.
    /// </summary>
    private T Control<T>(Vector2 size)
        where T : Selectable, new()
    {
        var image = SceneObject.CreateUI(_scene.Runtime, typeof(T).Name, _scene.Canvas.transform).AddComponent<Image>();
        image.rectTransform.sizeDelta = size;
        var control = image.sceneObject.AddComponent<T>();
        control.targetGraphic = image;
        return control;
    }

    /// <summary>
    /// Queues the characters and then runs a single step, so a bound setter receives the whole text
    /// in one call.
    /// </summary>
    private void Type(string characters)
    {
        foreach (var c in characters)
        {
            _scene.Runtime.Input.AddText(c);
        }

        _scene.Step();
    }

    [Fact]
    public void An_input_field_hands_its_text_unchanged_to_the_setter_and_a_submit_runs_the_action()
    {
        var field = Control<InputField>(new Vector2(200, 40));
        var texts = new List<string>();
        var submits = 0;
        _scene.Binder.BindInputFieldToStringSetter(texts.Add, field, _container);
        _scene.Binder.BindTmxProInputSubmitToAction(() => submits++, field, _container);
        _scene.Step();

        // The click gives the field focus, which the typed characters and the Return key depend
        // on.
        _scene.Pointer.Click(Centre);
        Type("1.5x");
        _scene.Runtime.Input.SetKey(KeyCode.Return, true);
        _scene.Step();

        // One entry shows that the setter ran once, with text that is no valid number passed on as
        // typed, and that the submit did not report it again.
        Assert.Equal(["1.5x"], texts);
        Assert.Equal(1, submits);
    }

    [Fact]
    public void A_reactive_string_and_an_input_field_follow_each_other()
    {
        var field = Control<InputField>(new Vector2(200, 40));
        var name = new ReactiveProperty<string?>(null);
        _scene.Binder.BindTmxProInputFieldToReactiveString(name, field, _container);
        _scene.Step();
        // A null in the property is shown as an empty field.
        Assert.Equal(string.Empty, field.text);

        name.Value = "Ayla";
        Assert.Equal("Ayla", field.text);
        _scene.Pointer.Click(Centre);
        Type("Bo");

        // Typing after the focusing click replaces the earlier text, so the result is Bo and not
        // AylaBo.
        Assert.Equal("Bo", name.Value);
    }

    [Fact]
    public void A_slider_takes_its_range_and_value_from_streams_and_reports_the_users_drags()
    {
        var slider = Control<Slider>(new Vector2(200, 20));
        var values = new List<float>();
        var ints = new Subject<int>();
        var longs = new Subject<long>();
        _scene.Binder.BindSliderMaxValueToObservableLong(longs, slider, _container);
        _scene.Binder.BindSliderValueToObservableInt(ints, slider, _container);
        _scene.Binder.BindSliderInputToFloatSetter(values.Add, slider, _container);
        _scene.Step();

        // This is 16777217, one past the range in which float holds every integer, so the slider's
        // maximum becomes 16777216.
        longs.OnNext((1L << 24) + 1);
        Assert.Equal(16777216f, slider.maxValue);
        longs.OnNext(10);
        ints.OnNext(3);
        Assert.Equal(3f, slider.value);

        // The slider is 200 wide and starts at x 300. Pressing 150 units in is 0.75 of the way,
        // and with a maximum of 10 that gives 7.5.
        _scene.Pointer.MoveTo(new Vector2(300 + 150, 300));
        _scene.Pointer.Press();
        Assert.Equal(7.5f, values[^1]);
        Assert.Equal("valueStream must not be null when binding " + slider + " value to int (Parameter 'valueStream')",
            Assert.Throws<ArgumentNullException>(() => _scene.Binder.BindSliderValueToObservableInt(null!, slider, _container)).Message);
    }

    [Fact]
    public void A_dropdown_shows_localized_entries_renamed_on_a_switch_and_keeps_the_index_both_ways()
    {
        var dropdown = Control<Dropdown>(new Vector2(160, 30));
        var difficulty = new ReactiveProperty<int>(1);
        // LID_NONE is in neither language, so its entry shows the id followed by the context,
        // before and after the switch.
        LocalizedTextDropdownEntry[] entries = [new() { id = "LID_EASY" }, new() { id = "LID_HARD" }, new() { id = "LID_NONE", context = "menu" }];
        _scene.Binder.BindTmxProDropdownToReactiveInt(difficulty, dropdown, entries, _container);

        Assert.Equal(["Easy", "Hard", "LID_NONE menu"], dropdown.options.Select(o => o.text));
        Assert.Equal(1, dropdown.value);
        // The same source is kept and the locale changes. The options are renamed in place and the
        // selected index stays at 1.
        _localization.SetSourceAndLocale(Locales.Parse("ru"), _source);
        Assert.Equal(["Легко", "Сложно", "LID_NONE menu"], dropdown.options.Select(o => o.text));
        Assert.Equal(1, dropdown.value);

        // First the control changes the property, then the property changes the control.
        dropdown.value = 0;
        Assert.Equal(0, difficulty.Value);
        difficulty.Value = 2;
        Assert.Equal(2, dropdown.value);
    }

    [Fact]
    public void A_dropdown_over_a_list_of_ids_follows_its_changes_and_its_selection()
    {
        var dropdown = Control<Dropdown>(new Vector2(160, 30));
        var ids = new SelectionCollectionModel<LocalizedStringId>([new LocalizedStringId("LID_EASY", null), new LocalizedStringId("LID_HARD", null)]);
        _scene.Binder.BindTmxProDropdownToLsidsCollection(ids, dropdown, _container);

        ids.selectionIndex.Value = 1;
        Assert.Equal(1, dropdown.value);
        // Clearing the collection empties the options, so the entry added next is the sole one, at
        // index 0.
        ids.Clear();
        Assert.Empty(dropdown.options);
        ids.Add(new LocalizedStringId("LID_HARD", null));
        Assert.Equal(["Hard"], dropdown.options.Select(o => o.text));

        dropdown.value = 0;
        Assert.Equal(0, ids.selectionIndex.Value);
        // A new TypedBinder has no localization assigned, so it cannot turn the ids into texts and
        // throws a configuration exception.
        Assert.Throws<TypedBinderConfigurationException>(() => new TypedBinder().BindTmxProDropdownToLsidsCollection(ids, dropdown, _container));
    }
}
