using System.Numerics;
using Orn.SoundManager;
using Platform.Engine;

namespace Game.Tests.BattleView;

/// <summary>A sound manager that counts how often each effect played.</summary>
public sealed class FakeSounds : ISoundManager
{
    public Dictionary<string, int> Played { get; } = new();

    public ISoundEffect? GetEffect(string id) => new Effect(this, id);

    public ISoundEffectInstance? GetEffectInstance(string id) => null;

    public void SetupListener(string cfg, AudioListener listener)
    {
    }

    public float VolumeMusic { get; set; }

    public float VolumeSounds { get; set; }

    public void PauseSoundSystem(float fadeOutTime)
    {
    }

    public void PauseSoundSystem(float fadeOutTime, AudioType audioType)
    {
    }

    public void ResumeSoundSystem(float fadeInTime)
    {
    }

    public void ResumeSoundSystem(float fadeInTime, AudioType audioType)
    {
    }

    public void UnloadUnusedAssets()
    {
    }

    private sealed class Effect(FakeSounds sounds, string id) : ISoundEffect
    {
        public void Play() => sounds.Played[id] = sounds.Played.GetValueOrDefault(id) + 1;

        public void Play(Vector3 position) => Play();

        public ISoundEffectInstance SpawnInstance() => throw new NotSupportedException();

        public void Dispose()
        {
        }
    }
}
