using Orn.Pell.Core.Exceptions;
using Orn.Portable.Reference;
using Trn.Ost.Portable;
using static Game.Tests.Rules.RulesWorld;

namespace Game.Tests.Rules.Tutorial;

public class TutorialRulesTests
{
    private readonly RulesWorld world;
    private readonly GameplayTutorialStepRef both;
    private readonly GameplayTutorialStepRef tooCostly;

    public TutorialRulesTests()
    {
        var fixture = new Fixtures.DesignFixture();
        both = fixture.Extra(new GameplayTutorialStepRef
        {
            id = new("tutorial.gameplay.both"), rewards = Items((fixture.Gems, 100)), hiddenRewards = Items((fixture.Gold, 5)),
        });
        tooCostly = fixture.Extra(new GameplayTutorialStepRef
        {
            id = new("tutorial.gameplay.costly"), rewards = Items((fixture.Gems, 100)), hiddenRewards = Items((fixture.SoftCurrency, -1000)),
        });
        world = new RulesWorld(fixture);
        world.SetTime(Created.AddMinutes(5));
    }

    private ITutorialRules Tutorial => world.Rules.tutorial;

    [Fact]
    public void AGameplayStepPaysBothRewardMapsAndStampsTheFinishTime()
    {
        Assert.True(Tutorial.HasFinishedTutorial());

        Tutorial.FinishGameplayStep(Loaded(both));

        Assert.Equal(100, world.State.persistent![world.Fixture.Gems.id].count);
        Assert.Equal(5, world.State.persistent[world.Fixture.Gold.id].count);
        Assert.Equal([both.id], world.State.tutorial!.finishedTutorials);
        Assert.Equal(world.Now, world.State.tutorial.finishTime);
        Assert.True(Tutorial.HasFinishedGameplayStep(Loaded(both)));
    }

    [Fact]
    public void AStepIsFinishedOnceAndItsRewardsPaidOnce()
    {
        Tutorial.FinishGameplayStep(Loaded(both));
        Tutorial.FinishMetaStep(Loaded(world.Fixture.Flow.BuyHero));
        var before = world.Json();

        var gameplay = Assert.Throws<RuntimeException>(() => Tutorial.FinishGameplayStep(Loaded(both)));
        var meta = Assert.Throws<RuntimeException>(() => Tutorial.FinishMetaStep(Loaded(world.Fixture.Flow.BuyHero)));

        Assert.Equal("Tutorial gameplay step 'tutorial.gameplay.both' is already finished", gameplay.Message);
        Assert.Equal("Tutorial meta step 'tutorial.buyHero' is already finished", meta.Message);
        Assert.Equal(before, world.Json());
    }

    [Fact]
    public void HiddenRewardsThatCannotApplyStopTheStepBeforeAnyRewardIsPaid()
    {
        var before = world.Json();

        Assert.Throws<InvalidOperationException>(() => Tutorial.FinishGameplayStep(Loaded(tooCostly)));

        Assert.Equal(before, world.Json());
    }

    [Fact]
    public void AStepWithoutHiddenRewardsOnlyPaysItsRewards()
    {
        Tutorial.FinishGameplayStep(Loaded(world.Fixture.Flow.FirstBattleStep));

        Assert.Equal(150, world.State.persistent![world.Fixture.SoftCurrency.id].count);
    }

    private T Loaded<T>(T entity) where T : Trn.Reference.EntityRef => world.Reference.Get<T>(entity.id);
}
