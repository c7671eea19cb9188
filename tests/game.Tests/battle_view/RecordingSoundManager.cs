/*
 * Turns playback requests into lines of one text log that view tests can compare. Effects and
 * instances keep a reference to the manager that made them, so their entries land in Log in call
 * order, each a verb followed by the sound id. Volume changes, listener setup, pausing and
 * unloading leave no entry.
 */
using System.Numerics;
using Orn.SoundManager;
using Platform.Engine;

namespace Game.Tests.BattleView;

/// <summary>A sound manager that knows every id and records what its effects and instances were asked to do, in order.</summary>
public sealed class RecordingSoundManager : ISoundManager
{
    public List<string> Log { get; } = new();

    public float VolumeMusic { get; set; } = 1f;

    public float VolumeSounds { get; set; } = 1f;

    /// <summary>
    /// Returns a new object on each call and never null, so two lookups of one id share only the
    /// log.
    /// </summary>
    public ISoundEffect? GetEffect(string id) => new Effect(this, id);

    public ISoundEffectInstance? GetEffectInstance(string id) => new Instance(this, id);

    public void SetupListener(string cfg, AudioListener listener)
    {
    }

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

    private sealed class Effect(RecordingSoundManager owner, string id) : ISoundEffect
    {
        public void Play() => owner.Log.Add("play " + id);

        /// <summary>
        /// The position is dropped, so both overloads log the same text.
        /// </summary>
        public void Play(Vector3 position) => Play();

        public ISoundEffectInstance SpawnInstance() => new Instance(owner, id);

        public void Dispose()
        {
        }
    }

    private sealed class Instance(RecordingSoundManager owner, string id) : ISoundEffectInstance
    {
        public float volume { get; set; } = 1f;

        public Vector3 position { get; set; }

        public void Play() => owner.Log.Add("play " + id);

        public void Stop() => owner.Log.Add("stop " + id);

        /// <summary>
        /// Logged, unlike the disposal of an Effect, so a test can see when an instance is
        /// released.
        /// </summary>
        public void Dispose() => owner.Log.Add("dispose " + id);
    }
}
