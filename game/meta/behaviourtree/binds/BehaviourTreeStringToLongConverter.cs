using System.Globalization;

namespace Trn.BehaviourTree.Model.Nodes;

/// <summary>An optionally signed decimal integer in range, surrounding white space allowed.</summary>
public sealed class BehaviourTreeStringToLongConverter : BehaviourTreeStringConverter<long>
{
    protected override bool TryParse(string text, out long value) =>
        long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}
