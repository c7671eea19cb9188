namespace Trn.BehaviourTree.Model.Nodes;

/// <summary>"true" or "false" in any letter case, surrounding white space allowed.</summary>
public sealed class BehaviourTreeStringToBoolConverter : BehaviourTreeStringConverter<bool>
{
    protected override bool TryParse(string text, out bool value) =>
        bool.TryParse(text, out value);
}
