using System.Text;
using Platform.Engine;
using Platform.Reactive;
using Trn.NewTransport;

namespace Trn.Kap.Meta.Protocol;

/// <summary>
/// An engine web request, sent at construction and looked at once per frame: when it has ended the result carries the
/// engine's error for a connection error or an error status; when its time is up first it is aborted and the task fails.
/// </summary>
public sealed class EngineWebRequestHTTPOperation : IHttpOperation
{
    private static readonly Dictionary<string, string> EmptyForm = [];

    private readonly IHttpRequest _originalRequest;
    private readonly int _timeout;
    private readonly WebRequest _request;
    private readonly TaskCompletionSource<IHttpResponse> _co = new();
    private readonly IDisposable _routine;

    public EngineWebRequestHTTPOperation(IHttpRequest originalRequest, int timeout)
    {
        _originalRequest = originalRequest;
        _timeout = timeout;
        _request = originalRequest.body is { } body
            ? WebRequest.Post(originalRequest.url, Encoding.UTF8.GetString(body))
            : WebRequest.PostForm(originalRequest.url, EmptyForm);
        try
        {
            _request.method = originalRequest.method;
            foreach (var (name, value) in originalRequest.headers)
            {
                _request.SetRequestHeader(name, value);
            }

            _request.timeout = timeout;
            _request.SendWebRequest();
        }
        catch
        {
            _request.Dispose();
            throw;
        }

        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(timeout);
        _routine = Runtime.Current.EveryUpdate().Subscribe(_ => Tick(deadline));
    }

    public IHttpRequest originalRequest => _originalRequest;

    public int timeout => _timeout;

    public Task<IHttpResponse> task => _co.Task;

    private void Tick(DateTime deadline)
    {
        if (_request.isDone)
        {
            _routine.Dispose();
            try
            {
                var error = _request.isNetworkError || _request.isHttpError ? new EngineWebRequestException(_request) : null;
                _co.TrySetResult(new HttpResponseRecord(error, (int)_request.responseCode, _request.GetResponseHeaders() ?? [], _request.downloadHandler?.data));
            }
            catch (Exception e)
            {
                _co.TrySetException(e);
            }
            finally
            {
                _request.Dispose();
            }
        }
        else if (DateTime.UtcNow >= deadline)
        {
            _routine.Dispose();
            _request.Dispose();
            _co.TrySetException(new TimeoutException("HTTP request timed out, url: " + _request.url));
        }
    }
}
