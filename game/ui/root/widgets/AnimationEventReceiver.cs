using System.Reactive;
using System.Reactive.Linq;
using Orn.RxMvvm;
using Platform.Engine;

namespace Trn.UI;

/// <summary>The named events of animation clips as a stream.</summary>
public sealed class AnimationEventReceiver : Behaviour
{
    // Each clone of a template hears only its own clips.
    private readonly OwnSubject<string> _onAnimationEvent = new();

    /// <summary>Called by clip events with the event's string parameter.</summary>
    [AnimationEventTarget]
    public void OnAnimationEvent(string eventName) => _onAnimationEvent.OnNext(eventName);

    public IObservable<string> ObserveAnimationEvents() => _onAnimationEvent.observable;

    /// <summary>The events of exactly this name (case-sensitive).</summary>
    public IObservable<Unit> ObserveAnimationEvent(string eventName) =>
        _onAnimationEvent.observable.Where(name => string.Equals(name, eventName, StringComparison.Ordinal)).Select(static _ => Unit.Default);
}
