using System.Text.Json;
using Trn.Ost;

namespace Content;

/// <summary>Writes start-up properties assets, in the field order of <see cref="RuntimeGameProperties"/>.</summary>
public static class RuntimeGamePropertiesWriter
{
    /// <summary>
    /// The offline build's properties: no base address, the embedded environment and reference data, the on-device
    /// server. The SDK ids and keys are per-build data the offline build does without.
    /// </summary>
    public static byte[] Offline(string environmentResource, string referenceResource)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, NewLine = "\n" }))
        {
            json.WriteStartObject();
            json.WriteString(nameof(RuntimeGameProperties.baseUrl), "");
            json.WriteString(nameof(RuntimeGameProperties.environmentJson), environmentResource);
            json.WriteString(nameof(RuntimeGameProperties.serverProtocolType), nameof(ServerProtocolType.Offline));
            json.WriteString(nameof(RuntimeGameProperties.referenceXml), referenceResource);
            json.WriteString(nameof(RuntimeGameProperties.pskAppId), "");
            json.WriteString(nameof(RuntimeGameProperties.pskSecret), "");
            json.WriteString(nameof(RuntimeGameProperties.ironSource), "");
            json.WriteString(nameof(RuntimeGameProperties.pskAnalyticUrl), "");
            json.WriteString(nameof(RuntimeGameProperties.appsFlyerKey), "");
            json.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }
}
