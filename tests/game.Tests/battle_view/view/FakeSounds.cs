/*
 * Records sound calls by id for tests to read afterwards. The manager hands out nested effect and
 * instance objects that keep a reference to it and write their plays and stops back into its two
 * collections. Pausing, resuming, unloading and listener setup do nothing, and the volumes are
 * merely stored.
 */
using System.Numerics;
using Orn.SoundManager;
using Platform.Engine;

namespace Game.Tests.BattleView;

/// <summary>A sound manager that counts how often each effect, or an instance of it, played, and which instances were stopped.</summary>
public sealed class FakeSounds : ISoundManager
{
    public Dictionary<string, int> Played { get; } = new();

    public ISoundEffect? GetEffect(string id) => new Effect(this, id);

    public List<string> Stopped { get; } = new();

    public ISoundEffectInstance? GetEffectInstance(string id) => new Instance(this, id);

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

    /// <summary>
    /// An id enters the dictionary on its first play, so a missing key means that it was not
    /// played; indexing it directly would throw.
    /// </summary>
    private void Count(string id) => Played[id] = Played.GetValueOrDefault(id) + 1;

    private sealed class Instance(FakeSounds sounds, string id) : ISoundEffectInstance
    {
        public float volume { get; set; }

        public Vector3 position { get; set; }

        public void Play() => sounds.Count(id);

        public void Stop() => sounds.Stopped.Add(id);

        public void Dispose()
        {
        }
    }

    private sealed class Effect(FakeSounds sounds, string id) : ISoundEffect
    {
        public void Play() => sounds.Count(id);

        /// <summary>
        /// The position is dropped, so placed and unplaced plays share one count.
        /// </summary>
        public void Play(Vector3 position) => Play();

        /// <summary>
        /// Instances are counted through GetEffectInstance; a caller that takes this route fails
        /// loudly.
        /// </summary>
        public ISoundEffectInstance SpawnInstance() => throw new NotSupportedException();

        public void Dispose()
        {
        }
    }
}
