/*
 * Gathers the sections of a player's state in one object of plain fields, with no checks of its
 * own. The sections have no initialisers, so a new GameState holds null in them, and they must be
 * filled before rules such as TestingServerRules read them. Renaming a field changes its JSON key,
 * so state saved under the old name would no longer match.
 */
using Trn.Game.Analytics;
using Trn.Reference;

namespace Trn.Ost.Portable;

/// <summary>One player's whole persistent meta state; its field names are the keys of its JSON form.</summary>
public class GameState
{
    public string? version;
    /// <summary>
    /// Dates cannot be null here; the Unix epoch marks an unset one, not the default of year 1.
    /// </summary>
    public DateTime creationTime;
    public DateTime lastRequestTime;
    public PlayerState? player;
    public string? uniqueNickname;
    public PlayerGameplayState? playerGameplay;
    public MatchReward? matchRewards;
    public TutorialState? tutorial;
    public OffersState? offers;
    public QuestsState? quests;
    public ExchangerState? exchanger;
    public CvaState? cva;
    public DateTime lastAfkRewardsConsumeTime;
    public DialogsState? dialogs;
    public IDictionary<EntityRefId, PersistentState>? persistent;
    public IDictionary<EntityRefId, DailyItemState>? dailyItems;
    public IList<PaymentData>? payments;
    public IDictionary<EntityRefId, int>? accesses;
    public SessionPreferencesData? sessionPreferencesData;
    public DateTime immortalityStamp;
    public ChallengeState? challenge;
    public HeroesState? heroes;
    public AbilitiesState? abilities;
    public AbilityDeckState? abilityDeck;
    public EquipmentsState? equipments;
    public HeroesDeckState? heroDeck;
    public MissionsState? missions;
    /// <summary>
    /// TestingServerRules reads this without a null check.
    /// </summary>
    public IAnalyticsGameState? analyticsState;
}
