namespace Trn.DownloadableFiles;

public class DownloadToStreamResult : DownloadResult
{
    /// <summary>The stream written to (the offline factory's own stream, which the caller disposes).</summary>
    public Stream? downloadedData;
}
