using System.Numerics;
using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>
/// Lays its children out in a strip of columns of <see cref="rowCount"/> cells: normal tiles fill a column top to
/// bottom, a column tile takes a whole column, a quad tile a square of row count by row count cells. Reports the
/// strip's size, so that a scroll view around it can scroll it.
/// </summary>
public sealed class TiledLayoutGroup : UIBehaviour, ILayoutElement, ILayoutGroup
{
    private const DrivenTransformProperties Driven =
        DrivenTransformProperties.AnchoredPosition | DrivenTransformProperties.Anchors | DrivenTransformProperties.SizeDelta;

    private Vector2 _cellSize = new(100f, 100f);
    private Vector2 _spacing = Vector2.Zero;
    private int _rowCount = 2;
    private readonly DrivenRectTransformTracker _tracker = new();
    private Vector2 _totalSize = Vector2.Zero;
    private readonly List<RectTransform> _rectChildren = new();
    private readonly List<ILayoutIgnorer> _ignorers = new();

    public Vector2 cellSize
    {
        get => _cellSize;
        set => SetProperty(ref _cellSize, value);
    }

    /// <summary>The gap between columns (x) and between rows (y).</summary>
    public Vector2 spacing
    {
        get => _spacing;
        set => SetProperty(ref _spacing, value);
    }

    /// <summary>Cells per column; at least 1.</summary>
    public int rowCount
    {
        get => _rowCount;
        set => SetProperty(ref _rowCount, Math.Max(1, value));
    }

    /// <summary>The children placed by the last pass, in child order.</summary>
    public IReadOnlyList<RectTransform> rectChildren => _rectChildren;

    public float minWidth => _totalSize.X;
    public float preferredWidth => _totalSize.X;
    public float flexibleWidth => -1f;
    public float minHeight => _totalSize.Y;
    public float preferredHeight => _totalSize.Y;
    public float flexibleHeight => -1f;
    public int layoutPriority => 0;

    public void CalculateLayoutInputHorizontal()
    {
        _rectChildren.Clear();
        var parent = rectTransform;
        for (var i = 0; i < parent.childCount; i++)
        {
            if (parent.GetChild(i) is RectTransform rect && rect.sceneObject.activeInHierarchy && !IgnoresLayout(rect))
            {
                _rectChildren.Add(rect);
            }
        }

        _tracker.Clear();
        _totalSize.X = ColumnCount() * (_cellSize.X + _spacing.X) - _spacing.X;
    }

    public void SetLayoutHorizontal()
    {
        foreach (var child in _rectChildren)
        {
            _tracker.Add(this, child, Driven);
            child.anchorMin = Vector2.UnitY;
            child.anchorMax = Vector2.UnitY;
            var type = TileOf(child);
            child.sizeDelta = new Vector2(type == TileType.Quad ? SpanWidth : _cellSize.X, type == TileType.Normal ? _cellSize.Y : SpanHeight);
        }
    }

    public void CalculateLayoutInputVertical() => _totalSize.Y = SpanHeight;

    public void SetLayoutVertical()
    {
        var x = 0;
        var y = 0;
        foreach (var child in _rectChildren)
        {
            var type = TileOf(child);
            var cell = NextCell(type, ref x, ref y);
            _tracker.Add(this, child, Driven);
            Place(child, 0, (_cellSize.X + _spacing.X) * cell.X, type == TileType.Quad ? SpanWidth : _cellSize.X);
            Place(child, 1, (_cellSize.Y + _spacing.Y) * cell.Y, type == TileType.Normal ? _cellSize.Y : SpanHeight);
        }
    }

    protected override void OnEnable() => MarkLayoutDirty();

    protected override void OnDisable()
    {
        _tracker.Clear();
        MarkLayoutDirty();
    }

    protected override void OnTransformChildrenChanged() => MarkLayoutDirty();

    /// <summary>A group inside another group is resized by that group's rebuild.</summary>
    protected override void OnRectTransformDimensionsChange()
    {
        if (transform.parent?.sceneObject.GetComponent<ILayoutGroup>() is null)
        {
            MarkLayoutDirty();
        }
    }

    private float SpanWidth => (_cellSize.X + _spacing.X) * _rowCount - _spacing.X;

    private float SpanHeight => (_cellSize.Y + _spacing.Y) * _rowCount - _spacing.Y;

    /// <summary>The columns the vertical pass fills, a partly filled last one included.</summary>
    private int ColumnCount()
    {
        var x = 0;
        var y = 0;
        foreach (var child in _rectChildren)
        {
            NextCell(TileOf(child), ref x, ref y);
        }

        return x + (y > 0 ? 1 : 0);
    }

    /// <summary>The cell a tile takes at the cursor (column and quad tiles start a fresh column); moves the cursor past the tile.</summary>
    private (int X, int Y) NextCell(TileType type, ref int x, ref int y)
    {
        if (type is TileType.Column or TileType.Quad && y != 0)
        {
            x++;
            y = 0;
        }

        var cell = (x, y);
        switch (type)
        {
            case TileType.Quad:
                x += _rowCount;
                y = 0;
                break;
            case TileType.Column:
                x++;
                y = 0;
                break;
            case TileType.Normal:
                if (++y == _rowCount)
                {
                    x++;
                    y = 0;
                }

                break;
        }

        return cell;
    }

    /// <summary>Puts the child by its left (axis 0) or top (axis 1) edge at the inset from the group's edge.</summary>
    private static void Place(RectTransform child, int axis, float inset, float size)
    {
        var sizeDelta = child.sizeDelta;
        sizeDelta[axis] = size;
        child.sizeDelta = sizeDelta;
        var position = child.anchoredPosition;
        position[axis] = axis == 0 ? inset + size * child.pivot.X : -inset - size * (1f - child.pivot.Y);
        child.anchoredPosition = position;
    }

    private static TileType TileOf(RectTransform child) =>
        child.sceneObject.GetComponent<TiledLayoutElement>()?.tileType ?? TileType.Normal;

    /// <summary>Ignored only when it has ignore components and every live one says to ignore.</summary>
    private bool IgnoresLayout(RectTransform rect)
    {
        rect.sceneObject.GetComponents(_ignorers);
        var any = false;
        foreach (var ignorer in _ignorers)
        {
            if (ignorer is Behaviour { isActiveAndEnabled: false })
            {
                continue;
            }

            if (!ignorer.ignoreLayout)
            {
                return false;
            }

            any = true;
        }

        return any;
    }

    private void SetProperty<T>(ref T field, T value)
    {
        if (SetField(ref field, value))
        {
            MarkLayoutDirty();
        }
    }
}
