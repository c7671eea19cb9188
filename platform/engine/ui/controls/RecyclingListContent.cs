using System.Numerics;

namespace Platform.Engine;

/// <summary>
/// The content of a scroll view showing a long list of equal items with only as many item objects as fit the
/// viewport (plus one): copies of the inactive prototype child are moved to the items that come into view and bound
/// anew through <see cref="bindItem"/>. The content is anchored and pivoted at its top (vertical lists) or left
/// (horizontal lists) edge; items are laid out from there. With a <see cref="dataSource"/> the list shows cells of
/// any size made from templates instead, recycled per template, and rebuilt by <see cref="ReloadData"/>.
/// </summary>
public class RecyclingListContent : UIBehaviour
{
    private readonly List<(SceneObject Item, int Index)> _shown = new();
    private readonly RecyclingListCells _cells = new();
    private readonly List<float> _sizes = new();
    private int _itemCount;

    public ScrollRect? scrollRect { get; set; }

    /// <summary>The item the shown ones are copied from; kept inactive.</summary>
    public RectTransform? itemPrototype { get; set; }

    /// <summary>An item's height (vertical lists) or width (horizontal lists).</summary>
    public float itemSize { get; set; } = 30f;

    public float spacing { get; set; }

    public bool vertical { get; set; } = true;

    /// <summary>Called with the index and the item object each time an object starts showing another item.</summary>
    public Action<int, SceneObject>? bindItem { get; set; }

    /// <summary>The item objects that exist now, shown or not.</summary>
    public int instanceCount => _shown.Count;

    public int itemCount
    {
        get => _itemCount;
        set
        {
            _itemCount = Math.Max(0, value);
            var length = _itemCount == 0 ? 0f : _itemCount * Stride - spacing;
            var size = rectTransform.sizeDelta;
            rectTransform.sizeDelta = vertical ? new Vector2(size.X, length) : new Vector2(length, size.Y);
            Refresh(rebindAll: true);
        }
    }

    /// <summary>The data of the cells; when set, the list shows its cells instead of the prototype's copies.</summary>
    public IRecyclingListDataSource? dataSource { get; set; }

    /// <summary>Called with a cell before it is recycled.</summary>
    public Action<RecyclingListCell>? cellViewWillRecycle { get; set; }

    /// <summary>Called with a cell each time it is shown or hidden.</summary>
    public Action<RecyclingListCell>? cellViewVisibilityChanged { get; set; }

    /// <summary>The number of cells measured at the last reload.</summary>
    public int numberOfCells => _cells.count;

    /// <summary>The cells shown now.</summary>
    public IReadOnlyList<RecyclingListCell> activeCells => _cells.shown;

    /// <summary>The visible length along the list: the viewport's height (vertical lists) or width.</summary>
    public float ScrollRectSize
    {
        get
        {
            var view = (scrollRect?.viewport ?? scrollRect?.rectTransform)?.rect.size ?? rectTransform.rect.size;
            return vertical ? view.Y : view.X;
        }
    }

    /// <summary>How far the content is scrolled from its start, in pixels.</summary>
    public float scrollPosition
    {
        get => vertical ? rectTransform.anchoredPosition.Y : -rectTransform.anchoredPosition.X;
        set
        {
            var position = rectTransform.anchoredPosition;
            rectTransform.anchoredPosition = vertical ? new Vector2(position.X, value) : new Vector2(-value, position.Y);
        }
    }

    /// <summary>A cell of the template under the content: a recycled one when there is one, else a new instance.</summary>
    public RecyclingListCell GetCellView(ObjectTemplate template) => _cells.Take(template, transform);

    /// <summary>An inactive instance of the template, made once, for reading its components and sizes; never shown.</summary>
    public SceneObject GetTemplateSample(ObjectTemplate template) => _cells.Sample(template, transform);

    /// <summary>Hands a cell back: the will-recycle callback runs, then it is hidden and pooled with its template's cells.</summary>
    public void RecycleCell(RecyclingListCell cell)
    {
        cellViewWillRecycle?.Invoke(cell);
        var wasActive = cell.active;
        _cells.Recycle(cell);
        if (wasActive)
        {
            cellViewVisibilityChanged?.Invoke(cell);
        }
    }

    /// <summary>
    /// Recycles every cell, asks the data source again for the number and sizes of the cells, scrolls to the factor
    /// (0 the start, 1 the end) of the scrollable length and shows the cells in view.
    /// </summary>
    public void ReloadData(float scrollPositionFactor = 0f)
    {
        while (_cells.shown.Count > 0)
        {
            RecycleCell(_cells.shown[^1]);
        }

        _sizes.Clear();
        var count = dataSource?.GetNumberOfCells(this) ?? 0;
        for (var index = 0; index < count; index++)
        {
            _sizes.Add(dataSource!.GetCellViewSize(this, index));
        }

        _cells.Measure(_sizes, spacing);
        var size = rectTransform.sizeDelta;
        rectTransform.sizeDelta = vertical ? new Vector2(size.X, _cells.length) : new Vector2(_cells.length, size.Y);
        scrollRect?.StopMovement();
        scrollPosition = Math.Clamp(scrollPositionFactor, 0f, 1f) * Math.Max(_cells.length - ScrollRectSize, 0f);
        ShowCells();
    }

    /// <summary>The scroll position of the data index's near or far edge, from the content's start.</summary>
    public float GetScrollPositionForDataIndex(int dataIndex, RecyclingListEdge edge) => _cells.Edge(dataIndex, edge);

    protected internal override void LateUpdate()
    {
        if (dataSource is null)
        {
            Refresh(rebindAll: false);
        }
        else
        {
            ShowCells();
        }
    }

    // Recycles the cells that left the view and asks the data source for those that came into it.
    private void ShowCells()
    {
        if (dataSource is null || _cells.count == 0)
        {
            return;
        }

        var (first, last) = _cells.Visible(scrollPosition, ScrollRectSize);
        for (var slot = _cells.shown.Count - 1; slot >= 0; slot--)
        {
            var shownIndex = _cells.shown[slot].dataIndex;
            if (shownIndex < first || shownIndex > last)
            {
                RecycleCell(_cells.shown[slot]);
            }
        }

        for (var index = first; index <= last; index++)
        {
            if (_cells.IsShown(index))
            {
                continue;
            }

            var cell = dataSource.GetCellView(this, index, _cells.shown.Count);
            cell.cellIndex = _cells.shown.Count;
            _cells.Show(cell, index, vertical);
            cell.active = true;
            cellViewVisibilityChanged?.Invoke(cell);
        }
    }

    private float Stride => itemSize + spacing;

    private void Refresh(bool rebindAll)
    {
        if (itemPrototype is null || Stride <= 0f)
        {
            return;
        }

        itemPrototype.sceneObject.SetActive(false);
        var (first, count) = VisibleRange();
        while (_shown.Count < count)
        {
            var copy = EngineObject.Instantiate(itemPrototype.sceneObject, transform);
            _shown.Add((copy, -1));
        }

        for (var slot = 0; slot < _shown.Count; slot++)
        {
            var (item, shownIndex) = _shown[slot];
            var index = first + slot;
            var visible = slot < count && index < _itemCount;
            item.SetActive(visible);
            if (!visible)
            {
                _shown[slot] = (item, -1);
                continue;
            }

            Place(item.rectTransform!, index);
            if (rebindAll || shownIndex != index)
            {
                _shown[slot] = (item, index);
                bindItem?.Invoke(index, item);
            }
        }
    }

    // The first item at the viewport's near edge and as many as cover the viewport, plus one for the partial item.
    private (int First, int Count) VisibleRange()
    {
        var view = (scrollRect?.viewport ?? scrollRect?.rectTransform)?.rect.size ?? rectTransform.rect.size;
        var viewLength = vertical ? view.Y : view.X;
        var scrolled = vertical ? rectTransform.anchoredPosition.Y : -rectTransform.anchoredPosition.X;
        var first = Math.Clamp((int)MathF.Floor(scrolled / Stride), 0, Math.Max(0, _itemCount - 1));
        var count = Math.Min(_itemCount, (int)MathF.Ceiling(viewLength / Stride) + 1);
        return (first, count);
    }

    private void Place(RectTransform item, int index)
    {
        var edge = vertical ? new Vector2(0.5f, 1f) : new Vector2(0f, 0.5f);
        item.anchorMin = item.anchorMax = item.pivot = edge;
        var offset = index * Stride;
        item.anchoredPosition = vertical ? new Vector2(0f, -offset) : new Vector2(offset, 0f);
    }
}
