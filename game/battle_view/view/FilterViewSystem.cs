using Platform.Ecs;

namespace Trn.Game.View;

/// <summary>Evaluates the visibility filters of linked view entities into Visible.</summary>
public sealed class FilterViewSystem : IExecuteSystem
{
    // Held once: finding the index by name on every look-up costs a string lookup per entity.
    private readonly PrimaryEntityIndex<GameEntity, int> _ids;
    private readonly Group<ViewEntity> _filtered;

    public FilterViewSystem(Contexts contexts)
    {
        _ids = (PrimaryEntityIndex<GameEntity, int>)contexts.game.GetEntityIndex(Contexts.Id);
        _filtered = contexts.view.GetGroup(ViewMatcher.AllOf(ViewMatcher.Filter).NoneOf(ViewMatcher.GameEntityLinkBroken));
    }

    public void Execute()
    {
        foreach (var entity in _filtered.GetEntities())
        {
            var gameEntity = entity.hasGameEntityLink ? _ids.GetEntity(entity.gameEntityLink.id) : null;
            entity.isVisible = gameEntity is not null && entity.filter.value(gameEntity);
        }
    }
}
