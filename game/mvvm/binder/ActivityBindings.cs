/*
 * Checks the arguments, then either writes a fixed bool to the target at once or subscribes an
 * observer that writes on each pushed value and puts the subscription in the caller's container.
 * Bool streams can be inverted and write the flag directly. Streams of other types go through the
 * shared Subscribe, where TextOf makes a text and the caller's activityFunc turns it into the
 * flag. Stream writes run inside the binder's Guard, except in the canvas group binding for bool
 * streams. The container's owner ends a binding by disposing the subscription.
 */
using System.Globalization;
using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>Active flags, canvases, canvas groups and interactivity from fixed values and streams.</summary>
internal static class ActivityBindings
{
    // The shared setters: one per process, the target, the inversion and the binder travel as state.
    private static readonly Action<bool, (SceneObject Target, bool Invert, TypedBinder Binder)> ActivityToObservableBoolSetter =
        static (value, s) => s.Binder.Guard(static (v, t) => t.Target.SetActive(v != t.Invert), value, s);

    /// <summary>
    /// Comparing with Invert flips the value only when Invert is set: a pushed true enables the
    /// canvas when Invert is false and disables it when Invert is true. Only the component's
    /// enabled flag changes, not the active state of its object.
    /// </summary>
    private static readonly Action<bool, (Canvas Target, bool Invert, TypedBinder Binder)> CanvasToObservableBoolSetter =
        static (value, s) => s.Binder.Guard(static (v, t) => t.Target.enabled = v != t.Invert, value, s);

    /// <summary>
    /// The lambdas are static and capture nothing, so anything more a setter needs must join the
    /// state tuple, both here and in the Subscribe call, in the same order.
    /// </summary>
    private static readonly Action<bool, (Selectable Target, bool Invert, TypedBinder Binder)> InteractivityToObservableBoolSetter =
        static (value, s) => s.Binder.Guard(static (v, t) => t.Target.interactable = v != t.Invert, value, s);

    /// <summary>
    /// Writes once and adds nothing to the container, yet still requires one: a null container
    /// fails before the object is touched.
    /// </summary>
    public static void ActivityToBool(bool isActive, SceneObject targetSceneObject, ICollection<IDisposable> container)
    {
        BindChecks.Target(targetSceneObject, nameof(targetSceneObject));
        Container(container, targetSceneObject);
        targetSceneObject.SetActive(isActive);
    }

    public static void CanvasToBool(bool isActive, Canvas targetCanvas, ICollection<IDisposable> container)
    {
        BindChecks.Target(targetCanvas, nameof(targetCanvas));
        Container(container, targetCanvas);
        targetCanvas.enabled = isActive;
    }

    /// <summary>
    /// What isActive changes on the group is left to flags.Write, so the flags must be passed along
    /// with the value.
    /// </summary>
    public static void CanvasGroupToBool(bool isActive, CanvasGroup targetCanvasGroup, CanvasGroupFlags flags, ICollection<IDisposable> container)
    {
        BindChecks.Target(targetCanvasGroup, nameof(targetCanvasGroup));
        Container(container, targetCanvasGroup);
        flags.Write(targetCanvasGroup, isActive);
    }

    public static void InteractivityToBool(bool isInteractive, Selectable selectable, ICollection<IDisposable> container)
    {
        BindChecks.Target(selectable, nameof(selectable));
        // The interpolated text selects the overload taking a FailureMessage, so the selectable is
        // formatted only when the container is null.
        BindChecks.Given(container, nameof(container), $"container must not be null when binding interactivity of {selectable}");
        selectable.interactable = isInteractive;
    }

    /// <summary>
    /// A source that pushes while it is being subscribed sets the target before this method
    /// returns, and before the subscription is in the container.
    /// </summary>
    public static void ActivityToObservableBool(TypedBinder binder, IObservable<bool> observableActivity, SceneObject targetSceneObject, bool invert, ICollection<IDisposable> container)
    {
        BindChecks.Target(targetSceneObject, nameof(targetSceneObject));
        BoolSource(observableActivity, container, targetSceneObject);
        container.Add(observableActivity.Subscribe(new StateObserver<bool, (SceneObject, bool, TypedBinder)>((targetSceneObject, invert, binder), ActivityToObservableBoolSetter)));
    }

    /// <summary>
    /// The checks come before Subscribe, so a failed bind leaves no subscription behind.
    /// </summary>
    public static void CanvasToObservableBool(TypedBinder binder, IObservable<bool> observableActivity, Canvas targetCanvas, bool invert, ICollection<IDisposable> container)
    {
        BindChecks.Target(targetCanvas, nameof(targetCanvas));
        BoolSource(observableActivity, container, targetCanvas);
        container.Add(observableActivity.Subscribe(new StateObserver<bool, (Canvas, bool, TypedBinder)>((targetCanvas, invert, binder), CanvasToObservableBoolSetter)));
    }

    /// <summary>Unguarded: an engine error goes to whoever pushed the value.</summary>
    public static void CanvasGroupToObservableBool(IObservable<bool> observableActivity, CanvasGroup targetCanvasGroup, bool invert, CanvasGroupFlags flags, ICollection<IDisposable> container)
    {
        BindChecks.Target(targetCanvasGroup, nameof(targetCanvasGroup));
        BoolSource(observableActivity, container, targetCanvasGroup);
        // The flags take the binder's place in the state, as nothing is guarded here. With invert
        // set, a pushed false is written as true.
        container.Add(observableActivity.Subscribe(new StateObserver<bool, (CanvasGroup Target, bool Invert, CanvasGroupFlags Flags)>(
            (targetCanvasGroup, invert, flags), static (v, s) => s.Flags.Write(s.Target, v != s.Invert))));
    }

    public static void InteractivityToObservableBool(TypedBinder binder, IObservable<bool> observableBool, Selectable selectable, bool invert, ICollection<IDisposable> container)
    {
        BindChecks.Target(selectable, nameof(selectable));
        BindChecks.Given(observableBool, nameof(observableBool), $"observableBool must not be null when binding interactivity of {selectable}");
        BindChecks.Given(container, nameof(container), $"container must not be null when binding interactivity of {selectable}");
        container.Add(observableBool.Subscribe(new StateObserver<bool, (Selectable, bool, TypedBinder)>((selectable, invert, binder), InteractivityToObservableBoolSetter)));
    }

    /// <summary>
    /// Works for any T because activityFunc gets the value's text, not the value: an int 3 arrives
    /// as "3", a bool true as "True". There is no invert here; activityFunc has to do any inversion
    /// itself.
    /// </summary>
    public static void ActivityToObservable<T>(TypedBinder binder, IObservable<T> observable, Func<string, bool> activityFunc, SceneObject targetSceneObject, ICollection<IDisposable> container)
    {
        // Checked first because the messages of the later checks print the target.
        BindChecks.Target(targetSceneObject, nameof(targetSceneObject));
        BindChecks.Given(observable, nameof(observable), $"observable must not be null when binding activity of {targetSceneObject}");
        BindChecks.Given(activityFunc, nameof(activityFunc), $"activityFunc must not be null when binding activity of {targetSceneObject}");
        BindChecks.Given(container, nameof(container), $"container must not be null when binding binding activity of {targetSceneObject}");
        // This lambda captures the target, so each bind makes its own delegate, unlike the bool
        // bindings with their shared setters.
        Subscribe(binder, observable, activityFunc, container, on => targetSceneObject.SetActive(on));
    }

    public static void CanvasToObservable<T>(TypedBinder binder, IObservable<T> observable, Func<string, bool> activityFunc, Canvas targetCanvas, ICollection<IDisposable> container)
    {
        BindChecks.Target(targetCanvas, nameof(targetCanvas));
        AnySource(observable, activityFunc, container, targetCanvas);
        Subscribe(binder, observable, activityFunc, container, on => targetCanvas.enabled = on);
    }

    /// <summary>
    /// Guarded through Subscribe, unlike the bool stream version, so the two differ in where an
    /// error from the write goes.
    /// </summary>
    public static void CanvasGroupToObservable<T>(TypedBinder binder, IObservable<T> observable, Func<string, bool> activityFunc, CanvasGroup targetCanvasGroup, CanvasGroupFlags flags, ICollection<IDisposable> container)
    {
        BindChecks.Target(targetCanvasGroup, nameof(targetCanvasGroup));
        AnySource(observable, activityFunc, container, targetCanvasGroup);
        Subscribe(binder, observable, activityFunc, container, on => flags.Write(targetCanvasGroup, on));
    }

    /// <summary>The text a value is judged by: "&lt;null&gt;" for null, else its text form in the current culture.</summary>
    public static string TextOf<T>(T value) => value switch
    {
        null => "<null>",
        IFormattable formattable => formattable.ToString(null, CultureInfo.CurrentCulture),
        _ => value.ToString() ?? string.Empty,
    };

    /// <summary>
    /// TextOf and activityFunc run inside the guarded call along with the write, so an exception
    /// from any of the three goes the same way. The text follows the current culture: 1.5 becomes
    /// "1,5" where the comma is the decimal mark, so an activityFunc comparing such texts has to
    /// allow for it.
    /// </summary>
    private static void Subscribe<T>(TypedBinder binder, IObservable<T> observable, Func<string, bool> activityFunc, ICollection<IDisposable> container, Action<bool> write) =>
        container.Add(observable.Subscribe(new StateObserver<T, (TypedBinder Binder, Func<string, bool> Func, Action<bool> Write)>(
            (binder, activityFunc, write),
            static (value, s) => s.Binder.Guard(static (v, t) => t.Write(t.Func(TextOf(v))), value, s))));

    private static void Container(ICollection<IDisposable> container, EngineObject target) =>
        BindChecks.Given(container, nameof(container), $"container must not be null when binding {target}");

    /// <summary>
    /// The source is checked before the container, so when both are null the exception names
    /// observableActivity.
    /// </summary>
    private static void BoolSource(IObservable<bool> observableActivity, ICollection<IDisposable> container, EngineObject target)
    {
        BindChecks.Given(observableActivity, nameof(observableActivity), $"observableActivity must not be null when binding {target}");
        Container(container, target);
    }

    /// <summary>
    /// Checks in the order source, function, container, and the first null decides which parameter
    /// the exception names.
    /// </summary>
    private static void AnySource<T>(IObservable<T> observable, Func<string, bool> activityFunc, ICollection<IDisposable> container, EngineObject target)
    {
        BindChecks.Given(observable, nameof(observable), $"observable must not be null when binding {target}");
        BindChecks.Given(activityFunc, nameof(activityFunc), $"activityFunc must not be null when binding {target}");
        BindChecks.Given(container, nameof(container), $"container must not be null when binding binding {target}");
    }
}
