using System.Net.Http.Headers;
using Trn.FrametimeAnalyzer.Internal;

namespace Trn.FrametimeAnalyzer;

/// <summary>
/// Records frame-time samples through a filler and posts each finished sample with its name and metadata, retrying a
/// failed upload. Built for the profiler it keeps only its retry count: it records and sends nothing.
/// </summary>
public sealed class FrametimeAnalyzer : IDisposable
{
    public const string SampleNameHeader = "Sample-Name";
    public const string MetadataHeader = "Metadata";
    private const string Separator = "->";

    private readonly IFrametimeFiller? _filler;
    private readonly string _url = "";
    private readonly Dictionary<string, string>? _headers;
    private readonly HttpClient? _httpClient;
    private readonly Dictionary<string, string>? _metadata;
    private readonly MediaTypeHeaderValue? _contentType;
    private byte[]? _sample;

    /// <summary>The profiler's analyzer: only <see cref="retryNumber"/> is set; the other arguments are not kept.</summary>
    public FrametimeAnalyzer(string buildTag, string sessionIdentifier, int bufferLength, string url, bool autosend, HttpMessageHandler? handler)
    {
        retryNumber = 2;
    }

    /// <summary>An analyzer that records into the filler and posts to the address (an empty one posts nothing).</summary>
    public FrametimeAnalyzer(IFrametimeFiller filler, string url, HttpClient httpClient)
    {
        retryNumber = 2;
        _filler = filler;
        _url = url;
        _httpClient = httpClient;
        _headers = new Dictionary<string, string>();
        _metadata = new Dictionary<string, string>();
        _contentType = new MediaTypeHeaderValue("application/octet-stream");
        _filler.onOverflow += RaiseOverflow;
    }

    public event Action? onOverflow;

    /// <summary>How often a failed upload is tried again.</summary>
    public int retryNumber { get; set; }

    public bool isRecording { get; private set; }

    public int FrameCount => _filler?.frameCount ?? 0;

    /// <summary>The last upload started by <see cref="Send"/>; it ends without error whatever the server answers.</summary>
    public Task lastUpload { get; private set; } = Task.CompletedTask;

    public void BeginSample(string name, IDictionary<string, string>? metadata)
    {
        var filler = Filler();
        isRecording = true;
        _headers![SampleNameHeader] = name;
        _metadata!.Clear();
        filler.BeginSample();
        Copy(metadata);
    }

    public void EndSample(IDictionary<string, string>? metadata)
    {
        var filler = Filler();
        filler.EndSample();
        _sample = filler.GetSample();
        isRecording = false;
        Copy(metadata);
    }

    /// <summary>Posts the last finished sample once, in the background; without one, or without an address, nothing is posted.</summary>
    public void Send()
    {
        var sample = _sample;
        if (sample is null)
        {
            return;
        }

        _sample = null;
        if (_url.Length == 0)
        {
            return;
        }

        var body = new ByteArrayContent(sample);
        foreach (var (name, value) in _headers!)
        {
            body.Headers.TryAddWithoutValidation(name, value);
        }

        body.Headers.TryAddWithoutValidation(MetadataHeader, _metadata!.Select(entry => Clean(entry.Key) + Separator + Clean(entry.Value)));
        body.Headers.ContentType = _contentType;
        lastUpload = Upload(_httpClient!, _url, body, retryNumber + 1);
    }

    public void Dispose()
    {
        if (_filler is not null)
        {
            _filler.onOverflow -= RaiseOverflow;
            _filler.Dispose();
        }
    }

    private static Task Upload(HttpClient client, string url, HttpContent body, int attempts) => Task.Run(async () =>
    {
        using (body)
        {
            for (var attempt = 0; attempt < attempts; attempt++)
            {
                try
                {
                    using var response = await client.PostAsync(url, body).ConfigureAwait(false);
                    if (response.IsSuccessStatusCode)
                    {
                        return;
                    }
                }
                catch (Exception e) when (e is HttpRequestException or TaskCanceledException)
                {
                    // Tried again at once; the last failure is dropped.
                }
            }
        }
    });

    private static string Clean(string text) => text.Replace(Separator, "", StringComparison.Ordinal);

    private IFrametimeFiller Filler() => _filler ?? throw new InvalidOperationException("This frame-time analyzer has no filler to record into");

    private void Copy(IDictionary<string, string>? metadata)
    {
        foreach (var (key, value) in metadata ?? new Dictionary<string, string>())
        {
            _metadata![key] = value;
        }
    }

    private void RaiseOverflow() => onOverflow?.Invoke();
}
