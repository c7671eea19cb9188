namespace Trn.DownloadableFiles;

/// <summary>A check of a remote file against its local copy and that copy's ETag side file.</summary>
public class ETaggedFileCheckResult : FileCheckResult
{
    public FileStatus remoteStatus;
    public bool isCachedLocally;
    public bool isUpToDateLocally;
}
