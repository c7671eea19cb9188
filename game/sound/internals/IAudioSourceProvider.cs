namespace Orn.SoundManager.Internals;

/// <summary>Where an effect's sources come from: a pool of its own or a shared pool.</summary>
public interface IAudioSourceProvider : IDisposable
{
    IAudioSourceWrapper? GetSource(IAudioSourceOwner owner);
}
