namespace Trn.FPSMemSpy;

/// <summary>Posts each record as a web form to the QA telemetry store, once: a failed post is not tried again.</summary>
public sealed class StoreWeb : StoreAbstract
{
    private readonly HttpClient _client;
    private readonly string _storeUrl;
    private readonly Dictionary<string, string> _form = new();

    /// <param name="storeUrl">The store's endpoint; an empty one posts nothing.</param>
    public StoreWeb(HttpClient client, string storeUrl)
    {
        _client = client;
        _storeUrl = storeUrl;
    }

    /// <summary>The last post, for who waits on it; it ends without error whatever the answer.</summary>
    public Task post { get; private set; } = Task.CompletedTask;

    public override void Store(Dictionary<string, string> record)
    {
        foreach (var key in _form.Keys.Where(key => !record.ContainsKey(key)).ToList())
        {
            _form.Remove(key);
        }

        foreach (var (key, value) in record)
        {
            _form[key] = value;
        }

        if (_storeUrl.Length > 0)
        {
            post = Post(new FormUrlEncodedContent(_form));
        }
    }

    public override void Dispose() => _client.Dispose();

    private async Task Post(HttpContent form)
    {
        try
        {
            using (form)
            using (await _client.PostAsync(_storeUrl, form))
            {
            }
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException)
        {
            // Dropped: the next record follows in a few seconds.
        }
    }
}
