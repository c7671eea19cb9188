using System.Text;
using Trn.SaveFileUtility;

namespace Trn.DownloadableFiles;

/// <summary>Keeps a local copy current by the ETag stored beside it in path + ".tag".</summary>
public static class ETaggedFileExtensions
{
    public const string TagSuffix = ".tag";

    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    public static async Task<ETaggedFileCheckResult> CheckETagged(this IDownloadableFilesFactory factory, string url, string localPath)
    {
        var check = await factory.Check(url, CancellationToken.None);
        var storedTag = ReadTag(localPath);
        var isCached = storedTag is not null && File.Exists(localPath);
        return new ETaggedFileCheckResult
        {
            url = check.url,
            onlineStatus = check.onlineStatus,
            remoteStatus = check.onlineStatus,
            size = check.size,
            eTag = check.eTag,
            isCachedLocally = isCached,
            isUpToDateLocally = check.onlineStatus == FileStatus.Available && isCached && check.eTag == storedTag,
        };
    }

    /// <summary>
    /// Downloads over the local file, then writes the new ETag (an absent one as an empty side file) with the safe
    /// writer, so a crash leaves the whole previous or the whole new tag.
    /// </summary>
    public static async Task DownloadETagged(this IDownloadableFilesFactory factory, string url, string localPath, DownloadProgress? downloadProgress, CancellationToken cancellationToken)
    {
        var result = await factory.DownloadToFile(url, localPath, downloadProgress, cancellationToken, overwrite: true);
        SaveFile.WriteAllText(localPath + TagSuffix, result.eTag ?? "", Utf8NoBom);
    }

    /// <summary>Completes once the local file is the server's current version; downloads only when it is not.</summary>
    public static async Task CheckAndDownloadETagged(this IDownloadableFilesFactory factory, string url, string localPath, DownloadProgress? downloadProgress, CancellationToken cancellationToken)
    {
        var check = await factory.CheckETagged(url, localPath);
        cancellationToken.ThrowIfCancellationRequested();
        if (!check.isUpToDateLocally)
        {
            await factory.DownloadETagged(url, localPath, downloadProgress, cancellationToken);
        }
    }

    private static string? ReadTag(string localPath)
    {
        try
        {
            return File.ReadAllText(localPath + TagSuffix, Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
