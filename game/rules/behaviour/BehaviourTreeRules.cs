/*
 * Remembers which savable nodes have been recorded, by adding their ids to the behaviour tree
 * state. Save asks CanSave first and throws on any code but NoError, so an id is added at most
 * once through it.
 */
namespace Trn.BehaviourTree.Portable;

/// <summary>Records the first success of savable nodes in a <see cref="BehaviourTreeState"/>.</summary>
public sealed class BehaviourTreeRules : IBehaviourTreeRules
{
    private readonly BehaviourTreeState _behaviourTreeState;
    private readonly Dictionary<string, IConfigNode> _nodesMap = new(StringComparer.Ordinal);

    public BehaviourTreeRules(IEnumerable<IConfigNode>? nodes, BehaviourTreeState behaviourTreeState)
    {
        _behaviourTreeState = behaviourTreeState;
        foreach (var node in nodes ?? [])
        {
            if (node.nodeId is { } id)
            {
                // When two nodes share an id, the later one replaces the earlier; nodes with a
                // null id are left out.
                _nodesMap[id] = node;
            }
        }
    }

    public IConfigNode? GetNodeById(string nodeId) => _nodesMap.GetValueOrDefault(nodeId);

    /// <summary>
    /// IsSavable runs first and rules out a null node or id, which makes the dereferences after it
    /// valid. Ids are compared by exact case.
    /// </summary>
    public bool IsSaved(IConfigNode? node) => IsSavable(node) && _behaviourTreeState.ids.Contains(node!.nodeId!, StringComparer.Ordinal);

    public int CanSave(IConfigNode? node)
    {
        if (node is null)
        {
            return CanSaveBehaviourTreeCheckFlags.NullReference;
        }

        if (string.IsNullOrEmpty(node.nodeId))
        {
            return CanSaveBehaviourTreeCheckFlags.EmptyId;
        }

        // Null and empty ids are already handled, so a failure here means the node is not marked
        // savable.
        if (!IsSavable(node))
        {
            return CanSaveBehaviourTreeCheckFlags.NotSavable;
        }

        return IsSaved(node) ? CanSaveBehaviourTreeCheckFlags.AlreadySaved : CanSaveBehaviourTreeCheckFlags.NoError;
    }

    public void Save(IConfigNode? node)
    {
        var code = CanSave(node);
        if (code != CanSaveBehaviourTreeCheckFlags.NoError)
        {
            throw new BehaviourTreeRuleException(CanSaveBehaviourTreeCheckFlags.Context, code);
        }

        _behaviourTreeState.ids.Add(node!.nodeId!);
    }

    private static bool IsSavable(IConfigNode? node) => node is IConfigNodeSavable { isSavable: true } && !string.IsNullOrEmpty(node.nodeId);
}
