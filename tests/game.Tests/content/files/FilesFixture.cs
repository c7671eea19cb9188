/*
 * Gives a test its own engine loop and a temporary cache folder with a DownloadableFilesDB over
 * it, and takes both down on Dispose.
 */
using Game.TestServer;
using Game.Tests.Transport;
using Trn.DownloadableFiles;

namespace Game.Tests.Content.Files;

/// <summary>A run time, a cache folder with its lock registry, and the shared test server.</summary>
public sealed class FilesWorkspace : IDisposable
{
    public FilesWorkspace()
    {
        Folder = Directory.CreateTempSubdirectory("files-test-").FullName;
        Db = new DownloadableFilesDB(Folder);
    }

    public EngineLoop Loop { get; } = new();

    public string Folder { get; }

    public DownloadableFilesDB Db { get; }

    public string Local(string name) => Path.Combine(Folder, "local", name);

    public string RegistryFolder => Path.Combine(Folder, DownloadableFilesDB.FolderName);

    public void Dispose()
    {
        // The loop goes first, since work running on it may still use the folder deleted next.
        Loop.Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}
