namespace Trn.Kap.Meta;

/// <summary>The named parameters of an upgradable value now and after the next upgrade.</summary>
public interface IValueUpgradeContext
{
    Dictionary<string, object?> currentValueArgs { get; }

    Dictionary<string, object?> nextValueArgs { get; }

    bool maxLevelReached { get; }
}
