/*
 * Tests QuestsModel and AbilityDeckModel directly over a RulesWorld, without a protocol or a
 * MetaModel. Their other collaborators are null, so these tests can only use members that read the
 * rules. State is changed through the rules' own objects, and the models must reflect it.
 */
using Game.Tests.Rules;
using Orn.Portable.Reference;
using Trn.Game;
using Trn.Kap.Meta.Model;
using Trn.Meta.Model;
using Trn.Ost.Portable;
using Trn.Reference;

namespace Game.Tests.Meta.Model;

public sealed class QuestsAndDeckModelsTests
{
    [Fact]
    public void AQuestModelIsKeptPerSlotUntilTheSlotsQuestChanges()
    {
        var fixture = new Fixtures.DesignFixture();
        var other = fixture.Extra(new QuestMetaRef { id = new("quest.other"), metaTask = fixture.SpendSoft, count = 1 });
        var world = new RulesWorld(fixture, state => state.quests!.activeQuests = [new QuestSlotState(fixture.Quest.id, 0)]);
        var quests = new QuestsModel(world.Rules, null!, null!);
        var slot = quests.currentQuestStates[0];

        var first = quests.GetQuestModel(slot);
        Assert.Same(first, quests.GetQuestModel(slot));
        Assert.Equal([(world.Reference.Get<EntityRef>(fixture.HardCurrency.id), 5L)], first.rewards);

        slot.questProgress = 500;
        // Progress of 500 meets the condition. Completed means met but not yet claimed, so
        // claiming turns it false again while the progress stays.
        Assert.True(first.isConditionDone);
        Assert.True(first.isCompleted);
        slot.isRewardClaimed = true;
        Assert.False(first.isCompleted);

        // The same slot object gets another quest id, which makes the kept model outdated.
        slot.questId = other.id;
        var second = quests.GetQuestModel(slot);
        Assert.NotSame(first, second);
        Assert.Empty(second.rewards);
        // Slot 1 is not among the active quests, so there is no model to find.
        Assert.Throws<KeyNotFoundException>(() => quests.GetQuestModel(new QuestSlotState(fixture.Quest.id, 1)));
    }

    [Fact]
    public void DeckSlotsAreFoundFromTheFirstAndOnlyEmptyAllowedSlotsAreSuggested()
    {
        var session = new Rules.Session.SessionData();
        var world = session.World();
        var quake = world.Reference.Get<AbilityRef>(session.Quake.id);
        var storm = world.Reference.Get<AbilityRef>(session.Storm.id);
        var deck = new AbilityDeckModel(world.Rules.abilityDeck, null!, null!);
        // Emptying the whole deck first makes slot 0 the expected suggestion.
        for (var i = 0; i < world.Rules.abilityDeck.GetDeckSize(); i++)
        {
            world.Rules.abilityDeck.SetAbilityAt(i, null);
        }

        Assert.Equal(-1, deck.IndexOfAbilityInDeck(quake));
        var suitable = deck.GetSuitableIndexForAbility(quake);
        Assert.Equal(0, suitable);
        world.Rules.abilityDeck.SetAbilityAt(suitable, quake);
        Assert.Equal(suitable, deck.IndexOfAbilityInDeck(quake));
        // Slot 0 is now taken, so it must not be suggested again.
        Assert.NotEqual(suitable, deck.GetSuitableIndexForAbility(quake));
        Assert.Equal(-1, deck.IndexOfAbilityInDeck(storm));
    }
}
