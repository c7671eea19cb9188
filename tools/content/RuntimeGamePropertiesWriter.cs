using System.Text.Json;
using Trn.Ost;

namespace Content;

/// <summary>Writes start-up properties assets, in the field order of <see cref="RuntimeGameProperties"/>.</summary>
public static class RuntimeGamePropertiesWriter
{
    /// <summary>The publisher SDK's application id of the embedded build.</summary>
    public const string PskAppId = "1";

    /// <summary>The build settings (environment variables of the build) that carry the publisher secret and the attribution key.</summary>
    public const string PskSecretSetting = "PSK_SECRET";
    public const string AppsFlyerKeySetting = "APPSFLYER_KEY";

    /// <summary>
    /// The offline build's properties: no base address, the embedded environment and reference data, the on-device
    /// server, the publisher application id; the secret and the attribution key come from the build's settings.
    /// </summary>
    public static byte[] Offline(string environmentResource, string referenceResource, string pskSecret, string appsFlyerKey)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, NewLine = "\n" }))
        {
            json.WriteStartObject();
            json.WriteString(nameof(RuntimeGameProperties.baseUrl), "");
            json.WriteString(nameof(RuntimeGameProperties.environmentJson), environmentResource);
            json.WriteString(nameof(RuntimeGameProperties.serverProtocolType), nameof(ServerProtocolType.Offline));
            json.WriteString(nameof(RuntimeGameProperties.referenceXml), referenceResource);
            json.WriteString(nameof(RuntimeGameProperties.pskAppId), PskAppId);
            json.WriteString(nameof(RuntimeGameProperties.pskSecret), pskSecret);
            json.WriteString(nameof(RuntimeGameProperties.ironSource), "");
            json.WriteString(nameof(RuntimeGameProperties.pskAnalyticUrl), "");
            json.WriteString(nameof(RuntimeGameProperties.appsFlyerKey), appsFlyerKey);
            json.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }
}
