using System.Numerics;
using Platform.Engine;
using Platform.Reactive;

namespace Orn.RxMvvm;

/// <summary>
/// A list control for long lists: only the items overlapping the visible area exist. Scrolls its own object inside
/// its parent by dragging, with inertia after release and an eased return when pulled past an end, and keeps a
/// display-only scrollbar in step. The list and its item templates need their pivot on the start edge.
/// </summary>
public sealed class VirtualList : SelectionCollectionBase, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public Orientation orientation;

    /// <summary>Stretches every item across the list (its width, or its height for horizontal lists).</summary>
    public bool forceExpandChildren;

    public float spacing;

    /// <summary>Seconds after the last drag over which the release speed falls to zero; none when not longer than a frame.</summary>
    public float inertiaTime;

    /// <summary>Seconds over which the list returns to an end it was pulled past; 0 or less returns at once.</summary>
    public float easeTime;

    /// <summary>Shows the window's size and place; never interactive.</summary>
    public Scrollbar? scrollbar;

    // The cloner copies fields: a copy of the list gets its own selection.
    private readonly Selection _selection = new();
    private ICollectionChildrenFactory? _childrenFactory;
    private int _count;
    private ListDisposable<IDisposableSceneObject>? _items;
    private float _speed;
    private bool _hasDraggedThisFrame;
    private bool _isDragging;
    private float _timeSinceLastInteraction;

    /// <summary>The model index of the first item that exists.</summary>
    public int headIndex { get; private set; }

    /// <summary>The model index of the last item that exists.</summary>
    public int tailIndex => headIndex + WindowCount - 1;

    /// <summary>Held for the binder; the list neither shows nor follows it.</summary>
    public override IReactiveProperty<int> selectionIndex => _selection.index;

    private int WindowCount => _items?.Count ?? 0;

    private Vector2 Direction => orientation switch
    {
        Orientation.TopToBottom => -Vector2.UnitY,
        Orientation.LeftToRight => Vector2.UnitX,
        Orientation.BottomToTop => Vector2.UnitY,
        Orientation.RightToLeft => -Vector2.UnitX,
        _ => throw new NotSupportedException("orientation not supported"),
    };

    /// <summary>The list's own offset inside its parent, along the axis.</summary>
    private float ParentPosition
    {
        get => Vector2.Dot(Flat(transform.localPosition), Direction);
        set => transform.localPosition += Deep((value - ParentPosition) * Direction);
    }

    private float VisibleRange => MathF.Abs(Vector2.Dot(rectTransform.rect.size, Direction));

    private float HeadPosition => WindowCount > 0 ? Position(_items![0]) : ParentPosition;

    private float TailPosition
    {
        get
        {
            if (WindowCount == 0)
            {
                return ParentPosition - spacing;
            }

            var last = _items![WindowCount - 1];
            return Position(last) + Size(last);
        }
    }

    private ICollectionChildrenFactory Factory =>
        _childrenFactory ?? throw new InvalidOperationException("the list has no children factory");

    public override void SetChildren(ICollectionChildrenFactory childrenFactory)
    {
        ArgumentNullException.ThrowIfNull(childrenFactory);
        ResetChildren();
        Initialise(childrenFactory);
    }

    public override void ResetChildren()
    {
        if (_childrenFactory is null)
        {
            return;
        }

        _childrenFactory = null;
        _items?.Dispose();
        _items = null;
        _count = 0;
        ParentPosition = 0f;
        UpdateScrollbar();
    }

    public override void Insert(int index)
    {
        CheckIndex(index, _count + 1);
        var factory = Factory;
        _count++;
        if (headIndex < index)
        {
            if (index < headIndex + WindowCount)
            {
                var head = HeadPosition;
                _items!.Insert(index - headIndex, Spawn(factory, index, atHead: false));
                LayOutFrom(head);
                CollapseHead();
                CollapseTail();
            }

            ExpandTail();
        }
        else
        {
            headIndex++;
        }

        UpdateScrollbar();
    }

    public override void Remove(int index)
    {
        CheckIndex(index, _count);
        _count--;
        if (index < headIndex)
        {
            headIndex--;
        }
        else if (index < headIndex + WindowCount)
        {
            var head = HeadPosition;
            _items!.RemoveAt(index - headIndex);
            LayOutFrom(WindowCount == 0 ? 0f : head);
            CollapseHead();
            ExpandTail();
        }

        UpdateScrollbar();
    }

    public override void Replace(int index)
    {
        CheckIndex(index, _count);
        var factory = Factory;
        if (headIndex <= index && index < headIndex + WindowCount)
        {
            var head = HeadPosition;
            _items![index - headIndex] = Spawn(factory, index, atHead: false);
            LayOutFrom(head);
            CollapseHead();
            CollapseTail();
            ExpandTail();
        }

        UpdateScrollbar();
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        _isDragging = true;
        DragStep(eventData);
    }

    public void OnDrag(PointerEventData eventData) => DragStep(eventData);

    public void OnEndDrag(PointerEventData eventData)
    {
        _isDragging = false;
        DragStep(eventData);
    }

    protected override void Awake() => UpdateScrollbar();

    protected override void Update()
    {
        if (_hasDraggedThisFrame)
        {
            _hasDraggedThisFrame = false;
        }
        else if (_isDragging)
        {
            _speed = 0f;
        }

        if (_childrenFactory is null)
        {
            return;
        }

        var deltaTime = Runtime.Time.deltaTime;
        _timeSinceLastInteraction += deltaTime;
        if ((!_isDragging || easeTime < deltaTime) && HoldEnds())
        {
            return;
        }

        if (_isDragging || inertiaTime <= deltaTime)
        {
            return;
        }

        _speed *= 1f - Math.Clamp(_timeSinceLastInteraction / inertiaTime, 0f, 1f);
        var step = deltaTime * _speed;
        if (headIndex == 0 && step + HeadPosition > 0f)
        {
            step = -HeadPosition;
        }

        if (headIndex + WindowCount >= _count && step + TailPosition < VisibleRange)
        {
            step = VisibleRange - TailPosition;
        }

        ParentPosition += step;
        Refill();
    }

    /// <summary>Brings an end pulled past back (eased); true when it did, which ends the frame's step.</summary>
    private bool HoldEnds()
    {
        var tailRan = false;
        if (headIndex + WindowCount >= _count && TailPosition < VisibleRange)
        {
            var target = VisibleRange - TailPosition;
            if (headIndex == 0 && target + HeadPosition > 0f)
            {
                target = -HeadPosition;
            }

            ParentPosition = Ease(target + ParentPosition);
            ExpandHead();
            tailRan = true;
        }

        if (headIndex == 0 && HeadPosition > 0f)
        {
            ParentPosition = Ease(ParentPosition - HeadPosition);
            ExpandTail();
            UpdateScrollbar();
            return true;
        }

        if (tailRan)
        {
            UpdateScrollbar();
        }

        return tailRan;
    }

    private float Ease(float target)
    {
        if (easeTime <= 0f)
        {
            return target;
        }

        var current = ParentPosition;
        return current + (target - current) * Math.Clamp(_timeSinceLastInteraction / easeTime, 0f, 1f);
    }

    private void DragStep(PointerEventData eventData)
    {
        if (_childrenFactory is null)
        {
            return;
        }

        var moved = Vector2.Dot(eventData.delta, Direction);
        ParentPosition += moved;
        Refill();
        _timeSinceLastInteraction = 0f;
        var deltaTime = Runtime.Time.deltaTime;
        if (deltaTime > 0f)
        {
            _speed = (_speed + moved / deltaTime) * 0.5f;
        }

        _hasDraggedThisFrame = true;
    }

    private void Initialise(ICollectionChildrenFactory factory)
    {
        if (_childrenFactory is not null)
        {
            throw new InvalidOperationException("must reset before init");
        }

        _childrenFactory = factory;
        _items = new ListDisposable<IDisposableSceneObject>();
        _count = factory.childCount;
        if (headIndex >= _count)
        {
            headIndex = 0;
        }

        ExpandTail();
        UpdateScrollbar();
    }

    private void Refill()
    {
        ExpandHead();
        ExpandTail();
        CollapseHead();
        CollapseTail();
        UpdateScrollbar();
    }

    private void ExpandTail()
    {
        var start = WindowCount;
        var factory = _childrenFactory!;
        while (headIndex + WindowCount < _count && VisibleRange > TailPosition + spacing)
        {
            var item = Spawn(factory, headIndex + WindowCount, atHead: false);
            if (WindowCount > 0)
            {
                var last = _items![WindowCount - 1];
                Place(item, Position(last) + Size(last) + spacing);
            }

            _items!.Add(item);
        }

        RebaseWhenChanged(start);
    }

    private void ExpandHead()
    {
        var start = WindowCount;
        var factory = _childrenFactory!;
        while (headIndex > 0 && HeadPosition > spacing)
        {
            var head = HeadPosition;
            var item = Spawn(factory, headIndex - 1, atHead: true);
            _items!.Insert(0, item);
            headIndex--;
            Place(item, head - spacing - Size(item));
        }

        RebaseWhenChanged(start);
    }

    private void CollapseHead()
    {
        var start = WindowCount;
        while (WindowCount > 0 && HeadPosition + Size(_items![0]) < 0f)
        {
            var next = HeadPosition + Size(_items[0]) + spacing;
            _items.RemoveAt(0);
            headIndex++;
            if (WindowCount == 0)
            {
                ParentPosition = next;
            }
        }

        RebaseWhenChanged(start);
    }

    private void CollapseTail()
    {
        var start = WindowCount;
        while (WindowCount > 0 && Position(_items![WindowCount - 1]) > VisibleRange)
        {
            var head = HeadPosition;
            _items.RemoveAt(WindowCount - 1);
            if (WindowCount == 0)
            {
                ParentPosition = head;
            }
        }

        RebaseWhenChanged(start);
    }

    /// <summary>Keeps the list's own offset small: nothing moves on screen.</summary>
    private void RebaseWhenChanged(int startCount)
    {
        if (WindowCount == startCount || WindowCount == 0)
        {
            return;
        }

        var offset = ParentPosition;
        if (MathF.Abs(offset) <= 1f)
        {
            return;
        }

        ParentPosition = 0f;
        foreach (var item in _items!)
        {
            Move(item, offset);
        }
    }

    private void LayOutFrom(float head)
    {
        ParentPosition = 0f;
        foreach (var item in _items!)
        {
            Place(item, head);
            head += Size(item) + spacing;
        }
    }

    private IDisposableSceneObject Spawn(ICollectionChildrenFactory factory, int index, bool atHead)
    {
        var item = factory.Create(index, transform, atHead ? 0 : index - headIndex);
        if (forceExpandChildren && item.sceneObject.rectTransform is { } rect)
        {
            Stretch(rect);
        }

        return item;
    }

    private void Stretch(RectTransform rect)
    {
        var across = Direction.X == 0f ? 0 : 1;
        var anchorMin = rect.anchorMin;
        var anchorMax = rect.anchorMax;
        anchorMin[across] = 0f;
        anchorMax[across] = 1f;
        rect.anchorMin = anchorMin;
        rect.anchorMax = anchorMax;
        var offsetMin = rect.offsetMin;
        var offsetMax = rect.offsetMax;
        offsetMin[across] = 0f;
        offsetMax[across] = 0f;
        rect.offsetMin = offsetMin;
        rect.offsetMax = offsetMax;
    }

    private void UpdateScrollbar()
    {
        if (scrollbar is null)
        {
            return;
        }

        scrollbar.interactable = false;
        if (_count < 1)
        {
            scrollbar.size = 1f;
            scrollbar.value = 0f;
            return;
        }

        var shown = WindowCount;
        scrollbar.size = shown / (float)_count;
        scrollbar.value = shown >= _count ? 0f : headIndex / (float)(_count - shown);
    }

    private float Position(IDisposableSceneObject item) =>
        ParentPosition + Vector2.Dot(Flat(item.sceneObject.transform.localPosition), Direction);

    private float Size(IDisposableSceneObject item) =>
        MathF.Abs(Vector2.Dot(item.sceneObject.rectTransform!.rect.size, Direction));

    private void Place(IDisposableSceneObject item, float position) => Move(item, position - Position(item));

    private void Move(IDisposableSceneObject item, float offset) => item.sceneObject.transform.localPosition += Deep(offset * Direction);

    private static void CheckIndex(int index, int limit)
    {
        if (index < 0)
        {
            throw new ArgumentException("must be positive", nameof(index));
        }

        if (index >= limit)
        {
            throw new ArgumentException("must be in range", nameof(index));
        }
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    private static Vector3 Deep(Vector2 v) => new(v.X, v.Y, 0f);

    private sealed class Selection : IInstanceCopy
    {
        public ReactiveProperty<int> index { get; } = new(0);

        object IInstanceCopy.CopyForInstance() => new Selection();
    }
}
