/*
 * Reacts to SetShelterHealth requests by rewriting the health in the shelter's unit stats. It
 * needs a shelter entity by the time a request is handled, and throws if there is none.
 */
using Platform.Ecs;

namespace Trn.Game.Simulation.Cheats;

/// <summary>Sets the shelter's health to the last requested value of the batch; its maximum stays.</summary>
public sealed class SetShelterHealthSystem : ReactiveSystem<InputEntity>
{
    private readonly Group<GameEntity> _shelters;

    public SetShelterHealthSystem(Contexts contexts) : base(contexts.input)
    {
        _shelters = contexts.game.GetGroup(GameMatcher.Shelter);
    }

    protected override Collector<InputEntity> GetTrigger(Context<InputEntity> context) => new(context.GetGroup(InputMatcher.SetShelterHealth), GroupEvent.Added);

    protected override bool Filter(InputEntity entity) => entity.hasSetShelterHealth;

    protected override void Execute(List<InputEntity> entities)
    {
        var shelter = _shelters.GetSingleEntity() ?? throw new InvalidOperationException("The battle has no shelter");
        var stats = shelter.unitStats.value;
        // The last entry wins: requests for 50 and then 20 in one batch leave the health at 20.
        // The index relies on the batch not being empty.
        stats.health = entities[^1].setShelterHealth.health;
        shelter.ReplaceUnitStats(stats);
    }
}
