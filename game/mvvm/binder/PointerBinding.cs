/*
 * Runs an action, under the binder's Guard, for pointer events on a button, and builds the
 * reactive commands such an action can be wrapped in. Bind ties one event stream to one handler,
 * and CommandFor turns a plain action into a command; both put their subscription in the caller's
 * container.
 */
using System.Reactive.Disposables;
using Platform.Engine;
using Platform.Reactive;

namespace Orn.RxMvvm;

/// <summary>A button's pointer-down, pointer-up, pointer-exit or drag events executing a command, guarded.</summary>
internal static class PointerBinding
{
    /// <summary>
    /// The events function picks the stream for the button's scene object. The action argument is
    /// only checked for null; what runs is execute.
    /// </summary>
    public static void Bind(TypedBinder binder, Button button, Func<SceneObject, IObservable<PointerEventData>> events,
        Action<PointerEventData> execute, object action, ICollection<IDisposable> container)
    {
        BindChecks.Target(button, nameof(button));
        BindChecks.Given(action, nameof(action), $"action applicable to view model must not be null when binding {button}");
        BindChecks.Given(container, nameof(container), $"container must not be null when binding {button}");
        var subscription = events(button.sceneObject).Subscribe(e => binder.Guard(static (data, run) => run(data), e, execute));
        container.Add(new SingleAssignmentDisposable { Disposable = subscription });
    }

    /// <summary>A command that can always execute and runs the action; its subscription goes into the container.</summary>
    public static ReactiveCommand CommandFor(Action? action, ICollection<IDisposable> container)
    {
        // Checked first, so a null container fails before a command exists.
        ArgumentNullException.ThrowIfNull(container);
        var command = new ReactiveCommand();
        // A null action gives a command that executes and does nothing.
        container.Add(command.Subscribe(_ => action?.Invoke()));
        return command;
    }

    public static ReactiveCommand<System.Numerics.Vector2> CommandFor(Action<System.Numerics.Vector2>? action, ICollection<IDisposable> container)
    {
        ArgumentNullException.ThrowIfNull(container);
        var command = new ReactiveCommand<System.Numerics.Vector2>();
        container.Add(command.Subscribe(delta => action?.Invoke(delta)));
        return command;
    }
}
