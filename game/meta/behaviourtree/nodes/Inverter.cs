/*
 * Ticks the child and maps its answer. Children are attached after construction, so their number
 * is checked on each tick, and none or more than one throws BehaviourTreeException there.
 */
using Trn.BehaviourTree.Model;

namespace Trn.BehaviourTree.Model.Nodes;

/// <summary>Swaps its one child's success and failure; running stays running.</summary>
public sealed class Inverter(string id, int order) : NodeBase(id, order)
{
    public override string type => "INVERTER";

    protected override BehaviourTreeStatus TickImpl() =>
        CompositeTick.Single(ChildList, nameof(Inverter) + " must have one and only one child node!").Tick() switch
        {
            BehaviourTreeStatus.SUCCESS => BehaviourTreeStatus.FAILURE,
            BehaviourTreeStatus.FAILURE => BehaviourTreeStatus.SUCCESS,
            var other => other,
        };
}
