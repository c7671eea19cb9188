/*
 * Sorts the granted rewards with the sorter found for sorterRef and turns them into cards once, in
 * the constructor, so the list does not follow later changes to the dictionary.
 */
using System.Reactive;
using System.Reactive.Subjects;
using Orn.Portable.Reference;
using Orn.RxMvvm;
using Platform.Reactive;
using Trn.Kap.Meta.Model;
using Trn.Ost.UI.Root;
using Trn.Reference;

namespace Trn.Ost.UI.Meta;

/// <summary>The dialog listing what a purchase brought, one above the purchase-pending dialog.</summary>
public sealed class IapRewardsReceivedViewModel : WithCompositeDisposable, IRootDialogViewModel
{
    public IapRewardsReceivedViewModel(IDictionary<EntityRefId, long> rewards, EntitySorterRef? sorterRef, IMetaModel metaModel,
        BankRewardItemViewModelFactoryDelegate rewardFactory)
    {
        close = new ReactiveCommand().AddTo(this);
        closed = new Subject<Unit>().AddTo(this);
        // Sorting comes before the conversion, as the view models are made from the sorted
        // entries. The sorterRef may be null and is passed on as it is.
        var sorted = BankRewards.Sorted(rewards, BankRewards.SorterFor(metaModel.entitySorterModel, sorterRef));
        // Ties the reward cards to the dialog's lifetime, so disposing the dialog disposes their
        // collection too.
        this.rewards = BankRewards.ToViewModels(sorted, rewardFactory).AddTo(this);
    }

    public DialogsStack dialogsStack { get; } = DialogsStack.pendingPurchase.nextStack;

    [ViewBindable]
    public ReactiveCommand close { get; }

    [ViewBindable]
    public ISubject<Unit> closed { get; }

    [ViewBindable]
    public IDisposableSelectionCollectionModel<IBankRewardItemViewModel> rewards { get; }
}
