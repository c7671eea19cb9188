using Trn.BehaviourTree.Model;

namespace Game.Tests.Meta.BehaviourTree;

/// <summary>A tree model that records what nodes ask of it.</summary>
public sealed class RecordingTreeModel : IBehaviourTreeModel
{
    public List<string> Saved { get; } = new();

    public List<string> Resets { get; } = new();

    public HashSet<string> AlreadySaved { get; } = new();

    /// <summary>The number of saves, from the first, that fail.</summary>
    public int FailSaves { get; set; }

    public INode? tree => null;

    public IDisposable OnPreTick(Action job) => throw new NotSupportedException();

    public void Tick() => throw new NotSupportedException();

    public void Save(string nodeId)
    {
        Saved.Add(nodeId);
        if (FailSaves-- > 0)
        {
            throw new InvalidOperationException("save refused");
        }
    }

    public bool IsSaved(string nodeId) => AlreadySaved.Contains(nodeId);

    public void Reset(string nodeId) => Resets.Add(nodeId);

    public void Dispose()
    {
    }
}
