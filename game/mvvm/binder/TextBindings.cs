using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>Texts from a fixed string, a stream of strings or a stream of any value.</summary>
internal static class TextBindings
{
    // The one guarded text setter of the process: the component and the binder travel as state.
    private static readonly Action<string?, (Text Text, TypedBinder Binder)> TextSetter =
        static (value, s) => s.Binder.Guard(static (v, t) => t.Text.text = v ?? string.Empty, value, s);

    public static void ToString(string? value, Text text, ICollection<IDisposable> container)
    {
        BindChecks.Target(text, nameof(text));
        BindChecks.Given(container, nameof(container), $"container must not be null when binding {text}");
        text.text = value ?? string.Empty;
    }

    public static void ToObservableString(TypedBinder binder, IObservable<string?> observableString, Text text, ICollection<IDisposable> container)
    {
        BindChecks.Target(text, nameof(text));
        BindChecks.Given(observableString, nameof(observableString), $"observableString must not be null when binding {text}");
        BindChecks.Given(container, nameof(container), $"container must not be null when binding {text}");
        container.Add(observableString.Subscribe(new StateObserver<string?, (Text, TypedBinder)>((text, binder), TextSetter)));
    }

    public static void ToObservable<T>(TypedBinder binder, IObservable<T> observable, Text text, ICollection<IDisposable> container)
    {
        BindChecks.Target(text, nameof(text));
        BindChecks.Given(observable, nameof(observable), $"observable must not be null when binding {text}");
        BindChecks.Given(container, nameof(container), $"container must not be null when binding {text}");
        container.Add(observable.Subscribe(new StateObserver<T, (Text, TypedBinder)>((text, binder), ValueSetter<T>.Instance)));
    }

    /// <summary>One converting setter per value type, made on first use.</summary>
    private static class ValueSetter<T>
    {
        public static readonly Action<T, (Text, TypedBinder)> Instance = static (value, s) => TextSetter(ActivityBindings.TextOf(value), s);
    }
}
