/*
 * Sweeps the local folder recursively, deletes files whose root-relative name is not in the kept
 * set, then climbs from each deleted file's folder towards the root, removing folders that are now
 * empty.
 */
namespace Trn.AssetManager;

/// <summary>Deletes the files of the local bundle folder that are not kept, and the folders they leave empty.</summary>
internal static class LocalBundleFiles
{
    public static void DeleteAllExcept(string localDir, IReadOnlySet<string> kept)
    {
        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(localDir));
        if (!Directory.Exists(root))
        {
            return;
        }

        foreach (var file in Directory.GetFiles(root, "*", SearchOption.AllDirectories))
        {
            // The +1 skips the separator: root "/data/b" and file "/data/b/x/a.bin" give
            // "x/a.bin". The second test lets kept names use forward slashes on every platform.
            var name = file[(root.Length + 1)..];
            if (!kept.Contains(name) && !kept.Contains(name.Replace(Path.DirectorySeparatorChar, '/')))
            {
                File.Delete(file);
                DeleteEmptyFolders(Path.GetDirectoryName(file)!, root);
            }
        }
    }

    private static void DeleteEmptyFolders(string folder, string root)
    {
        // The length test ends the climb at the root, which stays even when empty.
        while (folder.Length > root.Length && Directory.Exists(folder) && !Directory.EnumerateFileSystemEntries(folder).Any())
        {
            Directory.Delete(folder);
            folder = Path.GetDirectoryName(folder)!;
        }
    }
}
