namespace Trn.BehaviourTree.Model;

/// <summary>A behaviour tree that cannot be built or a node ticked with the wrong shape.</summary>
public sealed class BehaviourTreeException : Exception
{
    public BehaviourTreeException(string message)
        : base(message)
    {
    }
}
