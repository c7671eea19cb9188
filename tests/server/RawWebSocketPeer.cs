/*
 * Accepts TCP clients on a loopback port and speaks just enough of the WebSocket protocol to
 * observe them. The constructor starts listening and leaves Serve running in the background, which
 * hands each client to its own Talk task. Talk reads the handshake, answers it, then reads frames
 * until a close arrives. What it sees goes into concurrent queues shared by the connections, and
 * the public properties return snapshots of them. Dispose stops the accept loop and cancels
 * pending reads.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;

namespace Game.TestServer;

/// <summary>
/// A WebSocket peer written on the bare TCP stream, for what a framework server hides: the handshake's header lines
/// in the order sent, and the client's ping frames with the time each arrived. It answers pings and closes.
/// </summary>
public sealed class RawWebSocketPeer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, which Url reads back once the listener has started.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly ConcurrentQueue<string> _headerLines = new();
    private readonly ConcurrentQueue<TimeSpan> _pings = new();
    private readonly Stopwatch _clock = Stopwatch.StartNew();

    public RawWebSocketPeer()
    {
        _listener.Start();
        _ = Task.Run(Serve);
    }

    public Uri Url => new("ws://127.0.0.1:" + ((IPEndPoint)_listener.LocalEndpoint).Port + "/raw");

    /// <summary>The header lines of the opening handshakes, in arrival order.</summary>
    public IReadOnlyList<string> HeaderLines => _headerLines.ToList();

    /// <summary>When each ping frame arrived, from the peer's start.</summary>
    public IReadOnlyList<TimeSpan> Pings => _pings.ToList();

    public void Dispose()
    {
        // Cancelled before the listener stops, so the exception that ends Serve finds the token
        // set and passes its filter.
        _stop.Cancel();
        _listener.Stop();
        _stop.Dispose();
    }

    private async Task Serve()
    {
        try
        {
            while (true)
            {
                var client = await _listener.AcceptTcpClientAsync(_stop.Token);
                // Not awaited, so another client can connect while this one is still talking.
                _ = Task.Run(() => Talk(client));
            }
        }
        catch (Exception) when (_stop.IsCancellationRequested)
        {
            // Stopped.
        }
    }

    private async Task Talk(TcpClient client)
    {
        using var _ = client;
        var stream = client.GetStream();
        try
        {
            var key = await ReadHandshake(stream);
            // The protocol's proof of a handshake: the client's key joined to a GUID fixed by the
            // WebSocket standard, hashed with SHA-1 and base64 encoded. A client refuses the
            // connection if it differs.
            var accept = Convert.ToBase64String(SHA1.HashData(Encoding.ASCII.GetBytes(key + "258EAFA5-E914-47DA-95CA-C5AB0DC85B11")));
            await stream.WriteAsync(Encoding.ASCII.GetBytes(
                "HTTP/1.1 101 Switching Protocols\r\nUpgrade: websocket\r\nConnection: Upgrade\r\nSec-WebSocket-Accept: " + accept + "\r\n\r\n"), _stop.Token);
            // Opcode 0x8 is a close and 0x9 a ping; other frames are read and dropped.
            while (await ReadFrame(stream) is var opcode && opcode != 0x8)
            {
                if (opcode == 0x9)
                {
                    _pings.Enqueue(_clock.Elapsed);
                    // 0x8A is the final-fragment bit plus the pong opcode 0xA, and 0x00 is an
                    // empty, unmasked payload. The close reply below is built the same way.
                    await stream.WriteAsync(new byte[] { 0x8A, 0x00 }, _stop.Token);
                }
            }

            await stream.WriteAsync(new byte[] { 0x88, 0x00 }, _stop.Token);
        }
        catch (Exception)
        {
            // The client went away.
        }
    }

    private async Task<string> ReadHandshake(NetworkStream stream)
    {
        var key = "";
        // A blank line ends the handshake, and so does the end of the stream, which ReadLine also
        // gives as an empty string. The request line passes through here too and is queued first.
        while (await ReadLine(stream) is { Length: > 0 } line)
        {
            _headerLines.Enqueue(line);
            if (line.StartsWith("Sec-WebSocket-Key:", StringComparison.OrdinalIgnoreCase))
            {
                key = line["Sec-WebSocket-Key:".Length..].Trim();
            }
        }

        return key;
    }

    private async Task<string> ReadLine(NetworkStream stream)
    {
        var line = new StringBuilder();
        // Reading single bytes keeps the method from taking anything beyond the line, so the first
        // frame stays in the stream for ReadFrame.
        var one = new byte[1];
        while (await stream.ReadAsync(one, _stop.Token) == 1 && one[0] != '\n')
        {
            if (one[0] != '\r')
            {
                line.Append((char)one[0]);
            }
        }

        return line.ToString();
    }

    /// <summary>Reads one client frame and gives its opcode; the payload is skipped.</summary>
    private async Task<int> ReadFrame(NetworkStream stream)
    {
        var head = new byte[2];
        await stream.ReadExactlyAsync(head, _stop.Token);
        // The low seven bits hold the length up to 125; 126 means the real length follows in 2
        // bytes, 127 in 8.
        long length = head[1] & 0x7F;
        if (length >= 126)
        {
            var extended = new byte[length == 126 ? 2 : 8];
            await stream.ReadExactlyAsync(extended, _stop.Token);
            // The extended length is big-endian: bytes 0x01 and 0x00 give 256.
            length = extended.Aggregate(0L, (sum, b) => (sum << 8) | b);
        }

        // The top bit says a 4-byte mask key precedes the payload, so a masked payload of 5 takes
        // 9 bytes. They must be consumed for the next read to start on a frame header.
        var rest = new byte[((head[1] & 0x80) != 0 ? 4 : 0) + length];
        await stream.ReadExactlyAsync(rest, _stop.Token);
        return head[0] & 0x0F;
    }
}
