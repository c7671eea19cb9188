/*
 * Checks how entities come and go in the contexts around the simulation: the clean-up pass over
 * the view context, flags that live on a single entity, the error for setting a unique component
 * twice, and the reset of the whole set. xUnit builds a new instance of the class for each test,
 * so the contexts start empty and nothing carries over between tests.
 */
using Platform.Ecs;
using Trn.Game.Tutorial;

namespace Game.Tests.Battle.BattleContexts;

public class OtherContextsTests
{
    private readonly Contexts _contexts = new();

    [Fact]
    public void OnePassViewEntitiesAreGoneAfterTheCleanUp()
    {
        var cleanup = new ViewCleanupSystems(_contexts);
        var view = _contexts.view;
        view.CreateEntity().AddHit(1);
        view.CreateEntity().AddHighlightView(1);
        view.CreateEntity().isCanBeDestroyed = true;
        // A hit, a highlight view or the destroy flag is enough to have an entity removed by the
        // pass; a link to a game entity is not.
        var kept = view.CreateEntity();
        kept.AddGameEntityLink(1);

        cleanup.Cleanup();

        Assert.Equal([kept], view.GetEntities());
        // The lookup by hit value is checked apart from the entity list, because an index could
        // still hold the destroyed entity.
        Assert.Empty(view.GetEntitiesWithHit(1));
    }

    [Fact]
    public void AUniqueFlagMakesOneEntityAndClearingItDestroysIt()
    {
        var view = _contexts.view;

        view.isEscaped = true;
        // Setting the flag again has to reuse the entity, so the count is 1 and not 2.
        view.isEscaped = true;
        Assert.Equal(1, view.count);
        view.isEscaped = false;

        Assert.Equal(0, view.count);
    }

    [Fact]
    public void UniqueComponentsOfTheOtherContextsNameTheirClass()
    {
        _contexts.gameTutorial.SetGameTutorialAbility(GameTutorialAbilityStates.NotStarted, null);
        _contexts.analytics.SetMissionAnalyticsStatus(Ecs.Analytics.Components.MissionAnalyticsStatus.None);

        // The second value differs from the first, so the failure comes from the component being
        // present, not from equal data.
        var tutorial = Assert.Throws<EcsException>(() => _contexts.gameTutorial.SetGameTutorialAbility(GameTutorialAbilityStates.Finished, null));
        var analytics = Assert.Throws<EcsException>(() => _contexts.analytics.SetMissionAnalyticsStatus(Ecs.Analytics.Components.MissionAnalyticsStatus.Done));

        Assert.Equal("Could not set GameTutorialAbility!\nGameTutorial already has an entity with Trn.Game.Tutorial.GameTutorialAbilityComponent!", tutorial.Message);
        Assert.Equal("You should check if the context already has a gameTutorialAbilityEntity before setting it or use context.ReplaceGameTutorialAbility().", tutorial.hint);
        Assert.EndsWith(" already has an entity with Ecs.Analytics.Components.MissionAnalyticsStatusComponent!", analytics.Message);
    }

    [Fact]
    public void ResetEmptiesEveryContext()
    {
        _contexts.input.CreateEntity().isKillMobs = true;
        _contexts.game.CreateEntity().isUnit = true;

        _contexts.Reset();

        Assert.All(_contexts.allContexts, context => Assert.Equal(0, context.count));
    }
}
