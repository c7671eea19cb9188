using Trn.DownloadableFiles;

namespace Trn.Zun;

/// <summary>Serves files from a local folder in place of a server: the URL's file name inside <c>basePath</c>, after a one-second wait.</summary>
public sealed class OfflineDownloadableFilesFactory : IDownloadableFilesFactory
{
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(1);

    private readonly string _basePath;

    public OfflineDownloadableFilesFactory(string basePath)
    {
        _basePath = basePath;
    }

    /// <summary>Always available with an empty ETag; a missing source file fails with the file-not-found error.</summary>
    public async Task<FileCheckResult> Check(string url, CancellationToken cancellationToken)
    {
        var source = await Source(url, cancellationToken);
        return new FileCheckResult { url = url, onlineStatus = FileStatus.Available, eTag = "", size = new FileInfo(source).Length };
    }

    /// <summary>Copies the source over <paramref name="localPath"/>, whatever <paramref name="overwrite"/> says.</summary>
    public async Task<DownloadToFileResult> DownloadToFile(string url, string localPath, DownloadProgress? progress, CancellationToken cancellationToken, bool overwrite)
    {
        var source = await Source(url, cancellationToken);
        if (Path.GetDirectoryName(localPath) is { Length: > 0 } folder)
        {
            Directory.CreateDirectory(folder);
        }

        File.Copy(source, localPath, overwrite: true);
        return new DownloadToFileResult { url = url, filePath = localPath, eTag = "", size = new FileInfo(source).Length };
    }

    /// <summary>Hands back a read-only stream over the source, which the caller disposes; <paramref name="stream"/> is not written.</summary>
    public async Task<DownloadToStreamResult> DownloadToStream(string url, Stream stream, DownloadProgress? progress, CancellationToken cancellationToken)
    {
        var source = await Source(url, cancellationToken);
        var data = new FileStream(source, FileMode.Open, FileAccess.Read, FileShare.Read);
        return new DownloadToStreamResult { url = url, eTag = "", size = data.Length, downloadedData = data };
    }

    private async Task<string> Source(string url, CancellationToken cancellationToken)
    {
        await Task.Delay(Wait, cancellationToken);
        var name = Path.GetFileName(new Uri(url).AbsolutePath);
        var source = Path.Combine(_basePath, name);
        return File.Exists(source) ? source : throw new FileNotFoundException("No offline file for " + url, source);
    }
}
