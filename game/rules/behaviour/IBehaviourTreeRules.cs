namespace Trn.BehaviourTree.Portable;

/// <summary>Behaviour-tree progress kept in the state.</summary>
public interface IBehaviourTreeRules
{
}
