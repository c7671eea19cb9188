namespace Orn.Localization;

/// <summary>The whole language file of one locale.</summary>
public interface ILocalizationDataContainer
{
    LocalizationData? localizationData { get; }
}
