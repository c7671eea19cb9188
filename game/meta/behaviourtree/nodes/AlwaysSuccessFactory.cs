/*
 * Passes just the id and order on; NodeFactory.TryCreate has already matched the definition's type
 * and replaced a null id.
 */
using Orn.Portable.Reference;
using Trn.BehaviourTree.Model;

namespace Trn.BehaviourTree.Model.Nodes;

/// <summary>Builds ALWAYS SUCCESS nodes.</summary>
public sealed class AlwaysSuccessFactory : NodeFactory<BehaviourTreeAlwaysSuccessNodeRef>
{
    protected override INode Create(IBehaviourTreeModel treeModel, BehaviourTreeAlwaysSuccessNodeRef definition, string id) =>
        new AlwaysSuccess(id, definition.order);
}
