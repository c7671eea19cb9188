/*
 * Converts a state behaviour entry to and from JSON: a bare string goes through the entry's
 * implicit conversion from string, and anything else is parsed whole and must be an object whose
 * "type" is a string. Writing has only the object form, so an entry read from a bare name is
 * written back as an object.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Platform.Engine;

/// <summary>Reads a state behaviour entry from a type name or from an object with "type" and "fields".</summary>
internal sealed class StateMachineBehaviourEntryConverter : JsonConverter<StateMachineBehaviourEntry>
{
    public override StateMachineBehaviourEntry Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.String)
        {
            return reader.GetString()!;
        }

        using var document = JsonDocument.ParseValue(ref reader);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("type", out var type) || type.ValueKind != JsonValueKind.String)
        {
            throw new JsonException("A state behaviour is a type name or an object with a \"type\" name");
        }

        // The clone is needed because the parsed document is disposed on return, and an element
        // still tied to it could no longer be read.
        return new StateMachineBehaviourEntry
        {
            type = type.GetString()!,
            fields = root.TryGetProperty("fields", out var fields) ? fields.Clone() : null,
        };
    }

    public override void Write(Utf8JsonWriter writer, StateMachineBehaviourEntry value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteString("type", value.type);
        if (value.fields is { } fields)
        {
            writer.WritePropertyName("fields");
            fields.WriteTo(writer);
        }

        writer.WriteEndObject();
    }
}
