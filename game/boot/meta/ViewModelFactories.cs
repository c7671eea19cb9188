/*
 * Builds the main menu's view models and the two registries, for items and tooltips, that pick a
 * view model by type. Most methods return a delegate that closes over the scope and resolves on
 * each call, while the bottom panel's tab factory takes its services up front. View models receive
 * the factories of their children through the scope: the home page gets the mission map's factory,
 * the map gets the points' factory, and a point gets the mission's. The static fields hold no
 * scope and so serve every meta scope of the process.
 */
using Orn.DI;
using Orn.Localization;
using Orn.Portable.Reference;
using Orn.RxMvvm;
using Trn.Game.Simulation;
using Trn.Kap.Meta.Model;
using Trn.Meta.Views;
using Trn.Ost.UI;
using Trn.Ost.UI.Meta;
using Trn.Ost.UI.Root;
using Trn.Reference;
using Trn.UI.Meta;
using Trn.UI.Meta.Landing;

namespace Trn.Kap.Meta;

/// <summary>The meta scope's view-model factories of the main menu: each takes what varies per call and the rest from its scope.</summary>
public static class ViewModelFactories
{
    /// <summary>One for the process: it only wraps its argument.</summary>
    public static readonly TextHintViewModelFactoryDelegate TextHint = text => new TextHintViewModel(text);

    /// <summary>One for the process: it only wraps its argument.</summary>
    public static readonly NotifyBadgeViewModelFactoryDelegate NotifyBadge = isNew => new NotifyBadgeViewModel(isNew);

    /// <summary>
    /// These four ignore their context and touch no scope, so one delegate each can be shared, yet
    /// each call still makes a new view model. The declared context type matters: Register infers
    /// its type argument from it.
    /// </summary>
    private static readonly Func<PlayerLevelTooltipContext, ITooltipViewModel> PlayerLevelTooltip = _ => new PlayerLevelTooltipViewModel();
    private static readonly Func<MatchmakingRatingTooltipContext, ITooltipViewModel> MatchmakingRatingTooltip = _ => new MatchmakingRatingTooltipViewModel();
    private static readonly Func<OpenChestTipTooltipContext, ITooltipViewModel> OpenChestTipTooltip = _ => new OpenChestTipTooltipViewModel();
    private static readonly Func<AbilityUnlockTooltipContext, ITooltipViewModel> AbilityUnlockTooltip = _ => new AbilityUnlockTooltipViewModel();

    /// <summary>
    /// The localization is looked up per dialog; only the dialog reference varies between calls.
    /// </summary>
    public static StoryDialogViewModelFactoryDelegate StoryDialog(IScope scope) => dialogRef => new StoryDialogViewModel(dialogRef, scope.Resolve<ILocalization>());

    /// <summary>
    /// Passes the tab factory on, so the panel makes its own tabs. Resolving that factory here is
    /// also the latest point at which the tabs' services must be resolvable.
    /// </summary>
    public static BottomPanelViewModelFactoryDelegate BottomPanel(IScope scope) => () => new BottomPanelViewModel(
        scope.Resolve<IMetaModel>(), scope.Resolve<IMetaUIModel>(), scope.Resolve<IRootViewModel>(), scope.Resolve<BottomPanelTabViewModelFactoryDelegate>());

    /// <summary>Takes its services once, when it is made.</summary>
    public static BottomPanelTabViewModelFactoryDelegate BottomPanelTab(IScope scope)
    {
        // Resolved before the lambda is made, unlike in the neighbouring factories: these four
        // must be resolvable when the tab factory itself is, and every tab it makes shares the
        // same instances.
        var metaModel = scope.Resolve<IMetaModel>();
        var showHint = scope.Resolve<ShowLocalizedTextHint>();
        var badges = scope.Resolve<NotifyBadgeViewModelFactoryDelegate>();
        var uiModel = scope.Resolve<IMetaUIModel>();
        // The delegate's argument order differs from the constructor's: the badge factory goes in
        // before the select callback, and the tab reference comes near the end.
        return (isSelected, isHighlighted, isNewAny, onSelectRequest, tabRef) =>
            new BottomPanelTabViewModel(isSelected, isHighlighted, isNewAny, badges, onSelectRequest, metaModel, showHint, tabRef, uiModel);
    }

    /// <summary>
    /// The owner type is passed on to the panel, which also gets the currency bar factory that
    /// takes an owner type in turn.
    /// </summary>
    public static TopPanelViewModelFactory TopPanel(IScope scope) => ownerType => new TopPanelViewModel(
        ownerType, scope.Resolve<CurrencyBarViewModelFactory>(), scope.Resolve<TopBarPlayerViewModelFactory>(), scope.Resolve<ShowSettingsMenuDelegate>(),
        scope.Resolve<IMetaUIModel>(), scope.Resolve<IRootViewModel>(), scope.Resolve<ShowLocalizedTextHint>());

    /// <summary>
    /// The player info opener is handed over as a delegate, so no dialog is made until it is
    /// called.
    /// </summary>
    public static TopBarPlayerViewModelFactory TopBarPlayer(IScope scope) => () =>
        new TopBarPlayerViewModel(scope.Resolve<IMetaModel>(), scope.Resolve<ShowPlayerInfoDialog>(), scope.Resolve<IRootViewModel>(), scope.Resolve<ILocalization>(),
            scope.Resolve<ShowLocalizedTextHint>());

    /// <summary>
    /// Reads everything from the meta model; nothing varies per call.
    /// </summary>
    public static QuestsViewModelFactory Quests(IScope scope) => () => new QuestsViewModel(scope.Resolve<IMetaModel>());

    /// <summary>
    /// The bar gets the factory of its items, and both take an owner type, so an item can be told
    /// which owner its bar belongs to.
    /// </summary>
    public static CurrencyBarViewModelFactory CurrencyBar(IScope scope) => ownerType =>
        new CurrencyBarViewModel(scope.Resolve<IMetaModel>(), scope.Resolve<CurrencyBarItemViewModelFactory>(), ownerType, scope.Resolve<ShowBankDelegate>());

    /// <summary>
    /// Takes the item registry that Items builds, which turns a currency reference into its view
    /// model.
    /// </summary>
    public static CurrencyBarItemViewModelFactory CurrencyBarItem(IScope scope) => (currencyRef, ownerType) =>
        new CurrencyBarItemViewModel(currencyRef, scope.Resolve<IItemViewModelFactory>(), scope.Resolve<ITooltipManager>(), ownerType);

    /// <summary>Skips the persistent counters; currencies become currency items.</summary>
    public static IItemViewModelFactory Items(IScope scope)
    {
        // The reference data is resolved as soon as the registry is made, but the meta model and
        // localization only when a currency item is requested.
        var factory = new ItemViewModelFactory(scope.Resolve<IReference>());
        // Registered as a system type, with no view model constructor, in contrast to the
        // currencies below.
        factory.RegisterSystemType<PersistentRef>();
        // A new item per request; the currency reference comes from the caller of the registry.
        factory.Register<CurrencyRef>(currencyRef => new CurrencyItemViewModel(scope.Resolve<IMetaModel>(), currencyRef, scope.Resolve<ILocalization>()));
        return factory;
    }

    /// <summary>One view model per tooltip context type; four of them read meta services of the scope.</summary>
    public static ITooltipFactory Tooltips(IScope scope)
    {
        // The registry is keyed by context type, so a new kind of tooltip needs its own
        // registration here.
        var factory = new TooltipFactory();
        // The lambdas that capture the scope resolve when a tooltip is made, so building the
        // registry itself resolves nothing.
        factory.Register<TopBarCurrencyTooltipContext>(context =>
            new TopBarCurrencyTooltipViewModel(scope.Resolve<IMetaModel>(), context.currencyRef, scope.Resolve<ILocalization>()));
        // The context type comes from the field's declaration, here PlayerLevelTooltipContext,
        // which is why no type argument is written.
        factory.Register(PlayerLevelTooltip);
        factory.Register(MatchmakingRatingTooltip);
        factory.Register(OpenChestTipTooltip);
        // Needs the evaluator besides the meta model, as the equipment stat tooltip does; the hero
        // ability tooltip takes the meta model only.
        factory.Register<HeroInfoTooltipContext>(context =>
            new HeroInfoTooltipViewModel(scope.Resolve<IMetaModel>(), context.heroId, scope.Resolve<IEvaluator>()));
        factory.Register(AbilityUnlockTooltip);
        factory.Register<EquipmentStatTooltipContext>(context =>
            new EquipmentStatTooltipViewModel(scope.Resolve<IMetaModel>(), context.eId, scope.Resolve<IEvaluator>()));
        factory.Register<HeroAbilityTooltipContext>(context => new HeroAbilityTooltipViewModel(scope.Resolve<IMetaModel>(), context.heroId));
        return factory;
    }

    /// <summary>
    /// Top of the chain page, map, point, mission; each level resolves only the factory of the
    /// next, so lower levels are resolved as they are needed.
    /// </summary>
    public static HomePageViewModelFactoryDelegate HomePage(IScope scope) => () =>
        new HomePageViewModel(scope.Resolve<IMetaModel>(), scope.Resolve<IMetaUIModel>(), scope.Resolve<OfferBannerViewModelFactoryDelegate>(),
            scope.Resolve<MissionMapViewModelFactory>());

    /// <summary>
    /// The map makes its points through the factory, one mission reference per call.
    /// </summary>
    public static MissionMapViewModelFactory MissionMap(IScope scope) => () =>
        new MissionMapViewModel(scope.Resolve<IMetaModel>(), scope.Resolve<MissionPointViewModelFactory>());

    /// <summary>
    /// The prematch dialog opener and the hint opener are passed as delegates, so making a point
    /// shows nothing.
    /// </summary>
    public static MissionPointViewModelFactory MissionPoint(IScope scope) => missionRef => new MissionPointViewModel(
        missionRef, scope.Resolve<IMetaModel>(), scope.Resolve<MissionViewModelFactory>(), scope.Resolve<ShowMissionPrematchDialog>(),
        scope.Resolve<ShowLocalizedTextHint>(), scope.Resolve<IMetaUIModel>());

    /// <summary>
    /// End of the chain: it needs no further factory.
    /// </summary>
    public static MissionViewModelFactory Mission(IScope scope) => missionRef => new MissionViewModel(missionRef, scope.Resolve<IMetaModel>());
}
