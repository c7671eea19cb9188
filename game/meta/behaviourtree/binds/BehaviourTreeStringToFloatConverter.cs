using System.Globalization;

namespace Trn.BehaviourTree.Model.Nodes;

/// <summary>A number in any number style of the invariant culture.</summary>
public sealed class BehaviourTreeStringToFloatConverter : BehaviourTreeStringConverter<float>
{
    protected override bool TryParse(string text, out float value) =>
        float.TryParse(text, NumberStyles.Any, CultureInfo.InvariantCulture, out value);
}
