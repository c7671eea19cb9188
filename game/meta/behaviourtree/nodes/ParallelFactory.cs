/*
 * Hands the definition's two child counts on as they stand; Parallel itself handles values below 1
 * or above the number of children.
 */
using Orn.Portable.Reference;
using Trn.BehaviourTree.Model;

namespace Trn.BehaviourTree.Model.Nodes;

/// <summary>Builds PARALLEL nodes.</summary>
public sealed class ParallelFactory : NodeFactory<BehaviourTreeParallelNodeRef>
{
    protected override INode Create(IBehaviourTreeModel treeModel, BehaviourTreeParallelNodeRef definition, string id) =>
        new Parallel(id, definition.order, definition.successedChildrenCount, definition.failedChildrenCount);
}
