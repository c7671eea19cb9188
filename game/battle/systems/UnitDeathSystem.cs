using Platform.Ecs;

namespace Trn.Game.Simulation;

/// <summary>A unit at 0 health or less dies: its health reads 0, every effect aimed at it completes, and it is flagged destroyed.</summary>
public sealed class UnitDeathSystem : IExecuteSystem
{
    private readonly GameContext _gameContext;
    private readonly Group<GameEntity> _unitEntities;
    private readonly List<GameEntity> _unitBuffer = new();

    public UnitDeathSystem(Contexts contexts)
    {
        _gameContext = contexts.game;
        _unitEntities = _gameContext.GetGroup(GameMatcher.AllOf(GameComponentsLookup.Unit).NoneOf(GameComponentsLookup.Destroyed));
    }

    public void Execute()
    {
        foreach (var unit in _unitEntities.GetEntities(_unitBuffer))
        {
            var stats = unit.unitStats;
            if (stats.value.health > 0)
            {
                continue;
            }
            stats.value.health = 0;
            UnitEffects.Complete(_gameContext, unit.id.value);
            unit.isDestroyed = true;
        }
    }
}
