namespace Trn.DownloadableFiles;

/// <summary>What a check learnt of a remote file.</summary>
public class FileCheckResult
{
    public string? url;
    public FileStatus onlineStatus;
    public long? size;

    /// <summary>The ETag as the server sent it; null when it sent none.</summary>
    public string? eTag;
}
