using Orn.SoundManager;

namespace Trn.Game.View;

/// <summary>Plays the mission's music while shown and one of its ambient sounds at random intervals (engine frame time).</summary>
public sealed class MissionSoundsView : View
{
    private MissionSoundsRef? _missionSounds;
    private ISoundEffectInstance? _music;
    private List<ISoundEffectInstance?>? _sounds;
    private float _dt;

    public override void Activate()
    {
        _dt = 0f;
        _missionSounds = contexts!.game.parameters.mission!.soundsRef;
        // A battle opened without a sound manager plays nothing.
        if (_missionSounds == null || contexts.view.soundManager is not { } soundManager)
        {
            _missionSounds = null;
            return;
        }

        _music = string.IsNullOrEmpty(_missionSounds.musicSfxId) ? null : soundManager.GetEffectInstance(_missionSounds.musicSfxId);
        _sounds = (_missionSounds.ambientSoundIds ?? []).Select(soundManager.GetEffectInstance).ToList();
        _music?.Play();
    }

    public override void Draw()
    {
        // No ambient sounds: nothing to play.
        if (_missionSounds == null || _sounds is not { Count: > 0 })
        {
            return;
        }

        _dt -= Platform.Engine.Time.deltaTime;
        if (_dt > 0f)
        {
            return;
        }

        // The engine's random, never the simulation's, which must stay deterministic.
        var random = Platform.Engine.Runtime.Current.Random;
        _sounds[random.Range(0, _sounds.Count)]?.Play();
        _dt = random.Range(_missionSounds.minAmbientInterval, _missionSounds.maxAmbientInterval);
    }

    public override void Deactivate()
    {
        _music?.Stop();
        _music?.Dispose();
        _music = null;
        foreach (var sound in _sounds ?? [])
        {
            sound?.Stop();
            sound?.Dispose();
        }
        _sounds = null;
    }
}
