using BenchmarkDotNet.Attributes;
using Game.TestServer;
using Platform.Engine;
using Trn.DownloadableFiles;

namespace Bench.Content;

/// <summary>
/// A 50 MB file from the loopback test server to disk through the download manager (the headless run time stepped
/// while it runs) against a plain HttpClient stream copy of the same file to disk. Goals: at least 80% of its throughput
/// and at most twice its allocation.
/// </summary>
[MemoryDiagnoser]
public class FileDownloadBenchmark
{
    private const string Name = "big.bin";

    private TestGameServer _server = null!;
    private HttpClient _client = null!;
    private Runtime _runtime = null!;
    private DownloadManager _manager = null!;
    private string _folder = null!;
    private string _url = null!;

    [GlobalSetup]
    public async Task Setup()
    {
        _server = await TestGameServer.StartAsync();
        _server.Files.Put(Name, new ServedFile(new byte[50 * 1024 * 1024], "\"big\""));
        _url = _server.FileUrl(Name);
        _client = new HttpClient();
        _folder = Directory.CreateTempSubdirectory("bench-files-").FullName;
        _runtime = new Runtime(new RuntimeOptions { DataFolder = _folder });
        _manager = new DownloadManager(new WebRequestDownloadableFilesFactory(new DownloadableFilesDB(_folder)), 0, 0, () => long.MaxValue / 2);
    }

    [GlobalCleanup]
    public async Task Cleanup()
    {
        _runtime.Dispose();
        _client.Dispose();
        await _server.DisposeAsync();
        Directory.Delete(_folder, true);
    }

    [Benchmark(Baseline = true)]
    public async Task PlainHttpClientCopy()
    {
        using var response = await _client.GetAsync(_url, HttpCompletionOption.ResponseHeadersRead);
        await using var body = await response.Content.ReadAsStreamAsync();
        await using var file = new FileStream(Path.Combine(_folder, "plain.bin"), FileMode.Create, FileAccess.Write, FileShare.None, 64 * 1024, useAsync: true);
        await body.CopyToAsync(file);
    }

    [Benchmark]
    public bool DownloadManagerToFile()
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(_runtime.MainThread);
        _runtime.MakeCurrent();
        var download = _manager.DownloadToFile(_url, Path.Combine(_folder, "managed.bin"), null, CancellationToken.None, true);
        SynchronizationContext.SetSynchronizationContext(previous);
        while (!download.IsCompleted)
        {
            _runtime.Step(0f);
        }

        return download.IsCompletedSuccessfully ? true : throw download.Exception!;
    }
}
