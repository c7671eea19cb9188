namespace Trn.Game.View;

/// <summary>Queries over the drags of abilities.</summary>
public static class AbilityDragExtensions
{
    /// <summary>True while a drag of the ability, or its drag icon, still exists.</summary>
    public static bool HasDragMarker(this ViewContext context, int gameEntityId) =>
        context.GetEntitiesWithAbilityDragMarker(gameEntityId).Count > 0;
}
