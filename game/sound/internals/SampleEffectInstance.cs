/*
 * Controls one sound over time, from a source that the configuration hands out under its play
 * rules. The protected source property is the gate: members go through it, and it yields null when
 * no source was allowed or another owner has taken it, so calls then do nothing. Play ducks first
 * if the effect is a sender, then starts the sound. Dispose only releases the reference; pending
 * work is cancelled later through OnDestroy.
 */
using System.Numerics;

namespace Orn.SoundManager.Internals;

/// <summary>An effect instance: holds one source until another owner takes it; can be moved, stopped and turned up or down.</summary>
public class SampleEffectInstance : ISoundEffectInstance, IAudioSourceOwner
{
    private readonly ScheduledAction _shedulerForDucking = new();
    private IAudioSourceWrapper? _audioSrc;
    private Vector3 _position;
    private bool _disposed;

    public SampleEffectInstance(SampleEffectConfiguration configuration)
    {
        this.configuration = configuration;
        configuration.AddEffectReference();
    }

    public AudioType type => configuration.type;

    public DuckingType duckingType => configuration.duckingSettings.duckingEffect;

    public Vector3 position
    {
        get => _position;
        set
        {
            if (source is { } held)
            {
                held.position = value;
            }

            // Kept even without a source, because PlayImplementation applies it again just before
            // the start.
            _position = value;
        }
    }

    public float volume
    {
        get => source?.volume ?? 0f;
        set
        {
            if (source is { } held)
            {
                held.volume = value;
            }
        }
    }

    protected SampleEffectConfiguration configuration { get; }

    /// <summary>The source while this instance owns it; taken on first allowed access, lost for good to another owner.</summary>
    protected IAudioSourceWrapper? source
    {
        get
        {
            // The field is not cleared when another owner takes the source, so the pool is not
            // asked a second time.
            if (_audioSrc is not null)
            {
                return ReferenceEquals(_audioSrc.owner, this) ? _audioSrc : null;
            }

            // While the rules refuse, the field stays null and the next access asks again, so even
            // reading volume can take a source.
            _audioSrc = configuration.GetSource(this);
            return _audioSrc;
        }
    }

    public virtual void Play()
    {
        if (source is null)
        {
            return;
        }

        if (duckingType == DuckingType.Sender)
        {
            InvokeDucking();
        }

        PlayImplementation(null);
    }

    public virtual void Stop()
    {
        // Without this, a delayed ducking call could still lower other sounds after the stop.
        _shedulerForDucking.Cancel();
        source?.Stop(configuration.timingSettings.fadeOutTime);
    }

    public virtual void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        // The sound is not stopped here. SampleEffectTimed relies on that: it disposes its
        // instance right after Play, while the start is still pending.
        _disposed = true;
        configuration.ReleaseEffectReference(this);
    }

    /// <summary>Cancels a pending ducking call; the configuration calls it at its next free pass.</summary>
    public virtual void OnDestroy() => _shedulerForDucking.Cancel();

    public virtual void OnAudioSourceRevoked()
    {
    }

    protected void InvokeDucking()
    {
        var delay = configuration.duckingSettings.DuckingDelay;
        if (delay == 0)
        {
            source?.InvokeDucking();
            return;
        }

        // The source is looked up again when the delay ends, so one lost in the meantime is not
        // ducked for.
        _shedulerForDucking.Schedule(delay, _ => source?.InvokeDucking(), null);
    }

    /// <summary>
    /// The unused parameter matches ScheduledAction's callback, which lets the timed instance
    /// schedule this method directly.
    /// </summary>
    protected void PlayImplementation(object[]? args)
    {
        if (source is not { } held)
        {
            return;
        }

        held.position = _position;
        if (held.isPlaying)
        {
            return;
        }

        held.Play(configuration.timingSettings.fadeInTime);
        configuration.OnPlay();
    }
}
