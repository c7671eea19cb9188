using System.Text.Json.Serialization;

namespace Platform.Engine;

/// <summary>What a clip does past its end.</summary>
[JsonConverter(typeof(JsonStringEnumConverter))]
public enum WrapMode
{
    Default = 0,

    /// <summary>Plays once; the legacy player then stops and rewinds.</summary>
    Once = 1,

    Loop = 2,

    /// <summary>Plays once and holds the last frame.</summary>
    ClampForever = 8,
}
