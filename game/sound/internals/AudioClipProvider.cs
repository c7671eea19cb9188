using Platform.Engine;

namespace Orn.SoundManager.Internals;

/// <summary>An effect's clips, loaded once and given out as the first one or a random one.</summary>
public sealed class AudioClipProvider : IAudioClipProvider
{
    private AudioClip?[]? _clips;

    public AudioClipWrapper[] clips { get; set; } = [];
    public bool isRandom { get; set; }

    /// <summary>True while the clips are loaded.</summary>
    public bool isLoaded => _clips is not null;

    public void LoadClips(IResourceLoader loader) => _clips ??= clips.Select(c => loader.Load<AudioClip>(c.AssetPath)).ToArray();

    /// <summary>Forgets the loaded clips; the next load reads them again.</summary>
    public void ReleaseResources() => _clips = null;

    public AudioClip? GetClip()
    {
        if (_clips is not { Length: > 0 } loaded)
        {
            return null;
        }

        return isRandom ? loaded[SoundRandom.NextIndex(loaded.Length)] : loaded[0];
    }
}
