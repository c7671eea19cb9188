using System.Numerics;

namespace Platform.Engine;

/// <summary>
/// Turns the run time's pointer and keys into UI events, once per frame: raycasts the canvases that have a graphic
/// raycaster, then sends enter and exit, down, up, click, drag and scroll events, bubbling up to the first handler,
/// and the back key as a cancel event to the selected element.
/// </summary>
public sealed class EventSystem : UIBehaviour
{
    /// <summary>The physical distance the pointer must move before a press turns into a drag.</summary>
    public const float DefaultDragThresholdInches = 0.1f;

    /// <summary>The drag threshold when the screen reports no density.</summary>
    public const int FallbackDragThresholdPixels = 10;

    private PointerInput? _pointer;
    private int? _pixelDragThreshold;

    /// <summary>The enabled event system of the current run time, if any.</summary>
    public static EventSystem? current => Runtime.CurrentOrNull?.Canvases.eventSystem;

    /// <summary>Pixels the pointer must move before a drag starts; unless set, the default distance at the screen's density.</summary>
    public int pixelDragThreshold
    {
        get => _pixelDragThreshold ?? (Runtime.Screen.dpi > 0
            ? (int)MathF.Ceiling(Runtime.Screen.dpi * DefaultDragThresholdInches)
            : FallbackDragThresholdPixels);
        set => _pixelDragThreshold = Math.Max(0, value);
    }

    /// <summary>The selected element: the last one pressed, or the one set.</summary>
    public SceneObject? currentSelected { get; private set; }

    /// <summary>The pointer's event data of the last frame.</summary>
    public PointerEventData pointerEventData => Pointer.Data;

    private PointerInput Pointer => _pointer ??= new PointerInput(this);

    /// <summary>Makes an element the selected one, sending deselect to the old one and select to the new one.</summary>
    public void SetSelected(SceneObject? selected)
    {
        if (ReferenceEquals(selected, currentSelected))
        {
            return;
        }

        var data = new BaseEventData(this);
        var previous = currentSelected;
        currentSelected = selected;
        ExecuteEvents.Execute(previous, data, ExecuteEvents.deselectHandler);
        ExecuteEvents.Execute(selected, data, ExecuteEvents.selectHandler);
    }

    /// <summary>
    /// Every graphic under the pointer's position, top-most first: higher canvases, then higher depths. Screen-space
    /// canvases only: world-space ones take no pointer events yet.
    /// </summary>
    public void RaycastAll(PointerEventData eventData, List<RaycastResult> results)
    {
        results.Clear();
        var batches = Runtime.Canvases.batches;
        for (var i = batches.Count - 1; i >= 0; i--)
        {
            var batch = batches[i];
            if (batch.canvas.renderMode == RenderMode.WorldSpace)
            {
                continue;
            }

            var raycaster = RaycasterFor(batch.canvas);
            raycaster?.Raycast(batch, eventData.position, results);
        }

        for (var i = 0; i < results.Count; i++)
        {
            var result = results[i];
            result.index = i;
            results[i] = result;
        }
    }

    protected internal override void OnEnable() => Runtime.Canvases.eventSystem ??= this;

    protected internal override void OnDisable()
    {
        Pointer.Release();
        if (ReferenceEquals(Runtime.Canvases.eventSystem, this))
        {
            Runtime.Canvases.eventSystem = null;
        }
    }

    protected internal override void Update()
    {
        if (ReferenceEquals(Runtime.Canvases.eventSystem, this))
        {
            Pointer.Process();
            if (Runtime.Input.BackPressed && currentSelected is not null)
            {
                ExecuteEvents.Execute(currentSelected, new BaseEventData(this), ExecuteEvents.cancelHandler);
            }
        }
    }

    internal override void ResetEngineState()
    {
        base.ResetEngineState();
        _pointer = null;
        currentSelected = null;
    }

    private static GraphicRaycaster? RaycasterFor(Canvas canvas)
    {
        var own = canvas.GetComponent<GraphicRaycaster>();
        if (own is { isActiveAndEnabled: true })
        {
            return own;
        }

        var root = canvas.rootCanvas.GetComponent<GraphicRaycaster>();
        return root is { isActiveAndEnabled: true } ? root : null;
    }

    internal bool ShouldStartDrag(Vector2 pressPosition, Vector2 position, bool useThreshold)
    {
        if (!useThreshold)
        {
            return true;
        }

        float threshold = pixelDragThreshold;
        return (pressPosition - position).LengthSquared() >= threshold * threshold;
    }
}
