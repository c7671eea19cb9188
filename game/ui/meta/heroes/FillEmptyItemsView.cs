using Orn.RxMvvm;
using Platform.Engine;

namespace Trn.Ost.UI.Meta;

/// <summary>Pads a grid of cards with placeholders: past the cards, or completing the last row; placeholders stay after the cards.</summary>
public sealed class FillEmptyItemsView : View<ICollectionChangedViewModel>
{
    public SceneObject[] emptyItems = [];

    /// <summary>Cards per row.</summary>
    public int rowCount = 1;

    public override void Bind(ICollectionChangedViewModel viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
        ArgumentNullException.ThrowIfNull(viewModel);
        ArgumentNullException.ThrowIfNull(container);
        container.Add(viewModel.collectionChanged.Subscribe(Layout));
    }

    /// <summary>Whether placeholder i of p shows beside n cards in rows of r.</summary>
    public static bool IsShown(int i, int n, int p, int r)
    {
        var row = Math.Max(r, 1);
        return i >= n || (p < n && i < row - (n % row));
    }

    private void Layout(int count)
    {
        for (var i = 0; i < emptyItems.Length; i++)
        {
            var item = emptyItems[i];
            if (!EngineObject.IsAlive(item))
            {
                continue;
            }

            item.SetActive(IsShown(i, count, emptyItems.Length, rowCount));
            item.transform.SetAsLastSibling();
        }
    }
}
