/*
 * Turns flat definitions into linked nodes in two passes, one creating them through the factories
 * and one attaching children to parents, then picks the root and checks its reach. The definitions
 * are enumerated twice, so the sequence must yield the same items both times. Linking finds nodes
 * by definition id, so a factory must give its node that same id, or an empty string for null.
 */
using Trn.BehaviourTree.Portable;

namespace Trn.BehaviourTree.Model;

/// <summary>Assembles flat node definitions into one rooted tree.</summary>
public static class BehaviourTreeBuilder
{
    /// <summary>The root (null when there are no definitions) and every built node by id.</summary>
    public static (INode? root, Dictionary<string, INode> nodes) Build(IBehaviourTreeModel treeModel, IEnumerable<IConfigNode> confNodes, INodeFactory[] factories)
    {
        var nodes = new Dictionary<string, INode>(StringComparer.Ordinal);
        var roots = new List<INode>();
        foreach (var confNode in confNodes)
        {
            var node = Create(treeModel, confNode, factories);
            nodes[node.id] = node;
            if (confNode.parrentNode is null)
            {
                roots.Add(node);
            }
        }

        // Linking waits until the nodes exist, so a child may be listed before its parent; a
        // parent id with no built node fails the lookup with KeyNotFoundException.
        foreach (var confNode in confNodes)
        {
            if (confNode.parrentNode is { } parent)
            {
                nodes[parent.nodeId ?? string.Empty].AddChild(nodes[confNode.nodeId ?? string.Empty]);
            }
        }

        return (Root(roots, nodes.Count), nodes);
    }

    /// <summary>The number of descendants: each child counts one plus its own.</summary>
    public static int GetChildrenCountRecursive(INode node)
    {
        var count = 0;
        foreach (var child in node.children)
        {
            count += 1 + GetChildrenCountRecursive(child);
        }

        return count;
    }

    private static INode Create(IBehaviourTreeModel treeModel, IConfigNode confNode, INodeFactory[] factories)
    {
        // The first factory to accept wins, so array order decides between overlapping ones.
        foreach (var factory in factories)
        {
            if (factory.TryCreate(treeModel, confNode, out var node))
            {
                return node!;
            }
        }

        throw new BehaviourTreeException("BehaviourTreeBuilder >> Failed to find behaviour tree node factory for node with id '" + confNode.nodeId + "'");
    }

    private static INode? Root(List<INode> roots, int nodeCount)
    {
        if (roots.Count == 0)
        {
            return null;
        }

        if (roots.Count > 1)
        {
            throw new BehaviourTreeException("BehaviourTreeBuilder >> multiple utmost-root nodes not supported");
        }

        // Catches nodes the root cannot reach: with root A, and B and C naming each other as
        // parent, 0 + 1 differs from 3.
        if (GetChildrenCountRecursive(roots[0]) + 1 != nodeCount)
        {
            throw new BehaviourTreeException("BehaviourTreeConfigReader.ImportFrom() >> behaviour tree for rules building failed");
        }

        return roots[0];
    }
}
