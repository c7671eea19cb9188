namespace Trn.NewTransport;

/// <summary>
/// Gives a notifier the session token, waiting while there is none, and reports a withdrawn token:
/// "Not authenticated, token expired".
/// </summary>
public sealed class SessionTokenWatch : IDisposable
{
    private readonly IMoxTokenContainer _tokenContainer;
    private readonly Action<Exception> _withdrawn;
    private readonly IDisposable _tokenObserver;
    private TaskCompletionSource<string>? _waitForToken;
    private bool _watching;

    public SessionTokenWatch(IMoxTokenContainer tokenContainer, Action<Exception> withdrawn)
    {
        _tokenContainer = tokenContainer;
        _withdrawn = withdrawn;
        _tokenObserver = tokenContainer.token.Subscribe(OnMoxTokenChanged);
        _watching = true;
    }

    /// <summary>The current token, or the next one published; ends cancelled with <paramref name="ct"/>.</summary>
    public async Task<string> Next(CancellationToken ct)
    {
        if (_tokenContainer.token.Value is { } token)
        {
            return token;
        }

        var wait = new TaskCompletionSource<string>();
        _waitForToken = wait;
        using (ct.Register(() => wait.TrySetCanceled(ct)))
        {
            token = await wait.Task;
        }

        ct.ThrowIfCancellationRequested();
        return token;
    }

    public void Dispose() => _tokenObserver.Dispose();

    private void OnMoxTokenChanged(string? newToken)
    {
        if (_waitForToken is { Task.IsCompleted: false } wait)
        {
            if (newToken is not null)
            {
                wait.TrySetResult(newToken);
            }

            return;
        }

        // The value replayed on subscription is no change: only a later absent token is a withdrawal.
        if (newToken is null && _watching)
        {
            _withdrawn(new MoxResponseException("Not authenticated, token expired"));
        }
    }
}
