using System.Globalization;

namespace Trn.BehaviourTree.Model.Nodes;

/// <summary>A number in any number style of the invariant culture.</summary>
public sealed class BehaviourTreeStringToDoubleConverter : BehaviourTreeStringConverter<double>
{
    protected override bool TryParse(string text, out double value) =>
        double.TryParse(text, NumberStyles.Any, CultureInfo.InvariantCulture, out value);
}
