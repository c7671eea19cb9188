/*
 * Routes a UI event to components by the handler interface they implement. Callers pass one of the
 * static delegates, which pairs an interface with the method to call, to Execute for a single
 * object, or to ExecuteHierarchy, which first climbs from a start object to the nearest one with a
 * live handler. Lookup and dispatch share one liveness test, so destroyed, inactive or disabled
 * components are passed over in both.
 */
namespace Platform.Engine;

/// <summary>Sends UI events to the handlers on an object, or on the first object up its parents that has one.</summary>
public static class ExecuteEvents
{
    /// <summary>
    /// The pointer delegates cast the event data, so they need a PointerEventData. With a plain
    /// BaseEventData the cast throws inside Execute, which reports it and goes on.
    /// </summary>
    public static readonly Action<IPointerEnterHandler, BaseEventData> pointerEnterHandler = static (h, d) => h.OnPointerEnter((PointerEventData)d);
    public static readonly Action<IPointerExitHandler, BaseEventData> pointerExitHandler = static (h, d) => h.OnPointerExit((PointerEventData)d);
    public static readonly Action<IPointerDownHandler, BaseEventData> pointerDownHandler = static (h, d) => h.OnPointerDown((PointerEventData)d);
    public static readonly Action<IPointerUpHandler, BaseEventData> pointerUpHandler = static (h, d) => h.OnPointerUp((PointerEventData)d);
    public static readonly Action<IPointerClickHandler, BaseEventData> pointerClickHandler = static (h, d) => h.OnPointerClick((PointerEventData)d);
    public static readonly Action<IInitializePotentialDragHandler, BaseEventData> initializePotentialDrag = static (h, d) => h.OnInitializePotentialDrag((PointerEventData)d);
    public static readonly Action<IBeginDragHandler, BaseEventData> beginDragHandler = static (h, d) => h.OnBeginDrag((PointerEventData)d);
    public static readonly Action<IDragHandler, BaseEventData> dragHandler = static (h, d) => h.OnDrag((PointerEventData)d);
    public static readonly Action<IEndDragHandler, BaseEventData> endDragHandler = static (h, d) => h.OnEndDrag((PointerEventData)d);
    public static readonly Action<IDropHandler, BaseEventData> dropHandler = static (h, d) => h.OnDrop((PointerEventData)d);
    public static readonly Action<IScrollHandler, BaseEventData> scrollHandler = static (h, d) => h.OnScroll((PointerEventData)d);
    /// <summary>
    /// Cancel, select and deselect take the base data as it is, because EventSystem sends them with
    /// a plain BaseEventData.
    /// </summary>
    public static readonly Action<ICancelHandler, BaseEventData> cancelHandler = static (h, d) => h.OnCancel(d);
    public static readonly Action<ISelectHandler, BaseEventData> selectHandler = static (h, d) => h.OnSelect(d);
    public static readonly Action<IDeselectHandler, BaseEventData> deselectHandler = static (h, d) => h.OnDeselect(d);

    /// <summary>Calls every live handler of type T on the target; true when there was one. A failing handler is reported and the others still run.</summary>
    public static bool Execute<T>(SceneObject? target, BaseEventData eventData, Action<T, BaseEventData> functor) where T : class, IEventSystemHandler
    {
        if (EngineObject.IsNull(target))
        {
            return false;
        }

        var handled = false;
        // Handlers may add or remove components, so the loop runs over a snapshot. Liveness is
        // tested just before each call, so a component that an earlier handler destroyed or
        // disabled is skipped.
        foreach (var component in target!.Components.ToArray())
        {
            if (component is not T handler || !IsLive(component))
            {
                continue;
            }

            // Set before the call, so a handler that throws still counts as having handled the
            // event.
            handled = true;
            try
            {
                functor(handler, eventData);
            }
            catch (Exception e)
            {
                target.Runtime.Application.ReportException(e);
            }
        }

        return handled;
    }

    /// <summary>Sends the event to the first object from the root up its parents that handles it; returns that object.</summary>
    public static SceneObject? ExecuteHierarchy<T>(SceneObject? root, BaseEventData eventData, Action<T, BaseEventData> functor)
        where T : class, IEventSystemHandler
    {
        // With no handler up the parents this is null; Execute then does nothing and the caller
        // gets null.
        var handler = GetEventHandler<T>(root);
        Execute(handler, eventData, functor);
        return handler;
    }

    /// <summary>The first object from the root up its parents with a live handler of type T.</summary>
    public static SceneObject? GetEventHandler<T>(SceneObject? root) where T : class, IEventSystemHandler
    {
        // The start object itself is tested first. A null or destroyed start gives null.
        for (var node = EngineObject.IsNull(root) ? null : root!.transform; node is not null; node = node.parent)
        {
            if (CanHandleEvent<T>(node.sceneObject))
            {
                return node.sceneObject;
            }
        }

        return null;
    }

    public static bool CanHandleEvent<T>(SceneObject target) where T : class, IEventSystemHandler
    {
        foreach (var component in target.Components)
        {
            if (component is T && IsLive(component))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// A component that is not a Behaviour has no enabled flag, so an active object is enough for
    /// it.
    /// </summary>
    private static bool IsLive(Component component) =>
        !component.IsDestroyed && component.sceneObject.activeInHierarchy && (component is not Behaviour behaviour || behaviour.isActiveAndEnabled);
}
