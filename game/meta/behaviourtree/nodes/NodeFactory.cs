using Orn.Portable.Reference;
using Trn.BehaviourTree.Model;
using Trn.BehaviourTree.Portable;

namespace Trn.BehaviourTree.Model.Nodes;

/// <summary>A factory that accepts the definitions of one class (subclasses included).</summary>
public abstract class NodeFactory<TDefinition> : INodeFactory
    where TDefinition : BehaviourTreeNodeRef
{
    public bool TryCreate(IBehaviourTreeModel treeModel, IConfigNode? configNode, out INode? node)
    {
        node = configNode is TDefinition definition ? Create(treeModel, definition, definition.nodeId ?? string.Empty) : null;
        return node is not null;
    }

    /// <summary>The node for the definition, or null when it cannot be bound.</summary>
    protected abstract INode? Create(IBehaviourTreeModel treeModel, TDefinition definition, string id);
}
