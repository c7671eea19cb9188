/*
 * Reacts to KillMobs requests on the input context by zeroing the health of mobs on the field. The
 * requests act as a trigger alone: their number is not read, so three in a batch do the same as
 * one.
 */
using Platform.Ecs;

namespace Trn.Game.Simulation.Cheats;

/// <summary>Sets the health of every mob inside the field to 0, once per batch of requests.</summary>
public sealed class KillMobsSystem : ReactiveSystem<InputEntity>
{
    private readonly GameContext _gameContext;
    private readonly Group<GameEntity> _mobs;

    public KillMobsSystem(Contexts contexts) : base(contexts.input)
    {
        _gameContext = contexts.game;
        _mobs = _gameContext.GetGroup(GameMatcher.Mob);
    }

    protected override Collector<InputEntity> GetTrigger(Context<InputEntity> context) => new(context.GetGroup(InputMatcher.KillMobs), GroupEvent.Added);

    protected override bool Filter(InputEntity entity) => entity.isKillMobs;

    protected override void Execute(List<InputEntity> entities)
    {
        var field = _gameContext.parameters.mission!.design!.fieldBounds;
        foreach (var mob in _mobs.GetEntities())
        {
            // Mobs whose position lies outside the mission's field bounds keep their health.
            if (field.Contains(mob.position.value))
            {
                var stats = mob.unitStats.value;
                // The other stats are carried over from the mob's current value.
                stats.health = 0;
                mob.ReplaceUnitStats(stats);
            }
        }
    }
}
