/*
 * Turns pointer presses and drags into a number within two bounds and positions a fill and a
 * handle to show it. Pointer input becomes a share of the track, then a value through
 * normalizedValue. Changes to the value or to a bound go through Set, which limits, rounds, stores
 * and places before it notifies listeners.
 */
namespace Platform.Engine;

/// <summary>
/// A value between a minimum and a maximum, whole numbers only when asked, set by pressing or dragging along the
/// track (the handle's parent, else the fill's parent, else the slider itself); the fill and the handle follow it.
/// </summary>
public class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private float _value;
    private float _minValue;
    private float _maxValue = 1f;
    private bool _wholeNumbers;

    public RectTransform? fillRect { get; set; }

    public RectTransform? handleRect { get; set; }

    public SliderDirection direction { get; set; } = SliderDirection.LeftToRight;

    public UIEvent<float> onValueChanged { get; } = new();

    public float minValue
    {
        get => _minValue;
        set
        {
            _minValue = value;
            Set(_value, notify: true);
        }
    }

    public float maxValue
    {
        get => _maxValue;
        set
        {
            _maxValue = value;
            Set(_value, notify: true);
        }
    }

    public bool wholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Set(_value, notify: true);
        }
    }

    public float value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value from 0 at the minimum to 1 at the maximum.</summary>
    public float normalizedValue
    {
        // Equal bounds give 0 rather than a division by zero. With bounds 10 and 20, a value of 15
        // gives 0.5.
        get => _maxValue == _minValue ? 0f : (_value - _minValue) / (_maxValue - _minValue);
        set => this.value = _minValue + (_maxValue - _minValue) * value;
    }

    public void SetValueWithoutNotify(float input) => Set(input, notify: false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        // The base selects the control and shows it pressed; its early return does not stop this
        // method, so Follow checks button and interactability again.
        base.OnPointerDown(eventData);
        Follow(eventData);
    }

    public void OnDrag(PointerEventData eventData) => Follow(eventData);

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Set(_value, notify: false);
        Place();
    }

    private void Follow(PointerEventData eventData)
    {
        if (eventData.button == PointerButton.Left && IsInteractable())
        {
            var track = handleRect?.parent as RectTransform ?? fillRect?.parent as RectTransform ?? rectTransform;
            normalizedValue = TrackAxis.Normalized(track, eventData.position, direction);
        }
    }

    private void Set(float input, bool notify)
    {
        // Math.Clamp throws when its minimum exceeds its maximum, so the bounds are ordered first;
        // they may be reversed, or cross briefly while set one by one.
        var low = Math.Min(_minValue, _maxValue);
        var high = Math.Max(_minValue, _maxValue);
        var next = Math.Clamp(input, low, high);
        if (_wholeNumbers)
        {
            next = MathF.Round(next);
        }

        if (next == _value)
        {
            // An unchanged value can still need moving: at 5 in 0 to 10, raising the maximum to 20
            // shifts the share from 0.5 to 0.25.
            Place();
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
        var t = normalizedValue;
        if (fillRect is not null)
        {
            TrackAxis.Place(fillRect, direction, 0f, t);
        }

        if (handleRect is not null)
        {
            // Start and end coincide, so the handle marks a point while the fill spans from 0.
            TrackAxis.Place(handleRect, direction, t, t);
        }
    }
}
