namespace Trn.DownloadableFiles;

/// <summary>
/// Lock files that record the downloads under way, so that a start after a crash removes what they left behind:
/// the temporary file. The local file a lock names is the previous complete copy (the move onto it is atomic), so it
/// stays; and only paths inside the allowed folders are ever deleted. A lock is a new file written plainly (flushing it
/// to disk would also flush the previous download and stall the main thread): recovery acts on its temporary path only
/// when the line break after it was written, so a lock cut off anywhere deletes nothing it should not.
/// </summary>
public sealed class DownloadableFilesDB
{
    public const string FolderName = "DownloadableFilesDB";

    private readonly string _path;

    /// <param name="locationPath">The folder that holds the registry (the engine's temporary cache folder).</param>
    /// <param name="allowedFolders">The folders recovery may delete in; <paramref name="locationPath"/> when null.</param>
    public DownloadableFilesDB(string locationPath, IEnumerable<string>? allowedFolders = null)
    {
        _path = Path.Combine(locationPath, FolderName);
        Directory.CreateDirectory(_path);
        Recover((allowedFolders ?? [locationPath]).Select(Folder).ToList());
    }

    /// <summary>Writes a lock (temporary path, LF, local path) under a new GUID name and returns its path.</summary>
    public string CreateLock(string localPath, string tempPath)
    {
        string lockPath;
        do
        {
            lockPath = Path.Combine(_path, Guid.NewGuid().ToString("D"));
        }
        while (File.Exists(lockPath));

        Directory.CreateDirectory(_path);
        File.WriteAllText(lockPath, tempPath + "\n" + localPath);
        return lockPath;
    }

    public void DestroyLock(string lockPath)
    {
        if (File.Exists(lockPath))
        {
            File.Delete(lockPath);
        }
    }

    private void Recover(IReadOnlyList<string> allowed)
    {
        foreach (var lockFile in Directory.EnumerateFiles(_path, "*", SearchOption.AllDirectories).ToList())
        {
            // A lock cut off before the end of its first line names no path for sure: it is only removed.
            var lines = File.ReadAllText(lockFile).Split(["\r\n", "\n", "\r"], StringSplitOptions.None);
            var tempPath = lines[0];
            if (lines.Length > 1 && tempPath.Length > 0 && IsInside(tempPath, allowed) && File.Exists(tempPath))
            {
                File.Delete(tempPath);
            }

            File.Delete(lockFile);
        }
    }

    private static bool IsInside(string path, IReadOnlyList<string> folders)
    {
        var full = Path.GetFullPath(path);
        return folders.Any(folder => full.StartsWith(folder, StringComparison.Ordinal));
    }

    private static string Folder(string path) => Path.TrimEndingDirectorySeparator(Path.GetFullPath(path)) + Path.DirectorySeparatorChar;
}
