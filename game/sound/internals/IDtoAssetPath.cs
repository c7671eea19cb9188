namespace Orn.SoundManager.Internals;

/// <summary>One entry of the sound id map: a sound id and the asset path of its effect configuration.</summary>
public sealed class IDtoAssetPath
{
    public string ID { get; set; } = string.Empty;
    public string AssetPath { get; set; } = string.Empty;
}
