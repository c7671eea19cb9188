namespace Orn.SoundManager.Internals;

/// <summary>Sources from a shared pool, cleared of other effects' filters and configured for this effect on every request.</summary>
public sealed class SharedSourceProvider(IAudioSourcePool sourcePool, Action<IAudioSourceWrapper> configure) : IAudioSourceProvider
{
    public IAudioSourceWrapper? GetSource(IAudioSourceOwner owner)
    {
        var source = sourcePool.GetNextAudioSource(owner);
        if (source is not null)
        {
            source.ClearFilters();
            configure(source);
        }

        return source;
    }

    /// <summary>A shared pool is the manager's: nothing to give back.</summary>
    public void Dispose()
    {
    }
}
