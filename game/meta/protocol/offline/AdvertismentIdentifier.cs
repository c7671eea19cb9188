using Orn.Platform;
using Platform.Engine;

namespace Trn.Kap.Meta.Protocol;

/// <summary>
/// The advertising id asked of the engine at construction. Until the answer, <see cref="value"/> falls back to the
/// device id; once the player is known to refuse tracking it stays empty, so the device id is never sent in its place.
/// </summary>
public sealed class AdvertismentIdentifier : IAdvertismentIdentifier
{
    private string _idfa = string.Empty;
    private bool _trackingRefused;

    public AdvertismentIdentifier() => AdvertisingIdentifier.RequestAdvertisingIdentifierAsync(OnAnswer);

    public string value => _idfa.Length > 0 ? _idfa : _trackingRefused ? string.Empty : Information.androidId;

    public string idfa => _idfa;

    public string idfv => Information.androidId;

    private void OnAnswer(string advertisingId, bool trackingEnabled, string errorMsg)
    {
        if (trackingEnabled && string.IsNullOrEmpty(errorMsg))
        {
            _idfa = advertisingId ?? string.Empty;
        }
        else
        {
            _trackingRefused = !trackingEnabled;
        }
    }
}
