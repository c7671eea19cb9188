/*
 * Gives the view the store's state to bind; BankViewModel adds to items only once loading has
 * finished, after construction.
 */
using Orn.RxMvvm;
using Platform.Reactive;
using Orn.Portable.Reference;

namespace Trn.Ost.UI.Meta;

/// <summary>What the store view binds in code.</summary>
public interface IBankViewModel
{
    ITopPanelViewModel topPanel { get; }

    IReadOnlyReactiveProperty<bool> isLoadingProducts { get; }

    ISelectionCollectionModel<IBankItemViewModel> items { get; }

    BankScrollConfigRef bankScrollConfigRef { get; }
}
