/*
 * Plays one fixed sound id from a bool stream, either as a UI sound this binding owns or as music
 * on the binder's shared player. Values go through the binder's Guard to Apply, which picks the
 * music or the sound path. Dispose ends the subscription and releases the UI sound, while the
 * music player is at most stopped.
 */
namespace Orn.RxMvvm;

/// <summary>A bool stream starting and stopping a UI sound (made at bind time) or the music.</summary>
internal sealed class SoundBindingToBoolObservable : IDisposable
{
    private static readonly Action<bool, SoundBindingToBoolObservable> OnValue =
        static (value, binding) => binding._typedBinder.Guard(static (v, b) => b.Apply(v), value, binding);

    private readonly string _soundId;
    private readonly TypedBinder _typedBinder;
    private readonly bool _shouldInterruptSelf;
    private readonly bool _isMusic;
    private readonly bool _stopOnFalseValue;
    private readonly bool _stopOnDispose;
    /// <summary>
    /// Null for music, and also when the factory returns no sound; Apply and Dispose then do
    /// nothing with it.
    /// </summary>
    private readonly IUISound? _sound;
    private readonly IDisposable _subscription;

    public SoundBindingToBoolObservable(string soundId, TypedBinder typedBinder, IObservable<bool> observable, bool shouldInterruptSelf,
        bool isMusic, bool stopOnFalseValue, bool stopOnDispose)
    {
        _soundId = soundId;
        _typedBinder = typedBinder;
        _shouldInterruptSelf = shouldInterruptSelf;
        _isMusic = isMusic;
        _stopOnFalseValue = stopOnFalseValue;
        _stopOnDispose = stopOnDispose;
        _sound = isMusic ? null : typedBinder.uiSoundFactory!.Create(soundId);
        // Subscribing comes last because a stream that emits at once runs Apply inside the
        // constructor, which needs the fields and the sound.
        _subscription = observable.Subscribe(new StateObserver<bool, SoundBindingToBoolObservable>(this, OnValue));
    }

    public void Dispose()
    {
        // Ending the stream first keeps a late value from starting playback again after the stop
        // below.
        _subscription.Dispose();
        if (_isMusic)
        {
            if (_stopOnDispose)
            {
                _typedBinder.uiMusic!.Stop();
            }

            return;
        }

        if (_sound is null)
        {
            return;
        }

        if (_stopOnDispose)
        {
            _sound.Stop();
        }

        _sound.Dispose();
    }

    private void Apply(bool value)
    {
        if (_isMusic)
        {
            if (value)
            {
                _typedBinder.uiMusic!.Play(_soundId, _shouldInterruptSelf);
            }
            else
            {
                // Music stops on false whatever the stop-on-false flag says.
                _typedBinder.uiMusic!.Stop();
            }

            return;
        }

        if (_sound is null)
        {
            return;
        }

        if (value)
        {
            // With the flag set, the values true, true run Stop, Play, Stop, Play; without it,
            // Play is called twice in a row.
            if (_shouldInterruptSelf)
            {
                _sound.Stop();
            }

            _sound.Play();
        }
        else if (_stopOnFalseValue)
        {
            _sound.Stop();
        }
    }
}
