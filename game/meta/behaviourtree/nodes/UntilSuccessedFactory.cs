/*
 * Builds an until-success node, passing on the tree model and the definition's isSavable, which
 * together decide whether a success saved earlier counts at construction.
 */
using Orn.Portable.Reference;
using Trn.BehaviourTree.Model;

namespace Trn.BehaviourTree.Model.Nodes;

/// <summary>Builds UNTIL SUCCESSED nodes.</summary>
public sealed class UntilSuccessedFactory : NodeFactory<BehaviourTreeUntilSuccessedNodeRef>
{
    protected override INode Create(IBehaviourTreeModel treeModel, BehaviourTreeUntilSuccessedNodeRef definition, string id) =>
        new UntilSuccessed(id, definition.order, treeModel, definition.isSavable);
}
