using System.Globalization;
using System.Net.Http;
using Platform.Engine;
using Platform.Reactive;

namespace Trn.DownloadableFiles;

/// <summary>
/// Checks with HEAD and downloads with GET through the engine's web request, streaming the body into the caller's
/// stream. A request that makes no progress for the idle time-out (15 s by default) is aborted; the idle time is
/// measured on the monotonic clock, so a change of the wall clock neither ends a flowing transfer nor keeps a dead one.
/// Main thread.
/// </summary>
public class WebRequestDownloadableFilesFactory : StreamBasedDownloadableFilesFactory
{
    public static readonly TimeSpan DefaultIdleTimeout = TimeSpan.FromSeconds(15);

    private readonly TimeSpan? _idleTimeout;
    private readonly TimeProvider _time;

    public WebRequestDownloadableFilesFactory(DownloadableFilesDB downloadableFilesDb)
        : this(downloadableFilesDb, DefaultIdleTimeout)
    {
    }

    /// <param name="idleTimeout">Null waits as long as it takes.</param>
    public WebRequestDownloadableFilesFactory(DownloadableFilesDB downloadableFilesDb, TimeSpan? idleTimeout)
        : this(downloadableFilesDb, idleTimeout, TimeProvider.System)
    {
    }

    /// <param name="time">The clock of the idle watch (its timestamps).</param>
    public WebRequestDownloadableFilesFactory(DownloadableFilesDB downloadableFilesDb, TimeSpan? idleTimeout, TimeProvider time)
        : base(downloadableFilesDb)
    {
        _idleTimeout = idleTimeout;
        _time = time;
    }

    public override async Task<FileCheckResult> Check(string url, CancellationToken cancellationToken)
    {
        cancellationToken.ThrowIfCancellationRequested();
        using var request = WebRequest.Head(url);
        var timedOut = false;
        try
        {
            await SendWebRequest(request, cancellationToken);
        }
        catch (TimeoutException)
        {
            timedOut = true;
        }

        cancellationToken.ThrowIfCancellationRequested();
        return (timedOut, request.responseCode) switch
        {
            (true, _) or (_, 0) => new FileCheckResult { url = url, onlineStatus = FileStatus.NoConnection },
            (_, >= 200 and <= 299) => new FileCheckResult
            {
                url = url,
                onlineStatus = FileStatus.Available,
                eTag = request.GetResponseHeader("ETag"),
                size = request.GetResponseHeader("Content-Length") is { } length ? int.Parse(length, NumberStyles.Integer, CultureInfo.InvariantCulture) : 0,
            },
            _ => new FileCheckResult { url = url, onlineStatus = FileStatus.NotAvailable },
        };
    }

    public override async Task<DownloadToStreamResult> DownloadToStream(string url, Stream stream, DownloadProgress? progress, CancellationToken cancellationToken)
    {
        cancellationToken.ThrowIfCancellationRequested();
        using var handler = new WebRequestDownloadHandlerStream(stream, progress);
        using var request = new WebRequest(url, "GET", handler);
        await SendWebRequest(request, cancellationToken);
        cancellationToken.ThrowIfCancellationRequested();
        var code = request.responseCode;
        if (handler.exception is { } writeFailure)
        {
            throw new IOException(
                "Download from Url: " + url + " failed in download handler\n" + string.Format(CultureInfo.InvariantCulture, "Response Code: {0},\n", code) + "Error: " + request.error + "\n",
                writeFailure);
        }

        // A transfer error of the network itself: an input or output error all the same, but the network's, not the device's.
        if (request.isNetworkError)
        {
            throw new HttpIOException(HttpRequestError.Unknown, "Download from Url: " + url + "\n" + string.Format(CultureInfo.InvariantCulture, "Response Code: {0},\n", code) + "Error: " + request.error + "\n");
        }

        if (code is < 200 or > 299)
        {
            throw new FileNotAvailableException((int)code);
        }

        return new DownloadToStreamResult { url = url, downloadedData = stream, eTag = request.GetResponseHeader("ETag"), size = (long)handler.contentLength };
    }

    /// <summary>Sends and waits for the end; on cancellation or idle time-out aborts and waits for the transfer to stop.</summary>
    private async Task SendWebRequest(WebRequest request, CancellationToken cancellationToken)
    {
        cancellationToken.ThrowIfCancellationRequested();
        var operation = request.SendWebRequest();
        try
        {
            if (_idleTimeout is { } idle)
            {
                await WatchIdle(request, operation, idle, cancellationToken);
            }
            else
            {
                await operation.AsTask().WaitAsync(cancellationToken);
            }
        }
        catch (Exception e) when (e is OperationCanceledException or TimeoutException)
        {
            request.Abort();
            await operation.AsTask();
            throw;
        }
    }

    /// <summary>
    /// Polls once per frame through one frame subscription (no allocation per frame) and ends when the request does,
    /// or fails with the time-out or the cancellation.
    /// </summary>
    private async Task WatchIdle(WebRequest request, WebRequestAsyncOperation operation, TimeSpan idle, CancellationToken cancellationToken)
    {
        var failure = new TaskCompletionSource();
        var mark = request.uploadedBytes + request.downloadedBytes;
        var markTime = _time.GetTimestamp();
        void Poll()
        {
            if (operation.isDone || request.isDone || failure.Task.IsCompleted)
            {
                return;
            }

            var now = _time.GetTimestamp();
            var bytes = request.uploadedBytes + request.downloadedBytes;
            if (bytes > mark)
            {
                mark = bytes;
                markTime = now;
            }

            if (_time.GetElapsedTime(markTime, now) >= idle)
            {
                failure.TrySetException(new TimeoutException("Timed out HTTP request to Url: " + request.url + "\n"));
            }
        }

        Poll();
        using var frames = Runtime.Current.EveryUpdate().Subscribe(_ =>
        {
            if (cancellationToken.IsCancellationRequested)
            {
                failure.TrySetException(new OperationCanceledException(cancellationToken));
                return;
            }

            Poll();
        });
        if (await Task.WhenAny(operation.AsTask(), failure.Task) == failure.Task)
        {
            await failure.Task;
        }
    }
}
