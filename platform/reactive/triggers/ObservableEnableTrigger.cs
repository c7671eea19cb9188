using System.Reactive;
using System.Reactive.Subjects;
using Platform.Engine;

namespace Platform.Reactive;

/// <summary>The enable events of its object as a stream; completes when the object is destroyed.</summary>
public sealed class ObservableEnableTrigger : Behaviour
{
    private readonly Subject<Unit> _events = new();

    /// <summary>The trigger on the object, added on first use.</summary>
    public static IObservable<Unit> Of(SceneObject target) =>
        (target.GetComponent<ObservableEnableTrigger>() ?? target.AddComponent<ObservableEnableTrigger>())._events;

    protected override void OnEnable() => _events.OnNext(Unit.Default);

    protected override void OnDestroy()
    {
        _events.OnCompleted();
        _events.Dispose();
    }
}
