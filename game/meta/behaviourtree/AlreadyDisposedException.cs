namespace Trn.BehaviourTree.Model;

/// <summary>A node, model or token was disposed a second time.</summary>
public sealed class AlreadyDisposedException : InvalidOperationException
{
    public AlreadyDisposedException()
        : base("Already disposed")
    {
    }
}
