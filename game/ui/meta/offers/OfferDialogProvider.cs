/*
 * Decides when offer dialogs open and what their close buttons do. The constructor watches the
 * models and, while the Home tab is idle, lets each meta change run OnIdleChange, which passes the
 * active offers to TryShowOffers. Automatic and requested openings meet in ShowOfferDialog, which
 * gives each dialog the next stack. ShowOfferDialogImpl then wires and shows the dialog; for a
 * show-only-once offer it works in turn with ObserveCloseRequest, which shows the confirmation
 * through the same method. Disposing the provider cancels the token they all use.
 */
using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using System.Reactive.Threading.Tasks;
using Orn.Portable.Reference;
using Platform.Reactive;
using Trn.Kap.Meta.Model;
using Trn.Ost;
using Trn.Ost.UI.Meta;
using Trn.Ost.UI.Root;
using Trn.Services;
using Trn.Threading;
using Trn.Windows;

namespace Trn.UI.Meta;

/// <summary>
/// Opens offer dialogs: on request, and by itself on the idle Home tab, each offer considered once per lifetime
/// (the first offer of the display order ends on top); a show-only-once offer asks for a confirmation before it goes.
/// </summary>
public sealed class OfferDialogProvider : WithCompositeDisposable
{
    private readonly IMetaModel _metaModel;
    private readonly OfferDialogViewModelFactoryDelegate _offerDialogViewModelFactory;
    private readonly IRootViewModel _rootViewModel;
    private readonly CancellationTokenSource _cts = new();
    /// <summary>
    /// Filled only once an offer's product is available, and not emptied afterwards.
    /// </summary>
    private readonly HashSet<OfferRef> _observedDialogs = [];
    private readonly IGameAnalytics _gameAnalytics;
    /// <summary>
    /// The stack for the next dialog. It advances with each opening and is not moved back when a
    /// dialog closes.
    /// </summary>
    private DialogsStack _dialogStack = DialogsStack.offer;
    private bool _isStartMode = true;

    public OfferDialogProvider(IMetaModel metaModel, IMetaUIModel uiModel, IRootViewModel rootViewModel, IGameAnalytics gameAnalytics,
        OfferDialogViewModelFactoryDelegate offerDialogViewModelFactory)
    {
        _metaModel = metaModel;
        _rootViewModel = rootViewModel;
        _gameAnalytics = gameAnalytics;
        _offerDialogViewModelFactory = offerDialogViewModelFactory;
        Disposable.Create(_cts.Cancel).AddTo(this);
        // Idleness is worked out at most once per frame, however many changes arrive. Switch
        // listens to metaModel.changed only while idle and drops it as soon as idleness ends.
        // Becoming idle just opens that subscription; OnIdleChange runs for what it then delivers.
        Observable.Merge(metaModel.changed, uiModel.changed, rootViewModel.changed)
            .Sample(FrameStreams.EveryUpdate())
            .Select(_ => IsIdle(uiModel))
            .DistinctUntilChanged()
            .Select(idle => idle ? metaModel.changed : Observable.Empty<Unit>())
            .Switch()
            .Subscribe(_ => OnIdleChange())
            .AddTo(this);
    }

    public void ShowOfferDialog(IOfferModel offerModel) => ShowOfferDialog(offerModel, triggeredByUser: false);

    /// <summary>Opens the dialog above the earlier ones; <paramref name="triggeredByUser"/> changes nothing.</summary>
    public void ShowOfferDialog(IOfferModel offerModel, bool triggeredByUser)
    {
        ShowOfferDialogImpl(offerModel, _dialogStack, _cts.Token, null).Await(CancellationToken.None);
        _dialogStack = _dialogStack.nextStack;
    }

    private bool IsIdle(IMetaUIModel uiModel)
    {
        // The store must have its products loaded, since TryShowOffers checks each offer's product
        // against it. An open dialog also ends idleness, so an offer shown here pauses the
        // automatic openings until it is gone.
        var bank = _metaModel.bankPskWrapper;
        return !uiModel.isGameplayStarted && uiModel.selectedBottomTab == MainMenuTab.Home && !_rootViewModel.IsAnyDialogExists((IReadOnlyCollection<Type>?)null)
            && bank.isAvailable && bank.isConnectionExists && !bank.isLoadingProducts && bank.products.Count > 0;
    }

    private void OnIdleChange()
    {
        var active = _metaModel.offers.GetActive();
        if (active.Count > 0)
        {
            TryShowOffers(active, _isStartMode);
        }

        // Cleared even when no offer was active, so showDialogOnStart counts only in the first
        // idle pass.
        _isStartMode = false;
    }

    private void TryShowOffers(List<IOfferModel> orderedActiveOffers, bool isStartMode)
    {
        var bank = _metaModel.bankPskWrapper;
        // Each dialog opens above the one before, so going backwards leaves the first offer on
        // top: A, B, C open as C, B, A.
        for (var i = orderedActiveOffers.Count - 1; i >= 0; i--)
        {
            var offerModel = orderedActiveOffers[i];
            // Skipped without being remembered, so an offer whose product is not available yet is
            // tried again on the next change.
            if (!offerModel.IsActive() || !offerModel.isIap || offerModel.iapRef?.productId is not { } productId || !bank.IsProductAvailable(productId))
            {
                continue;
            }

            var offer = offerModel.offer;
            // Add returns false for an offer seen before. It is remembered before the conditions
            // below are checked, so an offer that fails them now is not considered again.
            if (!_observedDialogs.Add(offer))
            {
                continue;
            }

            // An offer already closed twice can still open in the first pass through
            // showDialogOnStart, but not through showDialogOnActivation, which needs a closed
            // count of 0.
            if ((offerModel.GetDialogClosedCount() == 0 && offer.showDialogOnActivation) || (isStartMode && offer.showDialogOnStart))
            {
                ShowOfferDialog(offerModel);
            }
        }
    }

    /// <summary>
    /// Shows the offer itself when parentDialog is null, otherwise the confirmation over that
    /// parent.
    /// </summary>
    private async Task ShowOfferDialogImpl(IOfferModel offerModel, DialogsStack dialogStack, CancellationToken token, OfferDialogViewModel? parentDialog)
    {
        // Only the offer's dialog gets a source of its own, linked to the provider's. Its
        // confirmation runs on the same token, so when the offer's dialog ends, the finally block
        // cancels both the wait for a close request and an open confirmation.
        using var own = parentDialog is null ? CancellationTokenSource.CreateLinkedTokenSource(token) : null;
        var observerToken = own?.Token ?? token;
        var offer = offerModel.offer;
        using var dialog = _offerDialogViewModelFactory(offerModel, (parentDialog is null ? offer.template : offer.confirmCloseTemplate) ?? string.Empty, dialogStack);
        using var requests = new WithCompositeDisposable();
        try
        {
            if (!offer.showOnlyOnce)
            {
                dialog.closeRequest.Subscribe(_ =>
                {
                    offerModel.IncreaseOfferDialogClosedCount();
                    dialog.close.Execute();
                }).AddTo(requests);
            }
            else if (parentDialog is not null)
            {
                // The player keeps the offer: only the confirmation closes and the closed count
                // stays. The parent's close button must be watched again, because
                // ObserveCloseRequest takes a single request per call.
                dialog.closeRequest.Subscribe(_ =>
                {
                    dialog.close.Execute();
                    ObserveCloseRequest(offerModel, parentDialog, dialogStack, observerToken);
                }).AddTo(requests);
                // The one way a show-only-once offer raises its closed count; it closes the parent
                // along with the confirmation.
                dialog.dismissRequest.Subscribe(_ =>
                {
                    offerModel.IncreaseOfferDialogClosedCount();
                    parentDialog.close.Execute();
                    dialog.close.Execute();
                }).AddTo(requests);
            }
            else
            {
                // Called before the dialog is shown; it subscribes to closeRequest before its
                // first await returns, so an early tap is not missed.
                ObserveCloseRequest(offerModel, dialog, dialogStack, observerToken);
            }

            await _rootViewModel.ShowDialog(dialog, parentDialog is null, token);
        }
        finally
        {
            own?.Cancel();
        }
    }

    // A show-only-once dialog's close button opens the confirmation instead of closing it.
    private async void ObserveCloseRequest(IOfferModel offerModel, OfferDialogViewModel parentDialog, DialogsStack dialogStack, CancellationToken token)
    {
        try
        {
            // Takes one request only, then hands over to the confirmation. Cancelling the token
            // ends the wait with an exception, which the catch below absorbs.
            await parentDialog.closeRequest.FirstAsync().ToTask(token);
            await ShowOfferDialogImpl(offerModel, dialogStack, token, parentDialog);
        }
        catch (Exception)
        {
            // Cancelled with its dialog, or the confirmation could not show: the offer dialog stays as it is.
        }
    }
}
