/*
 * Builds the view models and windows of the ability screens from a DI scope. Apart from
 * WindowProvider, which returns a ready object, the methods return delegates that resolve their
 * dependencies only when called. The page and the window are handed the deck factory, and the deck
 * is handed those for slots, pools and cards. No state is kept here; what is shared lives in the
 * scope.
 */
using Orn.DI;
using Orn.Localization;
using Orn.RxMvvm;
using Trn.Kap.Meta.Model;
using Trn.Meta.Views;
using Trn.Ost.UI.Game;
using Trn.Ost.UI.Meta;
using Trn.Ost.UI.Root;
using Trn.Windows;

namespace Trn.Kap.Meta;

/// <summary>The meta scope's abilities page and window, the deck, its slots, pools and cards, and the ability window.</summary>
public static class AbilityFactories
{
    public static AbilityPageViewModelFactory Page(IScope scope) => () =>
        new AbilitiesPageViewModel(scope.Resolve<IMetaModel>(), scope.Resolve<AbilityDeckViewModelFactory>(), scope.Resolve<ShowEmptyDialogDelegate>());

    public static AbilityDeckViewModelFactory Deck(IScope scope) => deck => new AbilityDeckViewModel(
        deck, scope.Resolve<IMetaModel>(), scope.Resolve<AbilityDeckSlotViewModelFactory>(), scope.Resolve<AbilityDeckItemViewModelFactory>(),
        scope.Resolve<AbilityPoolViewModelFactory>());

    public static AbilityDeckSlotViewModelFactory Slot(IScope scope) => (slotIndex, deck) =>
        new AbilityDeckSlotViewModel(slotIndex, deck, scope.Resolve<IMetaModel>(), scope.Resolve<AbilityViewModelFactory>());

    public static AbilityDeckItemViewModelFactory Item(IScope scope) => (abilityRef, deck) => new AbilityDeckItemViewModel(
        abilityRef, deck, scope.Resolve<AbilityViewModelFactory>(), scope.Resolve<IMetaModel>(), scope.Resolve<IMetaUIModel>(), scope.Resolve<IAbilityWindowProvider>(),
        scope.Resolve<NotifyBadgeViewModelFactoryDelegate>(), scope.Resolve<ITooltipManager>());

    public static AbilityViewModelFactory Ability(IScope scope) => abilityRef =>
    {
        // The card takes both the model and its abilities configuration, which is read on each
        // call, so a card gets the configuration the model holds when the card is made.
        var meta = scope.Resolve<IMetaModel>();
        return new AbilityViewModel(
            abilityRef, meta, scope.Resolve<IMetaUIModel>(), scope.Resolve<IAbilityWindowProvider>(), scope.Resolve<PriceButtonViewModelFactory>(),
            scope.Resolve<ILocalization>(), meta.configRef.abilitiesConfig);
    };

    public static AbilityPoolViewModelFactory Pool(IScope scope) => (category, deck) =>
        new AbilityPoolViewModel(category, scope.Resolve<IMetaModel>(), scope.Resolve<AbilityDeckItemViewModelFactory>(), deck);

    /// <summary>
    /// Resolves the window factory at once. Window must therefore keep its lookup of the card
    /// factory inside its lambda, since the cards ask for this provider in turn.
    /// </summary>
    public static IAbilityWindowProvider WindowProvider(IScope scope) =>
        new AbilityWindowProvider(scope.Resolve<IWindowManager>(), scope.Resolve<AbilityWindowFactory>());

    public static AbilityWindowFactory Window(IScope scope) => (abilityRef, deck) =>
        new AbilityWindow(abilityRef, deck, scope.Resolve<IMetaModel>(), scope.Resolve<AbilityDeckItemViewModelFactory>());

    /// <summary>Not awaited by its callers; the window is disposed on every exit.</summary>
    public static ShowAbilitiesWindow AbilitiesWindow(IScope scope) => async token =>
    {
        using var window = new AbilitiesWindowViewModel(
            scope.Resolve<IMetaModel>(), scope.Resolve<AbilityDeckViewModelFactory>(), scope.Resolve<ShowEmptyDialogDelegate>(), scope.Resolve<TopPanelViewModelFactory>());
        // Awaited rather than returned, because leaving the method disposes the window, which has
        // to live until its showing ends.
        await scope.Resolve<IRootViewModel>().ShowDialog(window, true, token);
    };
}
