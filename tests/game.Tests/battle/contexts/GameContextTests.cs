/*
 * Checks the game's entity contexts: the component tables, the accessors for unique and ordinary
 * components, the entity indices, the id counter, the matchers and the groups. Each test gets its
 * own Contexts, reached mostly through the Game shortcut. The id counter is the exception, as it
 * is shared by the contexts of a process; the tests on ids take this into account.
 */
using System.Runtime.Loader;
using Platform.Ecs;
using Trn.Game;
using Trn.Game.Simulation;

namespace Game.Tests.Battle.BattleContexts;

public class GameContextTests
{
    private readonly Contexts _contexts = new();

    private GameContext Game => _contexts.game;

    [Fact]
    public void TheContextsHoldTheirComponentsInOrder()
    {
        // Pins the order of the contexts and the number of components in each. Adding or removing
        // a component changes these counts, and it may shift the fixed index 75 checked below.
        Assert.Equal(
            [("Analytics", 5), ("Game", 83), ("GameTutorial", 1), ("Input", 3), ("View", 39)],
            _contexts.allContexts.Select(context => (context.ToString()!, context.contextInfo.componentNames.Length)));
        Assert.Equal(83, GameComponentsLookup.TotalComponents);
        Assert.Equal(("Time", typeof(TimeComponent)), (GameComponentsLookup.componentNames[75], GameComponentsLookup.componentTypes[75]));
        Assert.Equal(typeof(UnitDealDamageEvent), GameComponentsLookup.componentTypes[GameComponentsLookup.UnitDealDamageEvent]);
        Assert.Equal(typeof(PositionListenerComponent), GameComponentsLookup.componentTypes[GameComponentsLookup.PositionListener]);
        Assert.Equal(typeof(Trn.Game.View.DestroyedComponent), ViewComponentsLookup.componentTypes[ViewComponentsLookup.Destroyed]);
    }

    [Fact]
    public void AComponentOfAnotherClassAtAnIndexFailsToReadInsteadOfReadingAsTheIndexsClass()
    {
        // First guard: the context knows the class that belongs to the index and refuses to store
        // another one.
        var refused = Game.CreateEntity();
        var stored = Assert.Throws<EcsException>(() => refused.ReplaceComponent(GameComponentsLookup.Position, new ForwardComponent()));
        Assert.Equal("Cannot put a ForwardComponent into the slot of component 'Position' of " + refused + "!", stored.Message);

        // A context whose info types the index otherwise stores it; the typed reader still refuses to reinterpret it.
        var types = (Type[])GameComponentsLookup.componentTypes.Clone();
        types[GameComponentsLookup.Position] = typeof(ForwardComponent);
        var context = new Context<GameEntity>(GameComponentsLookup.TotalComponents, 0,
            new ContextInfo("Game", GameComponentsLookup.componentNames, types), entity => new SafeAERC(entity), () => new GameEntity());
        var entity = context.CreateEntity();
        entity.ReplaceComponent(GameComponentsLookup.Position, new ForwardComponent());

        // Second guard: the wrong class is now stored, and the typed property fails on its cast.
        Assert.Throws<InvalidCastException>(() => entity.position);
    }

    [Fact]
    public void SettingAUniqueComponentTwiceFailsWithItsMessage()
    {
        Game.SetTime(1, 0.5f, 0.5f);

        // The first call has created the entity that holds the time, so a second set must fail.
        // Both the message and the hint are compared in full.
        var error = Assert.Throws<EcsException>(() => Game.SetTime(2, 1f, 0.5f));

        Assert.Equal("Could not set Time!\nGame already has an entity with Trn.Game.Simulation.TimeComponent!", error.Message);
        Assert.Equal("You should check if the context already has a timeEntity before setting it or use context.ReplaceTime().", error.hint);
    }

    [Fact]
    public void ReplacingAMissingUniqueComponentSetsItAndRemovingItDestroysItsEntity()
    {
        Game.ReplaceTime(3, 0.1f, 0.05f);
        var entity = Game.timeEntity!;
        // The flag is put on the same entity as the time, so its loss below shows that RemoveTime
        // destroys the whole entity and does not just take one component off it.
        entity.isPaused = true;

        Assert.Equal((3, 0.1f), (Game.time.frame, Game.time.time));
        Game.RemoveTime();

        Assert.False(Game.hasTime);
        Assert.False(entity.isEnabled);
        Assert.False(Game.isPaused);
    }

    [Fact]
    public void AddingAPresentComponentFailsAndReplacingAnAbsentOneAddsIt()
    {
        var entity = Game.CreateEntity();
        // The entity has no ability yet, so replacing acts as adding. The failed add that follows
        // must leave the caster id at 4.
        entity.ReplaceAbility(null!, 4);

        Assert.Throws<EcsException>(() => entity.AddAbility(null!, 5));
        Assert.Equal(4, entity.ability.casterId);
    }

    [Fact]
    public void AFlagIsAddedOnceAndClearingAMissingFlagChangesNothing()
    {
        var entity = Game.CreateEntity();
        // A collector records only changes made after its creation, so it has to exist before the
        // flags are set.
        var collector = new Collector<GameEntity>(Game.GetGroup(GameMatcher.Arrived), GroupEvent.AddedOrRemoved);

        entity.isCompleted = false;
        entity.isArrived = true;
        // Setting a flag that is already set must do nothing; adding the component a second time
        // would throw.
        entity.isArrived = true;

        Assert.True(entity.isArrived);
        Assert.False(entity.isCompleted);
        Assert.Equal(1, collector.count);
    }

    [Fact]
    public void EntitiesAreFoundThroughTheirIndices()
    {
        var unit = Game.CreateEntity();
        unit.AddId(Game.GenerateId(0, 0, 0));
        var effect = Game.CreateEntity();
        effect.AddEffectTargetUnit(unit.id.value);

        Assert.Same(unit, Game.GetEntityWithId(unit.id.value));
        // An id that no entity has gives null, while the lookup by target unit, which can match
        // several entities, gives an empty set.
        Assert.Null(Game.GetEntityWithId(-1));
        Assert.Equal([effect], Game.GetEntitiesWithEffectTargetUnit(unit.id.value));
        // Replacing the value must move the effect to another key in the index, so the old id no
        // longer finds it.
        effect.ReplaceEffectTargetUnit(-5);
        Assert.Empty(Game.GetEntitiesWithEffectTargetUnit(unit.id.value));
    }

    [Fact]
    public void TheIdCounterGoesOnAcrossBattles()
    {
        var first = Game.GenerateId(0, 0, 0);
        // Neither a reset nor new contexts restart the counter. The check asks only for a greater
        // id, not for the next one, because other tests may take ids in between.
        _contexts.Reset();
        var second = new Contexts().game.GenerateId(0, 0, 0);

        Assert.True(second > first, $"{second} after {first}");
    }

    [Fact]
    public void AFreshProcessHandsOutZeroFirst()
    {
        // A collectible load context gives the game assembly fresh statics, as a new process would.
        var fresh = new AssemblyLoadContext("fresh-game", isCollectible: true);
        try
        {
            var game = fresh.LoadFromAssemblyPath(typeof(GameExtensions).Assembly.Location);
            // Types from the fresh load context are not the same as the types this test was
            // compiled against, so the context and the method are reached through reflection
            // alone.
            var context = Activator.CreateInstance(game.GetType("GameContext", throwOnError: true)!)!;
            var generateId = game.GetType("Trn.Game.Simulation.GameExtensions", throwOnError: true)!.GetMethod(nameof(GameExtensions.GenerateId))!;

            // The two calls run from left to right, so the results must be 0 and then 1.
            Assert.Equal([0, 1], new[] { generateId.Invoke(null, [context, 0, 0, 0]), generateId.Invoke(null, [context, 0, 0, 0]) });
        }
        finally
        {
            fresh.Unload();
        }
    }

    [Fact]
    public void MatchersAreBuiltOnceAndNameTheirComponents()
    {
        // Reads the property twice and expects the same object, so a matcher is not built again on
        // each access.
        Assert.Same(GameMatcher.Ability, GameMatcher.Ability);
        Assert.Equal("AllOf(Ability)", GameMatcher.Ability.ToString());
        Assert.Equal("AllOf(Effect).NoneOf(EffectResolved)", GameMatcher.AllOf(GameComponentsLookup.Effect).NoneOf(GameComponentsLookup.EffectResolved).ToString());
    }

    [Fact]
    public void AGroupNeverHoldsADestroyedEntity()
    {
        // The group exists before the mob does, so it has to take the mob in when the second
        // component is added and let it go when the mob is destroyed.
        var mobs = Game.GetGroup(GameMatcher.AllOf(GameComponentsLookup.Mob, GameComponentsLookup.Position));
        var mob = Game.CreateEntity();
        mob.AddMob(new MobRef());
        mob.AddPosition(default);

        mob.Destroy();

        Assert.Equal(0, mobs.count);
    }
}
