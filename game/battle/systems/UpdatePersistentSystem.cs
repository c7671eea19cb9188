/*
 * Drives the lifetime of persistent effects from the game clock; an effect marked completed leaves
 * the group and is no longer refreshed.
 */
using Platform.Ecs;

namespace Trn.Game.Simulation;

/// <summary>Starts, completes by time and refreshes every running persistent effect in every cycle.</summary>
public sealed class UpdatePersistentSystem : IExecuteSystem
{
    private readonly GameContext _game;
    private readonly Group<GameEntity> _running;
    private readonly List<GameEntity> _buffer = new();

    public UpdatePersistentSystem(Contexts contexts)
    {
        _game = contexts.game;
        _running = _game.GetGroup(GameMatcher.AllOf(GameComponentsLookup.Persistent).NoneOf(GameComponentsLookup.Completed));
    }

    public void Execute()
    {
        var now = _game.time.time;
        // The loop walks the buffer because setting isCompleted below changes the group's
        // membership.
        foreach (var entity in _running.GetEntities(_buffer))
        {
            entity.isStarted = true;
            var persistent = entity.persistent;
            var (duration, created) = (persistent.duration, persistent.timeCreated);
            // A negative duration never runs out. With created = 10 and duration = 2.5 the effect
            // completes in the first pass where now is at least 12.5.
            if (duration >= 0 && now >= created + duration)
            {
                entity.isCompleted = true;
            }
            entity.ReplacePersistent(duration, created, now);
        }
    }
}
