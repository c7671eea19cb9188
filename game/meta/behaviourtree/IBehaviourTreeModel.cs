namespace Trn.BehaviourTree.Model;

/// <summary>Owns one built tree: ticks it, records saved progress and resets nodes by id.</summary>
public interface IBehaviourTreeModel : IDisposable
{
    /// <summary>The root, or null when the definitions held no node.</summary>
    INode? tree { get; }

    /// <summary>Runs the job at the start of every tick, before the root.</summary>
    IDisposable OnPreTick(Action job);

    void Tick();

    /// <summary>Records the node as saved through the rules, when present, and reports it to the protocol.</summary>
    void Save(string nodeId);

    bool IsSaved(string nodeId);

    /// <summary>Clears the recorded status of the node with the id; an unknown id fails.</summary>
    void Reset(string nodeId);
}
