/*
 * Repeats a child until it succeeds and from then on answers success without ticking it. The latch
 * has two sources: the node's own last status, and for a savable node a flag read from the tree
 * model at construction and set after a save.
 */
using Trn.BehaviourTree.Model;

namespace Trn.BehaviourTree.Model.Nodes;

/// <summary>Ticks its one child until it succeeds, then answers success from its latch; a savable node saves that first success.</summary>
public sealed class UntilSuccessed : NodeBase
{
    private readonly IBehaviourTreeModel _treeModel;
    private readonly bool _isSavable;
    private bool _isSaved;

    public UntilSuccessed(string id, int order, IBehaviourTreeModel treeModel, bool isSavable)
        : base(id, order)
    {
        _treeModel = treeModel;
        _isSavable = isSavable;
        _isSaved = isSavable && treeModel.IsSaved(id);
    }

    public override string type => "UNTIL SUCCESSED";

    protected override BehaviourTreeStatus TickImpl()
    {
        var child = CompositeTick.Single(ChildList, "UntilSuccessedNode must have ONE child node!");
        if (_isSaved || (hasStatus && status == BehaviourTreeStatus.SUCCESS))
        {
            return BehaviourTreeStatus.SUCCESS;
        }

        var result = child.Tick();
        if (result != BehaviourTreeStatus.SUCCESS || !_isSavable)
        {
            return result;
        }

        // Saving comes before the flag, so a save that throws leaves the flag unset.
        _treeModel.Save(id);
        _isSaved = true;
        return BehaviourTreeStatus.SUCCESS;
    }
}
