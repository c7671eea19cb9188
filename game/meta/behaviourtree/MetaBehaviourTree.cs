using Orn.Portable.Reference;
using Trn.BehaviourTree.Portable;
using Trn.Reference;

namespace Trn.BehaviourTree.Model;

/// <summary>How the meta scope builds its tree: the "Meta" definitions of the design data over the meta UI's data sources.</summary>
public static class MetaBehaviourTree
{
    public const string TreeId = "Meta";

    /// <summary>The registration key of the objects that action paths start from.</summary>
    public const string DataSourcesKey = "BehaviourTreeReflectiveDataSources";

    /// <summary>The name of the scene object that ticks the tree.</summary>
    public const string ServiceObjectName = "BehaviourTreeService";

    public static BehaviourTreeModel CreateModel(IReference reference, IBehaviourTreeRules? rules, IBehaviourTreeProtocol? protocol, object[] reflectiveDataSources) =>
        new(rules, protocol, Definitions(reference), BehaviourTreeFactories.Create(reflectiveDataSources));

    /// <summary>The definitions of the "Meta" tree, in the order the design data lists them.</summary>
    public static IEnumerable<IConfigNode> Definitions(IReference reference) =>
        reference.GetAll<BehaviourTreeNodeRef>().Where(node => node.treeId == TreeId);
}
