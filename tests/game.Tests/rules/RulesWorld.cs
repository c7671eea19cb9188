/*
 * Sets up everything a rules test needs: fixture, loaded reference data, a new player's state, a
 * movable clock and PlayRules over them. Tests act through Rules or edit State directly, as both
 * refer to the same state object. They move time with SetTime or Advance, and compare Json
 * snapshots to see whether anything changed.
 */
using Game.Tests.Fixtures;
using Trn.Game.Analytics;
using Trn.JSON;
using Trn.Ost.Game.Net;
using Trn.Ost.Portable;
using Trn.Reference;

namespace Game.Tests.Rules;

/// <summary>Play rules over a new player's state on the design fixture, at a clock the test moves.</summary>
public sealed class RulesWorld
{
    /// <summary>Creation time of the state: 2026-03-02 10:00 UTC, a Monday.</summary>
    public static readonly DateTime Created = new(2026, 3, 2, 10, 0, 0, DateTimeKind.Utc);

    private readonly JSONCodec codec = Codec();
    /// <summary>
    /// The rules keep this wrapper for good; moving time swaps the context inside it, so they need
    /// not be built again.
    /// </summary>
    private readonly TimeContextWrapper clock = new(new OfflineRequestTimeContext(Created));

    /// <summary>
    /// The order matters: the reference and the state both come from the fixture, and the rules
    /// need all of them. A test that wants extra definitions must add them to its fixture before
    /// passing it in, because it is loaded here.
    /// </summary>
    public RulesWorld(DesignFixture? fixture = null)
    {
        Fixture = fixture ?? new DesignFixture();
        Reference = Fixture.Load();
        State = NewState(Fixture);
        Rules = new PlayRules(State, Reference, clock, new SilentEcoAnalytics(), Operations);
    }

    /// <summary>
    /// The definitions as the test wrote them. Tests use their ids to look up the loaded
    /// counterparts in Reference.
    /// </summary>
    public DesignFixture Fixture { get; }

    public Reference Reference { get; }

    public GameState State { get; }

    public PlayRules Rules { get; }

    public TimeOperations Operations { get; } = new();

    /// <summary>
    /// Changed only by SetTime, together with the clock, so it equals the time the rules see.
    /// </summary>
    public DateTime Now { get; private set; } = Created;

    /// <summary>The root codec's settings: the converters of lists, maps, ids, dates and fixed-point numbers, short type names.</summary>
    public static JSONCodec Codec() => new(
        [new IListConverter(), new IDictionaryConverter(), new EntityRefIdConverter(), new DateTimeConverter(), new Fixed64Converter(),
            new HeroIdConverter(), new EquipmentIdConverter()],
        false, false, null, null, false, true, "@type", null);

    /// <summary>
    /// Takes any moment, earlier ones included. No rule runs here: the state reacts only when a
    /// rule is called next.
    /// </summary>
    public void SetTime(DateTime utc)
    {
        Now = utc;
        clock.SetWrappedContext(new OfflineRequestTimeContext(utc));
    }

    public void Advance(TimeSpan span) => SetTime(Now + span);

    /// <summary>
    /// Encodes the whole state, so comparing two results covers every encoded field without naming
    /// it.
    /// </summary>
    public string Json() => codec.Encode(State, null);

    /// <summary>The amounts of a map, in the order given.</summary>
    public static Dictionary<EntityRefId, long> Items(params (EntityRef item, long amount)[] entries) =>
        entries.ToDictionary(entry => entry.item.id, entry => entry.amount);

    /// <summary>A brand-new player's state on the fixture.</summary>
    public static GameState NewState(DesignFixture fixture)
    {
        // The Unix epoch marks dates of things a new player has not done yet, such as finishing
        // the tutorial; creation, last request and last session start are set to Created instead.
        var epoch = new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        // The player owns one hero at level 1 and rank 1, whose equipment slots all exist but hold
        // EquipmentId.Null, and one bought ability in the first of three deck slots. Collections
        // start empty rather than null, so rules can add to them. Every call builds new objects,
        // so worlds do not share state.
        return new GameState
        {
            version = string.Empty,
            player = new PlayerState { nickName = fixture.Initial.defaultNickname, nicknameChangesRemaining = 1 },
            playerGameplay = new PlayerGameplayState { losesInRowDateTimes = [] },
            persistent = fixture.Initial.currencies!.ToDictionary(c => c.Key.id, c => new PersistentState { count = c.Value, startTime = epoch }),
            dailyItems = new Dictionary<EntityRefId, DailyItemState>(),
            creationTime = Created,
            matchRewards = new MatchReward { dayTime = epoch },
            tutorial = new TutorialState { finishedTutorials = [], finishTime = epoch },
            quests = new QuestsState { activeQuests = [] },
            lastRequestTime = Created,
            exchanger = new ExchangerState { history = new Dictionary<string, ExchangerHistoryState>() },
            lastAfkRewardsConsumeTime = Created,
            sessionPreferencesData = new SessionPreferencesData(),
            cva = new CvaState { firstConsumeTime = epoch },
            offers = new OffersState { history = [], active = new Dictionary<EntityRefId, OfferState>() },
            accesses = new Dictionary<EntityRefId, int>(),
            dialogs = new DialogsState { finished = [] },
            heroes = new HeroesState
            {
                heroCollection = new Dictionary<HeroId, HeroState>
                {
                    [HeroId.Main] = new()
                    {
                        level = 1, rank = 1, heroRefId = fixture.Hero.id,
                        equipment = fixture.HeroCategory.suitableEquipments!.ToDictionary(slot => slot.id, _ => EquipmentId.Null),
                    },
                },
            },
            heroDeck = new HeroesDeckState { heroDeck = [HeroId.Main] },
            equipments = new EquipmentsState { equipmentCollection = new Dictionary<EquipmentId, EquipmentState>() },
            abilityDeck = new AbilityDeckState { slots = [new() { abilityId = fixture.Ability.id }, new(), new()] },
            abilities = new AbilitiesState { items = new Dictionary<EntityRefId, AbilityState> { [fixture.Ability.id] = new() { level = 1, bought = true } } },
            missions = new MissionsState { items = new Dictionary<EntityRefId, MissionState>() },
            analyticsState = new AnalyticsState { lastSessionStartTime = Created },
        };
    }
}
