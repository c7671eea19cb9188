namespace Trn.BehaviourTree.Portable;

/// <summary>Read view of one node definition of a data-driven behaviour tree; the values stay fixed while a tree built from them lives.</summary>
public interface IConfigNode
{
    /// <summary>The name of the tree the node belongs to.</summary>
    string? treeId { get; }

    /// <summary>The node's unique id in the loaded data: the key of parents, reset targets and saved nodes.</summary>
    string? nodeId { get; }

    /// <summary>The node's rank among its parent's children, ascending.</summary>
    int order { get; }

    /// <summary>The parent node; none for a root.</summary>
    IConfigNode? parrentNode { get; }
}
