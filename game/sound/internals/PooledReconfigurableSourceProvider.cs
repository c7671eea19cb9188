namespace Orn.SoundManager.Internals;

/// <summary>Sources from an effect's own pool, given a new random clip and pitch (and volume) on every request.</summary>
public sealed class PooledReconfigurableSourceProvider(IAudioSourcePoolConfigurable sourcePool, SampleEffectConfiguration configuration)
    : PooledSourceProvider(sourcePool, configuration)
{
    public override IAudioSourceWrapper? GetSource(IAudioSourceOwner owner)
    {
        var source = base.GetSource(owner);
        if (source is not null)
        {
            configuration.ReconfigureAudioSource(source);
        }

        return source;
    }
}
