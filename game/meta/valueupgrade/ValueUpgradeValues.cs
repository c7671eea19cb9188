namespace Trn.Kap.Meta;

/// <summary>The bounds of a value now and after the next upgrade.</summary>
public readonly record struct ValueUpgradeValues(float min, float max, float nextMin, float nextMax);
