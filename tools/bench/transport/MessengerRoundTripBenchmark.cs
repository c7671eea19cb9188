/*
 * Measures the cost the messenger adds to one HTTP round trip. Setup starts a local test server
 * with a fixed answer, then creates a plain client, a runtime and a messenger tied to that
 * runtime's main thread. The baseline awaits its post as usual, whereas the messenger benchmark
 * keeps stepping the runtime until its task completes.
 */
using System.Text;
using BenchmarkDotNet.Attributes;
using Game.TestServer;
using Platform.Engine;
using Trn.JSON;
using Trn.NewTransport;

namespace Bench.Transport;

/// <summary>
/// One messenger command over loopback, the headless run time stepped in a tight loop while it is in flight,
/// against a plain HttpClient POST of the same body to the same server. Goal: at most 1.5 times the baseline.
/// </summary>
[MemoryDiagnoser]
public class MessengerRoundTripBenchmark
{
    private const string Command = "bench";

    /// <summary>
    /// The same content as _parameters below, so keep the two in step.
    /// </summary>
    private static readonly byte[] Body = Encoding.UTF8.GetBytes("{\"name\":\"bench\",\"count\":3}");

    private readonly Parameters _parameters = new() { name = "bench", count = 3 };
    private TestGameServer _server = null!;
    private HttpClient _client = null!;
    private Runtime _runtime = null!;
    private MoxMessenger _messenger = null!;
    private string _folder = null!;
    private Uri _url = null!;

    /// <summary>
    /// Used for both the request and the answer, as the scripted answer has the same two fields.
    /// </summary>
    public sealed class Parameters
    {
        public string? name;
        public int count;
    }

    [GlobalSetup]
    public async Task Setup()
    {
        _server = await TestGameServer.StartAsync();
        _server.SetDefault(Command, ScriptedAnswer.Ok("{\"name\":\"done\",\"count\":4}"));
        _url = new Uri(_server.BaseUrl, Command);
        _client = new HttpClient();
        _folder = Directory.CreateTempSubdirectory("bench-").FullName;
        _runtime = new Runtime(new RuntimeOptions { DataFolder = _folder });
        var json = new JSONCodec(null, false, false, null, null, false, true, "@type", null);
        var previous = SynchronizationContext.Current;
        // The messenger is built with the runtime's main-thread context as the current one. The
        // previous context is put back straight after, so that the rest of the benchmark does not
        // run under it.
        SynchronizationContext.SetSynchronizationContext(_runtime.MainThread);
        _messenger = new MoxMessenger(_server.BaseUrl.AbsoluteUri, new HttpClientAgent(), json, new MoxTokenContainer(json), 3, TimeSpan.FromSeconds(5), TimeSpan.FromSeconds(10));
        SynchronizationContext.SetSynchronizationContext(previous);
    }

    [GlobalCleanup]
    public async Task Cleanup()
    {
        // Taken down in reverse order of use: the messenger goes before the runtime it works with,
        // and both clients before the server.
        _messenger.Dispose();
        _runtime.Dispose();
        _client.Dispose();
        await _server.DisposeAsync();
        Directory.Delete(_folder, true);
    }

    [Benchmark(Baseline = true)]
    public async Task<string> PlainHttpClientPost()
    {
        using var content = new ByteArrayContent(Body);
        content.Headers.ContentType = new("application/json");
        using var response = await _client.PostAsync(_url, content);
        return await response.Content.ReadAsStringAsync();
    }

    [Benchmark]
    public Parameters? MessengerRoundTrip()
    {
        var sent = _messenger.Send<Parameters, Parameters>(Command, null, _parameters, CancellationToken.None, null, false);
        while (!sent.IsCompleted)
        {
            // Stepping lets work queued for the main thread run on this thread, which a blocking
            // wait would hold up. The zero step adds no game time.
            _runtime.Step(0f);
        }

        // On success the request object is returned, not the decoded answer; a failed send throws,
        // so an error is not measured as a fast round trip.
        return sent.IsCompletedSuccessfully ? _parameters : throw sent.Exception!;
    }
}
