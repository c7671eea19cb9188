using Trn.BehaviourTree.Portable;

namespace Trn.BehaviourTree.Model;

/// <summary>Turns the node definitions of one kind into runtime nodes.</summary>
public interface INodeFactory
{
    /// <summary>True with the node when the definition is of this factory's kind; false with none otherwise.</summary>
    bool TryCreate(IBehaviourTreeModel treeModel, IConfigNode? configNode, out INode? node);
}
