/*
 * Lays children out in cells of one fixed size, without consulting the children's own layout
 * sizes. The passes depend on their order: the horizontal input pass collects rectChildren through
 * the base class and reports widths, the horizontal set pass sizes the children, the vertical
 * input pass reports heights, and the vertical set pass positions them. In flexible mode the row
 * count is derived from the element's current width, so that width has to be settled before
 * heights are calculated. Property setters go through SetProperty, which marks the layout dirty on
 * a change.
 */
using System.Numerics;

namespace Platform.Engine;

/// <summary>Places its children in cells of one size, row by row or column by column from a start corner.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    /// <summary>
    /// Absorbs float rounding: subtracted before a ceiling so an exact quotient does not gain a
    /// cell, added before a floor so an exact fit does not lose one.
    /// </summary>
    private const float Epsilon = 0.001f;

    private GridCorner _startCorner = GridCorner.UpperLeft;
    private Axis _startAxis = Axis.Horizontal;
    private Vector2 _cellSize = new(100f, 100f);
    private Vector2 _spacing;
    private GridConstraint _constraint = GridConstraint.Flexible;
    private int _constraintCount = 2;

    public GridCorner startCorner
    {
        get => _startCorner;
        set => SetProperty(ref _startCorner, value);
    }

    /// <summary>The axis filled first.</summary>
    public Axis startAxis
    {
        get => _startAxis;
        set => SetProperty(ref _startAxis, value);
    }

    public Vector2 cellSize
    {
        get => _cellSize;
        set => SetProperty(ref _cellSize, value);
    }

    public Vector2 spacing
    {
        get => _spacing;
        set => SetProperty(ref _spacing, value);
    }

    public GridConstraint constraint
    {
        get => _constraint;
        set => SetProperty(ref _constraint, value);
    }

    /// <summary>The fixed column or row count; at least 1.</summary>
    public int constraintCount
    {
        get => _constraintCount;
        // The floor of 1 keeps the divisions by constraintCount away from zero.
        set => SetProperty(ref _constraintCount, Math.Max(1, value));
    }

    public override void CalculateLayoutInputHorizontal()
    {
        // Must run first: it refills rectChildren, whose count the cases below use.
        base.CalculateLayoutInputHorizontal();
        int minColumns;
        int preferredColumns;
        switch (constraint)
        {
            case GridConstraint.FixedColumnCount:
                minColumns = preferredColumns = constraintCount;
                break;
            case GridConstraint.FixedRowCount:
                // Enough columns to hold the children in the fixed number of rows: 7 children in 3
                // rows give 2.33, so 3 columns.
                minColumns = preferredColumns = (int)MathF.Ceiling(rectChildren.Count / (float)constraintCount - Epsilon);
                break;
            default:
                // The grid can shrink to a single column, but prefers a roughly square shape: 10
                // children give a root of 3.16, so 4 columns.
                minColumns = 1;
                preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(rectChildren.Count));
                break;
        }

        // Each column brings one spacing, and the last one is taken off because n columns have n -
        // 1 gaps: 3 columns of 100 with spacing 10 need 320 plus padding. The -1 reports no
        // opinion on flexible size.
        SetLayoutInputForAxis(
            padding.horizontal + (cellSize.X + spacing.X) * minColumns - spacing.X,
            padding.horizontal + (cellSize.X + spacing.X) * preferredColumns - spacing.X,
            -1f, 0);
    }

    public override void CalculateLayoutInputVertical()
    {
        int minRows;
        switch (constraint)
        {
            case GridConstraint.FixedColumnCount:
                minRows = (int)MathF.Ceiling(rectChildren.Count / (float)constraintCount - Epsilon);
                break;
            case GridConstraint.FixedRowCount:
                minRows = constraintCount;
                break;
            default:
                // Uses the element's real width rather than the preferred column count, so a
                // narrower element reports more rows and a greater height.
                var cellCountX = Math.Max(1, CellsFitting(rectTransform.rect.width - padding.horizontal, 0));
                minRows = (int)MathF.Ceiling(rectChildren.Count / (float)cellCountX);
                break;
        }

        // Minimum and preferred height are equal because the row count is already decided here.
        var minSpace = padding.vertical + (cellSize.Y + spacing.Y) * minRows - spacing.Y;
        SetLayoutInputForAxis(minSpace, minSpace, -1f, 1);
    }

    public override void SetLayoutHorizontal() => SetCellsAlongAxis(0);

    public override void SetLayoutVertical() => SetCellsAlongAxis(1);

    /// <summary>Widths go first and only set the cell size; the vertical pass places every cell.</summary>
    private void SetCellsAlongAxis(int axis)
    {
        if (axis == 0)
        {
            foreach (var child in rectChildren)
            {
                tracker.Add(this, child, DrivenTransformProperties.Anchors | DrivenTransformProperties.AnchoredPosition | DrivenTransformProperties.SizeDelta);
                // Both anchors sit on the parent's top left corner, so sizeDelta is the child's
                // full size. Positions wait for the vertical pass, since flexible counts also
                // depend on the height.
                child.anchorMin = Vector2.UnitY;
                child.anchorMax = Vector2.UnitY;
                child.sizeDelta = cellSize;
            }

            return;
        }

        var count = rectChildren.Count;
        var (cellCountX, cellCountY) = CellCounts(count);
        int cellsPerMainAxis;
        int actualX;
        int actualY;
        if (startAxis == Axis.Horizontal)
        {
            // The main axis count decides where a line wraps; the actual counts measure the block
            // really occupied, for alignment and mirroring. With 5 children and room for 4 by 3
            // cells, the block is 4 by 2. The inner Math.Max keeps the upper bound at 1 for an
            // empty grid, as Math.Clamp needs.
            cellsPerMainAxis = cellCountX;
            actualX = Math.Clamp(cellCountX, 1, Math.Max(1, count));
            actualY = Math.Clamp(cellCountY, 1, Math.Max(1, (int)MathF.Ceiling(count / (float)cellsPerMainAxis)));
        }
        else
        {
            cellsPerMainAxis = cellCountY;
            actualY = Math.Clamp(cellCountY, 1, Math.Max(1, count));
            actualX = Math.Clamp(cellCountX, 1, Math.Max(1, (int)MathF.Ceiling(count / (float)cellsPerMainAxis)));
        }

        var required = new Vector2(actualX * cellSize.X + (actualX - 1) * spacing.X, actualY * cellSize.Y + (actualY - 1) * spacing.Y);
        var start = new Vector2(GetStartOffset(0, required.X), GetStartOffset(1, required.Y));
        // Relies on the numeric values of GridCorner: the remainder is 1 for the right corners and
        // the quotient is 1 for the lower ones, so LowerLeft (2) gives 0 and 1.
        var cornerX = (int)startCorner % 2;
        var cornerY = (int)startCorner / 2;
        for (var i = 0; i < count; i++)
        {
            // With 3 cells per line, child 5 lands at column 2, row 1 when rows fill first, and at
            // column 1, row 2 when columns do.
            var (x, y) = startAxis == Axis.Horizontal ? (i % cellsPerMainAxis, i / cellsPerMainAxis) : (i / cellsPerMainAxis, i % cellsPerMainAxis);
            if (cornerX == 1)
            {
                // Mirrors inside the occupied block, so in 4 columns index 0 becomes 3.
                x = actualX - 1 - x;
            }

            if (cornerY == 1)
            {
                y = actualY - 1 - y;
            }

            SetChildAlongAxis(rectChildren[i], 0, start.X + (cellSize.X + spacing.X) * x, cellSize.X);
            SetChildAlongAxis(rectChildren[i], 1, start.Y + (cellSize.Y + spacing.Y) * y, cellSize.Y);
        }
    }

    private (int X, int Y) CellCounts(int count)
    {
        switch (constraint)
        {
            case GridConstraint.FixedColumnCount:
                // Integer division rounded up: 7 children in 3 columns give (7 + 2) / 3 = 3 rows.
                // An empty grid still counts as one row.
                return (constraintCount, count > constraintCount ? (count + constraintCount - 1) / constraintCount : 1);
            case GridConstraint.FixedRowCount:
                return (count > constraintCount ? (count + constraintCount - 1) / constraintCount : 1, constraintCount);
            default:
                var size = rectTransform.rect.size;
                return (Math.Max(1, CellsFitting(size.X - padding.horizontal, 0)), Math.Max(1, CellsFitting(size.Y - padding.vertical, 1)));
        }
    }

    /// <summary>How many cells with their spacing fit the inner size along an axis; unbounded for cells of no size.</summary>
    private int CellsFitting(float innerSize, int axis)
    {
        var step = cellSize[axis] + spacing[axis];
        // One extra spacing is added because the last cell needs none after it: an inner size of
        // 320 with cells of 100 and spacing 10 gives 330 / 110 = 3. The result can be zero or
        // negative in a small element, so callers raise it to at least 1.
        return step <= 0 ? int.MaxValue : (int)MathF.Floor((innerSize + spacing[axis] + Epsilon) / step);
    }
}
