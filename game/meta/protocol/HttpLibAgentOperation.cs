using System.Globalization;
using Platform.HttpLib;
using Trn.NewTransport;

namespace Trn.Kap.Meta.Protocol;

/// <summary>A POST through the HTTP library, started at construction; the library calls back on the main thread.</summary>
public sealed class HttpLibAgentOperation : IHttpOperation
{
    private readonly IHttpRequest _originalRequest;
    private readonly int _timeout;
    private readonly HttpLibRequest _request;
    private readonly TaskCompletionSource<IHttpResponse> _co = new();

    public HttpLibAgentOperation(IHttpRequest originalRequest, int timeout)
    {
        _originalRequest = originalRequest;
        _timeout = timeout;
        _request = new HttpLibRequest(new Uri(originalRequest.url), HttpLibMethod.Post, Callback);
        if (originalRequest.method != "POST")
        {
            throw new NotSupportedException("Not implemented the use of HttpLib with method " + originalRequest.method);
        }

        foreach (var (name, value) in originalRequest.headers)
        {
            _request.AddHeader(name, value);
        }

        if (originalRequest.body is { } body)
        {
            _request.AddHeader("Content-Length", body.Length.ToString(CultureInfo.InvariantCulture));
            _request.RawData = body;
        }

        _request.Timeout = TimeSpan.FromSeconds(timeout);
        _request.Send();
        FrameWatchdog.Start(_co, timeout, _request.Uri.ToString());
    }

    public IHttpRequest originalRequest => _originalRequest;

    public int timeout => _timeout;

    public Task<IHttpResponse> task => _co.Task;

    private void Callback(HttpLibRequest request, HttpLibResponse? response)
    {
        if (_co.Task.IsCompleted)
        {
            return;
        }

        try
        {
            Complete(request, response);
        }
        catch (Exception e)
        {
            _co.TrySetException(e);
        }
    }

    private void Complete(HttpLibRequest request, HttpLibResponse? response)
    {
        var state = request.State;
        switch (state)
        {
            case HttpLibRequestState.Finished:
                _co.TrySetResult(new HttpResponseRecord(request.Exception, response!.StatusCode, HttpLibHeaders.SingleValues(response), response.Data));
                break;
            case HttpLibRequestState.Error:
                _co.TrySetException(request.Exception ?? new Exception("HttpLib request status " + state));
                break;
            case HttpLibRequestState.Aborted:
                _co.TrySetException(new OperationCanceledException("HttpLib request status " + state));
                break;
            case HttpLibRequestState.ConnectionTimedOut or HttpLibRequestState.TimedOut:
                _co.TrySetException(new TimeoutException("HttpLib request status " + state + ", url " + request.Uri));
                break;
            case HttpLibRequestState.Initial or HttpLibRequestState.Queued or HttpLibRequestState.Processing:
                _co.TrySetException(new InvalidOperationException("HttpLib request status " + state));
                break;
            default:
                _co.TrySetException(new NotSupportedException("Not implemented HttpLib request status " + state));
                break;
        }
    }
}
