using System.Text.Json;
using System.Text.Json.Serialization;

namespace Platform.Engine;

/// <summary>Reads a texture field of a data asset from the resource path of its PNG file.</summary>
internal sealed class TextureAssetConverter(ResourceStore resources) : JsonConverter<Texture2D>
{
    public override Texture2D Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.String)
        {
            throw new JsonException("A texture is named by its resource path");
        }

        var path = reader.GetString()!;
        return resources.Load<Texture2D>(path) ?? throw new JsonException($"Texture \"{path}\" not found");
    }

    public override void Write(Utf8JsonWriter writer, Texture2D value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.name);
}
