using Orn.DI;
using Orn.Portable.Reference;
using Platform.Engine;
using Trn.BehaviourTree;
using Trn.BehaviourTree.Model;
using Trn.BehaviourTree.Model.Nodes;
using Trn.JSON;
using Trn.Kap.Meta;
using Trn.Kap.Meta.Model;
using Trn.Ost.UI.Meta;
using Trn.Reference;

namespace Game.Tests.Boot.Meta;

[Collection(nameof(Game.Tests.ReferenceData.RegistryVersionTests))]
public sealed class MetaRegistratorTests
{
    /// <summary>Every row of the meta registrations, by its registered type (and key).</summary>
    private static readonly (Type type, object? key)[] Rows =
    [
        (typeof(Trn.Ost.Portable.IPlayRules), null), (typeof(Trn.Ost.Portable.ITimeOperations), null), (typeof(GameConfigRef), null),
        (typeof(MetaModel), null), (typeof(IMetaModel), null), (typeof(IMetaEvents), null), (typeof(AdsVideoLoaderFactory), null),
        (typeof(ITestDeviceMarker), null), (typeof(StartMeta), null), (typeof(Trn.Ost.UI.Root.BackButtonHandler), null),
        (typeof(Trn.UI.Meta.Tutorial.IMetaTutorialModel), null), (typeof(Trn.Ost.UI.Meta.PurchaseRewardHandler), null),
        (typeof(Trn.Ost.UI.Meta.MetaNavigator), null), (typeof(Trn.Ost.UI.Meta.IMetaUIModel), null), (typeof(Trn.Ost.ILocalClientPrefs), null),
        (typeof(Trn.Ost.LocalClientPersistentSettings), null), (typeof(IJSON), null), (typeof(Trn.Analytics.PlayTimeMilestoneService), null),
        (typeof(Trn.Ost.UI.Meta.DebugViewModel), null), (typeof(Trn.Ost.UI.Meta.IItemViewModelFactory), null),
        (typeof(Trn.Game.Simulation.IEvaluator), null), (typeof(Trn.Services.IGameAnalytics), null), (typeof(ILocalNotification), null),
        (typeof(IAppBadgeCounter), null), (typeof(ILocalNotificationController), null), (typeof(Trn.Kap.Meta.Performance.IMetaProfiler), null),
        (typeof(Trn.Kap.Analytics.HeartBeatService), null), (typeof(IBehaviourTreeModel), null), (typeof(IBehaviourTreeDataConverter[]), null),
        (typeof(INodeFactory[]), null), (typeof(object[]), MetaBehaviourTree.DataSourcesKey), (typeof(BehaviourTreeService), null),
        (typeof(Trn.Ost.UI.Meta.IapBuyPendingVisualizationService), null), (typeof(Trn.UI.Meta.OfferDialogProvider), null),
        (typeof(Trn.Analytics.ProjectAnalyticsBridge), null), (typeof(ShowMainMenu), null), (typeof(ShowExitConfirmationDialog), null),
        (typeof(MainMenuSuspendResumeHandlerFactory), null), (typeof(Trn.Ost.UI.StoryDialogViewModelFactoryDelegate), null),
        (typeof(Trn.Ost.Game.Simulation.IFuncVisitor<DialogConditionRef, Trn.Ost.UI.IStoryDialogCondition>), null),
        (typeof(Trn.Ost.UI.IStoryDialogProvider), null), (typeof(Trn.UI.Meta.LandingScreenViewModelFactory), null),
        (typeof(Trn.Meta.Views.HeroShopPageViewModelFactory), null), (typeof(ShowHeroShopChanceDialog), null),
        (typeof(ShowHeroPurchasedOneFanfare), null), (typeof(ShowHeroPurchasedTenFanfare), null), (typeof(Trn.Meta.Views.AbilityPageViewModelFactory), null),
        (typeof(Trn.Meta.Views.HeroesPageViewModelFactory), null), (typeof(ShowHeroInfoDialog), null), (typeof(ShowHeroPowerUpDialog), null),
        (typeof(ShowHeroRankUpFanfare), null), (typeof(ShowSquadWindow), null), (typeof(Trn.Meta.Views.HomePageViewModelFactoryDelegate), null),
        (typeof(Trn.UI.Meta.Landing.BottomPanelViewModelFactoryDelegate), null), (typeof(Trn.UI.Meta.Landing.BottomPanelTabViewModelFactoryDelegate), null),
        (typeof(TopPanelViewModelFactory), null), (typeof(TopBarPlayerViewModelFactory), null), (typeof(QuestsViewModelFactory), null),
        (typeof(Trn.Ost.UI.Meta.ShowGenericDialogViewModel), null), (typeof(ShowPlayerInfoDialog), null), (typeof(ShowSettingsMenuDelegate), null),
        (typeof(ShowAboutPopupDialog), null), (typeof(ShowSecretDialog), null), (typeof(ShowCreditsPopupDialog), null), (typeof(ShowChangeNameAsync), null),
        (typeof(PlayerProfileViewModelFactory), null), (typeof(PSK.IDataSharingChoice), null), (typeof(ShowLicensePopup), null),
        (typeof(TextHintViewModelFactoryDelegate), null), (typeof(ShowTextHint), null), (typeof(ShowLocalizedTextHint), null),
        (typeof(Orn.RxMvvm.ITooltipFactory), null), (typeof(Orn.RxMvvm.ITooltipManager), null), (typeof(NotifyBadgeViewModelFactoryDelegate), null),
        (typeof(CurrencyBarViewModelFactory), null), (typeof(CurrencyBarItemViewModelFactory), null), (typeof(BankViewModelFactoryDelegate), null),
        (typeof(BankViewModelProvider), null), (typeof(ShowBankDelegate), null),
        (typeof(ShowBlockScreenPurchasing), null), (typeof(BankRewardItemViewModelFactoryDelegate), null), (typeof(BankItemViewModelFactoryDelegate), null),
        (typeof(ConnectionTimeoutViewModelFactoryDelegate), null), (typeof(ConnectionTimeoutProvider), null), (typeof(ShowConnectionTimeoutDelegate), null),
        (typeof(BankItemPendingPurchaseViewModelFactoryDelegate), null), (typeof(BankItemPendingPurchaseProvider), null),
        (typeof(ShowBankItemPendingPurchaseDelegate), null), (typeof(BankBuyFailedViewModelFactoryDelegate), null), (typeof(BankBuyFailedProvider), null),
        (typeof(ShowBankBuyFailedDelegate), null), (typeof(BankBuyTimeoutViewModelFactoryDelegate), null), (typeof(BankBuyTimeoutProvider), null),
        (typeof(ShowBankBuyTimeoutDelegate), null), (typeof(IapRewardsReceivedViewModelFactoryDelegate), null), (typeof(IapRewardsReceivedProvider), null),
        (typeof(ShowIapRewardsReceivedDelegate), null), (typeof(BankInactiveViewModelFactoryDelegate), null), (typeof(BankInactiveProvider), null),
        (typeof(ShowBankInactiveDelegate), null), (typeof(Trn.UI.Meta.OfferBannerViewModelFactoryDelegate), null),
        (typeof(Trn.UI.Meta.OfferDialogViewModelFactoryDelegate), null), (typeof(Trn.UI.Meta.ShowOfferDialogDelegate), null),
        (typeof(BankBuyCancelledViewModelFactoryDelegate), null), (typeof(BankBuyCancelledProvider), null), (typeof(ShowBankBuyCancelledDelegate), null),
        (typeof(Trn.Meta.Views.MissionMapViewModelFactory), null), (typeof(Trn.Meta.Views.MissionPointViewModelFactory), null),
        (typeof(Trn.Meta.Views.MissionViewModelFactory), null), (typeof(Trn.UI.Meta.Tutorial.ShowMetaTutorialMessageWindowDelegate), null),
        (typeof(Trn.UI.Meta.Tutorial.ShowMetaTutorialMessageWindowInStackDelegate), null),
        (typeof(Trn.UI.Meta.Tutorial.MetaTutorialMessageWindowViewModelFactoryDelegate), null), (typeof(CvaButtonDoubleRewardViewModelFactoryDelegate), null), (typeof(StartMission), null),
        (typeof(Trn.Ost.UI.Meta.IVibrateService), null), (typeof(EnsurePushNotificationsAllowed), null), (typeof(Trn.Ost.UI.Root.ShowLoadingMission), null),
        (typeof(Trn.Meta.MissionLoading.IMissionLoadingWindowProvider), null), (typeof(Trn.Ost.UI.Meta.IOfflineGameplayStarter), null),
        (typeof(ShowGameplayResults), null), (typeof(ShowMissionPrematchDialog), null), (typeof(ShowMissionPrepareWindow), null), (typeof(ShowMissionWinDialog), null), (typeof(ShowMissionFailDialog), null),
        (typeof(Trn.Meta.Views.MissionDifficultyTabViewModelFactory), null), (typeof(Trn.Ost.UI.Root.CloseAllDialogs), null), (typeof(Trn.Game.Simulation.IGameplayScopeBuilder), null),
        (typeof(Trn.Game.Simulation.IGameplaySceneManager), null),
        (typeof(HeroBasicViewModelFactory), null), (typeof(MultipleSelectableHeroFactory), null), (typeof(EquipmentItemSlotViewModelFactory), null),
        (typeof(AcquiredEquipmentViewModelFactory), null), (typeof(EquipmentViewModelFactory), null), (typeof(ShowEquipmentDialog), null),
        (typeof(ShowEquipmentInfoDialog), null), (typeof(EquippableItemViewModelFactory), null), (typeof(HeroViewModelFactory), null),
        (typeof(ShowCantPayEnergyHint), null), (typeof(Trn.Ost.UI.Game.PriceButtonViewModelFactory), null), (typeof(IFundsRegulator), null),
        (typeof(ShowExchangeDialog), null), (typeof(ExchangeCurrencyDialogViewModelFactory), null), (typeof(ShowCantPayPriceDialog), null),
        (typeof(GenericDialogBodyPriceItemsFactory), null), (typeof(CantPayCurrencyDialogViewModelFactory), null),
        (typeof(Trn.Meta.Views.AbilityDeckViewModelFactory), null), (typeof(Trn.Meta.Views.AbilityDeckSlotViewModelFactory), null),
        (typeof(Trn.Meta.Views.AbilityDeckItemViewModelFactory), null), (typeof(Trn.Meta.Views.AbilityViewModelFactory), null),
        (typeof(Trn.Meta.Views.AbilityPoolViewModelFactory), null), (typeof(Trn.Meta.Views.IAbilityWindowProvider), null),
        (typeof(Trn.Meta.Views.AbilityWindowFactory), null), (typeof(Trn.Meta.Views.ShowAbilitiesWindow), null),
    ];

    [Theory]
    [InlineData(RuntimePlatform.LinuxPlayer)]
    [InlineData(RuntimePlatform.Android)]
    public async Task EveryRowResolves(RuntimePlatform platform)
    {
        using var world = World(platform);
        var scope = await world.Start();

        var failed = Rows.Where(row => (row.key is null ? scope.ResolveDynamicOrDefault(row.type) : scope.ResolveDynamicOrDefault(row.type, row.key)) is null)
            .Select(row => row.key is null ? row.type.FullName : $"{row.type.FullName} \"{row.key}\"").ToList();

        Assert.Empty(failed);
        Assert.Equal(platform == RuntimePlatform.Android, scope.TryResolve<Trn.Analytics.FirebaseAnalytics>(out _));
    }

    [Fact]
    public async Task TheMetaModelIsOneObjectUnderItsThreeTypesAndANewOneInTheNextScopeWhileTheSharedFactoriesStay()
    {
        using var world = World();
        var first = await world.Start();
        var model = first.Resolve<MetaModel>();
        var hints = first.Resolve<TextHintViewModelFactoryDelegate>();
        var windows = first.Resolve<Trn.UI.Meta.Tutorial.MetaTutorialMessageWindowViewModelFactoryDelegate>();
        var badges = first.Resolve<NotifyBadgeViewModelFactoryDelegate>();
        var tabs = first.Resolve<Trn.UI.Meta.Landing.BottomPanelTabViewModelFactoryDelegate>();

        Assert.Same(model, first.Resolve<IMetaModel>());
        Assert.Same(model, first.Resolve<IMetaEvents>());
        Assert.Same(first.Resolve<Trn.Ost.UI.Meta.MetaNavigator>(), first.Resolve<Trn.Ost.UI.Meta.IMetaUIModel>());
        Assert.Equal(3000, first.Resolve<int>(MetaFactoryAsync.PageCloseTimeoutKey));
        Assert.Equal(3000, first.Resolve<int>(MetaFactoryAsync.DialogCloseTimeoutKey));
        first.Dispose();

        var second = await world.Start();

        Assert.NotSame(model, second.Resolve<IMetaModel>());
        Assert.Same(second.Resolve<MetaModel>(), second.Resolve<IMetaEvents>());
        Assert.NotSame(tabs, second.Resolve<Trn.UI.Meta.Landing.BottomPanelTabViewModelFactoryDelegate>());
        Assert.Same(hints, second.Resolve<TextHintViewModelFactoryDelegate>());
        Assert.Same(windows, second.Resolve<Trn.UI.Meta.Tutorial.MetaTutorialMessageWindowViewModelFactoryDelegate>());
        Assert.Same(badges, second.Resolve<NotifyBadgeViewModelFactoryDelegate>());
    }

    [Fact]
    public async Task EachDelegateOfTheMenuAndItsWindowsIsOnePerScopeAndANewOneInTheNextScope()
    {
        Type[] delegates =
        [
            typeof(ShowMainMenu), typeof(ShowExitConfirmationDialog), typeof(MainMenuSuspendResumeHandlerFactory), typeof(Trn.Ost.UI.StoryDialogViewModelFactoryDelegate),
            typeof(Trn.UI.Meta.LandingScreenViewModelFactory), typeof(HeroBasicViewModelFactory), typeof(Trn.Meta.Views.AbilityPageViewModelFactory),
            typeof(Trn.Meta.Views.AbilityDeckViewModelFactory), typeof(Trn.Meta.Views.AbilityDeckSlotViewModelFactory), typeof(Trn.Meta.Views.AbilityDeckItemViewModelFactory),
            typeof(Trn.Meta.Views.AbilityViewModelFactory), typeof(Trn.Meta.Views.AbilityPoolViewModelFactory), typeof(Trn.Meta.Views.AbilityWindowFactory),
            typeof(Trn.Meta.Views.HeroesPageViewModelFactory), typeof(ShowHeroInfoDialog), typeof(ShowHeroPowerUpDialog), typeof(ShowHeroRankUpFanfare),
            typeof(Trn.Meta.Views.ShowAbilitiesWindow), typeof(MultipleSelectableHeroFactory), typeof(EquipmentItemSlotViewModelFactory),
            typeof(AcquiredEquipmentViewModelFactory), typeof(EquipmentViewModelFactory), typeof(ShowEquipmentDialog), typeof(ShowEquipmentInfoDialog),
            typeof(ShowSquadWindow), typeof(Trn.Ost.UI.Root.CloseAllDialogs), typeof(EquippableItemViewModelFactory), typeof(HeroViewModelFactory),
            typeof(Trn.Meta.Views.HomePageViewModelFactoryDelegate), typeof(Trn.UI.Meta.Landing.BottomPanelViewModelFactoryDelegate),
            typeof(Trn.UI.Meta.Landing.BottomPanelTabViewModelFactoryDelegate), typeof(TopPanelViewModelFactory), typeof(TopBarPlayerViewModelFactory),
            typeof(ShowExchangeDialog), typeof(ShowCantPayPriceDialog), typeof(QuestsViewModelFactory), typeof(Trn.Ost.UI.Meta.ShowGenericDialogViewModel),
            typeof(ShowTextHint), typeof(ShowLocalizedTextHint), typeof(CurrencyBarViewModelFactory), typeof(CurrencyBarItemViewModelFactory),
        ];
        using var world = World();
        var first = await world.Start();
        var made = delegates.Select(type => first.ResolveDynamicOrDefault(type)).ToList();

        Assert.Equal(made, delegates.Select(type => first.ResolveDynamicOrDefault(type)));
        first.Dispose();
        var second = await world.Start();

        Assert.Empty(delegates.Where((type, i) => made[i] is null || ReferenceEquals(made[i], second.ResolveDynamicOrDefault(type))).Select(type => type.Name));
    }

    [Fact]
    public async Task EveryResolutionOfTheResultsFlowMakesANewDelegateWhileTheMissionStartIsOnePerScope()
    {
        using var world = World();
        var scope = await world.Start();

        Assert.NotSame(scope.Resolve<ShowGameplayResults>(), scope.Resolve<ShowGameplayResults>());
        Assert.Same(scope.Resolve<StartMission>(), scope.Resolve<StartMission>());
    }

    [Fact]
    public async Task TheMissionLoadingOpenerPutsALoadingScreenInPlaceOfTheBackgroundBefore()
    {
        using var world = World();
        var scope = await world.Start();
        var before = Assert.IsAssignableFrom<Trn.Ost.WithCompositeDisposable>(world.Root.background.Value);

        Game.Tests.Fixtures.MainThreadCall.Run(world.Runtime, () =>
        {
            scope.Resolve<Trn.Ost.UI.Root.ShowLoadingMission>()();
            return 0;
        });

        Assert.IsType<Trn.Ost.UI.Root.LoadingMissionViewModel>(world.Root.background.Value);
        Assert.True(before.IsDisposed);
    }

    [Fact]
    public async Task TheStoreDialogsFactoriesAreOneForTheProcessAndEachShowDelegateIsBoundToItsScopesProvider()
    {
        using var world = World();
        var first = await world.Start();
        object[] Shared(Orn.DI.IScope scope) =>
        [
            scope.Resolve<ConnectionTimeoutViewModelFactoryDelegate>(), scope.Resolve<BankItemPendingPurchaseViewModelFactoryDelegate>(),
            scope.Resolve<BankBuyFailedViewModelFactoryDelegate>(), scope.Resolve<BankBuyTimeoutViewModelFactoryDelegate>(),
            scope.Resolve<BankInactiveViewModelFactoryDelegate>(), scope.Resolve<BankBuyCancelledViewModelFactoryDelegate>(),
        ];
        var shared = Shared(first);
        var failed = first.Resolve<ShowBankBuyFailedDelegate>();

        Assert.Same(first.Resolve<BankBuyFailedProvider>(), failed.Target);
        Assert.Same(failed, first.Resolve<ShowBankBuyFailedDelegate>());
        Assert.Same(first.Resolve<Trn.UI.Meta.OfferDialogProvider>(), first.Resolve<Trn.UI.Meta.ShowOfferDialogDelegate>().Target);
        first.Dispose();

        var second = await world.Start();

        Assert.Equal(shared, Shared(second));
        Assert.NotSame(failed, second.Resolve<ShowBankBuyFailedDelegate>());
    }

    [Fact]
    public async Task OnlyTheNodesOfTheMetaTreeReachTheTreeModel()
    {
        using var world = World();
        var scope = await world.Start();

        // The shipped content also holds a root of the tree "meta", which must stay out.
        Assert.Equal("BehaviourTreeSequenceNodeRef_root", scope.Resolve<IBehaviourTreeModel>().tree!.id);
    }

    [Fact]
    public async Task EveryTooltipKeyGetsItsOwnViewModelAndTheKeysWithoutDataAFreshOneEachTime()
    {
        using var world = World();
        var scope = await world.Start();
        var factory = scope.Resolve<Orn.RxMvvm.ITooltipFactory>();
        var model = scope.Resolve<IMetaModel>();
        var hero = model.heroes.GetListOfHeroIds().First();
        var currency = scope.Resolve<IReference>().GetAll<CurrencyRef>()[0];

        var made = new Orn.RxMvvm.TooltipContext[]
        {
            Tooltips.TopBarCurrency(currency, typeof(object)), Tooltips.PlayerLevel(), Tooltips.MatchmakingRating(), new OpenChestTipTooltipContext(),
            Tooltips.HeroInfo(hero), Tooltips.AbilityUnlock(scope.Resolve<IReference>().GetAll<Trn.Game.AbilityRef>()[0]), Tooltips.HeroAbility(hero),
        }.Select(context => factory.Create(context).GetType()).ToList();

        Assert.Equal(
            [typeof(TopBarCurrencyTooltipViewModel), typeof(PlayerLevelTooltipViewModel), typeof(MatchmakingRatingTooltipViewModel),
                typeof(OpenChestTipTooltipViewModel), typeof(HeroInfoTooltipViewModel), typeof(AbilityUnlockTooltipViewModel), typeof(HeroAbilityTooltipViewModel)],
            made);
        Assert.NotSame(factory.Create(Tooltips.PlayerLevel()), factory.Create(Tooltips.PlayerLevel()));
    }

    [Fact]
    public async Task TheCodecWritesADesignEntityAsItsIdAndReadsBackTheEntityOfTheScopesReferenceData()
    {
        using var world = World();
        var scope = await world.Start();
        var currency = scope.Resolve<IReference>().GetAll<CurrencyRef>()[0];
        var codec = scope.Resolve<IJSON>();

        var text = codec.Encode(new List<CurrencyRef> { currency }, null);

        Assert.Equal($"[\"{currency.id}\"]", text);
        Assert.Same(currency, Assert.Single(codec.Decode<List<CurrencyRef>>(text)!));
    }

    [Theory]
    [InlineData(0, "no")]
    [InlineData(2, "more than one")]
    public async Task DesignDataWithoutExactlyOneGameConfigurationFailsTheStart(int configurations, string count)
    {
        using var world = World();
        world.ChangeReference = reference =>
        {
            var entities = ((Trn.Reference.Reference)reference).GetEntities().Values.Where(entity => entity is not GameConfigRef).ToDictionary(entity => entity.id);
            for (var i = 0; i < configurations; i++)
            {
                var config = reference.GetAll<GameConfigRef>()[0];
                var copy = new GameConfigRef { id = new EntityRefId("GameConfigRef_copy" + i), systemConfigRef = config.systemConfigRef };
                entities.Add(copy.id, copy);
            }

            return new Trn.Reference.Reference(entities, reference.id);
        };

        world.Template.Register<StartMeta>(_ => _ => Task.CompletedTask).ReuseScope();
        var scope = await world.Start();

        var error = Assert.Throws<ResolutionException>(() => scope.Resolve<GameConfigRef>());

        var cause = Assert.IsType<ReferenceException>(error.innerMost);
        Assert.Equal($"The reference data holds {count} GameConfigRef", cause.Message);
    }

    private static MetaStartWorld World(RuntimePlatform platform = RuntimePlatform.LinuxPlayer) => new(platform);
}
