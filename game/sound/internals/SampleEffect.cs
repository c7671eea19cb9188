/*
 * Starts a configured sound without keeping its source. Construction adds a reference to the
 * configuration and Dispose gives it back, so the configuration can free its pool and clips once
 * its count is zero. Play gets a source through the configuration's play rules; SpawnInstance
 * serves callers that must control the sound afterwards.
 */
using System.Numerics;
using Platform.Engine;

namespace Orn.SoundManager.Internals;

/// <summary>A fire-and-forget effect handle: every play takes a source; failures are logged, never thrown.</summary>
public class SampleEffect : ISoundEffect, IAudioSourceOwner
{
    private bool _disposed;

    public SampleEffect(SampleEffectConfiguration configuration)
    {
        this.configuration = configuration;
        configuration.AddEffectReference();
    }

    protected SampleEffectConfiguration configuration { get; }

    public AudioType type => configuration.type;

    public DuckingType duckingType => configuration.duckingSettings.duckingEffect;

    public void Play() => Play(Vector3.Zero);

    public virtual void Play(Vector3 position)
    {
        try
        {
            var source = configuration.GetSource(this);
            if (source is null)
            {
                return;
            }

            source.position = position;
            // A source that already plays is only moved. OnPlay is skipped too, so the minimum
            // interval still counts from the last start.
            if (!source.isPlaying)
            {
                source.Play(configuration.timingSettings.fadeInTime);
                configuration.OnPlay();
            }
        }
        catch (Exception e)
        {
            EngineLog.LogError($"Caught exception when trying to play SampleEffect! \nMessage:\n{e.Message}\nStackTrace:\n{e.StackTrace}");
        }
    }

    public virtual ISoundEffectInstance SpawnInstance() => new SampleEffectInstance(configuration);

    public virtual void OnAudioSourceRevoked()
    {
    }

    public virtual void Dispose()
    {
        // A second release would take away a reference that belongs to another holder.
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        configuration.ReleaseEffectReference(null);
    }
}
