namespace Trn.QualitySettings;

/// <summary>Editor support: shows the names of a value-name provider for a field; no part of the run time.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ValueNameSelectorAttribute(Type valueNameProviderType) : Attribute
{
    public Type valueNameProviderType { get; } = valueNameProviderType;
}
