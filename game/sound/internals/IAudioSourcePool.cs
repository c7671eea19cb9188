namespace Orn.SoundManager.Internals;

/// <summary>Hands out sources in ring order.</summary>
public interface IAudioSourcePool
{
    IAudioSourceWrapper? GetNextAudioSource(IAudioSourceOwner owner);
}
