/*
 * Reacts to heroes joining the battle and adds their base health to the shelter's stats. The
 * shelter must exist before the first heroes are handled, or this throws.
 */
using Platform.Ecs;

namespace Trn.Game.Simulation;

/// <summary>Fills the shelter's health pool with the sum of the heroes' health.</summary>
public sealed class ShelterStatsSystem : ReactiveSystem<GameEntity>
{
    private readonly Group<GameEntity> _shelters;

    public ShelterStatsSystem(Contexts contexts) : base(contexts.game)
    {
        _shelters = contexts.game.GetGroup(GameMatcher.Shelter);
    }

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => new(context.GetGroup(GameMatcher.Hero), GroupEvent.Added);

    protected override bool Filter(GameEntity entity) => entity.hasHero;

    protected override void Execute(List<GameEntity> entities)
    {
        var shelter = _shelters.GetSingleEntity() ?? throw new InvalidOperationException("The battle has no shelter");
        // The sum continues from the shelter's base stats, so heroes of a later batch add to the
        // earlier ones. Heroes with 100 and 150 health bring an empty shelter to 250.
        var stats = shelter.baseUnitStats.value;
        foreach (var hero in entities)
        {
            stats.health += hero.baseUnitStats.value.health;
            stats.maxHealth += hero.baseUnitStats.value.maxHealth;
        }
        shelter.ReplaceBaseUnitStats(stats);
        // Current stats take the same values as the base, so the pool is full after each batch.
        shelter.ReplaceUnitStats(stats);
    }
}
