/*
 * Takes the pass's deltaTime off each running cooldown and removes the component when nothing is
 * left. CastAbilitySystem reads the missing component as ready to cast.
 */
using Platform.Ecs;

namespace Trn.Game.Simulation;

/// <summary>Counts every ability's cooldown down by the pass's step; zero passes leave it.</summary>
public sealed class AbilityCooldownSystem : IExecuteSystem
{
    private readonly GameContext _gameContext;
    private readonly Group<GameEntity> _entities;
    private readonly List<GameEntity> _buffer = new();

    public AbilityCooldownSystem(Contexts contexts)
    {
        _gameContext = contexts.game;
        _entities = _gameContext.GetGroup(GameMatcher.AbilityCooldown);
    }

    public void Execute()
    {
        var deltaTime = _gameContext.time.deltaTime;
        // Removing the component takes the entity out of the group, so the loop runs over the
        // buffered list and not over the group itself.
        foreach (var ability in _entities.GetEntities(_buffer))
        {
            var timer = ability.abilityCooldown.timer - deltaTime;
            // Exactly zero counts as finished: 0.5 left and a step of 0.5 removes the component.
            if (timer > 0)
            {
                ability.ReplaceAbilityCooldown(timer);
            }
            else
            {
                ability.RemoveAbilityCooldown();
            }
        }
    }
}
