/*
 * Wraps another factory and keeps each running download in _downloadTasks, with the progress
 * object that the inner factory updates and the manager reads. The first registration starts Watch
 * through the routine starter; it runs until it finds the set empty, and a later download starts
 * it again. File downloads carry their own cancellation source, through which Watch stops them;
 * stream downloads count towards the speed but are neither refused nor cancelled for lack of
 * space. The set has no lock, so all access must stay on one thread.
 */
using Platform.Engine;

namespace Trn.DownloadableFiles;

/// <summary>
/// Guards file downloads of another factory against a full disk: refuses to start one when too little space is
/// predicted, and cancels running ones (as <see cref="NoFreeSpaceException"/>) when the prediction falls below a second
/// threshold, watched once per frame; measures the total speed meanwhile. Main thread.
/// </summary>
public sealed class DownloadManager : IDownloadManager
{
    /// <summary>
    /// Bytes (2 GiB) taken as free when the space probe fails.
    /// </summary>
    private const long FallbackFreeSpace = 2_147_483_648;

    private readonly IDownloadableFilesFactory _factory;
    private readonly Func<long> _getRemainingDiskSpace;
    private readonly IRoutineStarter _routineStarter;
    private readonly long _minimumSpaceToStart;
    private readonly long _minimumSpaceToInterrupt;
    private readonly HashSet<DownloadTask> _downloadTasks = [];
    /// <summary>
    /// True from the start of a watch until Stop, so that only one runs at a time.
    /// </summary>
    private bool _isRoutineActive;

    public DownloadManager(
        IDownloadableFilesFactory factory,
        long minimumSpaceToStart,
        long minimumSpaceToInterrupt,
        GetRemainingDiskSpaceDelegate? getRemainingDiskSpace,
        IRoutineStarter? routineStarter = null)
    {
        _factory = factory;
        _minimumSpaceToStart = minimumSpaceToStart;
        _minimumSpaceToInterrupt = minimumSpaceToInterrupt;
        _routineStarter = routineStarter ?? new RxuRoutineStarter();
        // A missing delegate also ends in the catch, since invoking null throws, and so gives the
        // fallback.
        _getRemainingDiskSpace = () =>
        {
            try
            {
                return getRemainingDiskSpace!();
            }
            catch (Exception)
            {
                return FallbackFreeSpace;
            }
        };
    }

    /// <summary>
    /// The sum of the running downloads' average bytes per second, each since its own start; null
    /// once the watch stops.
    /// </summary>
    public long? downloadSpeed { get; private set; }

    public Task<FileCheckResult> Check(string url, CancellationToken cancellationToken) => _factory.Check(url, cancellationToken);

    public async Task<DownloadToFileResult> DownloadToFile(string url, string localPath, DownloadProgress? progress, CancellationToken cancellationToken, bool overwrite)
    {
        // Checked before registering, so only the other downloads' announced sizes are subtracted;
        // this file's own size is not yet known.
        if (PredictDiskSpace() < _minimumSpaceToStart)
        {
            throw new NoFreeSpaceException(string.Format("Download from {0} to {1} failed to start.\n Disk space is less than {2}", url, localPath, _minimumSpaceToStart), null);
        }

        using var own = new CancellationTokenSource();
        // The factory sees one token that fires for either cause, while own stays separate so that
        // the catch below can tell them apart.
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(own.Token, cancellationToken);
        var task = new DownloadTask(true, progress ?? new DownloadProgress(), own);
        Register(task);
        try
        {
            return await _factory.DownloadToFile(url, localPath, task.internalTaskProgress, linked.Token, overwrite);
        }
        catch (OperationCanceledException) when (own.IsCancellationRequested && !cancellationToken.IsCancellationRequested)
        {
            // Only Watch cancels own, so this means low space. If the caller has cancelled too,
            // the filter fails and the plain cancellation passes through.
            throw new NoFreeSpaceException("Download from " + url + " to " + localPath + " interrupted due to no disk space available", null);
        }
        catch (Exception e) when (e is not OperationCanceledException && _getRemainingDiskSpace() is var free && free < _minimumSpaceToInterrupt)
        {
            // Any other failure counts as a full disk when the actual free space, not the
            // prediction, is below the interrupt threshold; the cause is kept as the inner
            // exception.
            throw new NoFreeSpaceException(string.Format("Download from {0} to {1} excepted while there is {2} bytes left on disk", url, localPath, free), e);
        }
        finally
        {
            // An entry left behind would keep the watch running and lower every later prediction
            // by its announced size.
            _downloadTasks.Remove(task);
        }
    }

    public async Task<DownloadToStreamResult> DownloadToStream(string url, Stream stream, DownloadProgress? progress, CancellationToken cancellationToken)
    {
        // No cancellation source is needed, because Watch cancels file downloads only.
        var task = new DownloadTask(false, progress ?? new DownloadProgress(), null);
        Register(task);
        try
        {
            return await _factory.DownloadToStream(url, stream, task.internalTaskProgress, cancellationToken);
        }
        finally
        {
            _downloadTasks.Remove(task);
        }
    }

    /// <summary>The free space less the announced size of every running file download.</summary>
    private long PredictDiskSpace()
    {
        // An unknown size counts as 0, and a known one counts in full however much is already
        // written: 1000 bytes free, with one file announcing 300 and one unknown, predicts 700.
        var announced = 0L;
        foreach (var task in _downloadTasks)
        {
            announced += task.toFile ? task.internalTaskProgress.bytesToDownload ?? 0 : 0;
        }

        return _getRemainingDiskSpace() - announced;
    }

    private void Register(DownloadTask task)
    {
        _downloadTasks.Add(task);
        if (_isRoutineActive)
        {
            return;
        }

        // Set before the start, so that a starter which runs Watch at once cannot have the result
        // of Stop overwritten.
        _isRoutineActive = true;
        _routineStarter.StartRoutine(Watch);
    }

    /// <summary>One frame of the watch, allocating nothing; false once no download runs.</summary>
    private bool Watch()
    {
        try
        {
            if (_downloadTasks.Count == 0)
            {
                return Stop();
            }

            var now = Time.realtimeSinceStartup;
            var speed = 0L;
            foreach (var task in _downloadTasks)
            {
                // 3,000,000 bytes after 2 seconds add 1,500,000; a download started at this very
                // instant adds 0, which avoids dividing by zero.
                speed += now > task.timeStarted ? (long)(task.internalTaskProgress.bytesDownloaded / (now - task.timeStarted)) : 0;
            }

            downloadSpeed = speed;
            if (PredictDiskSpace() < _minimumSpaceToInterrupt)
            {
                foreach (var task in _downloadTasks)
                {
                    if (task.toFile)
                    {
                        // Not null here: DownloadToFile, which alone passes toFile as true, always
                        // supplies a source.
                        task.internalTaskCts!.Cancel();
                    }
                }
            }

            return true;
        }
        catch (Exception)
        {
            return Stop();
        }
    }

    /// <summary>
    /// Clearing the flag lets the next Register start a new watch; the false returned ends this
    /// one.
    /// </summary>
    private bool Stop()
    {
        downloadSpeed = null;
        _isRoutineActive = false;
        return false;
    }

    /// <summary>One running download.</summary>
    private sealed class DownloadTask(bool toFile, DownloadProgress progress, CancellationTokenSource? cts)
    {
        public double timeStarted { get; } = Time.realtimeSinceStartup;
        public bool toFile { get; } = toFile;
        public DownloadProgress internalTaskProgress { get; } = progress;
        public CancellationTokenSource? internalTaskCts { get; } = cts;
    }
}
