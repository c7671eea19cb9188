/*
 * Composes the rule objects for one game state and serves as the hub through which they find each
 * other. The constructor publishes the plain inputs first, then builds the rules in dependency
 * order, handing many of them this half-built object. One StateTransaction and one composite event
 * receiver are created here and shared, so the rules that take them work on the same instances.
 * Once construction ends the properties do not change; later calls go from one rule through this
 * object to another.
 */
using Orn.Portable.Reference;
using Trn.BehaviourTree.Portable;
using Trn.Game;
using Trn.Reference;
using Trn.Rules;

namespace Trn.Ost.Portable;

/// <summary>Builds every rule object once over one state and wires them through itself; construction changes only the quest bookkeeping.</summary>
/// <remarks>Some rule constructors read getters of this object, so the build order below matters.</remarks>
public sealed class PlayRules : IPlayRules
{
    public PlayRules(GameState gameState, IReference reference, ITimeContext timeContext, IEcoAnalytics ecoAnalytics, ITimeOperations timeOperations)
    {
        // The inputs are assigned before any rule is built, because the rule constructors below
        // receive this object and would read null from a property not yet set.
        this.timeOperations = timeOperations;
        pellReferences = new PellReferences(reference);
        this.gameState = gameState;
        this.reference = reference;
        this.timeContext = timeContext;
        // A single transaction object over the state is passed to each rule that takes one, so a
        // rule calling another inside a transaction meets the same instance.
        var transaction = new StateTransaction(gameState);
        // Needs pellReferences from above. First throws when the design data holds no
        // GameConfigRef, so construction fails here and not at a later read.
        configRef = pellReferences.GetAll<GameConfigRef>().First();

        // The same composite backs the receiver and the registry, and AccessRules gets it
        // directly; separate instances would part what is registered from what receives events.
        var composite = new CompositeEventReceiver();
        eventReceiver = composite;
        eventReceiverRegistry = new EventReceiverRegistry(composite);

        // These four are built before any of their properties is assigned, so none of their
        // constructors may read currencyRules, persistent, accesses or heroes from this object.
        var currencies = new CurrencyRules(this, ecoAnalytics, transaction);
        var persistentRules = new PersistentRules(this, timeOperations, transaction);
        var accessRules = new AccessRules(this, ecoAnalytics, composite);
        var heroesRules = new HeroesRules(this, ecoAnalytics);
        // Assigned before QuestsRules is built, so that its constructor can already read
        // currencies, persistent values and accesses here; inventory and heroes are still null at
        // that point.
        currencyRules = currencies;
        persistent = persistentRules;
        accesses = accessRules;
        var questsRules = new QuestsRules(this, ecoAnalytics, timeContext, timeOperations, transaction);
        quests = questsRules;
        heroes = heroesRules;

        // Maps each kind of reference to the rule object that handles it in the inventory. The
        // locals are registered so that the inventory and the public properties act on the same
        // objects; a new kind of item needs its own entry here.
        var operations = new InventoryOperations();
        operations.Add<AccessRef>(accessRules);
        operations.Add<CurrencyRef>(currencies);
        operations.Add<QuestRef>(questsRules);
        operations.Add<PersistentRef>(persistentRules);
        operations.Add<HeroRef>(heroesRules);
        inventory = new InventoryRules(this, operations, transaction);

        var exchangers = new ExchangeOperationsMap();
        exchangers.Register<CurrencyRef>(currencies);
        exchange = new ExchangeRules(this, exchangers, transaction);

        dailyItems = new DailyItemsRules(this, timeOperations, transaction);
        player = new PlayerRules(this);
        playerMatchmaking = new PlayerMatchmakingRules();
        tutorial = new TutorialRules(this, pellReferences.GetAll<TutorialConfigRef>().First(), transaction);
        // Takes the analytics state object itself, not the game state, so AnalyticsRules keeps
        // using this instance even if the property later refers to another. The state must already
        // contain one.
        analyticsRules = new AnalyticsRules(gameState.analyticsState!, timeContext, timeOperations, reference);
        var offersRules = new OffersRules(this, reference, timeOperations, transaction);
        offers = offersRules;
        // The offers rules are registered in the storage before IapRules receives it, so they are
        // present from its construction on.
        iapEvents = new IapEventsStorage();
        iapEvents.Register(offersRules);
        iap = new IapRules(reference, this, ecoAnalytics, iapEvents, transaction);
        country = new CountryRules(pellReferences);
        cva = new CvaRules(this, ecoAnalytics, transaction);
        server = new ServerRules(this);
        // The solver and its check map get the same clock and time operations, so both judge
        // periods by the same current time.
        periodChecker = new PeriodSolver(timeContext, timeOperations, new PeriodCheckMap(timeContext, timeOperations));
        conditionChecker = new ConditionChecker(this);
        dialogs = new DialogRules(this, transaction);
        bankRules = new BankRules(this, ecoAnalytics);
        abilityDeck = new AbilityDeckRules();
        abilities = new AbilitiesRules();
        equipment = new EquipmentRules();
        heroDeck = new HeroDeckRules();
        heroShop = new HeroShopRules();
        missions = new MissionsRules();
    }

    public GameState gameState { get; }

    public GameConfigRef configRef { get; }

    public IReference reference { get; }

    public ITimeContext timeContext { get; }

    public IEventReceiver eventReceiver { get; }

    public IEventReceiverRegistry eventReceiverRegistry { get; }

    public IInventoryRules inventory { get; }

    public IIapRules iap { get; }

    public IPersistentRules persistent { get; }

    public IDailyItemsRules dailyItems { get; }

    public ICurrencyRules currencyRules { get; }

    public IPlayerRules player { get; }

    public IPlayerMatchmakingRules playerMatchmaking { get; }

    public ITutorialRules tutorial { get; }

    public IAnalyticsRules analyticsRules { get; }

    public IExchangeRules exchange { get; }

    public IOffersRules offers { get; }

    public IQuestsRules quests { get; }

    public ICountryRules country { get; }

    /// <summary>The design data wrapped for typed queries.</summary>
    public PellReferences pellReferences { get; }

    private IIapEventsStorage iapEvents { get; }

    public ICvaRules cva { get; }

    public ITimeOperations timeOperations { get; }

    public IServerRules server { get; }

    public IPeriodSolver periodChecker { get; }

    public IConditionChecker conditionChecker { get; }

    public IDialogRules dialogs { get; }

    public IAccessRules accesses { get; }

    public IBehaviourTreeRules? behaviourTreeRules => null;

    public IBankRules bankRules { get; }

    public IHeroesRules heroes { get; }

    public IEquipmentRules equipment { get; }

    public IAbilityDeckRules abilityDeck { get; }

    public IAbilitiesRules abilities { get; }

    public IHeroDeckRules heroDeck { get; }

    public IHeroShopRules heroShop { get; }

    public IMissionsRules missions { get; }
}
