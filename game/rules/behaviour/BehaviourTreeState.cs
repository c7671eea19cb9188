namespace Trn.BehaviourTree.Portable;

/// <summary>The ids of the saved behaviour-tree nodes, in the order of saving.</summary>
public sealed record BehaviourTreeState
{
    public List<string> ids { get; init; } = new();
}
