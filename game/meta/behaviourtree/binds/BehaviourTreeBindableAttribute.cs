namespace Trn.BehaviourTree.Model.Nodes;

/// <summary>
/// Marks a member that behaviour-tree definitions may reach by path. Downloaded design data names members by text,
/// so only marked members are bound; a marked property also opens its read accessor ("get_" + name).
/// </summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field | AttributeTargets.Method, Inherited = true)]
public sealed class BehaviourTreeBindableAttribute : Attribute
{
}
