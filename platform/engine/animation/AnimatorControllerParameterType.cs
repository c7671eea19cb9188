using System.Text.Json.Serialization;

namespace Platform.Engine;

[JsonConverter(typeof(JsonStringEnumConverter))]
public enum AnimatorControllerParameterType
{
    Float = 1,
    Int = 3,
    Bool = 4,

    /// <summary>A bool that a transition using it resets.</summary>
    Trigger = 9,
}
