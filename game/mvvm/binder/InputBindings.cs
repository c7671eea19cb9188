/*
 * Connects input fields, sliders and dropdowns to setters, streams and reactive properties. Each
 * method checks its arguments, attaches its listeners and subscriptions, and adds one disposable
 * to the container that undoes them. Control events pass through Listen, which pairs adding a
 * handler with removing it. The dropdown methods also build their options from localized texts and
 * keep them current through RenameOnStringsChanged. They rely on option i matching entry i, and
 * fill the options before a selected index is applied.
 */
using System.Reactive.Disposables;
using System.Runtime.ExceptionServices;
using Orn.Localization;
using Platform.Engine;
using Platform.Reactive;

namespace Orn.RxMvvm;

/// <summary>Input fields, sliders and dropdowns exchanging values with the view model.</summary>
internal static class InputBindings
{
    /// <summary>
    /// Guard receives only the slider as state, so the inner lambda can stay static; the minimum
    /// and maximum setters below work the same way.
    /// </summary>
    private static readonly Action<float, (Slider Slider, TypedBinder Binder)> SliderValue =
        static (v, s) => s.Binder.Guard(static (value, slider) => slider.value = value, v, s.Slider);

    private static readonly Action<float, (Slider Slider, TypedBinder Binder)> SliderMinValue =
        static (v, s) => s.Binder.Guard(static (value, slider) => slider.minValue = value, v, s.Slider);

    private static readonly Action<float, (Slider Slider, TypedBinder Binder)> SliderMaxValue =
        static (v, s) => s.Binder.Guard(static (value, slider) => slider.maxValue = value, v, s.Slider);

    /// <summary>The field's text, unchanged, to the setter on every change (guarded).</summary>
    public static void InputToSetter(TypedBinder binder, Action<string> setter, InputField field, string fieldName, ICollection<IDisposable> container)
    {
        // The checks come before Listen, so one that throws leaves no listener on the field.
        BindChecks.Target(field, fieldName);
        BindChecks.Given(setter, nameof(setter), $"setter must not be null when binding {field}");
        BindChecks.Given(container, nameof(container), $"container must not be null when binding {field}");
        container.Add(Listen(field.onValueChanged, text => binder.Guard(static (t, s) => s(t), text, setter)));
    }

    public static void SubmitToAction(TypedBinder binder, Action action, InputField field, ICollection<IDisposable> container)
    {
        BindChecks.Target(field, "tmxProInputField");
        BindChecks.Given(action, nameof(action), $"action applicable to view model must not be null when binding {field}");
        BindChecks.Given(container, nameof(container), $"container must not be null when binding {field}");
        // The submitted text is dropped, since the action takes none; the 0 only fills the value
        // argument that Guard expects.
        container.Add(Listen(field.onSubmit, _ => binder.Guard(static (_, a) => a(), 0, action)));
    }

    /// <summary>The property's values into the field (null as empty, unguarded); the field's changes into the property (guarded).</summary>
    public static void InputToReactiveString(TypedBinder binder, IReactiveProperty<string?> property, InputField field, ICollection<IDisposable> container)
    {
        BindChecks.Target(field, "tmxProInputField");
        BindChecks.Given(property, "reactiveProperty", $"reactiveProperty must not be null when binding {field}");
        BindChecks.Given(container, nameof(container), $"container must not be null when binding {field}");
        // Listening starts before the property is subscribed, so if writing the property's first
        // value raises a change event, that event already reaches the property.
        var listening = Listen(field.onValueChanged, text => binder.Guard(static (t, p) => p.Value = t, text, property));
        // ExceptionDispatchInfo.Throw as the error handler rethrows a stream error with its
        // original stack trace instead of swallowing it.
        var subscription = property.Subscribe(value => field.text = value ?? string.Empty, ExceptionDispatchInfo.Throw);
        // Both directions are one container entry, so they end together.
        container.Add(new CompositeDisposable(listening, subscription));
    }

    /// <summary>
    /// Feeds a stream of any type to one of the slider setters exposed below. The suffix only goes
    /// into the check messages, to tell which slider value was being bound.
    /// </summary>
    public static void SliderStream<T>(TypedBinder binder, IObservable<T> valueStream, Slider slider, string suffix, Action<float, (Slider, TypedBinder)> setter,
        Func<T, float> toFloat, ICollection<IDisposable> container)
    {
        BindChecks.Target(slider, nameof(slider));
        BindChecks.Given(valueStream, nameof(valueStream), $"valueStream must not be null when binding {slider}{suffix}");
        BindChecks.Given(container, nameof(container), $"container must not be null when binding {slider}{suffix}");
        // toFloat runs first, as an argument, and so outside Guard; only the slider write inside
        // the setter is guarded. An int stream emitting 3 with a plain conversion hands 3f to the
        // setter.
        container.Add(valueStream.Subscribe(new StateObserver<T, (Slider, TypedBinder, Func<T, float>, Action<float, (Slider, TypedBinder)>)>(
            (slider, binder, toFloat, setter), static (v, s) => s.Item4(s.Item3(v), (s.Item1, s.Item2)))));
    }

    /// <summary>
    /// Passed to SliderStream as its setter, which keeps the delegate fields private to this class.
    /// </summary>
    public static Action<float, (Slider, TypedBinder)> ValueSetter => SliderValue;

    public static Action<float, (Slider, TypedBinder)> MinValueSetter => SliderMinValue;

    public static Action<float, (Slider, TypedBinder)> MaxValueSetter => SliderMaxValue;

    public static void SliderInputToSetter(TypedBinder binder, Action<float> setter, Slider slider, ICollection<IDisposable> container)
    {
        BindChecks.Target(slider, nameof(slider));
        BindChecks.Given(setter, nameof(setter), $"setter must not be null when binding {slider} input");
        BindChecks.Given(container, nameof(container), $"container must not be null when binding {slider} input");
        // Only the slider-to-setter direction is attached; nothing here writes the slider.
        container.Add(Listen(slider.onValueChanged, value => binder.Guard(static (v, s) => s(v), value, setter)));
    }

    /// <summary>Options from the entries (renamed on every strings change), the selected index kept with the property both ways.</summary>
    public static void DropdownToReactiveInt(TypedBinder binder, IReactiveProperty<int> property, Dropdown dropdown, LocalizedTextDropdownEntry[]? entries, ICollection<IDisposable> container)
    {
        BindChecks.Target(dropdown, "tmxProDropdown");
        BindChecks.Given(property, "reactiveProperty", $"reactiveProperty must not be null when binding {dropdown}");
        BindChecks.Given(container, nameof(container), $"container must not be null when binding {dropdown}");
        var bindings = new CompositeDisposable();
        // With null or empty entries the dropdown keeps the options it already has, and no
        // localization service is required.
        if (entries is { Length: > 0 })
        {
            var localization = Localization(binder, dropdown);
            // Options must exist before the property is subscribed below: with three entries and a
            // property value of 2, the index then lands on the third option.
            dropdown.options = entries.Select(e => new DropdownOption { text = Text(localization, e.id, e.context), image = e.sprite }).ToList();
            bindings.Add(RenameOnStringsChanged(localization, dropdown, () => entries.Length, i => Text(localization, entries[i].id, entries[i].context)));
        }

        // Subscribed before the listener is attached, so the value a reactive property emits on
        // subscribing is not echoed back into it. From then on each side updates the other, and
        // neither direction is guarded.
        bindings.Add(property.Subscribe(index => dropdown.value = index, ExceptionDispatchInfo.Throw));
        bindings.Add(Listen(dropdown.onValueChanged, index => property.Value = index));
        // The caption is redrawn once options and selection are both in place.
        dropdown.RefreshShownValue();
        container.Add(bindings);
    }

    /// <summary>One option per localized id of the list model, following its changes; the selection kept both ways.</summary>
    public static void DropdownToLsids(TypedBinder binder, ISelectionCollectionModel<LocalizedStringId> lsids, Dropdown dropdown, ICollection<IDisposable> container)
    {
        BindChecks.Target(dropdown, "tmxProDropdown");
        BindChecks.Given(lsids, nameof(lsids), $"lsids must not be null when binding {dropdown}");
        BindChecks.Given(container, nameof(container), $"container must not be null when binding {dropdown}");
        // Needed even for an empty list, because ids added later are looked up through it.
        var localization = Localization(binder, dropdown);
        // The initial fill, additions and replacements share this function, so their texts follow
        // the same lookup and fallback.
        DropdownOption Option(LocalizedStringId id) => new() { text = Text(localization, id.id, id.context) };
        dropdown.options = lsids.Select(Option).ToList();
        // The list events edit the options at the same index as the model, which keeps option i on
        // id i: removing index 1 from A, B, C leaves A, C on both sides. As above, the index is
        // subscribed before the dropdown's listener is attached.
        var bindings = new CompositeDisposable
        {
            lsids.selectionIndex.Subscribe(index => dropdown.value = index),
            Listen(dropdown.onValueChanged, index => lsids.selectionIndex.Value = index),
            lsids.ObserveAdd().Subscribe(e => { dropdown.options.Insert(e.Index, Option(e.Value)); dropdown.RefreshShownValue(); }),
            lsids.ObserveRemove().Subscribe(e => { dropdown.options.RemoveAt(e.Index); dropdown.RefreshShownValue(); }),
            lsids.ObserveReplace().Subscribe(e => { dropdown.options[e.Index] = Option(e.NewValue); dropdown.RefreshShownValue(); }),
            lsids.ObserveReset().Subscribe(_ => dropdown.options.Clear()),
        };
        // Count and ids are read from the live list at each strings change, so a rename covers the
        // entries present then, not those at binding time.
        bindings.Add(RenameOnStringsChanged(localization, dropdown, () => lsids.Count, i => Text(localization, lsids[i].id, lsids[i].context)));
        dropdown.RefreshShownValue();
        container.Add(bindings);
    }

    // On every strings change the options are renamed in place and the caption refreshed; not guarded.
    private static IDisposable RenameOnStringsChanged(ILocalization localization, Dropdown dropdown, Func<int> count, Func<int, string> text)
    {
        // Held in a local because the same delegate instance must be given to both += and -= for
        // the removal to find it.
        Action rename = () =>
        {
            for (var i = 0; i < count(); i++)
            {
                // Relies on the dropdown having at least count() options; a shorter list would
                // throw here. Only the text changes, so the picture and selected index stay.
                dropdown.options[i].text = text(i);
            }

            dropdown.RefreshShownValue();
        };
        localization.stringsChanged += rename;
        return Disposable.Create(() => localization.stringsChanged -= rename);
    }

    /// <summary>
    /// Turns a missing service into a configuration error that names the dropdown, thrown while
    /// binding rather than at the first lookup.
    /// </summary>
    private static ILocalization Localization(TypedBinder binder, Dropdown dropdown) =>
        binder.localization ?? throw new TypedBinderConfigurationException($"Can't bind localization of {dropdown} when localization isn't set in typed binder");

    /// <summary>
    /// A missing entry still gives a visible option: id "ok" with context "menu" reads "ok menu".
    /// </summary>
    private static string Text(ILocalization localization, string id, string? context) =>
        LocalizedText.Lookup(localization, new LocalizedStringId(id, context));

    private static IDisposable Listen<T>(UIEvent<T> uiEvent, Action<T> handler)
    {
        // The closure returned below keeps this same handler, so disposing removes exactly the
        // listener added here.
        uiEvent.AddListener(handler);
        return Disposable.Create(() => uiEvent.RemoveListener(handler));
    }
}
