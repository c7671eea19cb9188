namespace Platform.Sdk;

/// <summary>The SDK's service object: server time and initialisation, after which the server data arrives once.</summary>
public sealed class PskService(SdkCallbacks callbacks)
{
    public const string EmptyServerData = "{\"Payments\":[],\"Bonuses\":[]}";

    public long ServerTime { get; set; } = 1;

    /// <summary>The server data delivered after initialisation.</summary>
    public string serverData { get; set; } = EmptyServerData;

    public List<(PskServiceParams service, PskExternalSdkParams external)> initializations { get; } = [];

    public void Initialize(PskServiceParams serviceParams, PskExternalSdkParams externalSdkParams, IPSKServerDataDelegate serverDataDelegate)
    {
        initializations.Add((serviceParams, externalSdkParams));
        var data = serverData;
        callbacks.Deliver(() => serverDataDelegate.OnServerDataLoaded(data));
    }
}
