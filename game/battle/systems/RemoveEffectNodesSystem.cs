/*
 * Looks up, for each effect node, the effects that carry its id, and marks the node destroyed when
 * there are none. A new node must therefore have its first effect before this system runs, or it
 * is marked at once.
 */
using Platform.Ecs;

namespace Trn.Game.Simulation;

/// <summary>Marks destroyed the node of every tree whose last effect is gone.</summary>
public sealed class RemoveEffectNodesSystem : IExecuteSystem
{
    private readonly GameContext _game;
    private readonly Group<GameEntity> _nodes;

    public RemoveEffectNodesSystem(Contexts contexts)
    {
        _game = contexts.game;
        _nodes = _game.GetGroup(GameMatcher.EffectNode);
    }

    public void Execute()
    {
        foreach (var node in _nodes.GetEntities())
        {
            if (_game.GetEntitiesWithEffectNodeId(node.id.value).Count == 0)
            {
                node.isDestroyed = true;
            }
        }
    }
}
