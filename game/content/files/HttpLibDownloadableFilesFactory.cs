/*
 * Performs one HTTP request per call and turns its end into a result or an exception. Check and
 * DownloadToStream each build a request and hand it to Run, which sends it and waits. They then
 * read the outcome in a fixed order: the caller's cancellation, the request's own exception, then
 * state and status code. A request that did not finish is a NoConnection result for Check but an
 * exception for a download. The inherited DownloadToFile calls DownloadToStream with its temporary
 * file as the stream.
 */
using System.Globalization;
using System.Reactive.Linq;
using Platform.Engine;
using Platform.HttpLib;
using Platform.Reactive;

namespace Trn.DownloadableFiles;

/// <summary>
/// Checks with HEAD (its own time-out) and downloads with a streamed GET through the HTTP library, whose fragments go
/// straight into the caller's stream. Cancellation aborts the request one frame later. Main thread.
/// </summary>
public class HttpLibDownloadableFilesFactory : StreamBasedDownloadableFilesFactory
{
    private readonly TimeSpan? _connectionTimeout;
    private readonly TimeSpan? _checkTimeout;
    private readonly int _streamFragmentSize;

    public HttpLibDownloadableFilesFactory(DownloadableFilesDB downloadableFilesDb, TimeSpan? connectionTimeout, TimeSpan? checkTimeout, int streamFragmentSize)
        : base(downloadableFilesDb)
    {
        _connectionTimeout = connectionTimeout;
        _checkTimeout = checkTimeout;
        _streamFragmentSize = streamFragmentSize;
    }

    public override async Task<FileCheckResult> Check(string url, CancellationToken cancellationToken)
    {
        using var request = CreateCheckRequest(url);
        await Run(request, cancellationToken, extraFrame: false);
        // Comes before the state is read, because an aborted request would otherwise be reported
        // as NoConnection.
        cancellationToken.ThrowIfCancellationRequested();
        if (request.Exception is { } failure)
        {
            throw new IOException("HttpLib failed request to " + url, failure);
        }

        // Ends other than Finished that left no exception, a time-out for instance, count as no
        // connection.
        if (request.State != HttpLibRequestState.Finished)
        {
            return new FileCheckResult { url = url, onlineStatus = FileStatus.NoConnection };
        }

        var response = request.Response!;
        // A status outside 200 to 299 lands here, so 404 and 500 both give NotAvailable.
        if (response.StatusCode is < 200 or > 299)
        {
            return new FileCheckResult { url = url, onlineStatus = FileStatus.NotAvailable };
        }

        // A missing Content-Length gives size 0, not null, while a missing ETag stays null.
        return new FileCheckResult
        {
            url = url,
            onlineStatus = FileStatus.Available,
            size = FirstValue(response, "Content-Length") is { } length ? int.Parse(length, NumberStyles.Integer, CultureInfo.InvariantCulture) : 0,
            eTag = FirstValue(response, "ETag"),
        };
    }

    public override async Task<DownloadToStreamResult> DownloadToStream(string url, Stream stream, DownloadProgress? progress, CancellationToken cancellationToken)
    {
        // Kept in a local because its exception and byte count are read after the request has
        // ended.
        var callback = new DownloadCallback(stream, progress);
        using var request = CreateDownloadRequest(url, callback.Callback);
        await Run(request, cancellationToken, extraFrame: true);
        cancellationToken.ThrowIfCancellationRequested();
        if (request.Exception is { } failure)
        {
            throw new IOException("HttpLib failed request to " + url, failure);
        }

        var response = request.Response;
        // Tested before the state, so that a request that finished with 200 still fails when its
        // callback did. The response may be null here, hence the conditional access.
        if (callback.exception is { } callbackFailure)
        {
            throw new IOException(
                "Download from Url: " + url + " failed in download callback\n" + string.Format(CultureInfo.InvariantCulture, "Response Code: {0},\n", response?.StatusCode) + "Message: " + response?.Message + "\n",
                callbackFailure);
        }

        // The size is the count of bytes the callback received, not the announced length. A
        // finished 404 becomes FileNotAvailableException carrying 404. Aborted is reached only
        // when the token was not yet cancelled at the check above.
        return request.State switch
        {
            HttpLibRequestState.Finished when response!.StatusCode is >= 200 and <= 299 =>
                new DownloadToStreamResult { url = url, downloadedData = stream, size = callback.bytesDownloaded, eTag = FirstValue(response, "ETag") },
            HttpLibRequestState.Finished => throw new FileNotAvailableException(response!.StatusCode),
            HttpLibRequestState.ConnectionTimedOut or HttpLibRequestState.TimedOut => throw new TimeoutException("HttpLib request to " + url + " timed out"),
            HttpLibRequestState.Aborted => throw new OperationCanceledException(cancellationToken),
            _ => throw new IOException(
                "HttpLib failed to download from url: " + url + "\n" + string.Format(CultureInfo.InvariantCulture, "Response Code: {0},\n", response?.StatusCode) + "Message: " + response?.Message + "\n"),
        };
    }

    /// <summary>HEAD, keep-alive, the connection time-out and the check's own time-out when set.</summary>
    public HttpLibRequest CreateCheckRequest(string url) =>
        new(new Uri(url), HttpLibMethod.Head, null) { IsKeepAlive = true, ConnectTimeout = _connectionTimeout, Timeout = _checkTimeout };

    /// <summary>A streamed GET in fragments of the configured size, no time-out while streaming, the connection time-out when set.</summary>
    public HttpLibRequest CreateDownloadRequest(string url, Action<HttpLibRequest, HttpLibResponse?> callback) =>
        new(new Uri(url), HttpLibMethod.Get, callback) { IsKeepAlive = true, UseStreaming = true, StreamFragmentSize = _streamFragmentSize, ConnectTimeout = _connectionTimeout };

    /// <summary>
    /// Takes the first value of a repeated header; an absent header or an empty list gives null.
    /// </summary>
    private static string? FirstValue(HttpLibResponse response, string name) =>
        response.Headers.TryGetValue(name, out var values) && values.Count > 0 ? values[0] : null;

    private static async Task Run(HttpLibRequest request, CancellationToken cancellationToken, bool extraFrame)
    {
        // Captured up front because the cancellation callback runs on whichever thread cancels the
        // token.
        var runtime = Runtime.Current;
        // A token cancelled beforehand runs the callback at once, but the abort waits for the next
        // frame, so Send below still happens first. Leaving the block removes the registration; an
        // abort already queued by then checks the state and swallows failures.
        using (cancellationToken.Register(() => request.AbortCarefullyAsync(runtime)))
        {
            request.Send();
            await request.Done;
            if (extraFrame)
            {
                await runtime.NextFrame();
            }
        }
    }
}
