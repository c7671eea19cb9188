using Trn.BehaviourTree.Model;

namespace Trn.BehaviourTree.Model.Nodes;

/// <summary>Ticks the children in order until one does not succeed.</summary>
public sealed class Sequence(string id, int order) : NodeBase(id, order)
{
    public override string type => "SEQUENCE";

    protected override BehaviourTreeStatus TickImpl() => CompositeTick.Until(ChildList, BehaviourTreeStatus.SUCCESS);
}
