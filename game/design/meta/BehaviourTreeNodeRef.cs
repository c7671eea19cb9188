using Trn.BehaviourTree.Portable;

namespace Orn.Portable.Reference;

public partial class BehaviourTreeNodeRef
{
    /// <summary>The entity's own id text, unchanged; the runtime's identity of the node.</summary>
    public string? nodeId => id.ToString();

    /// <summary>The node that parrentRef names, or none for a root.</summary>
    public IConfigNode? parrentNode => parrentRef;
}
