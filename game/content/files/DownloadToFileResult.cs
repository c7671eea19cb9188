namespace Trn.DownloadableFiles;

public class DownloadToFileResult : DownloadResult
{
    /// <summary>Where the file now is.</summary>
    public string? filePath;
}
