using Platform.Engine;

namespace Trn.Game.View;

/// <summary>Creates the template entities that ask the view lifecycle for an instance.</summary>
public static class ViewEntityExtensions
{
    /// <summary>A view entity asking for an instance of the template under the parent (none: the scene root).</summary>
    public static ViewEntity CreateView(this ViewContext context, ObjectTemplate template, Transform? parent)
    {
        ArgumentNullException.ThrowIfNull(template);
        var entity = context.CreateEntity();
        entity.AddTemplate(template, parent);
        return entity;
    }

    /// <summary>As <see cref="CreateView"/>, presenting the game entity.</summary>
    public static ViewEntity CreateLinkedView(this ViewContext context, GameEntity gameEntity, ObjectTemplate template, Transform? parent)
    {
        ArgumentNullException.ThrowIfNull(template);
        var entity = context.CreateView(template, parent);
        entity.AddGameEntityLink(gameEntity.id.value);
        return entity;
    }
}
