using Platform.Engine;

namespace Platform.Reactive;

/// <summary>The end-drag events of its object's UI element as a stream; completes when the object is destroyed.</summary>
public sealed class ObservableEndDragTrigger : Behaviour, IEndDragHandler
{
    private readonly TriggerSubject<PointerEventData> _events = new();

    /// <summary>The trigger on the object, added on first use.</summary>
    public static IObservable<PointerEventData> Of(SceneObject target) =>
        (target.GetComponent<ObservableEndDragTrigger>() ?? target.AddComponent<ObservableEndDragTrigger>())._events;

    public void OnEndDrag(PointerEventData eventData) => _events.OnNext(eventData);

    protected override void OnDestroy()
    {
        _events.End();
    }
}
