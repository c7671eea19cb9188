/*
 * Measures the latency to each server region and publishes the results as a dictionary from region
 * name to milliseconds. SetRegionsForPing cancels the previous round, aligns the stored values
 * with the new regions and starts one EnginePingHost per region, which resolves the host and
 * passes the first address to Measure. Measured values and the preferred region live in client
 * prefs; NotifyPingsChanged copies them into _pingsCache, applies the preference and publishes
 * that copy.
 */
using Platform.Engine;
using Platform.Reactive;
using Trn.Ost;
using Trn.Threading;

namespace Trn.Kap.Meta.Model;

/// <summary>
/// Pings each server region at once, polling the name resolution and the ping from the main thread; a region whose
/// ping fails or takes longer than the time-out counts as the time-out, one whose host does not resolve keeps its value.
/// </summary>
public sealed class PingModel : IPingModel
{
    /// <summary>Milliseconds.</summary>
    public const int PING_TIMEOUT = 1000;

    private readonly CachedLocalClientPrefs<Dictionary<string, int>> _pings;
    private readonly CachedLocalClientPrefs<string?> _preferredRegion;
    private readonly ReactiveProperty<Dictionary<string, int>> _regionsPingObservable = new();
    /// <summary>
    /// The published copy. It is separate from the stored values so that the preferred region's
    /// override is not written to the prefs.
    /// </summary>
    private readonly Dictionary<string, int> _pingsCache = [];
    private readonly Func<string, IPing> _pingFactory;
    private CancellationTokenSource? _cancellationTokenSource;

    public PingModel(ILocalClientPrefs prefs, Func<string, IPing>? pingFactory = null)
    {
        _pings = new CachedLocalClientPrefs<Dictionary<string, int>>(prefs, "_regions", []);
        _preferredRegion = new CachedLocalClientPrefs<string?>(prefs, "_preferredRegion", null);
        _pingFactory = pingFactory ?? (address => new Ping(address));
        NotifyPingsChanged();
    }

    public IReadOnlyReactiveProperty<Dictionary<string, int>> regionsPingObservable => _regionsPingObservable;

    public void SetRegionsForPing(IDictionary<string, string>? regions)
    {
        // Stops the previous round first, so that its late results cannot write regions the new
        // set no longer has. Null regions end here and keep the stored values.
        _cancellationTokenSource?.Cancel();
        if (regions is null)
        {
            return;
        }

        var stored = _pings.Value;
        // Known regions keep their last value, new ones start at the time-out and missing ones are
        // dropped: stored eu 40 and us 90 with new regions eu and asia give eu 40, asia 1000.
        _pings.Value = regions.Keys.ToDictionary(name => name, name => stored.GetValueOrDefault(name, PING_TIMEOUT));
        NotifyPingsChanged();
        _cancellationTokenSource = new CancellationTokenSource();
        foreach (var (name, pingHost) in regions)
        {
            // Not awaited, so the regions run side by side; the method handles its own failures,
            // and one bad region does not stop the others.
            _ = EnginePingHost(name, pingHost, _cancellationTokenSource.Token);
        }
    }

    public void SetPreferredRegion(string? region)
    {
        _preferredRegion.Value = region;
        NotifyPingsChanged();
    }

    public string? GetPreferredRegion() => _preferredRegion.Value;

    public void Dispose() => _cancellationTokenSource?.Cancel();

    private async Task EnginePingHost(string regionName, string pingHost, CancellationToken token)
    {
        try
        {
            await NextFrame(token);
            // The host must be given as an absolute URI, of which only the host part is resolved.
            // A bare name without a scheme throws, and the catch below leaves the region's value
            // alone.
            var resolution = System.Net.Dns.GetHostAddressesAsync(new Uri(pingHost, UriKind.Absolute).Host, token);
            while (!resolution.IsCompleted)
            {
                await NextFrame(token);
            }

            var addresses = await resolution;
            if (token.IsCancellationRequested || addresses.Length == 0)
            {
                return;
            }

            await Measure(regionName, addresses[0].ToString(), token);
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            // A cancelled, malformed or unresolvable region keeps what it had.
        }
    }

    private async Task Measure(string regionName, string address, CancellationToken token)
    {
        using var ping = _pingFactory(address);
        // The clock starts after the name resolution, so a slow lookup does not count towards the
        // time-out.
        var start = DateTime.UtcNow;
        var timedOut = false;
        while (!ping.isDone)
        {
            if ((DateTime.UtcNow - start).TotalMilliseconds > PING_TIMEOUT)
            {
                timedOut = true;
                break;
            }

            await NextFrame(token);
        }

        // A ping can finish after its round was cancelled; its result is dropped here before it
        // touches the stored values.
        if (token.IsCancellationRequested)
        {
            return;
        }

        var pings = _pings.Value;
        // A ping that finished without a positive time counts as failed: 85 is stored as 85, while
        // 0 becomes 1000.
        pings[regionName] = timedOut || ping.time <= 0 ? PING_TIMEOUT : ping.time;
        _pings.Value = pings;
        NotifyPingsChanged();
    }

    private static Task NextFrame(CancellationToken token) => EngineTask.Delay(TimeSpan.Zero, token);

    private void NotifyPingsChanged()
    {
        _pingsCache.Clear();
        foreach (var (name, time) in _pings.Value)
        {
            _pingsCache[name] = time;
        }

        var preferred = _preferredRegion.Value;
        // The preferred region is published as 1, the lowest value a measurement can store: eu 40
        // and us 90 with us preferred are published as eu 40, us 1. A preference outside the
        // current regions is ignored.
        if (!string.IsNullOrWhiteSpace(preferred) && _pingsCache.ContainsKey(preferred))
        {
            _pingsCache[preferred] = 1;
        }

        // The same dictionary instance is published each time, so an ordinary assignment would
        // look unchanged; the forced variant notifies regardless.
        _regionsPingObservable.SetValueAndForceNotify(_pingsCache);
    }
}
