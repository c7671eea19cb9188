namespace Trn.Kap.Meta;

/// <summary>A context that its owner refills and pushes again whenever the values change.</summary>
public sealed class ValueUpgradeContext : IValueUpgradeContext
{
    public Dictionary<string, object?> currentValueArgs { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, object?> nextValueArgs { get; } = new(StringComparer.Ordinal);

    public bool maxLevelReached { get; set; }
}
