/*
 * Shows the amounts a player lacks next to a button that leads to the store. The shortfall is
 * passed in at construction and is not tied to the model, so the dialog does not recompute it when
 * the inventory changes. The redirect command starts the store and then asks for the dialog to
 * close.
 */
using System.Reactive;
using System.Reactive.Subjects;
using Orn.RxMvvm;
using Platform.Reactive;
using Trn.Ost.UI.Root;
using Trn.Reference;

namespace Trn.Ost.UI.Meta;

/// <summary>A shortfall with a way to the store; nothing opens it, the funds check uses the generic dialog.</summary>
public sealed class CantPayCurrencyDialogViewModel : WithCompositeDisposable, IRootDialogViewModel
{
    public CantPayCurrencyDialogViewModel(
        IDictionary<EntityRefId, long> missingCurrency, DialogsStack stack, ShowBankDelegate showBank, IItemViewModelFactory itemFactory,
        TopPanelViewModelFactory topPanelFactory)
    {
        dialogsStack = stack;
        close = new ReactiveCommand().AddTo(this);
        closed = new Subject<Unit>().AddTo(this);
        topPanel = topPanelFactory(typeof(CantPayCurrencyDialogViewModel)).AddTo(this);
        missingItems = missingCurrency.ToDisposableSelectionCollection(pair => itemFactory.Create(pair)).AddTo(this);
        redirect = new ReactiveCommand().AddTo(this);
        redirect.Subscribe(tap =>
        {
            // The store's result is discarded, so the close request follows without waiting for
            // the player to finish there.
            _ = showBank();
            close.Execute();
        }).AddTo(this);
    }

    public DialogsStack dialogsStack { get; }

    [ViewBindable]
    public ReactiveCommand close { get; }

    /// <summary>
    /// This class creates and disposes the subject but does not fire it itself.
    /// </summary>
    public ISubject<Unit> closed { get; }

    [ViewBindable]
    public ITopPanelViewModel topPanel { get; }

    [ViewBindable]
    public ISelectionCollectionModel<IItemViewModel> missingItems { get; }

    [ViewBindable]
    public ReactiveCommand redirect { get; }
}
