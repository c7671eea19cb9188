namespace Orn.SoundManager.Internals;

/// <summary>An instance of an effect with a play delay: ducks at once (a sender), starts the sound after the delay.</summary>
public sealed class SampleEffectInstanceTimed(SampleEffectConfiguration configuration) : SampleEffectInstance(configuration)
{
    private readonly ScheduledAction _sheduler = new();

    public override void Play()
    {
        if (source is null)
        {
            return;
        }

        if (duckingType == DuckingType.Sender)
        {
            InvokeDucking();
        }

        _sheduler.Schedule(configuration.timingSettings.delayBeforePlay, PlayImplementation, null);
    }

    public override void Stop()
    {
        _sheduler.Cancel();
        base.Stop();
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        _sheduler.Cancel();
    }
}
