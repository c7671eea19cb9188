namespace Orn.SoundManager.Internals;

/// <summary>The shared ratio ordinary sounds are lowered by while a sender plays.</summary>
public interface IDuckingVolumeEffect
{
    float volumeEffectRatio { get; }

    event Action OnVolumeEffectRatioChanged;

    void AddSender(AudioSourceWrapper sourse);
}
