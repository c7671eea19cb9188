/*
 * Holds what an offer's dialog displays and carries out its purchase. The constructor fills the
 * texts, pictures and rewards once, and only the countdown keeps changing. Buying goes from
 * buyRequest to BuyRequest, which starts the purchase, waits on the root view model until no
 * pending-purchase dialog is left and then executes close. For closeRequest and dismissRequest
 * this class only provides the commands; OfferDialogProvider subscribes to them and decides what
 * closes. Disposal cancels the purchase wait through _cts.
 */
using System.Globalization;
using System.Reactive;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using System.Reactive.Threading.Tasks;
using Orn.Localization;
using Orn.RxMvvm;
using Platform.Reactive;
using Trn.Kap.Meta.Model;
using Trn.Ost;
using Trn.Ost.Portable;
using Trn.Ost.UI;
using Trn.Ost.UI.Meta;
using Trn.Ost.UI.Root;
using Trn.Threading;
using Trn.Windows;

namespace Trn.UI.Meta;

/// <summary>
/// An offer's dialog (or its close confirmation): pictures, sorted rewards, price, benefit, countdown and buy; the
/// close and dismiss requests are answered by whoever shows it.
/// </summary>
public sealed class OfferDialogViewModel : WithCompositeDisposable, IRootDialogViewModel, ICloseableViewModelWithCustomBackButtonHandler, ITemplateProvider
{
    private static readonly IReadOnlyCollection<DialogsStack> PendingPurchaseStack = [DialogsStack.pendingPurchase];

    private readonly IOfferModel _offerModel;
    private readonly IRootViewModel _rootViewModel;
    private readonly CancellationTokenSource _cts = new();
    /// <summary>
    /// Set by the first purchase request and not reset, so one dialog instance calls Buy at most
    /// once.
    /// </summary>
    private bool _isBuyRequested;

    public OfferDialogViewModel(IOfferModel offerModel, string template, DialogsStack dialogsStack, IRootViewModel rootViewModel, IMetaModel metaModel,
        ITimeContext timeContext, ILocalization localization, BankRewardItemViewModelFactoryDelegate rewardFactory)
    {
        var offer = offerModel.offer;
        // Thrown before anything disposable is created, so nothing is left to release.
        // OfferDialogProvider filters such offers only for its automatic openings; a direct caller
        // of ShowOfferDialog has to pass an in-app purchase offer.
        if (!offerModel.isIap)
        {
            throw new NotImplementedException($"{nameof(OfferDialogViewModel)} >> only IAP offers supported (odder id: '{offer.id}')");
        }

        _offerModel = offerModel;
        _rootViewModel = rootViewModel;
        this.dialogsStack = dialogsStack;
        templatePath = template;
        System.Reactive.Disposables.Disposable.Create(_cts.Cancel).AddTo(this);
        close = new ReactiveCommand().AddTo(this);
        closeRequest = new ReactiveCommand().AddTo(this);
        dismissRequest = new ReactiveCommand().AddTo(this);
        closed = new Subject<Unit>().AddTo(this);

        refId = offer.id.ToString() ?? string.Empty;
        name = BankTexts.Name(offer.lidName);
        icon = offer.icon ?? string.Empty;
        ribbon = offer.headerRibbonImage ?? string.Empty;
        // The offer's own sorter reference picks the order; it is null when the offer has no
        // iapRef.
        var sorted = BankRewards.Sorted(offerModel.GetRewards(), BankRewards.SorterFor(metaModel.entitySorterModel, offerModel.iapRef?.rewardsSorterRef));
        rewards = BankRewards.ToViewModels(sorted, rewardFactory).AddTo(this);
        // The view can show the list whole or with its first reward set apart: for A, B, C,
        // rewards holds A, B, C, firstReward is A and allButFirstRewards holds B, C. The three are
        // built by separate calls, each tied to this dialog for disposal.
        firstReward = sorted.Length > 0 ? rewardFactory(sorted[0].Key, sorted[0].Value).AddTo(this) : null;
        allButFirstRewards = BankRewards.ToViewModels(sorted.Skip(1), rewardFactory).AddTo(this);
        // Read once, so a price that changes while the dialog is open is not shown.
        price = BankTexts.Price(offerModel.GetIapPrice(), localization);
        // The text below is filled even when this is false, so a view has to check hasBenefit
        // first: 25 gives true and "25", 0 gives false and "0". No percent sign is added.
        hasBenefit = offer.benefitPercents > 0;
        benefitPercents = offer.benefitPercents.ToString(CultureInfo.InvariantCulture);
        hasEndTime = offer.showTimer;
        // The lambda reads offerModel.timeLeft anew for each update instead of keeping the value
        // from construction. Without a timer the text is a constant empty string, so the binding
        // still has a source.
        timeLeft = hasEndTime
            ? TimeLeftText.Text(metaModel.changed, TimeLeftText.Pulse(timeContext, this), () => offerModel.timeLeft, localization, this)
            : new ReactiveProperty<string>(string.Empty).AddTo(this).ToReadOnly();
        buyRequest = new ReactiveCommand().AddTo(this);
        buyRequest.Subscribe(_ => BuyRequest().Await(CancellationToken.None)).AddTo(this);
    }

    public DialogsStack dialogsStack { get; }

    [ViewBindable]
    public ReactiveCommand close { get; }

    /// <summary>The player asks to close: the close button, and the back key.</summary>
    [ViewBindable]
    public ReactiveCommand closeRequest { get; }

    /// <summary>The player confirms dismissing the offer (the confirmation's button).</summary>
    [ViewBindable]
    public ReactiveCommand dismissRequest { get; }

    [ViewBindable]
    public ISubject<Unit> closed { get; }

    [ViewBindable]
    public string refId { get; }

    /// <summary>
    /// The template the creator passed in: OfferDialogProvider gives the offer's template or its
    /// confirmation template, or an empty string if the offer names none.
    /// </summary>
    public string templatePath { get; }

    [ViewBindable]
    public LocalizedStringId name { get; }

    [ViewBindable]
    public string icon { get; }

    [ViewBindable]
    public string ribbon { get; }

    [ViewBindable]
    public IDisposableSelectionCollectionModel<IBankRewardItemViewModel> rewards { get; }

    /// <summary>None for an offer without rewards.</summary>
    [ViewBindable]
    public IBankRewardItemViewModel? firstReward { get; }

    [ViewBindable]
    public IDisposableSelectionCollectionModel<IBankRewardItemViewModel> allButFirstRewards { get; }

    [ViewBindable]
    public string price { get; }

    [ViewBindable]
    public bool hasBenefit { get; }

    [ViewBindable]
    public string benefitPercents { get; }

    [ViewBindable]
    public bool hasEndTime { get; }

    [ViewBindable]
    public IReadOnlyReactiveProperty<string> timeLeft { get; }

    [ViewBindable]
    public ReactiveCommand buyRequest { get; }

    /// <summary>
    /// Sent as a request rather than executing close, so the back key also counts the closing or,
    /// for a show-only-once offer, brings up the confirmation.
    /// </summary>
    public void OnBackButtonPressed() => closeRequest.Execute();

    // A dialog buys once; it closes when the purchase-pending dialog has gone.
    private async Task BuyRequest()
    {
        // Checked and set before the first await, so a second tap during the purchase returns here
        // without buying again.
        if (_isBuyRequested)
        {
            return;
        }

        _isBuyRequested = true;
        _offerModel.Buy();
        try
        {
            // Looks at the root's changes from after Buy returned. While the pending dialog is
            // open they are filtered out; the first change that finds none completes the wait. The
            // purchase's outcome is not read here, so the dialog closes either way.
            await _rootViewModel.changed.Where(_ => !_rootViewModel.IsAnyDialogExistsInStack(PendingPurchaseStack)).FirstAsync().ToTask(_cts.Token);
        }
        catch (OperationCanceledException)
        {
            // The dialog was disposed during the wait, and its close command with it, so close
            // must not be executed any more.
            return;
        }

        close.Execute();
    }
}
