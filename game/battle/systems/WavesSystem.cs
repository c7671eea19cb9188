/*
 * Initialize turns the mission's wave list into wave entities, and Execute lowers their timers
 * together, so delays overlap instead of adding up.
 */
using System.Numerics;
using Platform.Ecs;

namespace Trn.Game.Simulation;

/// <summary>Counts every wave down from the battle's start and spawns all its mobs when its timer runs out.</summary>
public sealed class WavesSystem : IInitializeSystem, IExecuteSystem
{
    private readonly GameContext _gameContext;
    private readonly Group<GameEntity> _waveEntities;

    public WavesSystem(Contexts contexts)
    {
        _gameContext = contexts.game;
        _waveEntities = _gameContext.GetGroup(GameMatcher.Wave);
    }

    public void Initialize()
    {
        // The mission and its design must be set by now; a missing wave list just means no waves.
        foreach (var wave in _gameContext.parameters.mission!.design!.waves ?? [])
        {
            _gameContext.CreateWave(wave.delay, wave.formations ?? []);
        }
    }

    public void Execute()
    {
        var deltaTime = _gameContext.time.deltaTime;
        foreach (var entity in _waveEntities.GetEntities())
        {
            var wave = entity.wave;
            // Time is subtracted before the test: a delay of 1 with steps of 0.4 leaves 0.6, 0.2
            // and then -0.2, so the mobs appear in the third pass.
            var (timer, formations) = (wave.timer - deltaTime, wave.formations);
            if (timer <= 0 && !entity.isDestroyed)
            {
                foreach (var formation in formations)
                {
                    foreach (var position in formation.positions ?? [])
                    {
                        SpawnMob(position);
                    }
                }
                // The flag keeps a wave that is still in the group on a later pass from spawning
                // again.
                entity.isDestroyed = true;
            }
            entity.ReplaceWave(timer, formations);
        }
    }

    private void SpawnMob(MobPosition position) =>
        _gameContext.CreateMob(position.mob!).ReplacePosition(new Vector3(position.position.X, 0f, position.position.Z));
}
