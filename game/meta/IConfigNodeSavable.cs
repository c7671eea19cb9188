namespace Trn.BehaviourTree.Portable;

/// <summary>A node whose first success may be saved; a node counts as savable only through this interface.</summary>
public interface IConfigNodeSavable : IConfigNode
{
    /// <summary>True when the node's first success is to be saved.</summary>
    bool isSavable { get; }
}
