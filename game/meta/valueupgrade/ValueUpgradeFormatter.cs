namespace Trn.Kap.Meta;

/// <summary>Turns an upgradable value into its text.</summary>
public delegate string ValueUpgradeFormatter(float value);
