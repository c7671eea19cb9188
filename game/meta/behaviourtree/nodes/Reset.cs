using Trn.BehaviourTree.Model;

namespace Trn.BehaviourTree.Model.Nodes;

/// <summary>Clears the recorded status of another node of the tree and succeeds.</summary>
public sealed class Reset(string id, int order, IBehaviourTreeModel treeModel, string resetId) : NodeBase(id, order)
{
    private readonly IBehaviourTreeModel _treeModel = treeModel;
    private readonly string _resetId = resetId;

    public override string type => "RESET";

    protected override BehaviourTreeStatus TickImpl()
    {
        _treeModel.Reset(_resetId);
        return BehaviourTreeStatus.SUCCESS;
    }
}
