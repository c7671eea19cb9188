using Platform.Ecs;

namespace Trn.Game.Simulation;

/// <summary>
/// Decides the mission: lost when no shelter has health left, won when every objective is met, running otherwise;
/// a mission without objective never ends by itself, and a decided mission stays decided.
/// </summary>
public sealed class MissionCompletedSystem : IInitializeSystem, IExecuteSystem
{
    private readonly GameContext _gameContext;
    private readonly Group<GameEntity> _objectives;
    private readonly Group<GameEntity> _shelters;

    public MissionCompletedSystem(Contexts contexts)
    {
        _gameContext = contexts.game;
        _objectives = _gameContext.GetGroup(GameMatcher.Objective);
        _shelters = _gameContext.GetGroup(GameMatcher.Shelter);
    }

    public void Initialize() => _gameContext.ReplaceMissionStatus(MissionStatus.Running);

    public void Execute()
    {
        if (_gameContext.missionStatus.status != MissionStatus.Running)
        {
            return;
        }
        _gameContext.ReplaceMissionStatus(Decide());
    }

    private MissionStatus Decide()
    {
        if (_objectives.count == 0)
        {
            return MissionStatus.Running;
        }
        if (!AnyShelterAlive())
        {
            return MissionStatus.Failure;
        }
        foreach (var objective in _objectives)
        {
            if (!objective.isObjectiveCompleted)
            {
                return MissionStatus.Running;
            }
        }
        return MissionStatus.Success;
    }

    private bool AnyShelterAlive()
    {
        foreach (var shelter in _shelters)
        {
            if (shelter.unitStats.value.health > 0)
            {
                return true;
            }
        }
        return false;
    }
}
