namespace Trn.DownloadableFiles;

public interface IDownloadManager : IDownloadableFilesFactory
{
    /// <summary>The total speed of the running downloads in bytes per second; null while none runs.</summary>
    long? downloadSpeed { get; }
}
