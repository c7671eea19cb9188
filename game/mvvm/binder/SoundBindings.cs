/*
 * Checks the arguments of sound bindings, builds their streams and stores the resulting binding in
 * the caller's container. Object enablement is turned into a bool stream, true to play and false
 * to stop, and then takes the same path as any other bool stream. Streams of ids get their own
 * binding, which manages several sounds.
 */
using System.Reactive.Linq;
using Platform.Engine;
using Platform.Reactive;

namespace Orn.RxMvvm;

/// <summary>UI sounds and music from bool streams, object enablement and streams of sound ids.</summary>
internal static class SoundBindings
{
    public static void SoundToObservable(TypedBinder binder, string soundId, IObservable<bool> observable, bool shouldInterruptSelf, bool isMusic,
        bool stopOnFalseValue, bool stopOnDispose, ICollection<IDisposable> container)
    {
        SoundId(soundId);
        // Checked before the binding is built, because its constructor subscribes at once and a
        // failing Add would leave that subscription without an owner.
        ArgumentNullException.ThrowIfNull(container);
        container.Add(new SoundBindingToBoolObservable(soundId, binder, observable, shouldInterruptSelf, isMusic, stopOnFalseValue, stopOnDispose));
    }

    public static void SoundToObjectEnablement(TypedBinder binder, string soundId, SceneObject targetObject, bool playAtStartIfEnabled,
        bool stopOnDisable, bool playOnlyOnce, bool shouldInterruptSelf, bool isMusic, bool stopOnDispose, ICollection<IDisposable> container)
    {
        SoundId(soundId);
        if (EngineObject.IsNull(targetObject))
        {
            throw new ArgumentException("Argument must not be null.", nameof(targetObject));
        }

        ArgumentNullException.ThrowIfNull(container);
        var trigger = ObservableEnableTrigger.Of(targetObject);
        var inactive = !targetObject.activeInHierarchy;
        // For an active target, playAtStartIfEnabled adds a true on subscription; without it, the
        // first play waits for the next enable.
        var plays = inactive || playAtStartIfEnabled ? trigger.onEnable.StartWith(true) : trigger.onEnable;
        if (playOnlyOnce)
        {
            // The limit applies before the disable events are merged, so only plays are counted:
            // enable, disable, enable, disable gives true, false, false.
            plays = plays.Take(1);
        }

        var values = stopOnDisable ? plays.Merge(inactive ? trigger.onDisable.StartWith(false) : trigger.onDisable) : plays;
        // The stopOnDisable flag also serves as the stop-on-false flag, since false enters the
        // stream only when disable events are merged.
        SoundToObservable(binder, soundId, values, shouldInterruptSelf, isMusic, stopOnDisable, stopOnDispose, container);
    }

    public static void Sound(TypedBinder binder, IObservable<string?> observable, bool shouldInterruptSelf, bool stopOnDispose, ICollection<IDisposable> container)
    {
        if (observable is null)
        {
            throw new ArgumentException("observable");
        }

        ArgumentNullException.ThrowIfNull(container);
        container.Add(new SoundBindingToStringObservable(binder, observable, shouldInterruptSelf, stopOnDispose));
    }

    private static void SoundId(string soundId)
    {
        if (string.IsNullOrEmpty(soundId))
        {
            throw new ArgumentException("Argument must not be null or empty string.", nameof(soundId));
        }
    }
}
