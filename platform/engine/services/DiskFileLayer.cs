/*
 * Passes file operations straight to System.IO and lets its exceptions through for callers such as
 * AtomicFile to translate.
 */
namespace Platform.Engine;

/// <summary>The file layer of the real disk.</summary>
public sealed class DiskFileLayer : IFileLayer
{
    public static readonly DiskFileLayer Instance = new();

    public bool FileExists(string path) => File.Exists(path);

    public bool DirectoryExists(string path) => Directory.Exists(path);

    public byte[] ReadAllBytes(string path) => File.ReadAllBytes(path);

    public void WriteDurably(string path, ReadOnlySpan<byte> bytes)
    {
        // Create truncates an existing file at once, so a failed write can leave it partial;
        // AtomicFile therefore targets a temporary sibling.
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        // Puts the bytes on disk before AtomicFile moves them over the target.
        stream.Flush(flushToDisk: true);
    }

    public void Move(string source, string destination, bool overwrite) => File.Move(source, destination, overwrite);

    /// <summary>
    /// Throws an IOException if the destination exists.
    /// </summary>
    public void Copy(string source, string destination) => File.Copy(source, destination);

    public void CreateDirectory(string path) => Directory.CreateDirectory(path);

    public void Delete(string path) => File.Delete(path);
}
