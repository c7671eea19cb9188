using System.Reactive.Disposables;
using Orn.RxMvvm;
using Trn.Reference;

namespace Trn.Ost.UI.Meta;

/// <summary>A generic dialog body that lists the items of a price, each with its amount as count and total.</summary>
public sealed class GenericDialogBodyPriceItems : WithCompositeDisposable, IGenericBody
{
    public GenericDialogBodyPriceItems(IDictionary<EntityRefId, long> price, IItemViewModelFactory factory)
    {
        var list = new SelectionCollectionModel<IItemViewModel>();
        foreach (var (id, amount) in price)
        {
            list.Add(factory.Create(id, amount));
        }

        Add(Disposable.Create(() =>
        {
            foreach (var item in list)
            {
                item.Dispose();
            }

            list.Dispose();
        }));
        items = list;
    }

    [ViewBindable]
    public ISelectionCollectionModel<IItemViewModel> items { get; }
}
