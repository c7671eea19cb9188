using Trn.NewTransport;

namespace Game.Tests.Transport;

/// <summary>
/// An HTTP agent that counts the sends it is given and the answers it hands back, so a test can wait on the
/// messenger's own exchanges instead of on the server, which a timed-out request may never reach.
/// </summary>
public sealed class WatchedAgent(IHttpAgent inner) : IHttpAgent
{
    private readonly TaskCompletionSource _firstAnswer = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int _sends;

    public int Sends => Volatile.Read(ref _sends);

    /// <summary>Completes once the first send has had its answer.</summary>
    public Task FirstAnswer => _firstAnswer.Task;

    public async Task<IHttpResponse> Send(IHttpRequest request, CancellationToken ct, TimeSpan? timeout = null)
    {
        Interlocked.Increment(ref _sends);
        var response = await inner.Send(request, ct, timeout);
        _firstAnswer.TrySetResult();
        return response;
    }
}
