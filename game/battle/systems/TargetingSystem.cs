/*
 * Runs each seeker's own query on every pass into one shared list and stores only the id of the
 * first result, so the target can change from pass to pass.
 */
using System.Numerics;
using Platform.Ecs;

namespace Trn.Game.Simulation;

/// <summary>Every seeker targets the first unit its query finds from (0, y, z) of its position, or drops its target.</summary>
public sealed class TargetingSystem : IExecuteSystem
{
    private readonly Contexts _contexts;
    private readonly Group<GameEntity> _entities;
    private readonly List<GameEntity> _buffer = new(100);

    public TargetingSystem(Contexts contexts)
    {
        _contexts = contexts;
        _entities = contexts.game.GetGroup(GameMatcher.SeekUnit);
    }

    public void Execute()
    {
        var game = _contexts.game;
        foreach (var seeker in _entities.GetEntities())
        {
            var position = seeker.position.value;
            // The search origin has x = 0: a seeker at (3, 0, 7) searches from (0, 0, 7). The
            // order SearchUnits gives its results decides which unit becomes the target.
            game.SearchUnits(seeker.seekUnit.query, new Vector3(0f, position.Y, position.Z), _buffer);
            if (_buffer.Count > 0)
            {
                seeker.ReplaceTargetUnit(_buffer[0].id.value);
            }
            else if (seeker.hasTargetUnit)
            {
                seeker.RemoveTargetUnit();
            }
        }
    }
}
