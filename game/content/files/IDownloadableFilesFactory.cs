namespace Trn.DownloadableFiles;

/// <summary>Checks and downloads remote files.</summary>
public interface IDownloadableFilesFactory
{
    Task<FileCheckResult> Check(string url, CancellationToken cancellationToken);

    /// <summary>Leaves the file at <paramref name="localPath"/>, or the previous one untouched when the download fails.</summary>
    Task<DownloadToFileResult> DownloadToFile(string url, string localPath, DownloadProgress? progress, CancellationToken cancellationToken, bool overwrite);

    /// <summary>Writes the body into <paramref name="stream"/>, which the caller owns.</summary>
    Task<DownloadToStreamResult> DownloadToStream(string url, Stream stream, DownloadProgress? progress, CancellationToken cancellationToken);
}
