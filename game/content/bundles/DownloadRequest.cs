/*
 * Tracks one queued download of a collection until its task is settled. Unblock starts a download
 * per bundle, and Block cancels them but leaves the request able to start again. Update polls
 * those tasks without awaiting and returns true once the request is cancelled, failed or ready.
 * Complete then settles the task from the token and exception, so it belongs after a true Update.
 * While downloadTasks is null, readiness comes from the manager's bundle states instead.
 */
using System.Reactive;

namespace Trn.AssetManager;

/// <summary>A queued collection download; the downloader's per-frame pass starts, stops, updates and completes it.</summary>
internal sealed class DownloadRequest(IAssetCollection collection, CancellationToken cancellationToken, bool load) : IDownloadQueueEntry
{
    private static readonly CancellationTokenSource _internalCts = CancelledSource();

    public readonly TaskCompletionSource<Unit> tcs = new();
    public CancellationTokenSource? cts;
    public Exception? exception;
    public Dictionary<int, Task>? downloadTasks;
    public readonly Dictionary<int, Task>? loadTasks = load ? new() : null;

    public IAssetCollection collection { get; } = collection;

    public CancellationToken cancellationToken { get; private set; } = cancellationToken;

    public Task task => tcs.Task;

    /// <summary>
    /// Swaps in an already cancelled token, so the next Update stops the request even when the
    /// caller's own token can't be cancelled.
    /// </summary>
    public void Cancel() => cancellationToken = _internalCts.Token;

    /// <summary>Starts every bundle's download unless running.</summary>
    public void Unblock(IAssetManager manager)
    {
        if (cts is not null)
        {
            return;
        }

        cts = new CancellationTokenSource();
        downloadTasks = new Dictionary<int, Task>();
        foreach (var index in collection.bundles)
        {
            downloadTasks[index] = manager.DownloadBundle(index, cts.Token);
        }
    }

    /// <summary>Stops the downloads; transfers no other request waits for are cancelled.</summary>
    public void Block()
    {
        if (cts is not null)
        {
            cts.Cancel();
            Forget();
        }
    }

    /// <summary>True when the request is finished.</summary>
    public bool Update(IAssetManager manager)
    {
        if (cancellationToken.IsCancellationRequested)
        {
            Block();
            return true;
        }

        var ready = true;
        var failures = new List<Exception>();
        foreach (var index in collection.bundles)
        {
            // The &= still calls UpdateBundle after one bundle isn't ready, so each load starts as
            // soon as its own download is seen to end.
            ready &= UpdateBundle(manager, index, failures);
        }

        if (failures.Count > 0)
        {
            exception = failures.Count == 1 ? failures[0] : new AggregateException(failures);
            Block();
            return true;
        }

        // Loads need only be started, not finished. Duplicates share one entry: bundles 4, 7, 4
        // need two load tasks.
        if (!ready || (loadTasks is not null && loadTasks.Count != collection.bundles.Distinct().Count()))
        {
            return false;
        }

        // Nothing is left to cancel here, so the source is only disposed.
        Forget();
        return true;
    }

    public void Complete()
    {
        if (cancellationToken.IsCancellationRequested)
        {
            tcs.TrySetCanceled(cancellationToken);
        }
        else if (exception is not null)
        {
            tcs.TrySetException(exception);
        }
        else
        {
            tcs.TrySetResult(Unit.Default);
        }
    }

    public void Shutdown()
    {
        Block();
        tcs.TrySetException(new AssetManagerShutdownException());
    }

    private bool UpdateBundle(IAssetManager manager, int index, List<Exception> failures)
    {
        if (downloadTasks is null)
        {
            return manager.bundles[index].state >= BundleState.Downloaded;
        }

        var download = downloadTasks[index];
        if (!download.IsCompleted)
        {
            return false;
        }

        // A cancelled task has a null Exception, so without this branch it would pass as
        // downloaded.
        if (download.IsCanceled)
        {
            failures.Add(new OperationCanceledException("The download of bundle " + manager.bundles[index].data.fileName + " was cancelled"));
        }
        else if (download.Exception is { } error)
        {
            failures.Add(error.InnerExceptions.Count == 1 ? error.InnerException! : error);
        }
        else if (loadTasks is not null && !loadTasks.ContainsKey(index))
        {
            // The None token lets a started load run on after Block or Cancel; its entry stays
            // too, so a restarted request won't load the bundle twice.
            loadTasks[index] = manager.LoadBundle(index, CancellationToken.None);
        }

        return true;
    }

    private void Forget()
    {
        cts?.Dispose();
        cts = null;
        downloadTasks = null;
    }

    private static CancellationTokenSource CancelledSource()
    {
        var source = new CancellationTokenSource();
        source.Cancel();
        return source;
    }
}
