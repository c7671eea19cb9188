using Platform.Reactive;
using Platform.Sdk;
using Trn.JSON;
using Trn.Ost;
using Trn.Services;

namespace PSK;

/// <summary>Receives the publisher SDK's server data and keeps the last one decoded; disposing completes <see cref="loadedData"/>.</summary>
public sealed class ServerDataDelegate : WithCompositeDisposable, IPSKServerDataDelegateEx, IPSKServerDataDelegate
{
    private readonly JSONCodec _json = new(null, false, false, null, null, true, false, "@type", null);
    private readonly ReactiveProperty<BankServerData?> _loadedData = new(null);
    private readonly SdkMainThread _mainThread = new();

    public ServerDataDelegate() => Add(_loadedData);

    public IReadOnlyReactiveProperty<BankServerData?> loadedData => _loadedData;

    /// <summary>Decodes the data on the calling thread, so that a decoding error reaches the SDK; the value changes on the main thread.</summary>
    public void OnServerDataLoaded(string jsonString)
    {
        var data = _json.Decode<BankServerData>(jsonString);
        _mainThread.Run(() => _loadedData.Value = data);
    }
}
