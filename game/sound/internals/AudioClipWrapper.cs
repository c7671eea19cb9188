namespace Orn.SoundManager.Internals;

/// <summary>One clip of an effect by its project asset path.</summary>
public sealed class AudioClipWrapper : IAudioClipWrapper
{
    public string assetPath { get; set; } = string.Empty;

    public string AssetPath
    {
        get => assetPath;
        set => assetPath = value;
    }
}
