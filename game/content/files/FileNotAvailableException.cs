namespace Trn.DownloadableFiles;

/// <summary>The server answered a download with a failure status.</summary>
public class FileNotAvailableException : Exception
{
    public FileNotAvailableException(int statusCode)
        : base("Status Code was " + statusCode)
    {
        this.statusCode = statusCode;
    }

    public int statusCode { get; }
}
