/*
 * Fills a dependency injection scope with the factories for the meta part of the game: rules and
 * model, screens and dialogs, store, analytics, notifications and behaviour tree. RegisterMeta
 * stores factories, which run when something resolves their type, so a row may depend on one
 * further down. Control enters through the StartMeta delegate from MetaStart.Bind, which resolves
 * the services that must exist before the main menu. The private methods build the three results
 * that need more than a constructor call: the game configuration, the story conditions and the
 * node factories. One MetaStartState, captured by two of the rows, carries the start flags between
 * the start and the analytics bridge.
 */
using Orn.DI;
using Orn.Localization;
using Orn.Portable.Reference;
using Orn.RxMvvm;
using Orn.SoundManager;
using PSK;
using Platform.Engine;
using Trn.Analytics;
using Trn.BehaviourTree;
using Trn.BehaviourTree.Model;
using Trn.BehaviourTree.Model.Nodes;
using Trn.Crashlytics;
using Trn.Facebook;
using Trn.Game.Simulation;
using Trn.JSON;
using Trn.Kap.Analytics;
using Trn.Kap.Meta.Model;
using Trn.Kap.Meta.Performance;
using Trn.Kap.Meta.Protocol;
using Trn.Meta.MissionLoading;
using Trn.Meta.Views;
using Trn.Ost;
using Trn.Ost.Game.Simulation;
using Trn.Ost.Portable;
using Trn.Ost.UI;
using Trn.Ost.UI.Meta;
using Trn.Ost.UI.Root;
using Trn.PSK;
using Trn.Reference;
using Trn.Root;
using Trn.Services;
using Trn.UI.Meta;
using Trn.UI.Meta.Landing;
using Trn.UI.Meta.Tutorial;
using Trn.Windows;

namespace Trn.Kap.Meta;

/// <summary>The meta scope's composition, in registration order; every row is one object per scope unless it says otherwise.</summary>
public static class MetaRegistrator
{
    /// <summary>
    /// The rows resolve IReference, IServerProtocol and IRootViewModel, among others, without a row
    /// here that names them, so the container must be able to supply those by other means. A
    /// missing one shows up when a dependent object is first resolved, not during this call.
    /// </summary>
    public static void RegisterMeta(IScopeConfiguration metaScopeConfiguration)
    {
        var c = metaScopeConfiguration;
        // Not registered, so a resolve cannot reach it: the StartMeta and ProjectAnalyticsBridge
        // rows share it by capture. Both flags live as long as this object. Another call of
        // RegisterMeta begins with both false, and its first start logs "app_start" again.
        var state = new MetaStartState();
        var platform = Application.platform;
        // Decided once, at registration, and captured by the rows below. A WindowsPlayer, for
        // example, gives false and so gets GameAnalyticsDummy and LocalNotificationsStub.
        var isPhone = platform is RuntimePlatform.Android or RuntimePlatform.IPhonePlayer;
        // No build of this game runs inside an editor: the phone-or-editor test is the phone test.
        var isPhoneOrEditor = isPhone;

        // Needs IGameAnalytics, and MetaModel needs these rules in turn. An analytics class that
        // took IPlayRules or IMetaModel in its constructor would therefore close a dependency
        // ring.
        c.Register<IPlayRules>(s => new PlayRules(
            s.Resolve<GameState>(), s.Resolve<IReference>(), s.Resolve<ITimeContext>(), s.Resolve<IGameAnalytics>(), s.Resolve<ITimeOperations>())).ReuseScope();
        c.Register<ITimeOperations>(_ => new TimeOperations()).ReuseScope();
        // The service type comes from the method's return type, GameConfigRef. The check for
        // exactly one configuration runs when that type is first resolved, which building
        // MetaModel does at the latest.
        c.Register(SingleGameConfig).ReuseScope();
        c.Register(s => new MetaModel(
            s.Resolve<IPlayRules>(), s.Resolve<IServerProtocol>(), s.Resolve<IRootExceptionProcessor>(), s.Resolve<IGameAnalytics>(),
            s.Resolve<IFacebook>(), s.Resolve<ILocalClientPrefs>(), s.Resolve<IZorvaSupport>(), s.Resolve<AdsVideoLoaderFactory>(),
            s.Resolve<IServerInfo>(), s.Resolve<GameConfigRef>(), s.Resolve<IPSKServerDataDelegateEx>(), s.Resolve<IEvaluator>())).ReuseScope();
        // Hands out the object of the MetaModel row instead of building a second model, so state
        // changed through one type is seen through the others. ExternallyOwned leaves its disposal
        // to the MetaModel row.
        c.Register<IMetaModel>(s => s.Resolve<MetaModel>()).ReuseScope().ExternallyOwned();
        c.Register<IMetaEvents>(s => s.Resolve<MetaModel>()).ReuseScope().ExternallyOwned();
        // A null player id becomes empty text here, so the presenter can be built before a player
        // is known. The platform is the value read at registration.
        c.Register(s => AdsVideoPresenters.ForPlatform(
            platform, s.Resolve<ITestDeviceMarker>(), s.Resolve<IServerProtocol>().playerId ?? "", s.Resolve<RuntimeGameProperties>().ironSource)).ReuseScope();
        c.Register<ITestDeviceMarker>(s => new TestDeviceMarker(s.Resolve<ILocalClientPrefs>())).ReuseScope();
        // Resolving StartMeta starts nothing, it just binds the scope and the flags. The work
        // happens when the delegate is called, and each call runs the whole start again, apart
        // from what the flags and the first-launch setting hold back.
        c.Register(s => MetaStart.Bind(s, state)).ReuseScope();

        // With no type argument, the service type is inferred from what the method returns:
        // MissionFlows.Start returns StartMission, so that is the type others resolve. Changing
        // such a return type changes the registration key and breaks those resolves at run time,
        // not at compile time.
        c.Register(MainMenu.Show).ReuseScope();
        c.Register(MainMenu.Prepare).ReuseScope();
        c.Register(MainMenu.ExitConfirmation).ReuseScope();

        c.Register(s => new BackButtonHandler(s.Resolve<IRootViewModel>(), MainMenu.BackButtonExit(s))).ReuseScope();

        c.Register(MainMenu.SuspendResume).ReuseScope();
        c.Register(ViewModelFactories.StoryDialog).ReuseScope();

        // The type argument is needed because StoryConditions returns the class FuncVisitor, while
        // the dialog provider below resolves the interface.
        c.Register<IFuncVisitor<DialogConditionRef, IStoryDialogCondition>>(StoryConditions).ReuseScope();
        // The first two arguments are the same object, seen once as IMetaModel and once as its
        // class, because the interface row forwards to MetaModel.
        c.Register<IStoryDialogProvider>(s => new StoryDialogMetaProvider(
            s.Resolve<IMetaModel>(), s.Resolve<MetaModel>(), s.Resolve<IMetaUIModel>(), s.Resolve<IRootViewModel>(),
            s.Resolve<StoryDialogViewModelFactoryDelegate>(), s.Resolve<IFuncVisitor<DialogConditionRef, IStoryDialogCondition>>())).ReuseScope();

        c.Register(MainMenu.Landing).ReuseScope();
        c.Register(ShopScreens.Page).ReuseScope();
        c.Register(ShopScreens.ChanceDialog).ReuseScope();
        c.Register(ShopScreens.OneFanfare).ReuseScope();
        c.Register(ShopScreens.TenFanfare).ReuseScope();
        c.Register(HeroFactories.HeroBasic).ReuseScope();
        c.Register(AbilityFactories.Page).ReuseScope();
        c.Register(AbilityFactories.Deck).ReuseScope();
        c.Register(AbilityFactories.Slot).ReuseScope();
        c.Register(AbilityFactories.Item).ReuseScope();
        c.Register(AbilityFactories.Ability).ReuseScope();
        c.Register(AbilityFactories.Pool).ReuseScope();
        c.Register(AbilityFactories.WindowProvider).ReuseScope();
        c.Register(AbilityFactories.Window).ReuseScope();
        c.Register(HeroScreens.HeroesPage).ReuseScope();
        c.Register(HeroScreens.HeroInfo).ReuseScope();
        c.Register(HeroScreens.PowerUp).ReuseScope();
        c.Register(HeroScreens.RankUpFanfare).ReuseScope();
        c.Register(AbilityFactories.AbilitiesWindow).ReuseScope();
        c.Register(HeroFactories.MultipleSelectableHero).ReuseScope();
        c.Register(HeroFactories.EquipmentSlot).ReuseScope();
        c.Register(HeroFactories.AcquiredEquipment).ReuseScope();
        c.Register(HeroFactories.Equipment).ReuseScope();
        c.Register(HeroFactories.EquipmentDialog).ReuseScope();
        c.Register(HeroFactories.EquipmentInfoDialog).ReuseScope();
        c.Register(HeroScreens.Squad).ReuseScope();
        c.Register(MissionFlows.CloseAll).ReuseScope();
        c.Register(HeroFactories.EquippableItem).ReuseScope();
        c.Register(HeroFactories.Hero).ReuseScope();
        c.Register(ViewModelFactories.HomePage).ReuseScope();

        c.Register(ViewModelFactories.MissionMap).ReuseScope();
        c.Register(ViewModelFactories.MissionPoint).ReuseScope();
        c.Register(ViewModelFactories.Mission).ReuseScope();

        c.Register(ViewModelFactories.BottomPanel).ReuseScope();
        c.Register(ViewModelFactories.BottomPanelTab).ReuseScope();

        c.Register(FundsFlows.CantPayEnergyHint).ReuseScope();
        c.Register(FundsFlows.PriceButton).ReuseScope();
        c.Register(ValueUpgrades.Factory).ReuseScope();

        c.Register(ViewModelFactories.TopPanel).ReuseScope();
        c.Register(ViewModelFactories.TopBarPlayer).ReuseScope();

        c.Register<IMetaTutorialModel>(s => new MetaTutorialModel(
            s.Resolve<IMetaModel>(), s.Resolve<IMetaUIModel>(), s.Resolve<IGameAnalytics>(), s.Resolve<IRootViewModel>(), s.Resolve<BackButtonHandler>(),
            s.Resolve<ShowMetaTutorialMessageWindowDelegate>(), s.Resolve<ShowMetaTutorialMessageWindowInStackDelegate>())).ReuseScope();
        c.Register(s => MetaTutorialMessageWindows.InTutorialStack(s.Resolve<ShowMetaTutorialMessageWindowInStackDelegate>())).ReuseScope();
        c.Register(s => MetaTutorialMessageWindows.InStack(s.Resolve<IRootViewModel>(), s.Resolve<MetaTutorialMessageWindowViewModelFactoryDelegate>())).ReuseScope();
        // The lambda ignores its scope and passes on a member of the class, so the scope did not
        // make this value; hence ExternallyOwned. The other rows of this form, such as TextHint,
        // NotifyBadge and ConnectionTimeout, follow the same rule.
        c.Register(_ => MetaTutorialMessageWindows.Factory).ReuseScope().ExternallyOwned();

        // MetaStart resolves this and drops the result: being constructed is what puts it to work.
        // It pulls in ShowIapRewardsReceivedDelegate and, through it, IapRewardsReceivedProvider,
        // so a failure to build any of these stops the meta start before the menu.
        c.Register(s => new PurchaseRewardHandler(s.Resolve<IMetaModel>(), s.Resolve<ShowIapRewardsReceivedDelegate>())).ReuseScope();

        // The delegate is shared in the scope, but each call of it makes a new view model.
        c.Register<CvaButtonDoubleRewardViewModelFactoryDelegate>(s => () => new CvaButtonDoubleRewardViewModel(s.Resolve<IMetaModel>(), s.Resolve<ILocalization>())).ReuseScope();
        c.Register(MissionFlows.Start).ReuseScope();
        c.Register<IVibrateService>(_ => new VibrateService(Runtime.Current.Device)).ReuseScope();
        c.Register<IMissionLoadingWindowProvider>(s => new MissionLoadingWindowProvider(s.Resolve<IWindowManager>(), s.Resolve<IRootViewModel>())).ReuseScope();
        // The starter takes ShowGameplayResults, whose results path resolves StartMission, which
        // resolves the starter again. The ring is harmless because the MissionFlows delegates
        // resolve inside their bodies, when called. If they all resolved while being bound, the
        // starter would need itself during its own construction.
        c.Register<IOfflineGameplayStarter>(s => new OfflineGameplayStarter(
            s.Resolve<IMetaModel>(), s.Resolve<IMetaUIModel>(), s.Resolve<IRootViewModel>(), s.Resolve<IRootExceptionProcessor>(), s.Resolve<ShowGameplayResults>(),
            s.Resolve<IGameplaySceneManager>(), s.Resolve<IGameplayScopeBuilder>(), s.Resolve<IMissionLoadingWindowProvider>(), s.Resolve<IMetaTutorialModel>())).ReuseScope();
        // ReuseNone makes a new delegate per resolve. The delegate captures nothing but its scope,
        // so the copies behave alike, and an object kept for the whole scope, such as the starter
        // above, keeps the copy it was built with. The same holds for the other ReuseNone rows
        // here.
        c.Register(MissionFlows.Results).ReuseNone();
        c.Register(MissionFlows.WinDialog).ReuseNone();
        c.Register(MissionFlows.Prematch).ReuseNone();
        c.Register(MissionFlows.Prepare).ReuseNone();
        // The shared delegate keeps no tab: every call builds a view model for the mission and
        // difficulty it is given.
        c.Register(MissionFlows.DifficultyTab).ReuseScope();
        c.Register(MissionFlows.FailDialog).ReuseNone();
        c.Register<IGameplayScopeBuilder>(s => new GameplayScopeBuilder(
            s.Resolve<IWindowManager>(), s.Resolve<IBackButtonStack>(), s.Resolve<ISoundManager>(), s.Resolve<IReference>(), s.Resolve<IGameAnalytics>(),
            s.Resolve<ILocalization>(), s.Resolve<ILocalClientPrefs>(), s.Resolve<IPersistentSettings>(), s.Resolve<ShowMetaTutorialMessageWindowDelegate>())).ReuseScope();
        c.Register<IGameplaySceneManager>(_ => new GameplaySceneManager()).ReuseScope();

        c.Register(FundsFlows.Regulator).ReuseScope();
        c.Register(FundsFlows.ExchangeDialog).ReuseScope();
        c.Register(FundsFlows.ExchangeDialogViewModel).ReuseScope();
        c.Register(FundsFlows.CantPayPriceDialog).ReuseScope();
        c.Register(FundsFlows.PriceItemsBody).ReuseScope();
        c.Register(FundsFlows.CantPayCurrencyDialog).ReuseScope();

        c.Register(_ => new MetaNavigator()).ReuseScope();
        // The same object as MetaNavigator. When MissionFlows sets selectedBottomTab to Heroes
        // before showing the main menu, it changes the navigator that HeartBeatService holds too.
        c.Register<IMetaUIModel>(s => s.Resolve<MetaNavigator>()).ReuseScope().ExternallyOwned();

        c.Register(ViewModelFactories.Quests).ReuseScope();

        // The player id is read once, when the preferences are first resolved, and stays fixed for
        // the scope. The ! does no check at run time, so the player must be known before anything
        // that depends on these preferences is resolved, MetaModel included.
        c.Register<ILocalClientPrefs>(s => new LocalClientPrefs(s.Resolve<IServerProtocol>().playerId!, s.Resolve<IJSON>())).ReuseScope();
        // Holds the IsFirstLaunch and IsFirstGamePlay flags that MetaStart and MissionFlows clear
        // after logging their one-time events. It is registered under its class alone, so this row
        // does not answer a resolve of IPersistentSettings.
        c.Register(s => new LocalClientPersistentSettings(s.Resolve<ILocalClientPrefs>())).ReuseScope();
        // One codec serves LocalClientPrefs, GameAnalytics and ProjectAnalyticsBridge, so a change
        // to the converters or options in MetaJsonCodec reaches all three.
        c.Register<IJSON>(s => MetaJsonCodec.Create(s.Resolve<IReference>())).ReuseScope();
        // Resolved by MetaStart for the effect of its construction, just before the menu's view
        // models are prepared. IMetaModel.analytics is read once, at that moment.
        c.Register(s => new PlayTimeMilestoneService(s.Resolve<IGameAnalytics>(), s.Resolve<IMetaModel>().analytics)).ReuseScope();

        c.Register(DialogFlows.GenericDialog).ReuseScope();
        c.Register(SettingsFlows.Debug).ReuseScope();
        c.Register(SettingsFlows.PlayerInfo).ReuseScope();
        c.Register(SettingsFlows.SettingsMenu).ReuseScope();
        c.Register(SettingsFlows.About).ReuseScope();
        c.Register(SettingsFlows.Secret).ReuseScope();
        c.Register(SettingsFlows.Credits).ReuseScope();
        c.Register(SettingsFlows.ChangeName).ReuseScope();
        c.Register(SettingsFlows.Profile).ReuseScope();
        c.Register<IDataSharingChoice>(_ => new PskDataSharingChoice()).ReuseScope();
        c.Register<IFontCoverage>(_ => new FontCoverage()).ReuseScope();

        c.Register(ViewModelFactories.Items).ReuseScope();

        c.Register(StoreFlows.BlockScreen).ReuseScope();
        c.Register(_ => ViewModelFactories.TextHint).ReuseScope().ExternallyOwned();
        c.Register(DialogFlows.TextHint).ReuseScope();
        c.Register(DialogFlows.LocalizedTextHint).ReuseScope();
        c.Register(WebPages.Bind).ReuseScope();
        c.Register(ViewModelFactories.Tooltips).ReuseScope();

        c.Register<IEvaluator>(_ => new Evaluator()).ReuseScope();

        c.Register<ITooltipManager>(s => new TooltipManager(s.Resolve<ITooltipFactory>())).ReuseScope();

        // Exactly one branch registers IGameAnalytics, so its users need no platform test of their
        // own. FirebaseAnalytics exists in the phone branch alone: a row outside it that resolves
        // that class would fail on other platforms.
        if (isPhoneOrEditor)
        {
            c.Register(s => new FirebaseAnalytics(s.Resolve<IFirebaseCore>(), s.Resolve<IServerProtocol>().playerId!)).ReuseScope();
            // PlayRules and MetaModel are built on this object, so its own dependencies have to
            // stay below them: shared analytics, Facebook, Firebase, preferences and JSON.
            c.Register<IGameAnalytics>(s => new GameAnalytics(
                s.Resolve<ISharedAnalytics>(), s.Resolve<IFacebook>(), s.Resolve<FirebaseAnalytics>(), s.Resolve<ILocalClientPrefs>(), s.Resolve<IJSON>())).ReuseScope();
        }
        else
        {
            c.Register<IGameAnalytics>(_ => new GameAnalyticsDummy()).ReuseScope();
        }

        c.Register(SettingsFlows.License).ReuseScope();

        // The platform choice fits inside one row because neither class needs further
        // registrations, unlike the analytics above.
        c.Register<ILocalNotification>(_ => isPhone ? new LocalNotificationsPSK() : new LocalNotificationsStub()).ReuseScope();
        // The same class on every platform, phones included.
        c.Register<IAppBadgeCounter>(_ => new AppBadgeCounterStub()).ReuseScope();
        // MetaStart resolves it without using the result, so that it exists from the start of the
        // session.
        c.Register<ILocalNotificationController>(s => new LocalNotificationController(
            s.Resolve<ILocalNotification>(), s.Resolve<ILocalization>(), s.Resolve<IMetaModel>(), s.Resolve<IAppBadgeCounter>())).ReuseScope();

        c.Register(DialogFlows.PushNotificationsAllowed).ReuseScope();
        c.Register(_ => ViewModelFactories.NotifyBadge).ReuseScope().ExternallyOwned();
        c.Register(MissionFlows.LoadingMission).ReuseScope();

        c.Register(ViewModelFactories.CurrencyBar).ReuseScope();
        c.Register(ViewModelFactories.CurrencyBarItem).ReuseScope();

        c.Register<IMetaProfiler>(_ => new MetaProfiler()).ReuseScope();
        // The period is copied from the game configuration at construction. The class
        // MetaNavigator is asked for here, not IMetaUIModel, though both give the same object.
        c.Register(s => new HeartBeatService(s.Resolve<IGameAnalytics>(), s.Resolve<GameConfigRef>().heartBeatPeriodSecs, s.Resolve<MetaNavigator>())).ReuseScope();
        // The tree definitions are made from the scope's reference data when the model is first
        // resolved, which MetaStart causes by starting BehaviourTreeService ahead of its other
        // services.
        c.Register<IBehaviourTreeModel>(s => new BehaviourTreeModel(
            s.Resolve<IPlayRules>().behaviourTreeRules, s.Resolve<IServerProtocol>(), MetaBehaviourTree.Definitions(s.Resolve<IReference>()),
            s.Resolve<INodeFactory[]>())).ReuseScope();
        c.Register(_ => BehaviourTreeDataConverters.Create()).ReuseScope();
        c.Register(NodeFactories).ReuseScope();
        // A plain object[] says nothing about its content, so the key tells this array apart.
        // NodeFactories must resolve it with the same key. A further data source for the tree goes
        // into this list.
        c.Register<object[]>(MetaBehaviourTree.DataSourcesKey, s => [s.Resolve<IMetaUIModel>()]).ReuseScope();
        c.Register(s => new BehaviourTreeService(s.Resolve<IBehaviourTreeModel>(), MetaBehaviourTree.ServiceObjectName, Runtime.Current)).ReuseScope();

        c.Register(StoreFlows.RewardItem).ReuseScope();
        c.Register(StoreFlows.BankItem).ReuseScope();
        c.Register(StoreFlows.Bank).ReuseScope();
        c.Register(s => new BankViewModelProvider(s.Resolve<IRootViewModel>(), s.Resolve<BankViewModelFactoryDelegate>())).ReuseScope();
        // The delegate is the method of the scope's single BankViewModelProvider, so callers
        // depend on the delegate type alone and still share that provider. The Show delegates
        // below are made the same way.
        c.Register<ShowBankDelegate>(s => s.Resolve<BankViewModelProvider>().ShowBank).ReuseScope();
        c.Register(_ => StoreFlows.ConnectionTimeout).ReuseScope().ExternallyOwned();
        c.Register(s => new ConnectionTimeoutProvider(s.Resolve<IRootViewModel>(), s.Resolve<ConnectionTimeoutViewModelFactoryDelegate>())).ReuseScope();
        c.Register<ShowConnectionTimeoutDelegate>(s => s.Resolve<ConnectionTimeoutProvider>().ShowDialog).ReuseScope();
        c.Register(_ => StoreFlows.PendingPurchase).ReuseScope().ExternallyOwned();
        c.Register(s => new BankItemPendingPurchaseProvider(
            s.Resolve<IRootViewModel>(), s.Resolve<BackButtonHandler>(), s.Resolve<BankItemPendingPurchaseViewModelFactoryDelegate>())).ReuseScope();
        c.Register<ShowBankItemPendingPurchaseDelegate>(s => s.Resolve<BankItemPendingPurchaseProvider>().ShowBankItemPendingPurchase).ReuseScope();
        c.Register(_ => StoreFlows.BuyFailed).ReuseScope().ExternallyOwned();
        c.Register(s => new BankBuyFailedProvider(s.Resolve<IRootViewModel>(), s.Resolve<BankBuyFailedViewModelFactoryDelegate>())).ReuseScope();
        c.Register<ShowBankBuyFailedDelegate>(s => s.Resolve<BankBuyFailedProvider>().ShowBankBuyFailed).ReuseScope();
        c.Register(_ => StoreFlows.BuyTimeout).ReuseScope().ExternallyOwned();
        c.Register(s => new BankBuyTimeoutProvider(s.Resolve<IRootViewModel>(), s.Resolve<BankBuyTimeoutViewModelFactoryDelegate>())).ReuseScope();
        c.Register<ShowBankBuyTimeoutDelegate>(s => s.Resolve<BankBuyTimeoutProvider>().ShowBankBuyTimeout).ReuseScope();
        c.Register(StoreFlows.RewardsReceived).ReuseScope();
        c.Register(s => new IapRewardsReceivedProvider(
            s.Resolve<IRootViewModel>(), s.Resolve<IMetaUIModel>(), s.Resolve<IapRewardsReceivedViewModelFactoryDelegate>())).ReuseScope();
        c.Register<ShowIapRewardsReceivedDelegate>(s => s.Resolve<IapRewardsReceivedProvider>().ShowIapRewardsReceived).ReuseScope();
        c.Register(_ => StoreFlows.Inactive).ReuseScope().ExternallyOwned();
        c.Register(s => new BankInactiveProvider(s.Resolve<IRootViewModel>(), s.Resolve<BankInactiveViewModelFactoryDelegate>())).ReuseScope();
        c.Register<ShowBankInactiveDelegate>(s => s.Resolve<BankInactiveProvider>().ShowBankInactive).ReuseScope();
        c.Register(StoreFlows.OfferBanner).ReuseScope();
        // Takes ShowBankBuyCancelledDelegate, which is registered further down; that works because
        // this factory does not run until the service is resolved.
        c.Register(s => new IapBuyPendingVisualizationService(
            s.Resolve<IMetaModel>(), s.Resolve<ShowBankItemPendingPurchaseDelegate>(), s.Resolve<ShowBankBuyFailedDelegate>(),
            s.Resolve<ShowBankBuyCancelledDelegate>(), s.Resolve<ShowBankBuyTimeoutDelegate>())).ReuseScope();
        c.Register(StoreFlows.OfferDialog).ReuseScope();
        c.Register(s => new OfferDialogProvider(
            s.Resolve<IMetaModel>(), s.Resolve<IMetaUIModel>(), s.Resolve<IRootViewModel>(), s.Resolve<IGameAnalytics>(),
            s.Resolve<OfferDialogViewModelFactoryDelegate>())).ReuseScope();
        c.Register<ShowOfferDialogDelegate>(s => s.Resolve<OfferDialogProvider>().ShowOfferDialog).ReuseScope();
        c.Register(_ => StoreFlows.BuyCancelled).ReuseScope().ExternallyOwned();
        c.Register(s => new BankBuyCancelledProvider(s.Resolve<IRootViewModel>(), s.Resolve<BankBuyCancelledViewModelFactoryDelegate>())).ReuseScope();
        c.Register<ShowBankBuyCancelledDelegate>(s => s.Resolve<BankBuyCancelledProvider>().ShowBankBuyCancelled).ReuseScope();

        // The start flag goes in as a function, so the bridge sees its current value: false until
        // StartMeta runs, true from then on. The reference id, player id and heartbeat percentage
        // are plain values, fixed at construction. MetaStart sets the flag before it resolves the
        // bridge.
        c.Register(s => new ProjectAnalyticsBridge(
            s.Resolve<IJSON>(), s.Resolve<IGameAnalytics>(), s.Resolve<IMetaModel>(), s.Resolve<IEvaluator>(), s.Resolve<EnvironmentState>(),
            s.Resolve<IReference>().id, s.Resolve<IServerProtocol>().playerId!, s.Resolve<GameConfigRef>().heartBeatProbabilityPercents,
            () => state.isMetaStarted, s.Resolve<IPersistentSettings>())).ReuseScope();
    }

    /// <summary>The only game configuration of the reference data.</summary>
    private static GameConfigRef SingleGameConfig(IScope scope)
    {
        // Two entries are enough to tell none, one and several apart: with five configurations the
        // list holds two, and the count check fails without reading the rest.
        var configs = scope.Resolve<IReference>().GetAll<GameConfigRef>().Take(2).ToList();
        // A count of 0 gives "holds no GameConfigRef" and a count of 2 gives "holds more than one
        // GameConfigRef". The exception leaves through the resolve that asked for the
        // configuration, so MetaModel cannot be built on ambiguous data.
        return configs.Count == 1
            ? configs[0]
            : throw new ReferenceException($"The reference data holds {(configs.Count == 0 ? "no" : "more than one")} {nameof(GameConfigRef)}");
    }

    /// <summary>
    /// Pairs each type of dialog condition in the reference data with the object that evaluates it.
    /// The objects are made once, with the visitor, and serve all dialogs of the scope, so they
    /// should keep no state of a single dialog. A new condition type needs its own line here.
    /// </summary>
    private static FuncVisitor<DialogConditionRef, IStoryDialogCondition> StoryConditions(IScope scope)
    {
        var conditions = new FuncVisitor<DialogConditionRef, IStoryDialogCondition>();
        conditions.Register<DialogConditionDialogsFinishedRef>(new ConditionDialogsFinished(scope.Resolve<IMetaModel>()));
        conditions.Register<DialogConditionQuestCompletedRef>(new ConditionQuestCompleted(scope.Resolve<IMetaModel>()));
        // Whether a page is active is a matter of the user interface, so this condition takes the
        // navigator and the root view model where the two above take the game model.
        conditions.Register<DialogConditionPageActiveRef>(new ConditionPageActive(scope.Resolve<IMetaUIModel>(), scope.Resolve<IRootViewModel>()));
        return conditions;
    }

    /// <summary>
    /// Runs when BehaviourTreeModel asks for INodeFactory[]. The converters and the data sources
    /// are resolved as whole arrays, so each must be registered as an array, the second under
    /// DataSourcesKey.
    /// </summary>
    private static INodeFactory[] NodeFactories(IScope scope) =>
        BehaviourTreeFactories.Create(scope.Resolve<IBehaviourTreeDataConverter[]>(), scope.Resolve<object[]>(MetaBehaviourTree.DataSourcesKey));
}
