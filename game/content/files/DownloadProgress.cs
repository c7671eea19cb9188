namespace Trn.DownloadableFiles;

/// <summary>Made by the caller, updated by the download while it runs.</summary>
public class DownloadProgress
{
    public long bytesDownloaded;
    public long? bytesToDownload;
}
