using Platform.Engine;

namespace Orn.SoundManager.Internals;

/// <summary>Lives in the current scene; when the scene goes (or the manager shuts down), frees the audio nobody holds.</summary>
public sealed class AudioPoolDisposer : Behaviour
{
    private SoundManagerImplementation? _soundManager;

    public void SetSoundManager(SoundManagerImplementation soundManager) => _soundManager = soundManager;

    protected override void OnDestroy() => _soundManager?.UnloadUnusedAssets();
}
