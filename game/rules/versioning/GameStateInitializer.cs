/*
 * Builds a new player's state by filling the given GameState in place and returning that same
 * instance. Starting values come from the first GameConfigRef: its initialRef supplies nickname,
 * currencies and main hero, its abilitiesConfig the abilities and deck. The collections created
 * here start empty unless the configuration fills them, so later rules can add to them without
 * null checks. MainHero and Deck build the two nested parts that need a loop.
 */
using Orn.Pell.Core.Collections;
using Orn.Portable.Reference;
using Trn.Reference;

namespace Trn.Ost.Portable;

/// <summary>Fills an empty state with a brand-new player's state from the game configuration.</summary>
public static class GameStateInitializer
{
    public static GameState CreateInitial(GameState gameState, IReference reference, ITimeContext timeContext, ITimeOperations timeOperation)
    {
        var config = LinqWrapper.Wrap(reference.GetAll<GameConfigRef>()).First();
        var initial = config.initialRef!;
        var abilities = config.abilitiesConfig!;
        // Read once, so that the creation, last request, AFK reward and session start times are
        // identical.
        var now = timeContext.utcTime;
        // Marks times of things that have not happened yet; TimeOperations returns 1 January 1970
        // here, not DateTime.MinValue.
        var epoch = timeOperation.MinValue();

        gameState.version = string.Empty;
        gameState.player = new PlayerState { nickName = initial.defaultNickname, nicknameChangesRemaining = 1 };
        gameState.playerGameplay = new PlayerGameplayState { losesInRowDateTimes = new List<DateTime>() };
        gameState.persistent = new Dictionary<EntityRefId, PersistentState>();
        foreach (var (currency, amount) in initial.currencies!)
        {
            // Add throws on a repeated id, so each currency may appear only once in the
            // configuration.
            gameState.persistent.Add(currency.id, new PersistentState { count = amount, startTime = epoch });
        }

        gameState.dailyItems = new Dictionary<EntityRefId, DailyItemState>();
        gameState.creationTime = now;
        gameState.matchRewards = new MatchReward { dayTime = epoch };
        // TutorialRules reads this list without a null check, so it must exist even when empty.
        gameState.tutorial = new TutorialState { finishedTutorials = new List<EntityRefId>(), finishTime = epoch };
        gameState.quests = new QuestsState { activeQuests = new List<QuestSlotState>() };
        gameState.lastRequestTime = gameState.creationTime;
        gameState.exchanger = new ExchangerState { history = new Dictionary<string, ExchangerHistoryState>() };
        gameState.lastAfkRewardsConsumeTime = gameState.creationTime;
        gameState.sessionPreferencesData = new SessionPreferencesData();
        gameState.cva = new CvaState { firstConsumeTime = epoch };
        gameState.offers = new OffersState { history = new List<EntityRefId>(), active = new Dictionary<EntityRefId, OfferState>() };
        gameState.accesses = new Dictionary<EntityRefId, int>();
        gameState.dialogs = new DialogsState { finished = new List<EntityRefId>() };
        // The main hero is stored under HeroId.Main, the same key the hero deck below refers to;
        // the two must stay in step.
        gameState.heroes = new HeroesState { heroCollection = new Dictionary<HeroId, HeroState> { [HeroId.Main] = MainHero(initial) } };
        gameState.heroDeck = new HeroesDeckState { heroDeck = new List<HeroId> { HeroId.Main } };
        gameState.equipments = new EquipmentsState { equipmentCollection = new Dictionary<EquipmentId, EquipmentState>() };
        gameState.abilityDeck = new AbilityDeckState { slots = Deck(abilities) };
        gameState.abilities = new AbilitiesState { items = new Dictionary<EntityRefId, AbilityState>() };
        foreach (var entry in abilities.initialAbilities!)
        {
            // Abilities that are not owned are added too, with bought false. A repeated ability id
            // makes Add throw.
            gameState.abilities.items.Add(entry.ability!.id, new AbilityState { level = entry.level, bought = entry.owned });
        }

        gameState.missions = new MissionsState { items = new Dictionary<EntityRefId, MissionState>() };
        gameState.analyticsState = new AnalyticsState { lastSessionStartTime = gameState.creationTime };
        return gameState;
    }

    /// <summary>The main hero at level 1 and rank 1, whatever its design says, with every slot of its category empty.</summary>
    private static HeroState MainHero(InitialRef initial)
    {
        var equipment = new Dictionary<EntityRefId, EquipmentId>();
        // Each suitable slot gets a key holding EquipmentId.Null, so an empty slot is a present
        // entry rather than a missing one.
        foreach (var slot in initial.mainHero!.category!.suitableEquipments!)
        {
            equipment.Add(slot.id, EquipmentId.Null);
        }

        return new HeroState { level = 1, rank = 1, heroRefId = initial.mainHero.id, equipment = equipment };
    }

    /// <summary>
    /// Returns exactly deckSize slots, whatever the length of the initial deck. With deckSize 5 and
    /// 3 initial abilities, slots 0 to 2 get their ids and slots 3 and 4 get EntityRefId.Null;
    /// initial abilities beyond deckSize are left out.
    /// </summary>
    private static List<AbilityDeckSlotState> Deck(AbilitiesConfig abilities)
    {
        var slots = new List<AbilityDeckSlotState>(abilities.deckSize);
        for (var i = 0; i < abilities.deckSize; i++)
        {
            var initialDeck = abilities.initialDeck!;
            slots.Add(new AbilityDeckSlotState { abilityId = i < initialDeck.Count ? initialDeck[i].id : EntityRefId.Null });
        }

        return slots;
    }
}
