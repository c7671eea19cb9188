namespace Trn.Analytics;

/// <summary>The application settings analytics report with the technical details.</summary>
public interface IAppSettingsProvider
{
    object GetAppSettings();
}
