/*
 * Builds the file download on the abstract DownloadToStream, leaving subclasses to supply the
 * transfer and the check. The lock is taken before the temporary file is opened and given back
 * after that file is moved or deleted. The finally block does this clean-up on success, failure
 * and cancellation alike.
 */
namespace Trn.DownloadableFiles;

/// <summary>
/// The file download of the factories that stream: into path + ".download" under a lock, then one atomic move onto
/// the local path, so a failed or interrupted download never touches the previous copy.
/// </summary>
public abstract class StreamBasedDownloadableFilesFactory : IDownloadableFilesFactory
{
    public const string TemporarySuffix = ".download";

    private readonly DownloadableFilesDB _downloadableFilesDb;

    protected StreamBasedDownloadableFilesFactory(DownloadableFilesDB downloadableFilesDb)
    {
        _downloadableFilesDb = downloadableFilesDb;
    }

    public abstract Task<FileCheckResult> Check(string url, CancellationToken cancellationToken);

    public abstract Task<DownloadToStreamResult> DownloadToStream(string url, Stream stream, DownloadProgress? progress, CancellationToken cancellationToken);

    public async Task<DownloadToFileResult> DownloadToFile(string url, string localPath, DownloadProgress? progress, CancellationToken cancellationToken, bool overwrite)
    {
        // A bare file name has an empty directory part and needs no folder.
        if (Path.GetDirectoryName(localPath) is { Length: > 0 } folder)
        {
            Directory.CreateDirectory(folder);
        }

        var tempPath = localPath + TemporarySuffix;
        // Refuses before the lock is taken and before anything is requested.
        if (File.Exists(localPath) && !overwrite)
        {
            throw new IOException("File " + localPath + " already exists");
        }

        var lockPath = _downloadableFilesDb.CreateLock(localPath, tempPath);
        try
        {
            cancellationToken.ThrowIfCancellationRequested();
            DownloadToStreamResult result;
            // The block must end before the move: disposing flushes the buffered bytes and closes
            // a handle opened without sharing.
            await using (var file = OpenTemporary(tempPath))
            {
                result = await DownloadToStream(url, file, progress, cancellationToken);
            }

            // Without overwrite this still fails if a file has appeared at the local path during
            // the download.
            File.Move(tempPath, localPath, overwrite);
            return new DownloadToFileResult { url = url, filePath = localPath, size = result.size, eTag = result.eTag };
        }
        finally
        {
            // After a successful move nothing is left here, so this removes only the remains of a
            // failed attempt.
            if (File.Exists(tempPath))
            {
                File.Delete(tempPath);
            }

            _downloadableFilesDb.DestroyLock(lockPath);
        }
    }

    /// <summary>Opens the temporary file for writing, created or truncated.</summary>
    protected virtual Stream OpenTemporary(string tempPath) =>
        new FileStream(tempPath, FileMode.Create, FileAccess.Write, FileShare.None, 64 * 1024, useAsync: true);
}
