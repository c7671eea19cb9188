/*
 * Pins down the dependency registrations of the meta scope: which types are registered, in what
 * order, with what lifetime, and whether they resolve. One test passes a recording configuration
 * to MetaRegistrator.RegisterMeta and compares the result with the Rows table, without building
 * any service. The others start a MetaStartWorld and resolve from its real scope, often disposing
 * it and starting a second one to see which objects are renewed. A new registration has to be
 * entered in Rows at its place, and also in NewOnEveryResolution if it is not kept per scope.
 */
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
    /// <summary>
    /// The rows of the meta registrations in their order, by registered type and key; only the phone registers
    /// <see cref="Trn.Analytics.FirebaseAnalytics"/>.
    /// </summary>
    private static readonly (Type type, object? key)[] Rows =
    [
        .. Types(
            typeof(Trn.Ost.Portable.IPlayRules), typeof(Trn.Ost.Portable.ITimeOperations), typeof(GameConfigRef), typeof(MetaModel), typeof(IMetaModel),
            typeof(IMetaEvents), typeof(AdsVideoLoaderFactory), typeof(ITestDeviceMarker), typeof(StartMeta), typeof(ShowMainMenu), typeof(PrepareMainMenu),
            typeof(ShowExitConfirmationDialog), typeof(Trn.Ost.UI.Root.BackButtonHandler), typeof(MainMenuSuspendResumeHandlerFactory),
            typeof(Trn.Ost.UI.StoryDialogViewModelFactoryDelegate), typeof(Trn.Ost.Game.Simulation.IFuncVisitor<DialogConditionRef, Trn.Ost.UI.IStoryDialogCondition>),
            typeof(Trn.Ost.UI.IStoryDialogProvider), typeof(Trn.UI.Meta.LandingScreenViewModelFactory), typeof(Trn.Meta.Views.HeroShopPageViewModelFactory),
            typeof(ShowHeroShopChanceDialog), typeof(ShowHeroPurchasedOneFanfare), typeof(ShowHeroPurchasedTenFanfare), typeof(HeroBasicViewModelFactory),
            typeof(Trn.Meta.Views.AbilityPageViewModelFactory), typeof(Trn.Meta.Views.AbilityDeckViewModelFactory), typeof(Trn.Meta.Views.AbilityDeckSlotViewModelFactory),
            typeof(Trn.Meta.Views.AbilityDeckItemViewModelFactory), typeof(Trn.Meta.Views.AbilityViewModelFactory), typeof(Trn.Meta.Views.AbilityPoolViewModelFactory),
            typeof(Trn.Meta.Views.IAbilityWindowProvider), typeof(Trn.Meta.Views.AbilityWindowFactory), typeof(Trn.Meta.Views.HeroesPageViewModelFactory),
            typeof(ShowHeroInfoDialog), typeof(ShowHeroPowerUpDialog), typeof(ShowHeroRankUpFanfare), typeof(Trn.Meta.Views.ShowAbilitiesWindow),
            typeof(MultipleSelectableHeroFactory), typeof(EquipmentItemSlotViewModelFactory), typeof(AcquiredEquipmentViewModelFactory),
            typeof(EquipmentViewModelFactory), typeof(ShowEquipmentDialog), typeof(ShowEquipmentInfoDialog), typeof(ShowSquadWindow),
            typeof(Trn.Ost.UI.Root.CloseAllDialogs), typeof(EquippableItemViewModelFactory), typeof(HeroViewModelFactory),
            typeof(Trn.Meta.Views.HomePageViewModelFactoryDelegate), typeof(Trn.Meta.Views.MissionMapViewModelFactory), typeof(Trn.Meta.Views.MissionPointViewModelFactory),
            typeof(Trn.Meta.Views.MissionViewModelFactory), typeof(Trn.UI.Meta.Landing.BottomPanelViewModelFactoryDelegate),
            typeof(Trn.UI.Meta.Landing.BottomPanelTabViewModelFactoryDelegate), typeof(ShowCantPayEnergyHint), typeof(Trn.Ost.UI.Game.PriceButtonViewModelFactory),
            typeof(ValueUpgradeViewModelFactory), typeof(TopPanelViewModelFactory), typeof(TopBarPlayerViewModelFactory), typeof(Trn.UI.Meta.Tutorial.IMetaTutorialModel),
            typeof(Trn.UI.Meta.Tutorial.ShowMetaTutorialMessageWindowDelegate), typeof(Trn.UI.Meta.Tutorial.ShowMetaTutorialMessageWindowInStackDelegate),
            typeof(Trn.UI.Meta.Tutorial.MetaTutorialMessageWindowViewModelFactoryDelegate), typeof(Trn.Ost.UI.Meta.PurchaseRewardHandler),
            typeof(CvaButtonDoubleRewardViewModelFactoryDelegate), typeof(StartMission), typeof(Trn.Ost.UI.Meta.IVibrateService), typeof(Trn.Meta.MissionLoading.IMissionLoadingWindowProvider),
            typeof(Trn.Ost.UI.Meta.IOfflineGameplayStarter), typeof(ShowGameplayResults), typeof(ShowMissionWinDialog), typeof(ShowMissionPrematchDialog),
            typeof(ShowMissionPrepareWindow), typeof(Trn.Meta.Views.MissionDifficultyTabViewModelFactory), typeof(ShowMissionFailDialog),
            typeof(Trn.Game.Simulation.IGameplayScopeBuilder), typeof(Trn.Game.Simulation.IGameplaySceneManager), typeof(IFundsRegulator), typeof(ShowExchangeDialog),
            typeof(ExchangeCurrencyDialogViewModelFactory), typeof(ShowCantPayPriceDialog), typeof(GenericDialogBodyPriceItemsFactory),
            typeof(CantPayCurrencyDialogViewModelFactory), typeof(Trn.Ost.UI.Meta.MetaNavigator), typeof(Trn.Ost.UI.Meta.IMetaUIModel), typeof(QuestsViewModelFactory),
            typeof(Trn.Ost.ILocalClientPrefs), typeof(Trn.Ost.LocalClientPersistentSettings), typeof(IJSON), typeof(Trn.Analytics.PlayTimeMilestoneService),
            typeof(Trn.Ost.UI.Meta.ShowGenericDialogViewModel), typeof(Trn.Ost.UI.Meta.DebugViewModel), typeof(ShowPlayerInfoDialog), typeof(ShowSettingsMenuDelegate),
            typeof(ShowAboutPopupDialog), typeof(ShowSecretDialog), typeof(ShowCreditsPopupDialog), typeof(ShowChangeNameAsync), typeof(PlayerProfileViewModelFactory),
            typeof(Trn.Ost.UI.Meta.IItemViewModelFactory), typeof(ShowBlockScreenPurchasing), typeof(TextHintViewModelFactoryDelegate), typeof(ShowTextHint),
            typeof(ShowLocalizedTextHint), typeof(OpenWebPage), typeof(Orn.RxMvvm.ITooltipFactory), typeof(Trn.Game.Simulation.IEvaluator), typeof(Orn.RxMvvm.ITooltipManager),
            typeof(Trn.Analytics.FirebaseAnalytics), typeof(Trn.Services.IGameAnalytics), typeof(ShowLicensePopup), typeof(ILocalNotification), typeof(IAppBadgeCounter),
            typeof(ILocalNotificationController), typeof(EnsurePushNotificationsAllowed), typeof(NotifyBadgeViewModelFactoryDelegate),
            typeof(Trn.Ost.UI.Root.ShowLoadingMission), typeof(CurrencyBarViewModelFactory),
            typeof(CurrencyBarItemViewModelFactory), typeof(Trn.Kap.Meta.Performance.IMetaProfiler), typeof(Trn.Kap.Analytics.HeartBeatService),
            typeof(IBehaviourTreeModel), typeof(IBehaviourTreeDataConverter[]), typeof(INodeFactory[])),
        (typeof(object[]), MetaBehaviourTree.DataSourcesKey),
        .. Types(
            typeof(BehaviourTreeService), typeof(BankRewardItemViewModelFactoryDelegate), typeof(BankItemViewModelFactoryDelegate), typeof(BankViewModelFactoryDelegate),
            typeof(BankViewModelProvider), typeof(ShowBankDelegate), typeof(ConnectionTimeoutViewModelFactoryDelegate), typeof(ConnectionTimeoutProvider),
            typeof(ShowConnectionTimeoutDelegate), typeof(BankItemPendingPurchaseViewModelFactoryDelegate), typeof(BankItemPendingPurchaseProvider),
            typeof(ShowBankItemPendingPurchaseDelegate), typeof(BankBuyFailedViewModelFactoryDelegate), typeof(BankBuyFailedProvider), typeof(ShowBankBuyFailedDelegate),
            typeof(BankBuyTimeoutViewModelFactoryDelegate), typeof(BankBuyTimeoutProvider), typeof(ShowBankBuyTimeoutDelegate),
            typeof(IapRewardsReceivedViewModelFactoryDelegate), typeof(IapRewardsReceivedProvider), typeof(ShowIapRewardsReceivedDelegate),
            typeof(BankInactiveViewModelFactoryDelegate), typeof(BankInactiveProvider), typeof(ShowBankInactiveDelegate), typeof(Trn.UI.Meta.OfferBannerViewModelFactoryDelegate),
            typeof(Trn.Ost.UI.Meta.IapBuyPendingVisualizationService), typeof(Trn.UI.Meta.OfferDialogViewModelFactoryDelegate), typeof(Trn.UI.Meta.OfferDialogProvider),
            typeof(Trn.UI.Meta.ShowOfferDialogDelegate), typeof(BankBuyCancelledViewModelFactoryDelegate), typeof(BankBuyCancelledProvider),
            typeof(ShowBankBuyCancelledDelegate), typeof(Trn.Analytics.ProjectAnalyticsBridge)),
    ];

    /// <summary>The rows that make a new object on every resolution; every other row makes one per scope.</summary>
    private static readonly Type[] NewOnEveryResolution =
        [typeof(ShowGameplayResults), typeof(ShowMissionWinDialog), typeof(ShowMissionPrematchDialog), typeof(ShowMissionPrepareWindow), typeof(ShowMissionFailDialog)];

    /// <summary>Registered beside the rows for the settings menu's data-sharing switch and the nickname popup's font check.</summary>
    private static readonly Type[] BesideTheRows = [typeof(PSK.IDataSharingChoice), typeof(Orn.RxMvvm.IFontCoverage)];

    /// <summary>
    /// Runs on both platforms because the table differs by one row: Android expects all of Rows,
    /// Linux expects all but FirebaseAnalytics.
    /// </summary>
    [Theory]
    [InlineData(RuntimePlatform.LinuxPlayer)]
    [InlineData(RuntimePlatform.Android)]
    public async Task EveryRowResolves(RuntimePlatform platform)
    {
        using var world = World(platform);
        var scope = await world.Start();
        var expected = platform == RuntimePlatform.Android ? Rows : Rows.Where(row => row.type != typeof(Trn.Analytics.FirebaseAnalytics)).ToArray();

        // Keyed and keyless rows go through different overloads, and a null result counts as a
        // failure. The names are gathered before the assertion, so one run reports every type that
        // yields null.
        var failed = expected.Concat(BesideTheRows.Select(type => (type, key: (object?)null)))
            .Where(row => (row.key is null ? scope.ResolveDynamicOrDefault(row.type) : scope.ResolveDynamicOrDefault(row.type, row.key)) is null)
            .Select(row => row.key is null ? row.type.Name : $"{row.type.Name} \"{row.key}\"").ToList();

        Assert.Empty(failed);
        // The loop above only shows that expected rows are present. This line also proves that
        // FirebaseAnalytics is absent on Linux.
        Assert.Equal(platform == RuntimePlatform.Android, scope.TryResolve<Trn.Analytics.FirebaseAnalytics>(out _));
    }

    [Fact]
    public void TheRowsAreRegisteredInTheirOrderEachOnceAndAllButFiveForOneObjectPerScope()
    {
        // Android is chosen because Rows contains the phone-only row. On Linux the recorded list
        // would be one entry shorter and the comparison would fail.
        using var content = new Game.Tests.Fixtures.ContentRuntime(platform: RuntimePlatform.Android);
        // RegisterMeta is given only the configuration and no runtime, so the Android runtime has
        // to be the current one before the call.
        content.Runtime.MakeCurrent();
        var registrations = new RecordedRegistrations();

        MetaRegistrator.RegisterMeta(registrations);

        static string Name((Type type, object? key) row) => row.key is null ? row.type.Name : $"{row.type.Name} \"{row.key}\"";
        // The two extra types are taken out wherever they occur, so their position is not checked
        // here. EveryRowResolves covers them by resolving them.
        var rows = registrations.Rows.Where(row => !BesideTheRows.Contains(row.type)).ToList();
        // Comparing two sequences of names makes a missing, doubled or moved row fail, and the
        // message shows readable names. A keyed row also carries its key in quotes.
        Assert.Equal(Rows.Select(Name), rows.Select(row => Name((row.type, row.key))));
        // Order counts here as well: NewOnEveryResolution must list its types in the order of
        // their registration.
        Assert.Equal(NewOnEveryResolution, rows.Where(row => row.reuse == "None").Select(row => row.type));
        // A row registered without any reuse call keeps a null reuse. It is then neither "None"
        // nor "Scope", so it fails one of these two checks instead of passing unnoticed.
        Assert.All(rows.Where(row => !NewOnEveryResolution.Contains(row.type)), row => Assert.Equal("Scope", row.reuse));
    }

    [Fact]
    public async Task TheMetaModelIsOneObjectUnderItsThreeTypesAndANewOneInTheNextScopeWhileTheSharedFactoriesStay()
    {
        using var world = World();
        var first = await world.Start();
        // These objects are taken from the first scope before it is disposed, so that they can be
        // compared with what the second scope gives.
        var model = first.Resolve<MetaModel>();
        var hints = first.Resolve<TextHintViewModelFactoryDelegate>();
        var badges = first.Resolve<NotifyBadgeViewModelFactoryDelegate>();
        var tabs = first.Resolve<Trn.UI.Meta.Landing.BottomPanelTabViewModelFactoryDelegate>();

        Assert.Same(model, first.Resolve<IMetaModel>());
        Assert.Same(model, first.Resolve<IMetaEvents>());
        // The navigator follows the same pattern as the model: the class and its interface must
        // lead to one object, or callers would work on separate navigation states.
        Assert.Same(first.Resolve<Trn.Ost.UI.Meta.MetaNavigator>(), first.Resolve<Trn.Ost.UI.Meta.IMetaUIModel>());
        // Both timeouts are plain integers told apart only by their keys, so resolving an int
        // without the right key would not reach them.
        Assert.Equal(3000, first.Resolve<int>(MetaFactoryAsync.PageCloseTimeoutKey));
        Assert.Equal(3000, first.Resolve<int>(MetaFactoryAsync.DialogCloseTimeoutKey));
        first.Dispose();

        var second = await world.Start();

        Assert.NotSame(model, second.Resolve<IMetaModel>());
        Assert.Same(second.Resolve<MetaModel>(), second.Resolve<IMetaEvents>());
        // The tab factory is renewed with the scope, while the hint and badge factories below are
        // the same delegates in both scopes. All three are registered per scope, so the shared
        // ones must come from something that outlives it.
        Assert.NotSame(tabs, second.Resolve<Trn.UI.Meta.Landing.BottomPanelTabViewModelFactoryDelegate>());
        Assert.Same(hints, second.Resolve<TextHintViewModelFactoryDelegate>());
        Assert.Same(badges, second.Resolve<NotifyBadgeViewModelFactoryDelegate>());
    }

    [Fact]
    public async Task TheStoreDialogsFactoriesAreOneForTheProcessAndEachShowDelegateIsBoundToItsScopesProvider()
    {
        using var world = World();
        var first = await world.Start();
        // Used for both scopes, so the two arrays hold the same types at the same positions and
        // can be compared element by element.
        object[] Shared(Orn.DI.IScope scope) =>
        [
            scope.Resolve<ConnectionTimeoutViewModelFactoryDelegate>(), scope.Resolve<BankItemPendingPurchaseViewModelFactoryDelegate>(),
            scope.Resolve<BankBuyFailedViewModelFactoryDelegate>(), scope.Resolve<BankBuyTimeoutViewModelFactoryDelegate>(),
            scope.Resolve<BankInactiveViewModelFactoryDelegate>(), scope.Resolve<BankBuyCancelledViewModelFactoryDelegate>(),
        ];
        var shared = Shared(first);
        var failed = first.Resolve<ShowBankBuyFailedDelegate>();

        // Target is the object a delegate's method is called on. Being the scope's own provider,
        // it shows that the delegate calls that provider directly, with no closure between them.
        Assert.Same(first.Resolve<BankBuyFailedProvider>(), failed.Target);
        Assert.Same(failed, first.Resolve<ShowBankBuyFailedDelegate>());
        Assert.Same(first.Resolve<Trn.UI.Meta.OfferDialogProvider>(), first.Resolve<Trn.UI.Meta.ShowOfferDialogDelegate>().Target);
        first.Dispose();

        var second = await world.Start();

        // Delegates are equal when they have the same method and the same target. A factory that
        // captured something from its scope would have a new target in the second scope and fail
        // here.
        Assert.Equal(shared, Shared(second));
        // Unlike the factories, the show delegate must be renewed, because the earlier one is
        // bound to the provider of the disposed scope.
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
        // Any hero, currency or ability will do, since only the type of the view model is checked.
        // The content must hold at least one of each, or First and the index 0 throw.
        var hero = model.heroes.GetListOfHeroIds().First();
        var currency = scope.Resolve<IReference>().GetAll<CurrencyRef>()[0];

        // One context for each kind of tooltip, in the same order as the expected types below. A
        // new kind needs an entry in both lists at the same position.
        var made = new Orn.RxMvvm.TooltipContext[]
        {
            Tooltips.TopBarCurrency(currency, typeof(object)), Tooltips.PlayerLevel(), Tooltips.MatchmakingRating(), new OpenChestTipTooltipContext(),
            Tooltips.HeroInfo(hero), Tooltips.AbilityUnlock(scope.Resolve<IReference>().GetAll<Trn.Game.AbilityRef>()[0]), Tooltips.HeroAbility(hero),
        }.Select(context => factory.Create(context).GetType()).ToList();

        Assert.Equal(
            [typeof(TopBarCurrencyTooltipViewModel), typeof(PlayerLevelTooltipViewModel), typeof(MatchmakingRatingTooltipViewModel),
                typeof(OpenChestTipTooltipViewModel), typeof(HeroInfoTooltipViewModel), typeof(AbilityUnlockTooltipViewModel), typeof(HeroAbilityTooltipViewModel)],
            made);
        // The factory is called twice with equal contexts, so a cached view model would be
        // returned both times and fail the check.
        Assert.NotSame(factory.Create(Tooltips.PlayerLevel()), factory.Create(Tooltips.PlayerLevel()));
    }

    [Fact]
    public async Task TheCodecWritesADesignEntityAsItsIdAndReadsBackTheEntityOfTheScopesReferenceData()
    {
        using var world = World();
        var scope = await world.Start();
        var currency = scope.Resolve<IReference>().GetAll<CurrencyRef>()[0];
        var codec = scope.Resolve<IJSON>();

        // A list with one currency becomes an array with one string, the id, and none of the
        // currency's own data is written.
        var text = codec.Encode(new List<CurrencyRef> { currency }, null);

        Assert.Equal($"[\"{currency.id}\"]", text);
        // Same, not merely equal: decoding must look the id up in the scope's reference data. A
        // codec that built a new CurrencyRef with that id would fail.
        Assert.Same(currency, Assert.Single(codec.Decode<List<CurrencyRef>>(text)!));
    }

    /// <summary>
    /// Zero and two are the counts on either side of the single valid one. The second argument is
    /// the wording expected in the message.
    /// </summary>
    [Theory]
    [InlineData(0, "no")]
    [InlineData(2, "more than one")]
    public async Task DesignDataWithoutExactlyOneGameConfigurationFailsTheStart(int configurations, string count)
    {
        using var world = World();
        // Must be set before the start, which passes its reference data through this function and
        // uses what it returns.
        world.ChangeReference = reference =>
        {
            // Removes every game configuration first, so the loop alone decides how many there
            // are: none for 0, and GameConfigRef_copy0 and GameConfigRef_copy1 for 2.
            var entities = ((Trn.Reference.Reference)reference).GetEntities().Values.Where(entity => entity is not GameConfigRef).ToDictionary(entity => entity.id);
            for (var i = 0; i < configurations; i++)
            {
                // Read from the untouched reference, since the dictionary no longer holds a
                // configuration. Each copy gets its own id because Add throws on a duplicate key.
                var config = reference.GetAll<GameConfigRef>()[0];
                var copy = new GameConfigRef { id = new EntityRefId("GameConfigRef_copy" + i), systemConfigRef = config.systemConfigRef };
                entities.Add(copy.id, copy);
            }

            return new Trn.Reference.Reference(entities, reference.id);
        };

        // With the meta start reduced to a completed task, world.Start can return a scope even
        // with this data. The error then appears at the explicit resolve below, where it can be
        // caught.
        world.Template.Register<StartMeta>(_ => _ => Task.CompletedTask).ReuseScope();
        var scope = await world.Start();

        // The container wraps the failure in a ResolutionException, so the actual cause is read
        // from innerMost. For 0 its message is "The reference data holds no GameConfigRef".
        var error = Assert.Throws<ResolutionException>(() => scope.Resolve<GameConfigRef>());

        var cause = Assert.IsType<ReferenceException>(error.innerMost);
        Assert.Equal($"The reference data holds {count} GameConfigRef", cause.Message);
    }

    private static MetaStartWorld World(RuntimePlatform platform = RuntimePlatform.LinuxPlayer) => new(platform);

    /// <summary>
    /// Gives each type a null key, which lets Rows spread long lists of plain types around its one
    /// keyed entry.
    /// </summary>
    private static (Type type, object? key)[] Types(params Type[] types) => types.Select(type => (type, (object?)null)).ToArray();

    /// <summary>Registrations as they are made: type, key and the last reuse asked for.</summary>
    private sealed class RecordedRegistrations : IScopeConfiguration
    {
        public List<Recorded> Rows { get; } = [];

        /// <summary>
        /// The factory is dropped, so recording builds nothing and needs no working services.
        /// </summary>
        public Orn.DI.Internal.IRegistrationFluid RegisterDynamic(Type type, Func<IScope, object?> factory) => Add(new Recorded(type, null));

        /// <summary>
        /// The nullObject marker stands for no key and is stored as null. Such a row then equals a
        /// keyless one and matches the entries made by Types.
        /// </summary>
        public Orn.DI.Internal.IRegistrationFluid RegisterDynamic(Type type, object key, Func<IScope, object?> factory) => Add(new Recorded(type, key == ObjectHolder.nullObject ? null : key));

        /// <summary>
        /// Returns the same object that it stores, so the reuse calls chained after a registration
        /// update the row already in the list.
        /// </summary>
        private Recorded Add(Recorded row)
        {
            Rows.Add(row);
            return row;
        }
    }

    private sealed class Recorded(Type type, object? key) : Orn.DI.Internal.IRegistrationFluid
    {
        public Type type { get; } = type;

        public object? key { get; } = key;

        /// <summary>
        /// Null until a reuse method is called. A later call overwrites an earlier one, so
        /// ReuseScope followed by ReuseNone leaves "None".
        /// </summary>
        public string? reuse { get; private set; }

        public Orn.DI.Internal.IRegistrationFluid ReuseNone() => Reuse("None");

        public Orn.DI.Internal.IRegistrationFluid ReuseScope() => Reuse("Scope");

        public Orn.DI.Internal.IRegistrationFluid ReuseHierarchy() => Reuse("Hierarchy");

        /// <summary>
        /// Ownership is not recorded. The two ownership methods only return the row so that the
        /// chain can go on.
        /// </summary>
        public Orn.DI.Internal.IRegistrationFluid ExternallyOwned() => this;

        public Orn.DI.Internal.IRegistrationFluid ScopeOwned() => this;

        private Recorded Reuse(string kind)
        {
            reuse = kind;
            return this;
        }
    }
}
