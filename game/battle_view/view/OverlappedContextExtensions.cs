/*
 * Stores coverage as separate view entities that carry the game entity's id; a unit counts as
 * overlapped while at least one such mark exists.
 */
namespace Trn.Game.View;

/// <summary>Units covered by the area of the dragged ability.</summary>
public static class OverlappedContextExtensions
{
    public static bool IsOverlapped(this ViewContext context, GameEntity gameEntity) =>
        context.GetEntitiesWithOverlapped(gameEntity.id.value).Count > 0;

    public static ViewEntity CreateOverlappedFlag(this ViewContext context, GameEntity gameEntity)
    {
        var mark = context.CreateEntity();
        mark.AddOverlapped(gameEntity.id.value);
        return mark;
    }
}
