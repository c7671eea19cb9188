/*
 * Builds the view models of the store, purchase feedback, rewards and offers for the meta scope.
 * The parameterless and wrapping factories are static fields because they need nothing from a
 * scope. The methods close over the scope and resolve services only when the returned delegate is
 * called, so making a delegate needs none of its dependencies yet. The delegates chain through the
 * scope: a bank view model gets the item factory, and items, received rewards and offer dialogs
 * get the reward item factory.
 */
using System.Reactive.Disposables;
using Orn.DI;
using Orn.Localization;
using Trn.Kap.Meta.Model;
using Trn.Ost.Portable;
using Trn.Ost.UI.Meta;
using Trn.Ost.UI.Root;
using Trn.Reference;
using Trn.UI.Meta;

namespace Trn.Kap.Meta;

/// <summary>The meta scope's factories and openers of store items, purchase feedback, rewards and offers.</summary>
public static class StoreFlows
{
    /// <summary>One for the process: it only wraps its argument.</summary>
    public static readonly ConnectionTimeoutViewModelFactoryDelegate ConnectionTimeout = stack => new ConnectionTimeoutViewModel(stack);

    /// <summary>One for the process.</summary>
    public static readonly BankItemPendingPurchaseViewModelFactoryDelegate PendingPurchase = () => new BankItemPendingPurchaseViewModel();

    /// <summary>One for the process.</summary>
    public static readonly BankBuyFailedViewModelFactoryDelegate BuyFailed = () => new BankBuyFailedViewModel();

    /// <summary>One for the process.</summary>
    public static readonly BankBuyTimeoutViewModelFactoryDelegate BuyTimeout = () => new BankBuyTimeoutViewModel();

    /// <summary>One for the process.</summary>
    public static readonly BankInactiveViewModelFactoryDelegate Inactive = () => new BankInactiveViewModel();

    /// <summary>One for the process.</summary>
    public static readonly BankBuyCancelledViewModelFactoryDelegate BuyCancelled = () => new BankBuyCancelledViewModel();

    /// <summary>Puts the block screen up; the handle takes it down again.</summary>
    public static ShowBlockScreenPurchasing BlockScreen(IScope scope) => visibleText =>
    {
        // The root is resolved once per call and captured, so the handle clears the block screen
        // on the same root that it was set on.
        var root = scope.Resolve<IRootViewModel>();
        root.SetBlockScreen(new BlockScreenPurchasingViewModel(visibleText));
        // The action runs on the first Dispose only; disposing the handle again does nothing, so
        // it can't take down a block screen put up later.
        return Disposable.Create(() => root.SetBlockScreen(null));
    };

    /// <summary>
    /// Takes only the reference data, so a reward item can be made from an entity id and a count
    /// alone.
    /// </summary>
    public static BankRewardItemViewModelFactoryDelegate RewardItem(IScope scope) => (entityRefId, count) =>
        new BankRewardItemViewModel(entityRefId, count, scope.Resolve<IReference>());

    /// <summary>
    /// The second argument is ignored: the view model depends on the bank item and the scope's
    /// services alone.
    /// </summary>
    public static BankItemViewModelFactoryDelegate BankItem(IScope scope) => (bankItem, _) => new BankItemViewModel(
        bankItem, scope.Resolve<IMetaModel>(), scope.Resolve<ITimeContext>(), scope.Resolve<ILocalization>(), scope.Resolve<BankRewardItemViewModelFactoryDelegate>());

    /// <summary>
    /// Gets the item factory rather than finished items, so the bank view model decides when each
    /// item is made.
    /// </summary>
    public static BankViewModelFactoryDelegate Bank(IScope scope) => () => new BankViewModel(scope.Resolve<IMetaModel>(), scope.Resolve<TopPanelViewModelFactory>(),
        scope.Resolve<BankItemViewModelFactoryDelegate>(), scope.Resolve<ShowConnectionTimeoutDelegate>(), scope.Resolve<ShowBankInactiveDelegate>());

    /// <summary>
    /// Uses the same reward item delegate type as the bank items and the offer dialog, so a change
    /// to that registration reaches all three.
    /// </summary>
    public static IapRewardsReceivedViewModelFactoryDelegate RewardsReceived(IScope scope) => (rewards, sorterRef) =>
        new IapRewardsReceivedViewModel(rewards, sorterRef, scope.Resolve<IMetaModel>(), scope.Resolve<BankRewardItemViewModelFactoryDelegate>());

    /// <summary>
    /// The banner is handed the opener of the offer dialog, not the dialog's factory.
    /// </summary>
    public static OfferBannerViewModelFactoryDelegate OfferBanner(IScope scope) => offerModel => new OfferBannerViewModel(
        offerModel, scope.Resolve<IMetaEvents>(), scope.Resolve<ITimeContext>(), scope.Resolve<ILocalization>(), scope.Resolve<ShowOfferDialogDelegate>());

    /// <summary>
    /// The offer, template and dialog stack come from the caller; the root and the other services
    /// are resolved anew for each dialog.
    /// </summary>
    public static OfferDialogViewModelFactoryDelegate OfferDialog(IScope scope) => (offerModel, template, dialogsStack) => new OfferDialogViewModel(
        offerModel, template, dialogsStack, scope.Resolve<IRootViewModel>(), scope.Resolve<IMetaModel>(), scope.Resolve<ITimeContext>(),
        scope.Resolve<ILocalization>(), scope.Resolve<BankRewardItemViewModelFactoryDelegate>());
}
