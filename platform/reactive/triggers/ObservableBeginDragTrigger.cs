using Platform.Engine;

namespace Platform.Reactive;

/// <summary>The begin-drag events of its object's UI element as a stream; completes when the object is destroyed.</summary>
public sealed class ObservableBeginDragTrigger : Behaviour, IBeginDragHandler
{
    private readonly TriggerSubject<PointerEventData> _events = new();

    /// <summary>The trigger on the object, added on first use.</summary>
    public static IObservable<PointerEventData> Of(SceneObject target) =>
        (target.GetComponent<ObservableBeginDragTrigger>() ?? target.AddComponent<ObservableBeginDragTrigger>())._events;

    public void OnBeginDrag(PointerEventData eventData) => _events.OnNext(eventData);

    protected override void OnDestroy()
    {
        _events.End();
    }
}
