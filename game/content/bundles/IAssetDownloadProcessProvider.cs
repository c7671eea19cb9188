namespace Trn.Zun;

/// <summary>The boot content step: fetches the downloadable content named by the A/B values.</summary>
public interface IAssetDownloadProcessProvider
{
    Task Download(IReadOnlyDictionary<string, string> abTesting);
}
