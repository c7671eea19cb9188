using System.Diagnostics;
using System.Net;

namespace Platform.Engine;

/// <summary>
/// The engine's ping: the time a name lookup of the address takes, measured off the main thread. Raw ICMP needs
/// privileges a game does not have, and a lookup goes through the same network path.
/// </summary>
public sealed class Ping : IPing
{
    private readonly CancellationTokenSource _cancellation = new();
    private volatile bool _done;
    private int _time = -1;

    public Ping(string address)
    {
        _ = Measure(address, _cancellation.Token);
    }

    public bool isDone => _done;

    public int time => Volatile.Read(ref _time);

    public void Dispose() => _cancellation.Cancel();

    private async Task Measure(string address, CancellationToken token)
    {
        var watch = Stopwatch.StartNew();
        try
        {
            await Dns.GetHostEntryAsync(address, token).ConfigureAwait(false);
            Volatile.Write(ref _time, Math.Max(1, (int)watch.ElapsedMilliseconds));
        }
        catch (Exception exception) when (exception is System.Net.Sockets.SocketException or OperationCanceledException or ArgumentException)
        {
            Volatile.Write(ref _time, -1);
        }
        finally
        {
            _done = true;
        }
    }
}
