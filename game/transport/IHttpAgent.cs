namespace Trn.NewTransport;

/// <summary>Makes one HTTP exchange.</summary>
public interface IHttpAgent
{
    /// <summary>
    /// Completes with the response for any status; fails with the transport's error when no response arrives,
    /// ends cancelled when <paramref name="ct"/> is cancelled first, and fails with a time-out error when
    /// <paramref name="timeout"/> passes without a complete response.
    /// </summary>
    Task<IHttpResponse> Send(IHttpRequest request, CancellationToken ct, TimeSpan? timeout = null);
}
