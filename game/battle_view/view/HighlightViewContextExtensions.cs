namespace Trn.Game.View;

/// <summary>Highlights of game entities' views, each lasting one pass.</summary>
public static class HighlightViewContextExtensions
{
    public static bool IsHighlighted(this ViewContext context, GameEntity gameEntity) =>
        context.GetEntitiesWithHighlightView(gameEntity.id.value).Count > 0;

    /// <summary>A view entity asking to highlight the game entity's views; the view's clean-up destroys it at the end of the pass.</summary>
    public static ViewEntity CreateHighlightedFlag(this ViewContext context, GameEntity gameEntity)
    {
        var flag = context.CreateEntity();
        flag.AddHighlightView(gameEntity.id.value);
        return flag;
    }
}
