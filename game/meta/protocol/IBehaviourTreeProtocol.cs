namespace Trn.BehaviourTree.Model;

/// <summary>Reports a savable behaviour-tree node's first success.</summary>
public interface IBehaviourTreeProtocol
{
    Task SaveBehaviourTree(string nodeId);
}
