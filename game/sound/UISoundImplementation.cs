using Orn.RxMvvm;

namespace Orn.SoundManager;

/// <summary>A UI sound: each play spawns a new instance (an earlier one plays on to its end); silent without an effect.</summary>
public sealed class UISoundImplementation(ISoundEffect? soundEffect) : IUISound
{
    private ISoundEffectInstance? _soundEffectInstance;

    public void Play()
    {
        _soundEffectInstance?.Dispose();
        if (soundEffect is null)
        {
            return;
        }

        _soundEffectInstance = soundEffect.SpawnInstance();
        _soundEffectInstance?.Play();
    }

    public void Stop() => _soundEffectInstance?.Stop();

    public void Dispose() => _soundEffectInstance?.Dispose();
}
