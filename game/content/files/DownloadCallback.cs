/*
 * Takes the HTTP library's callbacks for one request and appends the fragments of a 2xx response
 * to the caller's stream, updating the shared progress as it goes. Callback sorts by request state
 * and passes fragments to Write. When anything in that step throws, the exception is stored for
 * the owner to read, the stream and progress are let go and the request is aborted.
 */
using System.Globalization;
using Platform.HttpLib;

namespace Trn.DownloadableFiles;

/// <summary>Writes a streamed download's fragments into the caller's stream as the library delivers them (main thread).</summary>
public sealed class DownloadCallback
{
    private Stream? _stream;
    private DownloadProgress? _downloadProgress;

    public DownloadCallback(Stream stream, DownloadProgress? downloadProgress)
    {
        _stream = stream;
        _downloadProgress = downloadProgress;
    }

    /// <summary>The failure that stopped the download, or null.</summary>
    public Exception? exception { get; private set; }

    public int bytesDownloaded { get; private set; }

    public void Callback(HttpLibRequest request, HttpLibResponse? response)
    {
        var fragments = response?.GetStreamedFragments() ?? [];
        try
        {
            switch (request.State)
            {
                case HttpLibRequestState.Processing or HttpLibRequestState.Finished:
                    Write(response, fragments);
                    break;
                case HttpLibRequestState.Error or HttpLibRequestState.Aborted or HttpLibRequestState.ConnectionTimedOut or HttpLibRequestState.TimedOut:
                    // These states leave exception null, so a null there does not prove that the
                    // download succeeded.
                    break;
                default:
                    throw new InvalidOperationException("Invalid HttpLib request status during download: " + request.State);
            }
        }
        catch (Exception e)
        {
            exception = e;
            // Without a stream, Write drops fragments that still arrive after the abort.
            _stream = null;
            _downloadProgress = null;
            request.AbortCarefully();
        }
    }

    private void Write(HttpLibResponse? response, List<byte[]> fragments)
    {
        // The body of an error response, such as a 404 page, reaches neither the stream nor the
        // counts.
        if (response is null || response.StatusCode is < 200 or > 299)
        {
            return;
        }

        // Runs only while the total is unknown, so a total the caller has already set is kept.
        if (_downloadProgress is { bytesToDownload: null } progress)
        {
            try
            {
                progress.bytesToDownload = response.Headers.TryGetValue("Content-Length", out var values) ? int.Parse(values[0], CultureInfo.InvariantCulture) : null;
            }
            catch (Exception)
            {
                // An unreadable length only leaves the total unknown.
            }
        }

        foreach (var fragment in fragments)
        {
            if (_stream is null)
            {
                return;
            }

            // Counted before the write, so after a failed write the count includes the fragment
            // that failed.
            bytesDownloaded += fragment.Length;
            if (_downloadProgress is not null)
            {
                _downloadProgress.bytesDownloaded = bytesDownloaded;
            }

            _stream.Write(fragment);
        }
    }
}
