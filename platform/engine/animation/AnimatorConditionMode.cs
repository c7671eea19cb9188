using System.Text.Json.Serialization;

namespace Platform.Engine;

[JsonConverter(typeof(JsonStringEnumConverter))]
public enum AnimatorConditionMode
{
    /// <summary>The bool or trigger is set.</summary>
    If = 1,
    IfNot = 2,
    Greater = 3,
    Less = 4,
    Equals = 6,
    NotEqual = 7,
}
