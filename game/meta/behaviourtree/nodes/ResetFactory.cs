/*
 * Builds a reset node from its definition, reading the target's node id out of the definition's
 * resetNodeRef. A definition without a target, or whose target has no id, throws while the node is
 * being created, not at a tick.
 */
using Orn.Portable.Reference;
using Trn.BehaviourTree.Model;

namespace Trn.BehaviourTree.Model.Nodes;

/// <summary>Builds RESET nodes.</summary>
public sealed class ResetFactory : NodeFactory<BehaviourTreeResetNodeRef>
{
    protected override INode Create(IBehaviourTreeModel treeModel, BehaviourTreeResetNodeRef definition, string id) =>
        new Reset(id, definition.order, treeModel, definition.resetNodeRef?.nodeId ?? throw new BehaviourTreeException("BehaviourTreeBuilder >> RESET node with id '" + id + "' has no reset target"));
}
