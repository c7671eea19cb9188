namespace Trn.Zun;

/// <summary>Replaces the current asset manager and downloader with new ones for a content network base URL.</summary>
public interface IAssetDownloaderFactory
{
    Task Initialize(string cdnBaseUrl);
}
