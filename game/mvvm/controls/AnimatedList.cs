using System.Numerics;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Platform.Engine;
using Platform.Reactive;

namespace Orn.RxMvvm;

/// <summary>
/// A swipe carousel and list control. Its state is one position along the items (0: the first item centred); each
/// item's clip is frozen at a time set by its distance from the position. Released, it snaps to the nearest item at
/// one item per <see cref="easeTime"/>; the selection follows the item it rests on and a selection set from outside
/// moves it. Every item view carries a clip player.
/// </summary>
public sealed class AnimatedList : SelectionCollectionBase, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>The drag, in screen pixels, that moves the position by one item towards lower indices.</summary>
    public Vector2 swipeDirection = new(200f, 0f);

    /// <summary>The part of an item's clip (normalised time) per item of distance.</summary>
    public float stepFraction = 0.1f;

    /// <summary>Items kept on each side of the centred one; 0 or less keeps every item.</summary>
    public int sideItemsLimit;

    /// <summary>Seconds to snap across one item.</summary>
    public float easeTime = 0.1f;

    /// <summary>How far, in items, the position may be dragged beyond the first and the last item.</summary>
    public float elasticRange = 0.4f;

    /// <summary>The selection follows the nearest item all the time, also while moving.</summary>
    public bool trackingSelection;

    /// <summary>Shows the position; drives it when interactive at the start.</summary>
    public Scrollbar? scrollbar;

    // The cloner copies fields: a copy of the list gets its own state.
    private readonly State _state = new();
    private bool _started;
    private bool _isDragged;
    private bool _selectionFromPosition;

    public override IReactiveProperty<int> selectionIndex => _state.selectionIndex;

    /// <summary>The carousel's position: the index of the centred item, fractional while it moves.</summary>
    public float position => _state.position.Value;

    private float Position
    {
        get => _state.position.Value;
        set => _state.position.Value = value;
    }

    private int Count => _state.count.Value;

    public override void SetChildren(ICollectionChildrenFactory childrenFactory)
    {
        ArgumentNullException.ThrowIfNull(childrenFactory);
        ResetChildren();
        _state.childrenFactory = childrenFactory;
        _state.count.Value = childrenFactory.childCount;
        Position = _state.selectionIndex.Value;
        Rebuild();
    }

    public override void ResetChildren()
    {
        foreach (var item in _state.items.Values)
        {
            item.Dispose();
        }

        _state.items.Clear();
        _state.childrenFactory = null;
        _state.count.Value = 0;
        Position = 0f;
    }

    public override void Insert(int index)
    {
        _state.items = _state.items.ToDictionary(e => e.Key >= index ? e.Key + 1 : e.Key, e => e.Value);
        _state.count.Value = Count + 1;
        Rebuild();
        if (Position < -elasticRange)
        {
            Position = -elasticRange;
        }
    }

    public override void Remove(int index)
    {
        Drop(index);
        _state.items = _state.items.ToDictionary(e => e.Key > index ? e.Key - 1 : e.Key, e => e.Value);
        _state.count.Value = Count - 1;
        Rebuild();
        if (Position > elasticRange + Count - 1)
        {
            Position = Count < 1 ? 0f : elasticRange + Count - 1;
        }
    }

    public override void Replace(int index)
    {
        Drop(index);
        Rebuild();
    }

    public void OnBeginDrag(PointerEventData eventData) => _isDragged = true;

    public void OnDrag(PointerEventData eventData)
    {
        var along = Vector2.Dot(swipeDirection, eventData.delta) / Vector2.Dot(swipeDirection, swipeDirection);
        // Without items the upper bound would fall below the lower one: the list then stays at the lower one and snaps back to 0.
        Position = Math.Clamp(Position - along, -elasticRange, Math.Max(-elasticRange, elasticRange + Count - 1));
    }

    public void OnEndDrag(PointerEventData eventData) => EndDrag();

    protected override void Start()
    {
        _started = true;
        var subscriptions = _state.subscriptions;
        subscriptions.Add(_state.selectionIndex.Subscribe(SelectionToPosition));
        subscriptions.Add(_state.position.Subscribe(PositionToSelection));
        if (scrollbar is not null)
        {
            if (scrollbar.interactable)
            {
                scrollbar.onValueChanged.AddListener(ScrollbarToPosition);
                subscriptions.Add(Disposable.Create(() => scrollbar.onValueChanged.RemoveListener(ScrollbarToPosition)));
            }

            subscriptions.Add(_state.position.CombineLatest(_state.count, (_, _) => 0).Subscribe(_ => UpdateScrollbar()));
            subscriptions.Add(ObservableBeginDragTrigger.Of(scrollbar.sceneObject).Subscribe(_ => _isDragged = true));
            subscriptions.Add(ObservableEndDragTrigger.Of(scrollbar.sceneObject).Subscribe(_ => EndDrag()));
        }

        subscriptions.Add(_state.position.Subscribe(LayOut));
        subscriptions.Add(_state.position.Select(Nearest).DistinctUntilChanged().Subscribe(_ => Rebuild()));
    }

    protected override void Update()
    {
        if (_isDragged)
        {
            return;
        }

        var nearest = Nearest(Position);
        var distance = MathF.Abs(Position - nearest);
        if (distance <= float.Epsilon)
        {
            return;
        }

        var step = Runtime.Time.deltaTime / easeTime;
        Position = MathF.Abs(step) > distance ? nearest : Position - step * MathF.Sign(Position - nearest);
    }

    protected override void OnDestroy() => _state.subscriptions.Dispose();

    /// <summary>The item index nearest the position, halves to the even one.</summary>
    private static int Nearest(float position) => (int)MathF.Round(position, MidpointRounding.ToEven);

    private void SelectionToPosition(int selection)
    {
        if (_selectionFromPosition || selection == Nearest(Position))
        {
            return;
        }

        Position = selection + elasticRange * (Position - selection >= 0f ? 1f : -1f);
    }

    private void PositionToSelection(float at)
    {
        var nearest = Nearest(at);
        var resting = !_isDragged && MathF.Abs(at - nearest) <= float.Epsilon;
        _selectionFromPosition = true;
        try
        {
            _state.selectionIndex.Value = trackingSelection || resting ? nearest : -1;
        }
        finally
        {
            _selectionFromPosition = false;
        }
    }

    /// <summary>A release exactly on an item selects it at once: the snap would not move the position.</summary>
    private void EndDrag()
    {
        _isDragged = false;
        if (_started)
        {
            PositionToSelection(Position);
        }
    }

    private void ScrollbarToPosition(float value) => Position = (Count - 1) * value;

    private void UpdateScrollbar()
    {
        scrollbar!.size = Count < 1 ? 1f : 1f / Count;
        scrollbar.SetValueWithoutNotify(Count >= 2 ? Position / (Count - 1) : 0f);
    }

    private void Drop(int index)
    {
        if (_state.items.Remove(index, out var item))
        {
            item.Dispose();
        }
    }

    /// <summary>Keeps the items within the side limit of the nearest one: drops the others, creates the missing ones.</summary>
    private void Rebuild()
    {
        var centre = Nearest(Position);
        var first = sideItemsLimit >= 1 ? Math.Max(0, centre - sideItemsLimit) : 0;
        var last = sideItemsLimit > 0 ? Math.Min(Count - 1, centre + sideItemsLimit) : Count - 1;
        foreach (var index in _state.items.Keys.Where(i => i < first || i > last).ToList())
        {
            Drop(index);
        }

        if (_state.childrenFactory is { } factory)
        {
            for (var index = first; index <= last; index++)
            {
                if (!_state.items.ContainsKey(index))
                {
                    _state.items[index] = factory.Create(index, transform, 0);
                }
            }
        }

        LayOut(Position);
    }

    /// <summary>Draws the centred item on top and freezes every item's clip at its distance from the position, sampled at once.</summary>
    private void LayOut(float at)
    {
        var centre = Nearest(at);
        foreach (var (index, item) in _state.items.OrderBy(e => e.Key))
        {
            item.sceneObject.transform.SetSiblingIndex(transform.childCount - 1 - Math.Abs(index - centre));
            if (item.sceneObject.GetComponent<Animation>() is not { } animation)
            {
                continue;
            }

            var time = Math.Clamp((index - at) * stepFraction + 0.5f, 0f, 1f);
            foreach (var state in animation.states)
            {
                state.normalizedTime = time;
                state.speed = 0f;
                state.clip.SampleAnimation(item.sceneObject, state.time);
            }
        }
    }

    private sealed class State : IInstanceCopy
    {
        public ReactiveProperty<float> position { get; } = new(0f);

        public ReactiveProperty<int> count { get; } = new(0);

        public ReactiveProperty<int> selectionIndex { get; } = new(0);

        public ICollectionChildrenFactory? childrenFactory { get; set; }

        public Dictionary<int, IDisposableSceneObject> items { get; set; } = new();

        public CompositeDisposable subscriptions { get; } = new();

        object IInstanceCopy.CopyForInstance() => new State();
    }
}
