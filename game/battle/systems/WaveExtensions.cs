/*
 * Creates the entity that WavesSystem counts down: a generated id, the time left and the
 * formations to spawn.
 */
namespace Trn.Game.Simulation;

/// <summary>Pending waves.</summary>
public static class WaveExtensions
{
    public static GameEntity CreateWave(this GameContext context, float timer, List<Formation> formations)
    {
        var entity = context.CreateEntity();
        entity.AddId(context.GenerateId(0, 0, 0));
        entity.AddWave(timer, formations);
        return entity;
    }
}
