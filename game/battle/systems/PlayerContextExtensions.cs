/*
 * Creates an entity with a generated id and the given player index, without unit stats or a
 * position.
 */
namespace Trn.Game.Simulation;

/// <summary>The player entity.</summary>
public static class PlayerContextExtensions
{
    public static GameEntity CreatePlayer(this GameContext context, int index)
    {
        var entity = context.CreateEntity();
        entity.AddId(context.GenerateId(0, 0, 0));
        entity.AddPlayer(index);
        return entity;
    }
}
