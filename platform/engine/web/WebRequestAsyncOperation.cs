namespace Platform.Engine;

/// <summary>The running transfer of a web request; it completes on the main thread of the run time that sent it.</summary>
public sealed class WebRequestAsyncOperation
{
    private readonly TaskCompletionSource _done = new();

    internal WebRequestAsyncOperation(WebRequest webRequest)
    {
        this.webRequest = webRequest;
    }

    public WebRequest webRequest { get; }

    public bool isDone => _done.Task.IsCompleted;

    /// <summary>Raised once, on the main thread, when the request has ended in any way.</summary>
    public event Action<WebRequestAsyncOperation>? completed;

    /// <summary>Completes (never fails) when the request has ended; the request tells how.</summary>
    public Task AsTask() => _done.Task;

    internal void Complete()
    {
        _done.TrySetResult();
        completed?.Invoke(this);
    }
}
