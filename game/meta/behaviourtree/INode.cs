namespace Trn.BehaviourTree.Model;

/// <summary>A node of a behaviour tree: ticks to a status and records the last one until reset.</summary>
public interface INode : IDisposable
{
    /// <summary>The id of the node's definition.</summary>
    string id { get; }

    /// <summary>Rank among the siblings, ascending.</summary>
    int order { get; }

    /// <summary>The kind text, such as "SEQUENCE" or "ACTION".</summary>
    string type { get; }

    /// <summary>True once a status was recorded since construction or the last reset.</summary>
    bool hasStatus { get; }

    /// <summary>The last recorded status; meaningless while <see cref="hasStatus"/> is false.</summary>
    BehaviourTreeStatus status { get; }

    /// <summary>The children, sorted by order.</summary>
    IReadOnlyList<INode> children { get; }

    /// <summary>Inserts the child after every sibling whose order is not greater than its own.</summary>
    void AddChild(INode child);

    /// <summary>Removes the first occurrence of the child.</summary>
    void RemoveChild(INode child);

    /// <summary>Local wall-clock time of the latest tick; the minimum value before the first.</summary>
    DateTime tickDateTime { get; }

    BehaviourTreeStatus Tick();

    /// <summary>Forgets the recorded status (this node only) and tells the observers when there was one.</summary>
    void ResetStatus();

    /// <summary>Calls the job with the node after every status change and every effective reset.</summary>
    IDisposable OnStatusChanged(Action<INode> job);
}
