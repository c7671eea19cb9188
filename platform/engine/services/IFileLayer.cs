namespace Platform.Engine;

/// <summary>
/// The file operations that the saved game, the stored preferences and the consent go through, so a test can put a
/// full disk, a read-only folder or a file without read permission in between.
/// </summary>
public interface IFileLayer
{
    bool FileExists(string path);

    bool DirectoryExists(string path);

    byte[] ReadAllBytes(string path);

    /// <summary>Creates or truncates the file, writes the bytes and flushes them to the disk.</summary>
    void WriteDurably(string path, ReadOnlySpan<byte> bytes);

    void Move(string source, string destination, bool overwrite);

    void Copy(string source, string destination);

    void CreateDirectory(string path);

    void Delete(string path);
}
