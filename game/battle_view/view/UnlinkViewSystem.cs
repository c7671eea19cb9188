using Platform.Ecs;

namespace Trn.Game.View;

/// <summary>Marks linked view entities whose game entity no longer exists.</summary>
public sealed class UnlinkViewSystem : IExecuteSystem
{
    private readonly GameContext _game;
    private readonly Group<ViewEntity> _linked;
    private readonly List<ViewEntity> _buffer = new();

    public UnlinkViewSystem(Contexts contexts)
    {
        _game = contexts.game;
        _linked = contexts.view.GetGroup(ViewMatcher.AllOf(ViewMatcher.GameEntityLink).NoneOf(ViewMatcher.GameEntityLinkBroken));
    }

    public void Execute()
    {
        foreach (var entity in _linked.GetEntities(_buffer))
        {
            if (_game.GetEntityWithId(entity.gameEntityLink.id) is null)
            {
                entity.isGameEntityLinkBroken = true;
            }
        }
        _buffer.Clear();
    }
}
