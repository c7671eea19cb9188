using System.Net.Sockets;

namespace Platform.HttpLib;

/// <summary>The library's process-wide parts: its logger and the one HTTP client every request goes through.</summary>
public static class HttpManager
{
    private static ILogger _logger = new ConsoleLogger();

    /// <summary>The library's log; replace it before the first request to silence or redirect it.</summary>
    public static ILogger Logger
    {
        get => Volatile.Read(ref _logger);
        set => Volatile.Write(ref _logger, value ?? throw new ArgumentNullException(nameof(value)));
    }

    /// <summary>No cookies, no redirects, no response cache; the connect step honours each request's connection time-out.</summary>
    internal static HttpClient Client { get; } = new(new SocketsHttpHandler
    {
        UseCookies = false,
        AllowAutoRedirect = false,
        ConnectCallback = Connect,
    })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    internal static readonly HttpRequestOptionsKey<TimeSpan> ConnectTimeoutKey = new("HttpLib.ConnectTimeout");

    private static async ValueTask<Stream> Connect(SocketsHttpConnectionContext context, CancellationToken ct)
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(ct);
        if (context.InitialRequestMessage.Options.TryGetValue(ConnectTimeoutKey, out var timeout))
        {
            limit.CancelAfter(timeout);
        }

        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            await socket.ConnectAsync(context.DnsEndPoint, limit.Token);
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch (OperationCanceledException) when (!ct.IsCancellationRequested)
        {
            socket.Dispose();
            throw new ConnectionTimedOutException("Connection to " + context.DnsEndPoint + " timed out");
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }
}
