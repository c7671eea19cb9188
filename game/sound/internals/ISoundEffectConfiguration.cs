namespace Orn.SoundManager.Internals;

/// <summary>A sound effect's configuration as the manager sees it.</summary>
public interface ISoundEffectConfiguration
{
    ISoundEffect GetEffect(ISoundManagerInternal soundManager);

    IEnumerable<IAudioClipWrapper> GetUsedClipWrappers();

    void FreeUnusedResources();
}
