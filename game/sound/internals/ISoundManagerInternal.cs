/*
 * Supplies SampleEffectConfiguration with its pools and clip loader, and hears from it when its
 * last handle or instance is released, which may free it at once.
 */
namespace Orn.SoundManager.Internals;

/// <summary>What effect configurations ask of the sound manager.</summary>
public interface ISoundManagerInternal
{
    IAudioSourcePool GetSharedAudioSourcePool(string id);

    IAudioSourcePoolConfigurable GetUniqueAudioSourcePool(int size, bool allowInterruption, string displayedName);

    IAudioSourceList GetAudioSourceList(int size, IAudioSourceOwner owner, string displayedName);

    IResourceLoader resourceLoader { get; }

    void OnAllConfigurationInstancesDisposed(ISoundEffectConfiguration config);
}
