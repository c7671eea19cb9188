using Orn.Portable.Reference;
using Trn.Ost.Portable;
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

        world.Rules.inventory.Give(Items((fixture.SoftCurrency, 500)));
        world.Rules.inventory.Take(Items((fixture.SoftCurrency, 450)));
        world.Rules.inventory.Take(Items((fixture.HardCurrency, 5)));
        world.Rules.inventory.Take(Items((fixture.SoftCurrency, 100)));
        Assert.Equal(500, quests.GetCurrentQuests()[0].questProgress);

        quests.ClaimQuestReward(new QuestSlotId(0, QuestSlotType.Daily));
        Assert.True(world.State.quests!.activeQuests![0].isRewardClaimed);
        Assert.Equal(10, world.State.persistent![fixture.HardCurrency.id].count);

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

        slot.questProgress = 8;
        world.Rules.quests.AddQuestProgress(slot, 5);
        Assert.Equal(10, slot.questProgress);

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
        world.Rules.eventReceiver.OnGameplayFinished(new MatchContext(), new GameResultForPlayerPayload());

        Assert.Equal([0L, 1L], world.State.quests!.activeQuests!.Select(slot => slot.questProgress));
    }

    [Fact]
    public void GivingAQuestAddsNoSlotAndCannotBeTakenBack()
    {
        var world = WithSlots(fixture.Quest);
        var before = world.Json();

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
        var tracker = new GameplayQuestTrackerCompositeTask(slot, new RulesWorld().Rules.quests, new Dictionary<IGameplayTask, long>
        {
            [new Task("short", 1, asked)] = 2,
            [new Task("second", 5, asked)] = 2,
        });

        tracker.OnGameplayFinished(new MatchContext(), new GameResultForPlayerPayload());

        Assert.Equal(["short"], asked);
        Assert.Equal(0, slot.questProgress);
    }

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
