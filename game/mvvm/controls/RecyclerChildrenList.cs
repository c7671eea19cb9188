using System.Numerics;
using Orn.RxMvvm;
using Platform.Engine;
using Platform.Reactive;

/// <summary>
/// A list control whose cells the recycling list on its object makes and recycles: only the cells handed out are
/// bound, and every change of the model reloads the list at its start.
/// </summary>
public class RecyclerChildrenList : SelectionCollectionBase, IRecyclingListDataSource, ICollectionControlHelper
{
    // The cloner copies fields: a copy of the list gets its own selection, factory and bindings.
    private readonly State _state = new();
    private RecyclingListContent? _scroller;

    public override IReactiveProperty<int> selectionIndex => _state.selectionIndex;

    public override void ResetChildren()
    {
        foreach (var binding in _state.bindedCellViews.Values)
        {
            binding.Dispose();
        }

        _state.bindedCellViews.Clear();
        _state.childrenFactory = null;
        Scroller.ReloadData(0f);
    }

    /// <summary>A null factory leaves the list without cells.</summary>
    public override void SetChildren(ICollectionChildrenFactory childrenFactory)
    {
        ResetChildren();
        _state.childrenFactory = childrenFactory;
        Scroller.ReloadData(0f);
    }

    public override void Insert(int index) => Scroller.ReloadData(0f);

    public override void Remove(int index) => Scroller.ReloadData(0f);

    public override void Replace(int index) => Scroller.ReloadData(0f);

    public virtual int GetNumberOfCells(RecyclingListContent scroller) => _state.childrenFactory?.childCount ?? 0;

    /// <summary>A template without a layout controller gives its own size; otherwise a bound cell is laid out and measured.</summary>
    public virtual float GetCellViewSize(RecyclingListContent scroller, int dataIndex)
    {
        var template = Factory.LoadPrototype(dataIndex);
        var sample = scroller.GetTemplateSample(template);
        if (sample.GetComponent<ILayoutController>() is null)
        {
            return GetItemSize(sample, scroller.vertical);
        }

        var cell = GetCellView(scroller, dataIndex, -1);
        cell.active = true;
        cell.transform.SetParent(scroller.transform, false);
        LayoutRebuilder.ForceRebuildLayoutImmediate(cell.rectTransform);
        var size = GetItemSize(cell.sceneObject, scroller.vertical);
        scroller.RecycleCell(cell);
        return size;
    }

    public virtual RecyclingListCell GetCellView(RecyclingListContent scroller, int dataIndex, int cellIndex)
    {
        var factory = Factory;
        var cell = scroller.GetCellView(factory.LoadPrototype(dataIndex));
        DropBinding(cell);
        _state.bindedCellViews[cell] = factory.Bind(cell.sceneObject, dataIndex);
        return cell;
    }

    public virtual bool NeedSmoothScroll(ScrollRect scrollRect, int childIndex) => true;

    /// <summary>
    /// The position at which the item's far edge meets the far edge of the visible area; the current position when the
    /// whole list fits or the index is no item's.
    /// </summary>
    public virtual Vector2 GetRelativeChildOffset(ScrollRect scrollRect, int childIndex)
    {
        var scroller = Scroller;
        var count = scroller.numberOfCells;
        var size = scroller.ScrollRectSize;
        if (childIndex < 0 || childIndex >= count)
        {
            return scrollRect.normalizedPosition;
        }

        var last = scroller.GetScrollPositionForDataIndex(count - 1, RecyclingListEdge.After);
        if (last - size <= 0f)
        {
            return scrollRect.normalizedPosition;
        }

        var t = (scroller.GetScrollPositionForDataIndex(childIndex, RecyclingListEdge.After) - size) / (last - size);
        return scroller.vertical ? new Vector2(0f, 1f - t) : new Vector2(t, 0f);
    }

    protected override void Awake()
    {
        base.Awake();

        // A copy's field points at the copied scroll list, whose callbacks still lead to the original.
        _scroller = null;
        _ = Scroller;
    }

    /// <summary>The layout element's preferred size along the list unless unset (-1), else the rect's.</summary>
    private static float GetItemSize(SceneObject item, bool vertical)
    {
        if (item.GetComponent<LayoutElement>() is { } element)
        {
            var preferred = vertical ? element.preferredHeight : element.preferredWidth;
            if (preferred != -1f)
            {
                return preferred;
            }
        }

        var rect = item.rectTransform!.rect;
        return vertical ? rect.height : rect.width;
    }

    private void CellViewWillRecycle(RecyclingListCell cell) => DropBinding(cell);

    /// <summary>A cell shown again gets its animators advanced by this frame, so it shows its animated state at once.</summary>
    private void CellViewVisibilityChanged(RecyclingListCell cell)
    {
        if (!cell.active)
        {
            return;
        }

        var animators = _state.animatorsCache;
        cell.sceneObject.GetComponentsInChildren(false, animators);
        foreach (var animator in animators)
        {
            if (animator.isActiveAndEnabled)
            {
                animator.Update(Runtime.Time.deltaTime);
            }
        }
    }

    private void DropBinding(RecyclingListCell cell)
    {
        if (_state.bindedCellViews.Remove(cell, out var binding))
        {
            binding.Dispose();
        }
    }

    private ICollectionChildrenFactory Factory =>
        _state.childrenFactory ?? throw new InvalidOperationException($"{name} has no children factory");

    /// <summary>The recycling list on this object, fed by this list once found.</summary>
    private RecyclingListContent Scroller
    {
        get
        {
            if (_scroller is null || !EngineObject.IsAlive(_scroller))
            {
                _scroller = GetComponent<RecyclingListContent>()
                    ?? throw new InvalidOperationException($"{name} needs a {nameof(RecyclingListContent)} on its object");
                _scroller.dataSource = this;
                _scroller.cellViewWillRecycle = CellViewWillRecycle;
                _scroller.cellViewVisibilityChanged = CellViewVisibilityChanged;
            }

            return _scroller;
        }
    }

    private sealed class State : IInstanceCopy
    {
        public ReactiveProperty<int> selectionIndex { get; } = new(0);

        public ICollectionChildrenFactory? childrenFactory { get; set; }

        public Dictionary<RecyclingListCell, ISceneObjectView> bindedCellViews { get; } = new();

        public List<Animator> animatorsCache { get; } = new();

        object IInstanceCopy.CopyForInstance() => new State();
    }
}
