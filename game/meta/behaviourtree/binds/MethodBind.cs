namespace Trn.BehaviourTree.Model.Nodes;

/// <summary>An ACTION leaf that calls a bound method on every tick and succeeds by its job's answer.</summary>
public sealed class MethodBind(string id, int order, Func<bool> job) : NodeBase(id, order)
{
    private readonly Func<bool> _job = job;

    public override string type => "ACTION";

    protected override BehaviourTreeStatus TickImpl()
    {
        try
        {
            return _job() ? BehaviourTreeStatus.SUCCESS : BehaviourTreeStatus.FAILURE;
        }
        catch (Exception)
        {
            // A failing bound call is a failed leaf; the tree goes on.
            return BehaviourTreeStatus.FAILURE;
        }
    }
}
