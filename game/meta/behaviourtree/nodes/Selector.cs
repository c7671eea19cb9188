using Trn.BehaviourTree.Model;

namespace Trn.BehaviourTree.Model.Nodes;

/// <summary>Ticks the children in order until one does not fail.</summary>
public sealed class Selector(string id, int order) : NodeBase(id, order)
{
    public override string type => "SELECTOR";

    protected override BehaviourTreeStatus TickImpl() => CompositeTick.Until(ChildList, BehaviourTreeStatus.FAILURE);
}
