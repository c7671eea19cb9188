/*
 * Creates the inverter still without its child; the rule of exactly one is enforced when it ticks.
 */
using Orn.Portable.Reference;
using Trn.BehaviourTree.Model;

namespace Trn.BehaviourTree.Model.Nodes;

/// <summary>Builds INVERTER nodes.</summary>
public sealed class InverterFactory : NodeFactory<BehaviourTreeInverterNodeRef>
{
    protected override INode Create(IBehaviourTreeModel treeModel, BehaviourTreeInverterNodeRef definition, string id) =>
        new Inverter(id, definition.order);
}
