namespace Orn.SoundManager.Internals;

/// <summary>A pool of an effect's own: its sources can be configured once; disposing it gives it up.</summary>
public interface IAudioSourcePoolConfigurable : IAudioSourcePool, IEnumerable<IAudioSourceWrapper>, IDisposable
{
}
