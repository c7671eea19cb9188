/*
 * Gives a constant answer, so observers hear of it only on the first tick and after a reset.
 */
using Trn.BehaviourTree.Model;

namespace Trn.BehaviourTree.Model.Nodes;

/// <summary>Succeeds without ticking its children.</summary>
public sealed class AlwaysSuccess(string id, int order) : NodeBase(id, order)
{
    public override string type => "ALWAYS SUCCESS";

    protected override BehaviourTreeStatus TickImpl() => BehaviourTreeStatus.SUCCESS;
}
