using System.Globalization;

namespace Trn.BehaviourTree.Model.Nodes;

/// <summary>An optionally signed decimal integer in range, surrounding white space allowed.</summary>
public sealed class BehaviourTreeStringToIntConverter : BehaviourTreeStringConverter<int>
{
    protected override bool TryParse(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}
