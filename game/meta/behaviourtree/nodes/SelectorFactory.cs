/*
 * Builds a selector from the id it is given and the order in its definition; the tree model goes
 * unread, as selecting needs only the children.
 */
using Orn.Portable.Reference;
using Trn.BehaviourTree.Model;

namespace Trn.BehaviourTree.Model.Nodes;

/// <summary>Builds SELECTOR nodes.</summary>
public sealed class SelectorFactory : NodeFactory<BehaviourTreeSelectorNodeRef>
{
    protected override INode Create(IBehaviourTreeModel treeModel, BehaviourTreeSelectorNodeRef definition, string id) =>
        new Selector(id, definition.order);
}
