namespace Platform.Engine;

/// <summary>Why a file could not be read or written.</summary>
public enum FileFault
{
    /// <summary>Another input or output error.</summary>
    Failed,

    /// <summary>No space is left on the disk.</summary>
    DiskFull,

    /// <summary>The file or its folder may not be written (read-only, no permission).</summary>
    NotWritable,

    /// <summary>The file may not be read (no permission).</summary>
    NotReadable,

    /// <summary>A folder stands where the file should be.</summary>
    NotAFile,
}
