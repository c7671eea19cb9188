namespace Orn.Localization;

/// <summary>The language file data asset, stored as {"localizationData": {"entries": [...]}}.</summary>
public sealed class LocalizationDataContainer : ILocalizationDataContainer
{
    public LocalizationData? localizationData { get; set; } = new();
}
