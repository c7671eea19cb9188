/*
 * Reacts to EffectDuration, which EffectExtensions.ResolveEffect adds to auras, projectiles,
 * forces, periodic effects and behaviours. Damage, search and set effects get no duration there
 * and so no timing record.
 */
using Platform.Ecs;

namespace Trn.Game.Simulation;

/// <summary>Gives every effect with a duration its timing record; a duration of 0 or less never runs out.</summary>
public sealed class CreatePersistentEffectSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;

    public CreatePersistentEffectSystem(Contexts contexts) : base(contexts.game)
    {
        _game = contexts.game;
    }

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => new(context.GetGroup(GameMatcher.EffectDuration), GroupEvent.Added);

    protected override bool Filter(GameEntity entity) => entity.hasEffectDuration;

    protected override void Execute(List<GameEntity> entities)
    {
        var now = _game.time.time;
        foreach (var entity in entities)
        {
            var duration = entity.effectDuration.value;
            // A duration of 3 stays 3, while 0 and -1 both become Endless; both time fields start
            // at the current time.
            entity.AddPersistent(duration > 0 ? duration : PersistentExtensions.Endless, now, now);
        }
    }
}
