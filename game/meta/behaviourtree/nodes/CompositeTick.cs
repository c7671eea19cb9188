using Trn.BehaviourTree.Model;

namespace Trn.BehaviourTree.Model.Nodes;

/// <summary>The walk shared by sequences and selectors.</summary>
internal static class CompositeTick
{
    /// <summary>Ticks the children from the first while they answer <paramref name="passing"/>; the first other status ends the walk.</summary>
    public static BehaviourTreeStatus Until(List<INode> children, BehaviourTreeStatus passing)
    {
        for (var i = 0; i < children.Count; i++)
        {
            var result = children[i].Tick();
            if (result != passing)
            {
                return result;
            }
        }

        return passing;
    }

    /// <summary>The one child of a decorator; the message names the fault otherwise.</summary>
    public static INode Single(List<INode> children, string message) =>
        children.Count == 1 ? children[0] : throw new BehaviourTreeException(message);
}
