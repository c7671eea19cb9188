namespace Orn.SoundManager.Internals;

/// <summary>Sources from an effect's own pool, configured once when the pool was made.</summary>
public class PooledSourceProvider(IAudioSourcePoolConfigurable sourcePool, SampleEffectConfiguration configuration) : IAudioSourceProvider
{
    protected SampleEffectConfiguration configuration { get; } = configuration;

    public virtual IAudioSourceWrapper? GetSource(IAudioSourceOwner owner) => sourcePool.GetNextAudioSource(owner);

    /// <summary>Gives the pool up; the manager destroys it at the next free pass.</summary>
    public virtual void Dispose() => sourcePool.Dispose();
}
