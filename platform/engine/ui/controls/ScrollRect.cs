using System.Numerics;

namespace Platform.Engine;

/// <summary>
/// Moves its content inside the viewport by dragging and by the wheel, along the axes that are on; clamps it,
/// lets it spring back elastically or moves it freely; keeps moving with inertia after a drag; follows and drives
/// its scrollbars. Positions are the content's anchored position; the normalised position is 0 at the left and
/// bottom, 1 at the right and top.
/// </summary>
public class ScrollRect : UIBehaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _previousPosition;
    private bool _dragging;
    private Scrollbar? _verticalScrollbar;

    public RectTransform? content { get; set; }

    /// <summary>The visible area; the scroll view's own rect when none is set.</summary>
    public RectTransform? viewport { get; set; }

    public bool horizontal { get; set; } = true;

    public bool vertical { get; set; } = true;

    public MovementType movementType { get; set; } = MovementType.Elastic;

    /// <summary>The time the content takes to spring back, in seconds.</summary>
    public float elasticity { get; set; } = 0.1f;

    public bool inertia { get; set; } = true;

    /// <summary>The share of the velocity left after one second.</summary>
    public float decelerationRate { get; set; } = 0.135f;

    /// <summary>Pixels moved per wheel notch.</summary>
    public float scrollSensitivity { get; set; } = 20f;

    public Vector2 velocity { get; set; }

    public UIEvent<Vector2> onValueChanged { get; } = new();

    public Scrollbar? verticalScrollbar
    {
        get => _verticalScrollbar;
        set => _verticalScrollbar = Attach(_verticalScrollbar, value, v => verticalNormalizedPosition = v);
    }

    private RectTransform View => viewport ?? rectTransform;

    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set
        {
            horizontalNormalizedPosition = value.X;
            verticalNormalizedPosition = value.Y;
        }
    }

    public float horizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float verticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    /// <summary>Stops the inertia and the spring.</summary>
    public void StopMovement() => velocity = Vector2.Zero;

    public void OnInitializePotentialDrag(PointerEventData eventData) => velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.button != PointerButton.Left || !isActiveAndEnabled || content is null)
        {
            return;
        }

        // From the press, so the content follows the pointer exactly, the movement before the drag threshold included.
        _pointerStart = LocalPoint(eventData.pressPosition);
        _contentStart = content.anchoredPosition;
        _dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || eventData.button != PointerButton.Left || content is null)
        {
            return;
        }

        var position = _contentStart + (LocalPoint(eventData.position) - _pointerStart);
        var offset = Offset(position - content.anchoredPosition);
        position += offset;
        if (movementType == MovementType.Elastic)
        {
            var size = View.rect.size;
            position.X -= offset.X == 0f ? 0f : RubberDelta(offset.X, size.X);
            position.Y -= offset.Y == 0f ? 0f : RubberDelta(offset.Y, size.Y);
        }

        SetContentPosition(position);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (eventData.button == PointerButton.Left)
        {
            _dragging = false;
        }
    }

    public void OnScroll(PointerEventData eventData)
    {
        if (!isActiveAndEnabled || content is null)
        {
            return;
        }

        // Turning the wheel away shows what is above: the content moves down. A single-axis view takes either wheel.
        var delta = new Vector2(eventData.scrollDelta.X, -eventData.scrollDelta.Y);
        if (vertical && !horizontal)
        {
            delta = new Vector2(0f, Math.Abs(delta.X) > Math.Abs(delta.Y) ? delta.X : delta.Y);
        }
        else if (horizontal && !vertical)
        {
            delta = new Vector2(Math.Abs(delta.Y) > Math.Abs(delta.X) ? delta.Y : delta.X, 0f);
        }

        var position = content.anchoredPosition + delta * scrollSensitivity;
        if (movementType == MovementType.Clamped)
        {
            position += Offset(position - content.anchoredPosition);
        }

        SetContentPosition(position);
    }

    protected internal override void LateUpdate()
    {
        if (content is null)
        {
            return;
        }

        var dt = Time.unscaledDeltaTime;
        if (!_dragging && dt > 0f)
        {
            Coast(dt);
        }
        else if (_dragging && inertia && dt > 0f)
        {
            velocity = Vector2.Lerp(velocity, (content.anchoredPosition - _previousPosition) / dt, Math.Min(1f, dt * 10f));
        }

        if (content.anchoredPosition != _previousPosition)
        {
            _previousPosition = content.anchoredPosition;
            FollowScrollbars();
            onValueChanged.Invoke(normalizedPosition);
        }
    }

    protected internal override void OnEnable()
    {
        if (content is not null)
        {
            _previousPosition = content.anchoredPosition;
        }

        FollowScrollbars();
    }

    protected internal override void OnDisable()
    {
        _dragging = false;
        velocity = Vector2.Zero;
    }

    // After a drag: springs back from past an edge, or keeps moving with the decaying velocity.
    private void Coast(float dt)
    {
        var offset = Offset(Vector2.Zero);
        if (offset == Vector2.Zero && velocity == Vector2.Zero)
        {
            return;
        }

        var position = content!.anchoredPosition;
        var speed = velocity;
        for (var axis = 0; axis < 2; axis++)
        {
            if (movementType == MovementType.Elastic && offset[axis] != 0f)
            {
                var axisSpeed = speed[axis];
                position[axis] = SmoothDamp(position[axis], position[axis] + offset[axis], ref axisSpeed, elasticity, dt);
                speed[axis] = Math.Abs(axisSpeed) < 1f ? 0f : axisSpeed;
            }
            else if (inertia)
            {
                speed[axis] *= MathF.Pow(decelerationRate, dt);
                speed[axis] = Math.Abs(speed[axis]) < 1f ? 0f : speed[axis];
                position[axis] += speed[axis] * dt;
            }
            else
            {
                speed[axis] = 0f;
            }
        }

        velocity = speed;
        if (movementType == MovementType.Clamped)
        {
            position += Offset(position - content.anchoredPosition);
        }

        SetContentPosition(position);
    }

    private void SetContentPosition(Vector2 position)
    {
        var current = content!.anchoredPosition;
        content.anchoredPosition = new Vector2(horizontal ? position.X : current.X, vertical ? position.Y : current.Y);
    }

    /// <summary>How far the content, moved by the delta, would have to move back to fill the view on each axis that is on.</summary>
    private Vector2 Offset(Vector2 delta)
    {
        if (movementType == MovementType.Unrestricted)
        {
            return Vector2.Zero;
        }

        var (min, max) = ContentBounds();
        var view = View.rect;
        var offset = Vector2.Zero;
        for (var axis = 0; axis < 2; axis++)
        {
            if (axis == 0 ? !horizontal : !vertical)
            {
                continue;
            }

            var low = min[axis] + delta[axis];
            var high = max[axis] + delta[axis];
            var viewMin = axis == 0 ? view.xMin : view.yMin;
            var viewMax = axis == 0 ? view.xMax : view.yMax;
            offset[axis] = low > viewMin ? viewMin - low : high < viewMax ? viewMax - high : 0f;
        }

        return offset;
    }

    /// <summary>The content's rect in the view's space; content smaller than the view is widened to it around its pivot.</summary>
    private (Vector2 Min, Vector2 Max) ContentBounds()
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        content!.GetWorldCorners(corners);
        var toView = View.worldToLocalMatrix;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var local = Vector3.Transform(corner, toView);
            min = Vector2.Min(min, new Vector2(local.X, local.Y));
            max = Vector2.Max(max, new Vector2(local.X, local.Y));
        }

        var pad = Vector2.Max(Vector2.Zero, View.rect.size - (max - min));
        return (min - pad * content.pivot, max + pad * (Vector2.One - content.pivot));
    }

    private float GetNormalized(int axis)
    {
        if (content is null)
        {
            return 0f;
        }

        var (min, max) = ContentBounds();
        var view = View.rect;
        var viewMin = axis == 0 ? view.xMin : view.yMin;
        var range = max[axis] - min[axis] - (axis == 0 ? view.width : view.height);
        return range <= 0f ? (viewMin > min[axis] ? 1f : 0f) : (viewMin - min[axis]) / range;
    }

    private void SetNormalized(int axis, float value)
    {
        if (content is null)
        {
            return;
        }

        var (min, max) = ContentBounds();
        var view = View.rect;
        var viewMin = axis == 0 ? view.xMin : view.yMin;
        var range = max[axis] - min[axis] - (axis == 0 ? view.width : view.height);
        var target = viewMin - value * Math.Max(0f, range);
        var position = content.anchoredPosition;
        position[axis] += target - min[axis];
        content.anchoredPosition = position;
        StopMovement();
    }

    private void FollowScrollbars()
    {
        if (content is null)
        {
            return;
        }

        var view = View.rect.size;
        var (min, max) = ContentBounds();
        var size = max - min;
        _verticalScrollbar?.SetValueWithoutNotify(verticalNormalizedPosition);
        if (_verticalScrollbar is not null)
        {
            _verticalScrollbar.size = size.Y <= 0f ? 1f : Math.Clamp(view.Y / size.Y, 0f, 1f);
        }
    }

    private static Scrollbar? Attach(Scrollbar? old, Scrollbar? next, Action<float> follow)
    {
        old?.onValueChanged.RemoveAllListeners();
        next?.onValueChanged.AddListener(follow);
        return next;
    }

    private Vector2 LocalPoint(Vector2 screenPoint)
    {
        RectTransformUtility.ScreenPointToLocalPointInRectangle(View, screenPoint, null, out var local);
        return local;
    }

    // Pulling past an edge moves the content less and less, never more than the view's size.
    private static float RubberDelta(float overStretching, float viewSize) =>
        (1f - 1f / (Math.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * Math.Sign(overStretching);

    // A critically damped spring towards the target, reaching it in about the smooth time.
    private static float SmoothDamp(float current, float target, ref float speed, float smoothTime, float dt)
    {
        smoothTime = Math.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (speed + omega * change) * dt;
        speed = (speed - omega * temp) * decay;
        var result = target + (change + temp) * decay;
        if (target - current > 0f == result > target)
        {
            result = target;
            speed = (result - target) / dt;
        }

        return result;
    }
}
