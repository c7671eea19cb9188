namespace Trn.BehaviourTree.Model;

/// <summary>The result of one tick of a node.</summary>
public enum BehaviourTreeStatus
{
    SUCCESS = 0,
    FAILURE = 1,
    RUNNING = 2,
}
