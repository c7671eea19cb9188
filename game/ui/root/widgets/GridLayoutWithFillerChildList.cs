/*
 * Pads the last row of a grid with filler objects so that it is as full as the others. Each
 * override lets the base class change the children first, then calls RefreshFillers, as does a
 * change of the rect's size. RefreshFillers works out how many columns fit and how many cells are
 * left over, then switches the fillers pooled in _fillers on or off and makes more only when the
 * pool is too small.
 */
using Orn.RxMvvm;
using Platform.Engine;

namespace Trn.Ost.UI;

/// <summary>A children list on a grid that completes its last row with filler objects after the real children.</summary>
public sealed class GridLayoutWithFillerChildList : ChildrenList
{
    /// <summary>Cloned as a filler; without one a filler is an empty rect named "filler{index}".</summary>
    public RectTransform? _template;

    private readonly List<SceneObject> _fillers = new();
    private GridLayoutGroup? __grid;

    public override void Insert(int index)
    {
        base.Insert(index);
        RefreshFillers();
    }

    public override void Remove(int index)
    {
        base.Remove(index);
        RefreshFillers();
    }

    public override void ResetChildren()
    {
        base.ResetChildren();
        RefreshFillers();
    }

    public override void SetChildren(ICollectionChildrenFactory childrenFactory)
    {
        base.SetChildren(childrenFactory);
        RefreshFillers();
    }

    protected override void OnRectTransformDimensionsChange() => RefreshFillers();

    private void RefreshFillers()
    {
        if (IsDestroyed || (__grid ??= GetComponent<GridLayoutGroup>()) is not { } grid)
        {
            return;
        }

        var width = rectTransform.rect.width - grid.padding.left - grid.padding.right;
        // A row of n columns has only n - 1 gaps, so one spacing is added to the width before
        // dividing: width 320, cell 100 and spacing 10 give 330 / 110 = 3.
        var columns = (int)MathF.Floor((grid.spacing.X + width) / (grid.cellSize.X + grid.spacing.X));
        var count = ChildrenCount;
        // With 3 columns and 7 children, 7 % 3 = 1 leaves 2 cells to fill; a full row, no children
        // or no room for a column needs none.
        var needed = columns <= 0 || count % columns == 0 ? 0 : columns - count % columns;
        for (var i = 0; i < _fillers.Count; i++)
        {
            // Children added since the last refresh may sit after the fillers; moving each filler
            // last in turn restores the order.
            _fillers[i].transform.SetAsLastSibling();
            _fillers[i].SetActive(i < needed);
        }

        while (_fillers.Count < needed)
        {
            _fillers.Add(MakeFiller(_fillers.Count));
        }
    }

    private SceneObject MakeFiller(int index)
    {
        if (_template is not null)
        {
            var clone = EngineObject.Instantiate(_template.sceneObject, transform);
            clone.SetActive(true);
            return clone;
        }

        return SceneObject.CreateUI(Runtime, string.Format(System.Globalization.CultureInfo.InvariantCulture, "filler{0}", index), transform);
    }
}
