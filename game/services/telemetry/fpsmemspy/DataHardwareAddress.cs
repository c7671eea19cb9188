using Platform.Engine;

namespace Trn.FPSMemSpy;

/// <summary>
/// The device's hardware address from the address lookup, asked once with the device facts and the advertising
/// identifier ("0" where the platform gives none or tracking is off); "000000000000" until the lookup answers.
/// </summary>
public sealed class DataHardwareAddress : DataAbstract
{
    private readonly HttpClient _client;
    private readonly string _lookupUrl;
    private string _hardwareAddress = "000000000000";
    private string _idfa = "0";

    /// <param name="lookupUrl">The address lookup's endpoint; an empty one is never asked.</param>
    public DataHardwareAddress(HttpClient client, string lookupUrl)
    {
        _client = client;
        _lookupUrl = lookupUrl;
        if (!AdvertisingIdentifier.RequestAdvertisingIdentifierAsync(OnAdvertisingIdentifier))
        {
            StartLookup();
        }
    }

    /// <summary>The last lookup, for who waits on it; it ends without error whatever the answer.</summary>
    public Task lookup { get; private set; } = Task.CompletedTask;

    protected override void Fill(Dictionary<string, string> record) => record.Add("macAddress", _hardwareAddress);

    private void OnAdvertisingIdentifier(string advertisingId, bool trackingEnabled, string errorMsg)
    {
        if (trackingEnabled)
        {
            _idfa = advertisingId;
        }

        StartLookup();
    }

    private void StartLookup()
    {
        if (_lookupUrl.Length == 0)
        {
            return;
        }

        var form = new FormUrlEncodedContent(
        [
            new("deviceModel", SystemInfo.deviceModel),
            new("platform", Application.platform.ToString()),
            new("OSVersion", SystemInfo.operatingSystem),
            new("deviceName", SystemInfo.deviceName),
            new("idfa", _idfa),
        ]);
        lookup = Lookup(form);
    }

    // Resumes on the caller's context (the main thread) to keep the answer.
    private async Task Lookup(HttpContent form)
    {
        try
        {
            using (form)
            using (var response = await _client.PostAsync(_lookupUrl, form))
            {
                _hardwareAddress = await response.Content.ReadAsStringAsync();
            }
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException)
        {
            // The previous address stays.
        }
    }
}
