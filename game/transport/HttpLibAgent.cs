/*
 * Bridges the library's callback style to a task. Send registers a completion source for the
 * request in _queuedRequests, fills in headers, body and limits, then awaits GetResponse through
 * AgentCall.Run. The library reports back to Callback, which finds the source by request and lets
 * Complete translate the final state into a result, an exception or a cancellation. Leaving Send
 * removes the entry and disposes the request.
 */
using Platform.HttpLib;

namespace Trn.NewTransport;

/// <summary>Sends POST requests through the HTTP library; its callbacks and this agent's continuations run on the main thread.</summary>
public sealed class HttpLibAgent : IHttpAgent
{
    private readonly Dictionary<HttpLibRequest, TaskCompletionSource<IHttpResponse>> _queuedRequests = [];

    public async Task<IHttpResponse> Send(IHttpRequest request, CancellationToken ct, TimeSpan? timeout = null)
    {
        ct.ThrowIfCancellationRequested();
        if (request.method != "POST")
        {
            throw new NotSupportedException("Not implemented the use of HttpLib with HTTP method " + request.method);
        }

        var tcs = new TaskCompletionSource<IHttpResponse>();
        var library = new HttpLibRequest(new Uri(request.url), HttpLibMethod.Post, Callback);
        // Registered before sending, since Callback ignores a request it cannot find here.
        _queuedRequests[library] = tcs;
        try
        {
            foreach (var (name, value) in request.headers)
            {
                library.AddHeader(name, value ?? "");
            }

            if (request.body is { } body)
            {
                library.AddHeader("Content-Length", body.Length.ToString(System.Globalization.CultureInfo.InvariantCulture));
                library.RawData = body;
            }

            // The library and AgentCall.Run both get the limit; whichever notices first ends the
            // call, in both cases with a TimeoutException.
            library.Timeout = timeout;
            library.MaxResponseBytes = AnswerCeiling.Bytes;
            return await AgentCall.Run(library.Uri.AbsoluteUri, ct, timeout, token => GetResponse(library, tcs, token));
        }
        finally
        {
            _queuedRequests.Remove(library);
            library.Dispose();
        }
    }

    private static async Task<IHttpResponse> GetResponse(HttpLibRequest library, TaskCompletionSource<IHttpResponse> tcs, CancellationToken ct)
    {
        // Completes the source directly, so the wait ends without a callback from the library.
        await using var cancel = ct.Register(() => tcs.TrySetCanceled(ct));
        library.Send();
        try
        {
            return await tcs.Task;
        }
        catch (OperationCanceledException)
        {
            // Reached through the token or through an Aborted state; the abort is put off until
            // the next frame.
            await FrameYieldHost.GetInstance().WrapInTask();
            library.Abort();
            throw;
        }
    }

    private void Callback(HttpLibRequest library, HttpLibResponse? response)
    {
        response?.GetStreamedFragments();
        // A callback that comes after Send has left, or after the source was cancelled, has nobody
        // to answer and stops here.
        if (!_queuedRequests.TryGetValue(library, out var tcs) || tcs.Task.IsCompleted)
        {
            return;
        }

        try
        {
            Complete(library, response, tcs);
        }
        catch (OperationCanceledException)
        {
            tcs.TrySetCanceled();
            throw;
        }
        catch (Exception e)
        {
            // A failure while translating the response, for instance in reading its headers, goes
            // to the waiting sender, which would otherwise get no outcome from this callback.
            tcs.TrySetException(e);
        }
    }

    private static void Complete(HttpLibRequest library, HttpLibResponse? response, TaskCompletionSource<IHttpResponse> tcs)
    {
        var state = library.State;
        switch (state)
        {
            case HttpLibRequestState.Initial or HttpLibRequestState.Queued or HttpLibRequestState.Processing:
                tcs.TrySetException(new InvalidOperationException("HttpLib request status " + state));
                break;
            case HttpLibRequestState.Finished:
                tcs.TrySetResult(new HttpResponse(response!.StatusCode, HttpLibHeaders.SingleValues(response), response.Data));
                break;
            // Must stand before the general Error case, which would pass on the library's own
            // exception. The status is 0 when no response came.
            case HttpLibRequestState.Error when library.Exception is MessageTooLargeException tooLarge:
                tcs.TrySetException(new AnswerTooLargeException(library.Uri.AbsoluteUri, response?.StatusCode ?? 0, tooLarge.size, tooLarge.announced));
                break;
            case HttpLibRequestState.Error:
                tcs.TrySetException(library.Exception ?? new Exception("HttpLib request status " + state));
                break;
            case HttpLibRequestState.Aborted:
                // Ends the awaiting GetResponse with a cancellation, without a token attached.
                tcs.TrySetCanceled();
                break;
            case HttpLibRequestState.ConnectionTimedOut or HttpLibRequestState.TimedOut:
                tcs.TrySetException(new TimeoutException("HttpLib request status " + state + ", url " + library.Uri));
                break;
            default:
                tcs.TrySetException(new NotSupportedException("Not implemented HttpLib request status " + state));
                break;
        }
    }
}
