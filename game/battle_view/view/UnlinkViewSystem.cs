using Platform.Ecs;

namespace Trn.Game.View;

/// <summary>Marks linked view entities whose game entity no longer exists.</summary>
public sealed class UnlinkViewSystem : IExecuteSystem
{
    // Held once: finding the index by name on every look-up costs a string lookup per entity.
    private readonly PrimaryEntityIndex<GameEntity, int> _ids;
    private readonly Group<ViewEntity> _linked;

    public UnlinkViewSystem(Contexts contexts)
    {
        _ids = (PrimaryEntityIndex<GameEntity, int>)contexts.game.GetEntityIndex(Contexts.Id);
        _linked = contexts.view.GetGroup(ViewMatcher.AllOf(ViewMatcher.GameEntityLink).NoneOf(ViewMatcher.GameEntityLinkBroken));
    }

    public void Execute()
    {
        // The array stays valid while marking takes entities out of the group.
        foreach (var entity in _linked.GetEntities())
        {
            if (_ids.GetEntity(entity.gameEntityLink.id) is null)
            {
                entity.isGameEntityLinkBroken = true;
            }
        }
    }
}
