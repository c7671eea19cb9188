/*
 * Connects a button's click to an action or a reactive command and leaves the connection in the
 * caller's container, whose disposal ends it. Both entry methods check their arguments and then
 * build one ButtonBinding; the command form passes Execute as the action and CanExecute as the
 * source of the button's interactable state. Clicks and can-execute values both run through the
 * binder's Guard.
 */
using Platform.Engine;
using Platform.Reactive;

namespace Orn.RxMvvm;

/// <summary>Buttons that run an action or execute a command on click, with their sounds and the command's can-execute state.</summary>
internal static class ButtonBindings
{
    public static void ToAction(TypedBinder binder, Action action, Button button, string? pressSoundId, string? releaseSoundId, ICollection<IDisposable> container)
    {
        BindChecks.Target(button, nameof(button));
        BindChecks.Given(action, nameof(action), $"action applicable to view model must not be null when binding {button}");
        BindChecks.Given(container, nameof(container), $"container must not be null when binding {button}");
        container.Add(new ButtonBinding(binder, button, action, pressSoundId, releaseSoundId, null));
    }

    public static void ToReactiveCommand(TypedBinder binder, ReactiveCommand reactiveCommand, Button button, string? pressSoundId, string? releaseSoundId, ICollection<IDisposable> container)
    {
        BindChecks.Target(button, nameof(button));
        BindChecks.Given(reactiveCommand, nameof(reactiveCommand), $"reactiveCommand on view model must not be null when binding {button}");
        BindChecks.Given(container, nameof(container), $"container must not be null when binding {button}");
        container.Add(new ButtonBinding(binder, button, () => reactiveCommand.Execute(), pressSoundId, releaseSoundId, reactiveCommand.CanExecute));
    }

    /// <summary>A click plays the release sound, then runs the action, guarded as one block; a command's can-execute drives interactable.</summary>
    private sealed class ButtonBinding : IDisposable
    {
        private readonly TypedBinder _binder;
        private readonly Button _button;
        /// <summary>
        /// Kept in a field because RemoveListener has to receive the same delegate that AddListener
        /// got.
        /// </summary>
        private readonly Action _onClick;
        private readonly ButtonSounds _sounds;
        private readonly IDisposable? _canExecuteSubscription;

        public ButtonBinding(TypedBinder binder, Button button, Action action, string? pressSoundId, string? releaseSoundId, IObservable<bool>? canExecute)
        {
            _binder = binder;
            _button = button;
            // The lambda reads _sounds when a click arrives, not when it is built, so the
            // constructor can assign that field last.
            _onClick = () => _binder.Guard(static (a, sounds) => { sounds.PlayRelease(); a(); }, action, _sounds!);
            button.onClick.AddListener(_onClick);
            // ToAction passes a null canExecute, which makes no subscription and leaves
            // interactable as it was.
            _canExecuteSubscription = canExecute?.Subscribe(new StateObserver<bool, (Button Button, TypedBinder Binder)>(
                (button, binder), static (v, s) => s.Binder.Guard(static (value, b) => b.interactable = value, v, s.Button)));
            _sounds = new ButtonSounds(binder, button, pressSoundId, releaseSoundId);
        }

        /// <summary>
        /// Releases what the constructor acquired and nothing else: the command stays usable, and
        /// the button keeps the interactable value written last.
        /// </summary>
        public void Dispose()
        {
            _sounds.Dispose();
            _button.onClick.RemoveListener(_onClick);
            _canExecuteSubscription?.Dispose();
        }
    }
}
