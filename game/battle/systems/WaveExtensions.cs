namespace Trn.Game.Simulation;

/// <summary>Pending waves.</summary>
public static class WaveExtensions
{
    public static GameEntity CreateWave(this GameContext context, float timer, List<Formation> formations)
    {
        var entity = context.CreateEntityWithId();
        entity.AddWave(timer, formations);
        return entity;
    }
}
