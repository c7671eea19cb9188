/*
 * Loads a text asset while its field is being read, using the JSON string as the resource path.
 * Writing puts back only that path, so the file's bytes do not enter the JSON.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Platform.Engine;

/// <summary>Reads a text asset field of a data asset from the resource path it holds.</summary>
internal sealed class TextAssetConverter(ResourceStore resources) : JsonConverter<TextAsset>
{
    public override TextAsset Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.String)
        {
            throw new JsonException("A text asset is named by its resource path");
        }

        var path = reader.GetString()!;
        // A path that yields no bytes fails the read with the path in the message, instead of
        // leaving the field null.
        var bytes = resources.LoadBytes(path) ?? throw new JsonException($"Text asset \"{path}\" not found");
        return new TextAsset(path, bytes);
    }

    public override void Write(Utf8JsonWriter writer, TextAsset value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.name);
}
