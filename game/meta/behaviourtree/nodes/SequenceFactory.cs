/*
 * Builds a sequence from the id it is given and the order in its definition; the tree model goes
 * unread, as sequencing needs only the children.
 */
using Orn.Portable.Reference;
using Trn.BehaviourTree.Model;

namespace Trn.BehaviourTree.Model.Nodes;

/// <summary>Builds SEQUENCE nodes.</summary>
public sealed class SequenceFactory : NodeFactory<BehaviourTreeSequenceNodeRef>
{
    protected override INode Create(IBehaviourTreeModel treeModel, BehaviourTreeSequenceNodeRef definition, string id) =>
        new Sequence(id, definition.order);
}
