/*
 * Ticks the children in order without stopping early, counts this tick's successes and failures,
 * and compares them with two thresholds. Nothing is carried over between ticks, so a child that
 * has finished is ticked again.
 */
using Trn.BehaviourTree.Model;

namespace Trn.BehaviourTree.Model.Nodes;

/// <summary>Ticks every child and decides by how many succeeded or failed in this tick.</summary>
public sealed class Parallel(string id, int order, int numRequiredToSuccess, int numRequiredToFail) : NodeBase(id, order)
{
    private readonly int _numRequiredToSuccess = numRequiredToSuccess;
    private readonly int _numRequiredToFail = numRequiredToFail;

    public override string type => "PARALLEL";

    protected override BehaviourTreeStatus TickImpl()
    {
        var children = ChildList;
        var successes = 0;
        var failures = 0;
        for (var i = 0; i < children.Count; i++)
        {
            switch (children[i].Tick())
            {
                case BehaviourTreeStatus.SUCCESS:
                    successes++;
                    break;
                case BehaviourTreeStatus.FAILURE:
                    failures++;
                    break;
            }
        }

        // Success is tested first and wins a tie: with both thresholds at 1, one success and one
        // failure give SUCCESS.
        if (Reached(successes, _numRequiredToSuccess, children.Count))
        {
            return BehaviourTreeStatus.SUCCESS;
        }

        return Reached(failures, _numRequiredToFail, children.Count) ? BehaviourTreeStatus.FAILURE : BehaviourTreeStatus.RUNNING;
    }

    /// <summary>
    /// A threshold below 1 leaves only the rule that all must agree. Without children 0 == 0 holds,
    /// so the node succeeds.
    /// </summary>
    private static bool Reached(int count, int required, int all) => (required >= 1 && count >= required) || count == all;
}
