/*
 * Builds the whole client-side model in one constructor and then serves as the access point to it.
 * The constructor filters the state, creates the store wrapper and then the sub-models, passing
 * itself to many of them as IMetaCallbacks or IMetaModel. Sub-models therefore see a partly built
 * object, and the order of the assignments is part of the contract. At run time a sub-model that
 * changes something calls NotifyChanged, which signals changed, and followers read the properties
 * again. Sub-models wrapped in Owned are disposed together with this object.
 */
using System.Globalization;
using System.Reactive;
using System.Reactive.Concurrency;
using System.Reactive.Subjects;
using Meta.Model;
using Meta.Model.Dialogs;
using Orn.Portable.Reference;
using Platform.Engine;
using Platform.Reactive;
using PSK;
using Trn.Facebook;
using Trn.Kap.Meta.Protocol;
using Trn.Meta.Model;
using Trn.Ost;
using Trn.Ost.Portable;
using Trn.PSK;
using Trn.Reference;
using Trn.Game.Simulation;
using Trn.Kap.Meta.Model.Analytics;
using Trn.Services;

namespace Trn.Kap.Meta.Model;

/// <summary>
/// The meta model: the client's rules over its copy of the state, the protocol, one sub-model per feature, and the
/// change stream every view model follows. Sub-models change the state and then call <see cref="NotifyChanged"/>.
/// </summary>
public class MetaModel : WithCompositeDisposable, IMetaModel, IMetaCallbacks
{
    // Every card of a roster listens: a fan-out subject keeps joining and leaving constant-time.
    private readonly FanOutBehaviorSubject<Unit> onChange = new(Unit.Default);
    /// <summary>
    /// Separate from onChange because it carries a RewardEvent, where the change stream carries no
    /// data.
    /// </summary>
    private readonly Subject<RewardEvent> onPurchaseReceived = new();
    private readonly IPlayRules rules;

    /// <param name="fb">The social SDK; no sub-model reads it.</param>
    /// <param name="zorvaSupport">The customer-support widget; not read.</param>
    public MetaModel(IPlayRules rules, IServerProtocol serverProtocol, IRootExceptionProcessor rootExceptionProcessor,
        IGameAnalytics gameAnalytics, IFacebook fb, ILocalClientPrefs prefs, IZorvaSupport zorvaSupport, AdsVideoLoaderFactory videoLoaderFactory,
        IServerInfo serverInfo, GameConfigRef gameConfigRef, IPSKServerDataDelegateEx serverDataDelegate, IEvaluator evaluator)
    {
        // Before any sub-model reads the state: nothing of the game meets what the design data lacks.
        new UnknownContentFilter(rules.reference).Apply(rules.gameState);
        // Assigned early because IapMetaModel reads it back through the model while it is being
        // constructed.
        localClientPrefs = prefs;
        Add(onChange);
        Add(onPurchaseReceived);
        // The wrapper gets this object before the sub-models exist. NotifyChanged already works at
        // this point, since onChange is created by a field initializer.
        var bank = new BankExt(new BankPendingProducts(prefs, rules.timeContext, gameConfigRef.bankPendingTimeOut), this, serverDataDelegate);
        Add(bank);
        // Must precede offers, bankModel and iap: the first two take it as an argument, and iap
        // reads it from this model.
        bankPskWrapper = bank;
        // The reference, timeContext and configRef getters go through this field, so it has to be
        // set before the first use of reference further down.
        this.rules = rules;
        // Its polling loop starts inside the constructor, but sends no request until
        // EnableBackgroundCheck is turned on.
        metaNotifications = Owned(new MetaNotifications(serverProtocol, rootExceptionProcessor));
        // One scheduler is shared by the time context scheduler and by the one-second timer of the
        // offers.
        var mainThread = Owned(new MainThreadScheduler(Runtime.Current));
        timeContextScheduler = new TimeContextScheduler(rules.timeContext, mainThread);
        currencies = new CurrencyMetaModel(rules);
        pings = Owned(new PingModel(prefs));
        // Without regions null is passed on, which only stops pings that are running. Region names
        // must be unique, as ToDictionary throws on a repeated key.
        pings.SetRegionsForPing(serverInfo.regions?.ToDictionary(region => region.name!, region => region.pingHost!));
        // The cast yields null for a protocol that has no offline side; the matchmaking model then
        // skips repeating results to it.
        matchmaking = new MatchmakingModel(rules, serverProtocol as IServerProtocolForOffline, this);
        // Its constructor builds the first list and raises NotifyChanged, at a time when the
        // properties assigned below are still null. A handler subscribed before this line must not
        // rely on them.
        offers = Owned(new OffersModel(rules, this, reference, serverProtocol, bankPskWrapper, gameAnalytics, mainThread));
        bankModel = Owned(new BankModel(bankPskWrapper, rules, this, gameConfigRef));
        // Reads localClientPrefs, bankPskWrapper and changed from this object and subscribes at
        // once, so it cannot move above their assignments.
        iap = Owned(new IapMetaModel(this, this, metaNotifications, reference, rules, serverProtocol, gameAnalytics));
        tutorial = new TutorialModel(rules, serverProtocol, this, gameAnalytics);
        inventory = new InventoryModel(rules, serverProtocol);
        quests = Owned(new QuestsModel(rules, serverProtocol, this));
        regions = new RegionsModel(rules);
        player = new PlayerModel(rules, serverProtocol, this);
        players = new PlayersModel(rules, serverProtocol);
        // The factory receives this model while missions, dialogs, heroes and the others assigned
        // below are still null, so it may keep the reference but not read those yet.
        cva = Owned(new CvaMetaModel(rules, serverProtocol, this, gameAnalytics, videoLoaderFactory(this)));
        missions = new MissionsModel(rules);
        dialogs = new DialogsMetaModel(rules, this, serverProtocol);
        abilityDeck = new AbilityDeckModel(rules.abilityDeck, serverProtocol, this);
        abilities = new AbilitiesModel(rules.abilities, serverProtocol, this);
        entitySorterModel = new EntitySorterModel(rules.reference);
        heroes = new HeroesModel(rules, serverProtocol, this);
        // Takes the heroes model assigned just above; swapping the two would pass null.
        heroDeck = new HeroDeckModel(rules.heroDeck, heroes, serverProtocol, this);
        equipment = new EquipmentModel(rules.equipment, serverProtocol, this);
        heroShop = new HeroShopModel(rules, serverProtocol, this);
        // Both read the finished sub-models above.
        analytics = Owned(new AnalyticsMetaModel(this, rules.analyticsRules));
        badges = Owned(new BadgesModel(this, this, evaluator));
    }

    public virtual ILocalClientPrefs localClientPrefs { get; }

    /// <summary>
    /// Read from the rules on each access instead of being copied, as are creationTime, reference
    /// and timeContext.
    /// </summary>
    public virtual GameConfigRef configRef => rules.configRef;

    public virtual DateTime creationTime => rules.gameState.creationTime;

    public virtual IReference reference => rules.reference;

    public virtual ITimeContext timeContext => rules.timeContext;

    public virtual IScheduler timeContextScheduler { get; }

    public virtual IPingModel pings { get; }

    public virtual IMatchmakingModel matchmaking { get; }

    public virtual ICurrencyMetaModel currencies { get; }

    public virtual IPlayerModel player { get; }

    public virtual IPlayersModel players { get; }

    public virtual IIapMetaModel iap { get; }

    public virtual ITutorialModel tutorial { get; }

    public virtual IInventoryModel inventory { get; }

    public virtual IOffersModel offers { get; }

    public virtual IBadgesModel badges { get; }

    public virtual IQuestsModel quests { get; }

    public virtual IRegionsModel regions { get; }

    public virtual ICvaMetaModel cva { get; }

    public virtual IMetaNotifications metaNotifications { get; }

    public virtual IMissionsModel missions { get; }

    public virtual IDialogsMetaModel dialogs { get; }

    public virtual IBankModel bankModel { get; }

    public virtual IEntitySorterModel entitySorterModel { get; }

    public virtual IBank bankPskWrapper { get; }

    public virtual IAbilityDeckModel abilityDeck { get; }

    public virtual IAbilitiesModel abilities { get; }

    public virtual IHeroesModel heroes { get; }

    public virtual IHeroDeckModel heroDeck { get; }

    public virtual IEquipmentModel equipment { get; }

    public virtual IHeroShopModel heroShop { get; }

    public virtual IAnalyticsMetaModel analytics { get; }

    public virtual IObservable<Unit> changed => onChange;

    /// <summary>
    /// The signal says only that something changed, not what; followers have to re-read whatever
    /// they show.
    /// </summary>
    public virtual void NotifyChanged() => onChange.OnNext(Unit.Default);

    public IObservable<RewardEvent> ObservePurchaseReceived() => onPurchaseReceived;

    /// <summary>The chat room of a team: "team_" and its id.</summary>
    public string FormatTeamChatRoomName(long teamId) => string.Format(CultureInfo.InvariantCulture, "team_{0}", teamId);

    /// <summary>
    /// Registers a sub-model for disposal with this object and returns the same instance under its
    /// own type, so creation, registration and assignment fit in one expression.
    /// </summary>
    private T Owned<T>(T owned) where T : IDisposable
    {
        Add(owned);
        return owned;
    }
}
