using System.Text.Json;
using System.Text.Json.Serialization;

namespace Platform.Engine;

/// <summary>
/// A state behaviour named by a state or sub-state machine of a controller: a registered type's name, written alone or as
/// {"type": name, "fields": {...}} with values for the behaviour's public fields.
/// </summary>
[JsonConverter(typeof(StateMachineBehaviourEntryConverter))]
public sealed class StateMachineBehaviourEntry
{
    public string type = "";

    /// <summary>Values of the behaviour's public fields, or none.</summary>
    public JsonElement? fields;

    public static implicit operator StateMachineBehaviourEntry(string type) => new() { type = type };
}
