using System.Text.Json.Serialization;

namespace Platform.Engine;

/// <summary>
/// Base of data assets that live as engine objects: loaded from the content, an asset exists until it is destroyed,
/// and holders must then load it again.
/// </summary>
public abstract class EngineAsset
{
    [JsonIgnore]
    public bool IsDestroyed { get; private set; }

    /// <summary>Destroys the asset at once; nothing happens to an absent one.</summary>
    public static void Destroy(EngineAsset? asset)
    {
        if (asset is not null)
        {
            asset.IsDestroyed = true;
        }
    }
}
