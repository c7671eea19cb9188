namespace Orn.SoundManager.Internals;

/// <summary>A pool whose sources all belong to one owner, by index.</summary>
public interface IAudioSourceList : IEnumerable<IAudioSourceWrapper>, IDisposable
{
    IAudioSourceWrapper this[int key] { get; }
}
