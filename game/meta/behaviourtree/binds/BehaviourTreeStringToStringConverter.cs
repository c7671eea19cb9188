namespace Trn.BehaviourTree.Model.Nodes;

/// <summary>Any text, the empty one included.</summary>
public sealed class BehaviourTreeStringToStringConverter : BehaviourTreeStringConverter<string>
{
    protected override bool TryParse(string text, out string value)
    {
        value = text;
        return true;
    }
}
