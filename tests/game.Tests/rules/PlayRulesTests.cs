/*
 * Checks what constructing PlayRules does to the game state it is given, by building further rules
 * over the state of a RulesWorld.
 */
using Trn.Ost.Portable;

namespace Game.Tests.Rules;

public class PlayRulesTests
{
    [Fact]
    public void TheRulesBuildOverTheFixtureWithoutChangingTheState()
    {
        var world = new RulesWorld();
        // RulesWorld has already built its own rules over this state, so the snapshot shows
        // whether one more build changes it.
        var before = world.Json();

        var rules = new PlayRules(world.State, world.Reference, new OfflineRequestTimeContext(RulesWorld.Created), new SilentEcoAnalytics(), world.Operations);

        Assert.Equal(before, world.Json());
        Assert.Same(world.Reference.GetAll<Orn.Portable.Reference.GameConfigRef>()[0], rules.configRef);
        Assert.Null(rules.behaviourTreeRules);
        Assert.Same(world.State, rules.gameState);
    }

    [Fact]
    public void AStateWithoutQuestsGetsThemWithEmptyStoryQuests()
    {
        var world = new RulesWorld();
        world.State.quests = null;

        // Built only for its effect on the state: the constructor fills in the missing quests.
        _ = new PlayRules(world.State, world.Reference, new OfflineRequestTimeContext(RulesWorld.Created), new SilentEcoAnalytics(), world.Operations);

        Assert.Empty(world.State.quests!.completedStoryQuests!);
    }
}
