/*
 * Collects the entities matched as events and destroys them when Cleanup runs.
 */
using Platform.Ecs;

namespace Trn.Game.Simulation;

/// <summary>Destroys every event entity at the clean-up of its step.</summary>
public sealed class EventCleanupSystem : ICleanupSystem
{
    private readonly Group<GameEntity> _events;
    private readonly List<GameEntity> _buffer = new();

    public EventCleanupSystem(Contexts contexts)
    {
        _events = contexts.game.GetGroup(GameMatcher.Event);
    }

    public void Cleanup()
    {
        // Walks the list from GetEntities, not the live group, because destroying entities changes
        // group membership.
        foreach (var entity in _events.GetEntities(_buffer))
        {
            entity.Destroy();
        }
    }
}
