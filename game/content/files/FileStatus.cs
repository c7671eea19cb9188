namespace Trn.DownloadableFiles;

public enum FileStatus
{
    /// <summary>The server could not be reached.</summary>
    NoConnection = 0,

    /// <summary>The server answered that the file is not there.</summary>
    NotAvailable = 1,

    Available = 2,
}
