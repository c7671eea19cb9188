namespace Platform.Engine;

/// <summary>
/// A handle of a given size (a share of the track) at a value from 0 to 1, optionally in steps, dragged along its
/// track; a press on the track outside the handle jumps the handle there. Scroll views drive and follow it.
/// </summary>
public class Scrollbar : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private float _value;
    private float _size = 0.2f;
    private float _grabOffset;

    public RectTransform? handleRect { get; set; }

    public SliderDirection direction { get; set; } = SliderDirection.LeftToRight;

    /// <summary>Steps the value is rounded to; 0 or 1 means none.</summary>
    public int numberOfSteps { get; set; }

    public UIEvent<float> onValueChanged { get; } = new();

    public float value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The handle's share of the track, 0 to 1.</summary>
    public float size
    {
        get => _size;
        set
        {
            _size = Math.Clamp(value, 0f, 1f);
            Place();
        }
    }

    public void SetValueWithoutNotify(float input) => Set(input, notify: false);

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (eventData.button != PointerButton.Left || !IsInteractable() || Track is not { } track)
        {
            return;
        }

        var at = TrackAxis.Normalized(track, eventData.position, direction);
        var onHandle = at >= _value * (1f - _size) && at <= _value * (1f - _size) + _size;
        _grabOffset = onHandle ? at - _value * (1f - _size) : _size / 2f;
        MoveHandleTo(at);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (eventData.button == PointerButton.Left && IsInteractable() && Track is { } track)
        {
            MoveHandleTo(TrackAxis.Normalized(track, eventData.position, direction));
        }
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Place();
    }

    private RectTransform? Track => handleRect?.parent as RectTransform;

    private void MoveHandleTo(float at) => value = _size >= 1f ? 0f : (at - _grabOffset) / (1f - _size);

    private void Set(float input, bool notify)
    {
        var next = Math.Clamp(input, 0f, 1f);
        if (numberOfSteps > 1)
        {
            next = MathF.Round(next * (numberOfSteps - 1)) / (numberOfSteps - 1);
        }

        if (next == _value)
        {
            return;
        }

        _value = next;
        Place();
        if (notify)
        {
            onValueChanged.Invoke(next);
        }
    }

    private void Place()
    {
        if (handleRect is not null)
        {
            var start = _value * (1f - _size);
            TrackAxis.Place(handleRect, direction, start, start + _size);
        }
    }
}
