namespace Trn.Game.View;

/// <summary>Hits of game entities on screen, each lasting until the clean-up of the next pass.</summary>
public static class HitContextExtensions
{
    public static bool HasHit(this ViewContext context, GameEntity gameEntity) =>
        context.GetEntitiesWithHit(gameEntity.id.value).Count > 0;

    public static ViewEntity CreateHit(this ViewContext context, GameEntity gameEntity)
    {
        var mark = context.CreateEntity();
        mark.AddHit(gameEntity.id.value);
        return mark;
    }
}
