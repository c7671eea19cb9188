using System.Text.Json.Serialization;

namespace Platform.Engine;

[JsonConverter(typeof(JsonStringEnumConverter))]
public enum AnimatorUpdateMode
{
    /// <summary>Game time: follows the time scale.</summary>
    Normal = 0,

    /// <summary>Unscaled time: runs while the game's time is paused.</summary>
    UnscaledTime = 2,
}
