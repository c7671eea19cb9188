namespace Trn.DownloadableFiles;

/// <summary>A file download refused or stopped because the disk would fill up.</summary>
public class NoFreeSpaceException : Exception
{
    public NoFreeSpaceException(string message, Exception? innerException)
        : base(message, innerException)
    {
    }
}
