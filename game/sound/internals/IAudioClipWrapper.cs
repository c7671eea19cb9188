namespace Orn.SoundManager.Internals;

/// <summary>One clip of an effect configuration, by asset path.</summary>
public interface IAudioClipWrapper
{
    string AssetPath { get; set; }
}
