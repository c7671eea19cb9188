using Platform.Engine;

namespace Platform.Reactive;

/// <summary>The pointer-exit events of its object's UI element as a stream; completes when the object is destroyed.</summary>
public sealed class ObservablePointerExitTrigger : Behaviour, IPointerExitHandler
{
    private readonly TriggerSubject<PointerEventData> _events = new();

    /// <summary>The trigger on the object, added on first use.</summary>
    public static IObservable<PointerEventData> Of(SceneObject target) =>
        (target.GetComponent<ObservablePointerExitTrigger>() ?? target.AddComponent<ObservablePointerExitTrigger>())._events;

    public void OnPointerExit(PointerEventData eventData) => _events.OnNext(eventData);

    protected override void OnDestroy()
    {
        _events.End();
    }
}
