/*
 * Exercises the quest rules on worlds built from one DesignFixture: progress from spending,
 * claiming, the daily selection, weighted rolls and slot replacement. Tests with known quests seed
 * the slots through WithSlots, while the daily and roll tests extend the fixture through
 * DailyQuestSet and let QuestsRules choose. Quests are added to or changed in the fixture before
 * the world is built, since the world works on its own loaded copies.
 */
using Orn.Portable.Reference;
using Trn.Ost.Portable;
using Trn.Reference;
using Trn.Ost.Portable.Shared;
using static Game.Tests.Rules.RulesWorld;

namespace Game.Tests.Rules.Quests;

public class QuestsRulesTests
{
    private readonly Fixtures.DesignFixture fixture = new();

    [Fact]
    public void SpendingTheTaskCurrencyMovesTheQuestUntilItsRewardIsClaimedOnce()
    {
        var world = WithSlots(fixture.Quest);
        var quests = world.Rules.quests;
        Assert.Equal(CanClaimRewardForDailyQuestCheckFlags.QuestNotFinished, quests.CanClaimQuestReward(new QuestSlotId(0, QuestSlotType.Daily)));

        // Neither the give nor the hard currency may count as spending. The soft takes are 450 +
        // 100 = 550, which stops at the quest's 500.
        world.Rules.inventory.Give(Items((fixture.SoftCurrency, 500)));
        world.Rules.inventory.Take(Items((fixture.SoftCurrency, 450)));
        world.Rules.inventory.Take(Items((fixture.HardCurrency, 5)));
        world.Rules.inventory.Take(Items((fixture.SoftCurrency, 100)));
        Assert.Equal(500, quests.GetCurrentQuests()[0].questProgress);

        quests.ClaimQuestReward(new QuestSlotId(0, QuestSlotType.Daily));
        Assert.True(world.State.quests!.activeQuests![0].isRewardClaimed);
        Assert.Equal(10, world.State.persistent![fixture.HardCurrency.id].count);

        // A second claim must throw and pay nothing, which the JSON comparison shows.
        var before = world.Json();
        var error = Assert.Throws<RuleException>(() => quests.ClaimQuestReward(new QuestSlotId(0, QuestSlotType.Daily)));
        Assert.Equal("CanClaimRewardForDailyQuest error code: 2; questSlot: Trn.Ost.Portable.QuestSlotId", error.Message);
        Assert.Equal(before, world.Json());
        Assert.Equal(CanClaimRewardForDailyQuestCheckFlags.SlotIndexOutOfRange, quests.CanClaimQuestReward(new QuestSlotId(1, QuestSlotType.Daily)));
    }

    [Fact]
    public void ProgressStaysWithinTheQuestsCountAndNeverGoesBack()
    {
        var quest = fixture.Extra(new QuestMetaRef { id = new("quest.ten"), count = 10, metaTask = fixture.SpendSoft });
        var world = WithSlots(quest);
        var slot = world.State.quests!.activeQuests![0];

        // 8 + 5 = 13 is cut to the count of 10. A plain sum of 10 and long.MaxValue would wrap to
        // a negative number, so the limit has to hold in spite of overflow.
        slot.questProgress = 8;
        world.Rules.quests.AddQuestProgress(slot, 5);
        Assert.Equal(10, slot.questProgress);
        world.Rules.quests.AddQuestProgress(slot, long.MaxValue);
        Assert.Equal(10, slot.questProgress);

        // SetQuestProgress keeps the larger value, so 3 does not replace 6. AddQuestProgress does
        // accept a negative amount, but 6 - 9 = -3 stops at 0.
        slot.questProgress = 6;
        world.Rules.quests.SetQuestProgress(slot, 3);
        Assert.Equal(6, slot.questProgress);
        world.Rules.quests.AddQuestProgress(slot, -9);
        Assert.Equal(0, slot.questProgress);
    }

    [Fact]
    public void ASlotOfAQuestKindWithoutATrackerNeitherBlocksTheRulesNorMoves()
    {
        var gameplay = fixture.Extra(new QuestGameplaySimpleRef { id = new("quest.gameplay"), count = 3 });
        var empty = fixture.Extra(new QuestGameplayCompositeRef { id = new("quest.composite"), count = 3 });

        var world = WithSlots(gameplay, empty);
        // The simple kind stays at 0 without throwing. The composite is given no tasks, so none
        // can fall short and one finished match counts as 1.
        world.Rules.eventReceiver.OnGameplayFinished(new MatchContext(), new GameResultForPlayerPayload());

        Assert.Equal([0L, 1L], world.State.quests!.activeQuests!.Select(slot => slot.questProgress));
    }

    [Fact]
    public void GivingAQuestAddsNoSlotAndCannotBeTakenBack()
    {
        var world = WithSlots(fixture.Quest);
        var before = world.Json();

        // Giving a quest is accepted but leaves the JSON untouched, whereas taking one is refused
        // with an exception instead of being ignored.
        world.Rules.inventory.Give(Items((fixture.Quest, 1)));

        Assert.Equal(before, world.Json());
        var error = Assert.Throws<InvalidOperationException>(() => world.Rules.inventory.Take(Items((fixture.Quest, 1))));
        Assert.Equal("Take operation is restricted for quests! Trying to take a quest.spendSoft in the amount of 1 pieces", error.Message);
    }

    [Fact]
    public void ACompositeTrackerStopsAskingAtTheFirstTaskThatFallsShort()
    {
        var slot = new QuestSlotState(fixture.Quest.id, 0);
        var asked = new List<string>();
        // Both tasks need 2. The first reports 1, so the tracker must stop there, although the
        // second would have met its target with 5. The check counts on the dictionary handing out
        // the tasks in insertion order.
        var tracker = new GameplayQuestTrackerCompositeTask(slot, new RulesWorld().Rules.quests, new Dictionary<IGameplayTask, long>
        {
            [new Task("short", 1, asked)] = 2,
            [new Task("second", 5, asked)] = 2,
        });

        tracker.OnGameplayFinished(new MatchContext(), new GameResultForPlayerPayload());

        Assert.Equal(["short"], asked);
        Assert.Equal(0, slot.questProgress);
    }

    /// <summary>
    /// Adds five quests beside the fixture's own. quest.a and quest.b share a tag so that a draw
    /// can collide, and quest.d has no tag. quest.late has by far the largest weight but opens at
    /// mission 1, so a missing mission filter would soon show.
    /// </summary>
    private void DailyQuestSet()
    {
        fixture.Extra(new QuestMetaRef { id = new("quest.a"), tag = "battle", weight = 3, count = 1, metaTask = fixture.SpendSoft });
        fixture.Extra(new QuestMetaRef { id = new("quest.b"), tag = "battle", weight = 1, count = 1, metaTask = fixture.SpendSoft });
        fixture.Extra(new QuestMetaRef { id = new("quest.c"), tag = "shop", weight = 2, count = 1, metaTask = fixture.SpendSoft });
        fixture.Extra(new QuestMetaRef { id = new("quest.d"), weight = 2, missionMin = -1, missionMax = 4, count = 1, metaTask = fixture.SpendSoft });
        fixture.Extra(new QuestMetaRef { id = new("quest.late"), weight = 50, missionMin = 1, missionMax = 9, count = 1, metaTask = fixture.SpendSoft });
    }

    [Fact]
    public void DailySlotsGetWeightedQuestsOpenAtTheFirstMissionWithNoTagTwiceTheSameForEveryCopyOfTheRules()
    {
        DailyQuestSet();
        var world = new RulesWorld(fixture);
        var server = new RulesWorld(fixture);

        // The steps reach 39 * 37 = 1443 minutes, just over a day, so the seeds vary and the last
        // step falls on the next calendar day.
        for (var minute = 0; minute < 40; minute++)
        {
            var at = RulesWorld.Created.AddMinutes(minute * 37);
            // Both worlds get the same time because the draw is seeded from it: with equal input,
            // client and server must choose the same quests in the same order.
            world.SetTime(at);
            server.SetTime(at);
            var client = (QuestsRules)world.Rules.quests;
            client.InitDailyQuests();
            ((QuestsRules)server.Rules.quests).InitDailyQuests();

            var quests = client.GetActiveQuestRefs();
            Assert.Equal([0, 1, 2], world.State.quests!.activeQuests!.Select(slot => slot.slotIndex));
            Assert.DoesNotContain(quests, quest => quest.id == new EntityRefId("quest.late"));
            var tags = quests.Select(quest => quest.tag).Where(tag => tag is not null).ToList();
            Assert.Equal(tags.Distinct().Count(), tags.Count);
            Assert.Equal(quests.Select(quest => quest.id), ((QuestsRules)server.Rules.quests).GetActiveQuestRefs().Select(quest => quest.id));
        }

        // Spending shows that the slots filled by the last InitDailyQuests are tracked.
        world.Rules.inventory.Give(Items((fixture.SoftCurrency, 20)));
        world.Rules.inventory.Take(Items((fixture.SoftCurrency, 20)));
        Assert.All(world.State.quests!.activeQuests!, slot => Assert.True(slot.questProgress > 0));
    }

    [Fact]
    public void ARandomQuestIsTheWeightedRollOverTheCandidatesInIdOrderSeededFromTheTime()
    {
        DailyQuestSet();
        var world = new RulesWorld(fixture);
        var rules = (QuestsRules)world.Rules.quests;
        var excluded = new List<QuestRef> { world.Reference.Get<QuestRef>(new EntityRefId("quest.c")) };
        // Candidates by id: quest.a 3, quest.b 1, quest.d 2, quest.spendSoft 1 (quest.c's tag is excluded, quest.late opens later).
        var seed = RandomHelper.CombineSeed(Orn.Pell.Core.DateAndTime.GetTotalMilliseconds(RulesWorld.Created), 5);
        // The weights add up to 3 + 1 + 2 + 1 = 7 and the upper bound is exclusive, giving rolls 0
        // to 6. A roll of 5 passes quest.a (0 to 2) and quest.b (3) and lands in quest.d (4 and
        // 5).
        var roll = RandomHelper.Range(0, 7, seed);
        var expected = roll < 3 ? "quest.a" : roll < 4 ? "quest.b" : roll < 6 ? "quest.d" : "quest.spendSoft";

        Assert.Equal(expected, rules.GetRandomQuestRef(5, excluded).id.id);
    }

    [Fact]
    public void NoQuestToRollFailsNamingTheCandidatesAndTheExcludedTags()
    {
        // Weight 0 leaves the fixture's quest suitable but impossible to roll, while the tagged
        // quest drops out by its tag. So one candidate is counted and the roll gives null.
        fixture.Quest.weight = 0;
        fixture.Extra(new QuestMetaRef { id = new("quest.tagged"), tag = "battle", weight = 4, count = 1, metaTask = fixture.SpendSoft });
        var world = new RulesWorld(fixture);
        var tagged = world.Reference.Get<QuestRef>(new EntityRefId("quest.tagged"));

        var error = Assert.Throws<Orn.Pell.Core.Exceptions.RuntimeException>(() => ((QuestsRules)world.Rules.quests).GetRandomQuestRef(0, [tagged, tagged]));

        Assert.Equal("SuitableQuests: 1rollItem: null excludedTags:battle, battle", error.Message);
    }

    [Fact]
    public void ReplacingASlotStartsItsNewQuestAfreshAndTracksIt()
    {
        var world = WithSlots(fixture.Quest);
        var rules = (QuestsRules)world.Rules.quests;
        var slot = world.State.quests!.activeQuests![0];
        slot.questProgress = 500;
        slot.isRewardClaimed = true;
        var before = world.Json();

        // Slot 1 does not exist, so the call returns null and changes nothing.
        Assert.Null(rules.ReplaceQuestInSlot(1, [], 0));
        Assert.Equal(before, world.Json());

        // The fixture's quest is the one candidate, so the same id comes back, and the cleared
        // progress and claim flag show that the replacement happened. The slot object is updated
        // in place, since the variable taken earlier reads the new values.
        Assert.Equal(fixture.Quest.id, rules.ReplaceQuestInSlot(0, [], 0)!.id);
        Assert.Equal((0L, false), (slot.questProgress, slot.isRewardClaimed));
        world.Rules.inventory.Give(Items((fixture.SoftCurrency, 20)));
        world.Rules.inventory.Take(Items((fixture.SoftCurrency, 20)));
        Assert.Equal(20, slot.questProgress);
        Assert.False(rules.CanResetDailyQuests());
    }

    /// <summary>
    /// The slot index is the quest's position in the arguments. Slots store ids, so the quests must
    /// already be in the fixture.
    /// </summary>
    private RulesWorld WithSlots(params QuestRef[] quests) =>
        new(fixture, state => state.quests!.activeQuests = quests.Select((quest, i) => new QuestSlotState(quest.id, i)).ToList());

    private sealed class Task(string name, int count, List<string> asked) : IGameplayTask
    {
        public bool renewResultsAfterGameplay => false;

        public int GetCount(MatchContext matchContext, GameResultForPlayerPayload gameResultForPlayer)
        {
            asked.Add(name);
            return count;
        }
    }
}
