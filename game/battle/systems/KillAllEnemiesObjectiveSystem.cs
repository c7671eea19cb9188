using Platform.Ecs;

namespace Trn.Game.Simulation;

/// <summary>The kill-all objective is met while no wave is left to come and no mob exists (flagged ones count).</summary>
public sealed class KillAllEnemiesObjectiveSystem : IExecuteSystem
{
    private readonly Group<GameEntity> _objectives;
    private readonly Group<GameEntity> _mobs;
    private readonly Group<GameEntity> _waves;

    public KillAllEnemiesObjectiveSystem(Contexts contexts)
    {
        _objectives = contexts.game.GetGroup(GameMatcher.KillAllEnemiesObjective);
        _mobs = contexts.game.GetGroup(GameMatcher.Mob);
        _waves = contexts.game.GetGroup(GameMatcher.Wave);
    }

    public void Execute()
    {
        var done = _waves.count == 0 && _mobs.count == 0;
        foreach (var objective in _objectives.GetEntities())
        {
            objective.isObjectiveCompleted = done;
        }
    }
}
