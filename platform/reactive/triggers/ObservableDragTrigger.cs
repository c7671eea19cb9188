using Platform.Engine;

namespace Platform.Reactive;

/// <summary>The drag events of its object's UI element as a stream; completes when the object is destroyed.</summary>
public sealed class ObservableDragTrigger : Behaviour, IDragHandler
{
    private readonly TriggerSubject<PointerEventData> _events = new();

    /// <summary>The trigger on the object, added on first use.</summary>
    public static IObservable<PointerEventData> Of(SceneObject target) =>
        (target.GetComponent<ObservableDragTrigger>() ?? target.AddComponent<ObservableDragTrigger>())._events;

    public void OnDrag(PointerEventData eventData) => _events.OnNext(eventData);

    protected override void OnDestroy()
    {
        _events.End();
    }
}
