namespace Platform.Engine;

/// <summary>A file that could not be read or written, with its path and the kind of fault; the system's error is the inner one.</summary>
public sealed class FileFaultException : IOException
{
    // ENOSPC and EROFS on Unix; ERROR_HANDLE_DISK_FULL and ERROR_DISK_FULL on Windows.
    private const int NoSpaceErrno = 28;
    private const int ReadOnlyFileSystemErrno = 30;
    private const int HandleDiskFull = unchecked((int)0x80070027);
    private const int DiskFullHResult = unchecked((int)0x80070070);

    public FileFaultException(string path, FileFault fault, bool writing, Exception cause)
        : base($"{(writing ? "Could not write" : "Could not read")} {path}: {Describe(fault)} ({cause.Message})", cause)
    {
        this.path = path;
        this.fault = fault;
        this.writing = writing;
    }

    public string path { get; }

    public FileFault fault { get; }

    /// <summary>Whether a write failed, else a read.</summary>
    public bool writing { get; }

    /// <summary>The system's error of an operation on the path, named by its kind.</summary>
    public static FileFaultException Of(Exception cause, string path, bool writing, IFileLayer files) =>
        cause as FileFaultException ?? new FileFaultException(path, Classify(cause, path, writing, files), writing, cause);

    /// <summary>The fault in plain words.</summary>
    public static string Describe(FileFault fault) => fault switch
    {
        FileFault.DiskFull => "the disk is full",
        FileFault.NotWritable => "the folder cannot be written",
        FileFault.NotReadable => "the file may not be read",
        FileFault.NotAFile => "a folder stands in place of the file",
        _ => "an input or output error",
    };

    private static FileFault Classify(Exception cause, string path, bool writing, IFileLayer files)
    {
        if (cause.HResult is NoSpaceErrno or HandleDiskFull or DiskFullHResult)
        {
            return FileFault.DiskFull;
        }

        if (SafeDirectoryExists(files, path))
        {
            return FileFault.NotAFile;
        }

        if (writing && cause.HResult == ReadOnlyFileSystemErrno)
        {
            return FileFault.NotWritable;
        }

        return cause switch
        {
            UnauthorizedAccessException when writing => FileFault.NotWritable,
            UnauthorizedAccessException => FileFault.NotReadable,
            _ => FileFault.Failed,
        };
    }

    private static bool SafeDirectoryExists(IFileLayer files, string path)
    {
        try
        {
            return files.DirectoryExists(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
