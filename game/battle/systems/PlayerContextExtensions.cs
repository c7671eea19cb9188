namespace Trn.Game.Simulation;

/// <summary>The player entity.</summary>
public static class PlayerContextExtensions
{
    public static GameEntity CreatePlayer(this GameContext context, int index)
    {
        var entity = context.CreateEntityWithId();
        entity.AddPlayer(index);
        return entity;
    }
}
