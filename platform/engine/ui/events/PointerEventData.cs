using System.Numerics;

namespace Platform.Engine;

/// <summary>The state of the pointer as UI handlers see it; positions are screen pixels from the lower left.</summary>
public sealed class PointerEventData : BaseEventData
{
    public PointerEventData(EventSystem? eventSystem) : base(eventSystem)
    {
    }

    public PointerButton button { get; set; }

    public Vector2 position { get; set; }

    /// <summary>Movement since the previous frame.</summary>
    public Vector2 delta { get; set; }

    public Vector2 pressPosition { get; set; }

    public Vector2 scrollDelta { get; set; }

    /// <summary>The element the pointer is over (the one that got the enter event).</summary>
    public SceneObject? pointerEnter { get; set; }

    /// <summary>The element that handled the press, or that would handle a click.</summary>
    public SceneObject? pointerPress { get; set; }

    /// <summary>The element the press hit, whether or not it handles it.</summary>
    public SceneObject? rawPointerPress { get; set; }

    /// <summary>The element that handled the previous press.</summary>
    public SceneObject? lastPress { get; set; }

    /// <summary>The element being dragged (or that would be, once past the threshold).</summary>
    public SceneObject? pointerDrag { get; set; }

    public RaycastResult pointerCurrentRaycast { get; set; }

    public RaycastResult pointerPressRaycast { get; set; }

    /// <summary>The camera that places the canvas of the pressed graphic; null for an overlay canvas or no press.</summary>
    public Camera? pressEventCamera => pointerPressRaycast.sceneObject?.GetComponentInParent<Canvas>()?.placingCamera;

    /// <summary>Every element the pointer is over, from the one under it up its parents.</summary>
    public List<SceneObject> hovered { get; } = new();

    /// <summary>A release over the pressed element counts as a click.</summary>
    public bool eligibleForClick { get; set; }

    public int clickCount { get; set; }

    /// <summary>Unscaled time of the last press.</summary>
    public double clickTime { get; set; }

    public bool dragging { get; set; }

    /// <summary>A drag starts only once the pointer moved past the event system's threshold.</summary>
    public bool useDragThreshold { get; set; } = true;

    public bool IsPointerMoving() => delta.LengthSquared() > 0f;

    public bool IsScrolling() => scrollDelta.LengthSquared() > 0f;

    public override string ToString() =>
        $"position {position}, delta {delta}, press {pointerPress?.name ?? "none"}, drag {pointerDrag?.name ?? "none"}, dragging {dragging}";
}
