using System.Numerics;
using Platform.Engine;
using Platform.Reactive;

namespace Orn.RxMvvm;

/// <summary>
/// A list control for long lists: only the items overlapping the visible area exist. Scrolls its own object inside
/// its parent by dragging, with inertia after release and an eased return when pulled past an end, and keeps a
/// display-only scrollbar in step. The list and its item templates need their pivot on the start edge. With lines
/// longer than one item it lays items out as a grid, line by line, and keeps whole lines in its window.
/// </summary>
public sealed class VirtualList : SelectionCollectionBase, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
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

    /// <summary>Items side by side in each line, across the axis, from the list's start edge; 1 makes a plain list.</summary>
    public int lineLength = 1;

    /// <summary>Gap between neighbouring items of a line.</summary>
    public float lineSpacing;

    /// <summary>Objects shown in the cells after the last item, those active in this order (a grid's placeholders).</summary>
    public SceneObject[] trailingItems = [];

    /// <summary>Local units the list moves for one step of the wheel.</summary>
    public float scrollSensitivity = 20f;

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

    private int LineLength => Math.Max(lineLength, 1);

    private bool InLines => lineLength > 1;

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

            var last = _items![LastLineStart];
            return Position(last) + Size(last);
        }
    }

    /// <summary>The tail position with the lines that the active trailing items take after the last item.</summary>
    private float EndPosition
    {
        get
        {
            var trailing = trailingItems.Count(static item => EngineObject.IsAlive(item) && item.activeSelf);
            var lines = LinesOf(_count + trailing) - LinesOf(_count);
            if (lines == 0)
            {
                return TailPosition;
            }

            var pitch = (WindowCount > 0 ? Size(_items![0]) : TrailingSize()) + spacing;
            return TailPosition + lines * pitch;
        }
    }

    private int LastLineStart => (WindowCount - 1) / LineLength * LineLength;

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
        else if (InLines)
        {
            Rebuild();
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
        if (index < headIndex && InLines)
        {
            Rebuild();
        }
        else if (index < headIndex)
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

    /// <summary>The wheel moves the list as far as its ends allow: turning it away shows what lies before.</summary>
    public void OnScroll(PointerEventData eventData)
    {
        if (_childrenFactory is null)
        {
            return;
        }

        // Either wheel scrolls the list's one axis.
        var (x, y) = (eventData.scrollDelta.X, -eventData.scrollDelta.Y);
        var wheel = (MathF.Abs(x) > MathF.Abs(y) ? x : y) * scrollSensitivity;
        var moved = Vector2.Dot(Direction.X == 0f ? new Vector2(0f, wheel) : new Vector2(wheel, 0f), Direction);
        if (headIndex + WindowCount >= _count && moved + EndPosition < VisibleRange)
        {
            moved = VisibleRange - EndPosition;
        }

        if (headIndex == 0 && moved + HeadPosition > 0f)
        {
            moved = -HeadPosition;
        }

        ParentPosition += moved;
        Refill();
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

        if (headIndex + WindowCount >= _count && step + EndPosition < VisibleRange)
        {
            step = VisibleRange - EndPosition;
        }

        ParentPosition += step;
        Refill();
    }

    protected override void LateUpdate() => PlaceTrailingItems();

    /// <summary>Brings an end pulled past back (eased); true when it did, which ends the frame's step.</summary>
    private bool HoldEnds()
    {
        var tailRan = false;
        if (headIndex + WindowCount >= _count && EndPosition < VisibleRange)
        {
            var target = VisibleRange - EndPosition;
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

        headIndex -= headIndex % LineLength;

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
        while (headIndex + WindowCount < _count)
        {
            // A line is completed before the next one starts, which only the visible range holds back.
            var column = WindowCount % LineLength;
            if (column == 0 && !(VisibleRange > TailPosition + spacing))
            {
                break;
            }

            float? along = column != 0 ? Position(_items![WindowCount - column])
                : WindowCount > 0 ? TailPosition + spacing
                : InLines ? ParentPosition : null;
            var item = Spawn(factory, headIndex + WindowCount, atHead: false);
            if (along is { } position)
            {
                Place(item, position);
            }

            PlaceAcross(item, column);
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
            var lineStart = (headIndex - 1) / LineLength * LineLength;
            for (var index = headIndex - 1; index >= lineStart; index--)
            {
                _items!.Insert(0, Spawn(factory, index, atHead: true));
            }

            var added = headIndex - lineStart;
            headIndex = lineStart;
            var along = head - spacing - Size(_items![0]);
            for (var column = 0; column < added; column++)
            {
                Place(_items[column], along);
                PlaceAcross(_items[column], column);
            }
        }

        RebaseWhenChanged(start);
    }

    private void CollapseHead()
    {
        var start = WindowCount;
        while (WindowCount > 0 && HeadPosition + Size(_items![0]) < 0f)
        {
            var next = HeadPosition + Size(_items[0]) + spacing;
            var removed = Math.Min(LineLength, WindowCount);
            for (var i = 0; i < removed; i++)
            {
                _items.RemoveAt(0);
            }

            headIndex += removed;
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
        while (WindowCount > 0 && Position(_items![LastLineStart]) > VisibleRange)
        {
            var head = HeadPosition;
            for (var (i, lineStart) = (WindowCount - 1, LastLineStart); i >= lineStart; i--)
            {
                _items.RemoveAt(i);
            }

            if (WindowCount == 0)
            {
                ParentPosition = head;
            }
        }

        RebaseWhenChanged(start);
    }

    /// <summary>Fills the window anew from the head line's place: a change before a grid's window moves every cell of it.</summary>
    private void Rebuild()
    {
        var head = HeadPosition;
        _items!.Clear();
        headIndex = Math.Min(headIndex, Math.Max(_count - 1, 0)) / LineLength * LineLength;
        ParentPosition = head;
        ExpandTail();
        ExpandHead();
        CollapseHead();
        CollapseTail();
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
        for (var lineStart = 0; lineStart < WindowCount; lineStart += LineLength)
        {
            var size = Size(_items![lineStart]);
            for (var i = lineStart; i < Math.Min(lineStart + LineLength, WindowCount); i++)
            {
                Place(_items[i], head);
                PlaceAcross(_items[i], i - lineStart);
            }

            head += size + spacing;
        }
    }

    /// <summary>Puts a grid's item in its column, from the list's start edge across the axis.</summary>
    private void PlaceAcross(IDisposableSceneObject item, int column)
    {
        if (InLines)
        {
            PlaceAcross(item.sceneObject.rectTransform!, column);
        }
    }

    private void PlaceAcross(RectTransform item, int column)
    {
        var list = rectTransform.rect;
        var size = item.rect.size;
        var position = item.localPosition;
        if (Direction.X == 0f)
        {
            position.X = list.xMin + column * (size.X + lineSpacing) + item.pivot.X * size.X;
        }
        else
        {
            position.Y = list.yMax - column * (size.Y + lineSpacing) - (1f - item.pivot.Y) * size.Y;
        }

        item.localPosition = position;
    }

    /// <summary>The active trailing items take the cells after the last item, line by line, as items there would.</summary>
    private void PlaceTrailingItems()
    {
        if (_childrenFactory is null || trailingItems.Length == 0)
        {
            return;
        }

        var cell = _count;
        var pitch = (WindowCount > 0 ? Size(_items![0]) : TrailingSize()) + spacing;
        var headLine = WindowCount > 0 ? headIndex / LineLength : 0;
        foreach (var item in trailingItems)
        {
            if (!EngineObject.IsAlive(item) || !item.activeSelf || item.rectTransform is not { } rect)
            {
                continue;
            }

            var along = HeadPosition + (cell / LineLength - headLine) * pitch;
            rect.localPosition += Deep((along - ParentPosition - Vector2.Dot(Flat(rect.localPosition), Direction)) * Direction);
            PlaceAcross(rect, cell % LineLength);
            cell++;
        }
    }

    private float TrailingSize() =>
        trailingItems.FirstOrDefault(static item => EngineObject.IsAlive(item) && item.rectTransform is not null) is { } item
            ? MathF.Abs(Vector2.Dot(item.rectTransform!.rect.size, Direction))
            : 0f;

    private int LinesOf(int items) => (items + LineLength - 1) / LineLength;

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
