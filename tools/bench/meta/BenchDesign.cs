/*
 * Builds in code the design data and player state that the offline command benchmark needs. Create
 * links a handful of entities and indexes them by id; LargeState starts from the regular initial
 * state over that reference and then adds to its collections. The ids written as text in
 * LargeState, such as hero, slot and quest, must match those given in Create.
 */
using Orn.Portable.Reference;
using Trn.Game;
using Trn.Ost.Portable;
using Trn.Reference;

namespace Bench.Meta;

/// <summary>A small design data set and a large player state over it.</summary>
public static class BenchDesign
{
    public static IReference Create()
    {
        var soft = new CurrencyRef { id = new("soft"), exchangePrice = new() };
        var slot = new EquipmentSlotRef { id = new("slot") };
        var hero = new HeroRef { id = new("hero"), category = new HeroCategoryRef { id = new("category"), suitableEquipments = [slot] } };
        // The task holds the currency's id, whereas the config below points to the entity object
        // itself.
        var task = new MetaTaskSpendCurrencyRef { id = new("task"), currency = soft.id };
        var quest = new QuestMetaRef { id = new("quest"), metaTask = task, count = 1000 };
        var config = new GameConfigRef
        {
            id = new("config"),
            initialRef = new InitialRef { id = new("initial"), mainHero = hero, defaultNickname = "P", currencies = new() { [soft] = 100 } },
            abilitiesConfig = new AbilitiesConfig { deckSize = 3, initialDeck = [], initialAbilities = [] },
            cvaConfig = new CvaConfigRef { id = new("cva"), doubleLastMatchRewardsItemRef = new DailyItemRef { id = new("daily") } },
            currencySc = soft,
            restrictedChars = "<>",
        };
        // Nested entities are listed too, because the index is built from this array alone and
        // does not follow links. ToDictionary throws if two entries share an id.
        EntityRef[] entities = [soft, slot, hero, hero.category, task, quest, config, config.initialRef, config.cvaConfig, config.cvaConfig.doubleLastMatchRewardsItemRef, new TutorialConfigRef { id = new("tutorial") }];
        return new Reference(entities.ToDictionary(entity => entity.id), "bench");
    }

    /// <summary>A new player's state with 100 heroes, 200 items and 50 quest slots.</summary>
    public static GameState LargeState(IReference reference, ITimeContext clock)
    {
        var state = GameStateInitializer.CreateInitial(new GameState(), reference, clock, new TimeOperations());
        state.version = "1";
        // Adds 99 heroes with ids 1 to 99; the initial state brings the main hero, which makes
        // 100.
        for (var i = 1; i < 100; i++)
        {
            state.heroes!.heroCollection!.Add(new HeroId(i), new HeroState { level = 1, rank = 1, heroRefId = new("hero"), equipment = new Dictionary<EntityRefId, EquipmentId> { [new("slot")] = EquipmentId.Null } });
        }

        // Matches the highest hero id added above, so keep it in step with the loop bound.
        state.heroes!.addCounter = 99;
        for (var i = 1; i <= 200; i++)
        {
            // The seed is a multiple of the index, computed as long: item 200 gets 1,583,800. Each
            // item starts out equipped to no hero.
            state.equipments!.equipmentCollection!.Add(new EquipmentId(i), new EquipmentState
            {
                equipId = new EquipmentId(i), equipRefId = new("item"), equippedTo = HeroId.Null, seed = i * 7919L, equipmentCategoryId = new("category"),
            });
        }

        // Equals the last item id handed out by the loop.
        state.equipments!.counter = 200;
        for (var i = 0; i < 50; i++)
        {
            // The 50 slots share one quest and differ in their index.
            state.quests!.activeQuests!.Add(new QuestSlotState(new EntityRefId("quest"), i));
        }

        return state;
    }
}
