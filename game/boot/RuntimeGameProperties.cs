using Platform.Engine;

namespace Trn.Ost;

/// <summary>The start-up properties asset: one per build, loaded from the resource "RuntimeGameProperties_DeviceEmbedded".</summary>
public sealed class RuntimeGameProperties
{
    /// <summary>The resource the device build loads.</summary>
    public const string DeviceEmbeddedResource = "RuntimeGameProperties_DeviceEmbedded";

    /// <summary>The asset's name: the resource it was loaded from.</summary>
    public string name = "";

    /// <summary>Base address of the environment configuration and the offline A/B-test file; empty selects the embedded environment.</summary>
    public string baseUrl = "";

    /// <summary>The environment configuration JSON used when <see cref="baseUrl"/> is empty.</summary>
    public TextAsset? environmentJson;

    public ServerProtocolType serverProtocolType;

    /// <summary>The embedded reference data file; when present it is read instead of downloading the reference data.</summary>
    public TextAsset? referenceXml;

    public string pskAppId = "";

    public string pskSecret = "";

    /// <summary>Application key of the rewarded-video mediation SDK.</summary>
    public string ironSource = "";

    public string pskAnalyticUrl = "";

    public string appsFlyerKey = "";
}
