using System.Text.Json.Serialization;

namespace Platform.Engine;

/// <summary>What an animator does while no camera sees it; the engine draws no culled animators, so every mode animates.</summary>
[JsonConverter(typeof(JsonStringEnumConverter))]
public enum AnimatorCullingMode
{
    AlwaysAnimate = 0,
    CullUpdateTransforms = 1,
    CullCompletely = 2,
}
