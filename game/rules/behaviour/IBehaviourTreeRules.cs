namespace Trn.BehaviourTree.Portable;

/// <summary>Behaviour-tree progress kept in the state: which savable nodes have been saved.</summary>
public interface IBehaviourTreeRules
{
    /// <summary>True for a savable node whose id was saved.</summary>
    bool IsSaved(IConfigNode? node);

    /// <summary>0, or the one <see cref="CanSaveBehaviourTreeCheckFlags"/> value that refuses the save.</summary>
    int CanSave(IConfigNode? node);

    /// <summary>Records the node as saved; a refused save fails with <see cref="BehaviourTreeRuleException"/>.</summary>
    void Save(IConfigNode? node);

    IConfigNode? GetNodeById(string nodeId);
}
