using System.Collections.Concurrent;
using System.Net.WebSockets;
using System.Text;
using Microsoft.AspNetCore.Http;

namespace Game.TestServer;

/// <summary>
/// The notification socket endpoint: records each opening handshake, pushes frames to every open socket, closes them,
/// and can be told to leave a client's close unanswered.
/// </summary>
public sealed class NotificationHub
{
    public const string Path = "/notifications";

    private readonly ConcurrentQueue<ReceivedRequest> _handshakes = new();
    private readonly ConcurrentDictionary<WebSocket, byte> _open = new();

    /// <summary>Every opening handshake received, in order.</summary>
    public IReadOnlyList<ReceivedRequest> Handshakes => _handshakes.ToList();

    public int OpenCount => _open.Count;

    /// <summary>When false, a client's close frame is never answered, so its close never completes.</summary>
    public bool AnswerClose { get; set; } = true;

    public Task PushText(string text) => Push(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text);

    public Task PushBinary(byte[] data) => Push(data, WebSocketMessageType.Binary);

    /// <summary>The server closes every open socket with a normal close.</summary>
    public async Task CloseAll(string reason = "bye")
    {
        foreach (var socket in _open.Keys)
        {
            await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, reason, CancellationToken.None);
        }
    }

    internal async Task Handle(HttpContext context)
    {
        if (!context.WebSockets.IsWebSocketRequest)
        {
            context.Response.StatusCode = StatusCodes.Status400BadRequest;
            return;
        }

        var headers = context.Request.Headers.SelectMany(h => h.Value.Select(v => new KeyValuePair<string, string>(h.Key, v ?? ""))).ToList();
        _handshakes.Enqueue(new ReceivedRequest(context.Request.Method, context.Request.Path.Value ?? "", headers, ""));
        using var socket = await context.WebSockets.AcceptWebSocketAsync();
        _open[socket] = 0;
        try
        {
            await Listen(socket, context.RequestAborted);
        }
        catch (Exception e) when (e is WebSocketException or OperationCanceledException or IOException)
        {
            // The client went away.
        }
        finally
        {
            _open.TryRemove(socket, out _);
        }
    }

    private async Task Listen(WebSocket socket, CancellationToken aborted)
    {
        var buffer = new byte[1024];
        while (true)
        {
            var part = await socket.ReceiveAsync(buffer, aborted);
            if (part.MessageType != WebSocketMessageType.Close)
            {
                continue;
            }

            if (!AnswerClose)
            {
                await Task.Delay(Timeout.Infinite, aborted);
            }

            if (socket.State == WebSocketState.CloseReceived)
            {
                await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "", CancellationToken.None);
            }

            return;
        }
    }

    private async Task Push(byte[] data, WebSocketMessageType type)
    {
        foreach (var socket in _open.Keys)
        {
            await socket.SendAsync(data, type, endOfMessage: true, CancellationToken.None);
        }
    }
}
