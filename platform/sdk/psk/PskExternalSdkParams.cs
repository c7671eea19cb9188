namespace Platform.Sdk;

/// <summary>Parameters of the outside SDKs the service starts; only the attribution ones are used.</summary>
public sealed class PskExternalSdkParams
{
    public PskAppsFlyerParams? AppsFlyer { get; set; }
}
