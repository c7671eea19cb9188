/*
 * Plays UI sounds chosen by the ids arriving on a stream. Play looks each id up in a cache, asks
 * the binder's factory on a miss, and starts the result. The cached sounds belong to this binding
 * and live until Dispose, which ends the stream before releasing them.
 */
namespace Orn.RxMvvm;

/// <summary>A stream of sound ids playing the sound each names, each sound made once on first use.</summary>
internal sealed class SoundBindingToStringObservable : IDisposable
{
    private static readonly Action<string?, SoundBindingToStringObservable> OnValue = static (id, binding) => binding.Play(id);

    private readonly bool _shouldInterruptSelf;
    private readonly bool _stopOnDispose;
    private readonly TypedBinder _typedBinder;
    /// <summary>
    /// A null from the factory is cached too, so an id without a sound is asked for only once. Keys
    /// are case-sensitive.
    /// </summary>
    private readonly Dictionary<string, IUISound?> _usedSounds = new(StringComparer.Ordinal);
    private readonly IDisposable _subscription;

    public SoundBindingToStringObservable(TypedBinder typedBinder, IObservable<string?> observable, bool shouldInterruptSelf, bool stopOnDispose)
    {
        _shouldInterruptSelf = shouldInterruptSelf;
        _stopOnDispose = stopOnDispose;
        _typedBinder = typedBinder;
        _subscription = observable.Subscribe(new StateObserver<string?, SoundBindingToStringObservable>(this, OnValue));
    }

    public void Dispose()
    {
        _subscription.Dispose();
        foreach (var sound in _usedSounds.Values)
        {
            if (sound is null)
            {
                continue;
            }

            if (_stopOnDispose)
            {
                sound.Stop();
            }

            sound.Dispose();
        }
    }

    private void Play(string? soundId)
    {
        // A null or empty id is skipped and does not stop a sound that is already playing.
        if (string.IsNullOrEmpty(soundId))
        {
            return;
        }

        if (!_usedSounds.TryGetValue(soundId, out var sound))
        {
            sound = _typedBinder.uiSoundFactory!.Create(soundId);
            _usedSounds[soundId] = sound;
        }

        if (sound is null)
        {
            return;
        }

        // Only the sound of this same id is interrupted; sounds started by other ids play on.
        if (_shouldInterruptSelf)
        {
            sound.Stop();
        }

        sound.Play();
    }
}
