/*
 * Reacts to entities that gain a set effect and starts each listed effect with the set as its
 * parent. The children are new effects that ResolveEffectSystem resolves in turn, so sets can
 * contain sets.
 */
using Platform.Ecs;

namespace Trn.Game.Simulation;

/// <summary>Starts every effect of a set as a child, in list order.</summary>
public sealed class SetEffectSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;

    public SetEffectSystem(Contexts contexts) : base(contexts.game)
    {
        _game = contexts.game;
    }

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => new(context.GetGroup(GameMatcher.SetEffect), GroupEvent.Added);

    protected override bool Filter(GameEntity entity) => entity.hasSetEffect;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var set in entities)
        {
            // A set without a list counts as empty and starts nothing.
            foreach (var effect in set.setEffect.value.effects ?? [])
            {
                _game.ResolveChildEffect(set, effect);
            }
        }
    }
}
