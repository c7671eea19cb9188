using Platform.Ecs;

namespace Trn.Game.View;

/// <summary>Evaluates the visibility filters of linked view entities into Visible.</summary>
public sealed class FilterViewSystem : IExecuteSystem
{
    private readonly GameContext _game;
    private readonly Group<ViewEntity> _filtered;

    public FilterViewSystem(Contexts contexts)
    {
        _game = contexts.game;
        _filtered = contexts.view.GetGroup(ViewMatcher.AllOf(ViewMatcher.Filter).NoneOf(ViewMatcher.GameEntityLinkBroken));
    }

    public void Execute()
    {
        foreach (var entity in _filtered.GetEntities())
        {
            var gameEntity = entity.hasGameEntityLink ? _game.GetEntityWithId(entity.gameEntityLink.id) : null;
            entity.isVisible = gameEntity is not null && entity.filter.value(gameEntity);
        }
    }
}
