namespace Orn.SoundManager.Internals;

/// <summary>The effect holding a source: told when the source is taken away.</summary>
public interface IAudioSourceOwner
{
    void OnAudioSourceRevoked();

    AudioType type { get; }

    DuckingType duckingType { get; }
}
