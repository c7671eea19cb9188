using Platform.Engine;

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
    /// <remarks>
    /// The registry is only a cache's record: one that cannot be made or cleaned is made anew, and when even that fails
    /// the start goes on without it and each download fails at its lock. Either is logged once.
    /// </remarks>
    public DownloadableFilesDB(string locationPath, IEnumerable<string>? allowedFolders = null)
    {
        _path = Path.Combine(locationPath, FolderName);
        Exception? failure;
        try
        {
            Directory.CreateDirectory(_path);
            failure = Recover((allowedFolders ?? [locationPath]).Select(Folder).ToList());
        }
        catch (Exception e) when (IsDamage(e))
        {
            failure = e;
        }

        if (failure is null)
        {
            return;
        }

        var remade = MakeAnew();
        // Without a cache folder there is no registry to make: the engine has said so once already.
        if (!remade && !Directory.Exists(locationPath))
        {
            return;
        }

        EngineLog.LogWarning(remade
            ? $"The download registry {_path} could not be made or cleaned ({failure.Message}); it was made anew"
            : $"The download registry {_path} could not be made or cleaned ({failure.Message}); downloads into the cache fail until it can be");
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

    // Every lock that can be read is acted on; the first failure is handed back and the rest go with the registry.
    private Exception? Recover(IReadOnlyList<string> allowed)
    {
        Exception? failure = null;
        foreach (var lockFile in Directory.EnumerateFiles(_path, "*", SearchOption.AllDirectories).ToList())
        {
            try
            {
                RecoverLock(lockFile, allowed);
            }
            catch (Exception e) when (IsDamage(e))
            {
                failure ??= e;
            }
        }

        return failure;
    }

    private static void RecoverLock(string lockFile, IReadOnlyList<string> allowed)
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

    // A path with a character the system refuses raises an argument error: the lock is damaged all the same.
    private static bool IsDamage(Exception e) => e is IOException or UnauthorizedAccessException or ArgumentException;

    // Whatever stands at the registry's place goes, with the locks it still holds: their temporaries are truncated by
    // the next download to the same place.
    private bool MakeAnew()
    {
        try
        {
            if (File.Exists(_path))
            {
                File.Delete(_path);
            }
            else if (Directory.Exists(_path))
            {
                Directory.Delete(_path, recursive: true);
            }

            Directory.CreateDirectory(_path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static bool IsInside(string path, IReadOnlyList<string> folders)
    {
        var full = Path.GetFullPath(path);
        return folders.Any(folder => full.StartsWith(folder, StringComparison.Ordinal));
    }

    private static string Folder(string path) => Path.TrimEndingDirectorySeparator(Path.GetFullPath(path)) + Path.DirectorySeparatorChar;
}
