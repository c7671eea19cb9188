using Trn.BehaviourTree.Model;

namespace Game.Tests.Meta.BehaviourTree;

/// <summary>A protocol that records the node ids it is asked to save.</summary>
public sealed class RecordingProtocol : IBehaviourTreeProtocol
{
    public List<string> Saved { get; } = new();

    public Task SaveBehaviourTree(string nodeId)
    {
        Saved.Add(nodeId);
        return Task.CompletedTask;
    }
}
