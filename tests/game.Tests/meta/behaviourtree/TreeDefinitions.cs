/*
 * Builds a node definition for the tree tests in one call, so that a test sets only the fields its
 * own node type adds.
 */
using Orn.Portable.Reference;
using Trn.Reference;

namespace Game.Tests.Meta.BehaviourTree;

/// <summary>Node definitions as the design data holds them.</summary>
public static class TreeDefinitions
{
    public static T Node<T>(string id, BehaviourTreeNodeRef? parent = null, int order = 0, string treeId = "Meta")
        where T : BehaviourTreeNodeRef, new() =>
        new() { id = new EntityRefId(id), parrentRef = parent, order = order, treeId = treeId };
}
