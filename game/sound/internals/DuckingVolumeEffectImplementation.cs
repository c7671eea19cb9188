/*
 * Lowers a shared volume ratio while sender sources are in use. AddSender starts the fade down and
 * hooks DuckingUpdate to the pump. DuckingUpdate drops unused senders, counts down the delay and,
 * at its end, starts the fade up and unhooks itself. Both fades report through SetRatio, which
 * raises the change event.
 */
namespace Orn.SoundManager.Internals;

/// <summary>
/// Ducking: the first sender fades the ratio from where it is down to the configured ratio; once no sender has been
/// in use for the fade-out delay, it fades back to 1. Fade durations are the configured full times scaled by the
/// distance still to go.
/// </summary>
public sealed class DuckingVolumeEffectImplementation : IDuckingVolumeEffect
{
    private readonly GlobalDuckingSettings _config;
    private readonly List<AudioSourceWrapper> _sourseList = new();
    private readonly Action _duckingUpdate;
    private bool _isActive;
    private float _volumeEffectRatio = 1f;
    private IFadeValue? _fadeValue;
    private float _fadeOutDelay;
    private float _lastUpdateTime;

    public DuckingVolumeEffectImplementation(GlobalDuckingSettings config)
    {
        _config = config;
        _duckingUpdate = DuckingUpdate;
    }

    public float volumeEffectRatio => _volumeEffectRatio;

    public event Action? OnVolumeEffectRatioChanged;

    public void AddSender(AudioSourceWrapper sourse)
    {
        if (!_config.enabled)
        {
            return;
        }

        _sourseList.Add(sourse);
        DoDucking();
    }

    private IFadeValue Fade => _fadeValue ??= new FadeValue(_volumeEffectRatio);

    private void DoDucking()
    {
        // Each new sender restores the full delay, also when ducking is already active.
        _fadeOutDelay = _config.fadeOutDelay;
        if (_isActive)
        {
            return;
        }

        _isActive = true;
        DoFadeIn();
        UpdatePump.Instance.updateEvent.AddHandler(_duckingUpdate);
    }

    private void DoFadeIn()
    {
        var ratio = _config.volumeRatio;
        // With a ratio of 0.5 and a full time of 2 s, a start at 0.75 takes 2 × 0.25 / 0.5 = 1 s.
        // A configured ratio of 1 gives 0 / 0, which is not a number, and FadeValue then ends the
        // fade on its next update.
        Fade.Fade(ratio, _config.fadeInTime * (_volumeEffectRatio - ratio) / (1f - ratio), SetRatio);
    }

    private void DoFadeOut()
    {
        var ratio = _config.volumeRatio;
        Fade.Fade(1f, _config.fadeOutTime * (1f - _volumeEffectRatio) / (1f - ratio), SetRatio);
    }

    private void DuckingUpdate()
    {
        var now = UpdatePump.Now;
        _sourseList.RemoveAll(static source => !source.isUsed);
        if (_sourseList.Count == 0)
        {
            // The delay runs down only while the sender list is empty, and the fade back begins
            // below 0, not at 0.
            _fadeOutDelay -= now - _lastUpdateTime;
            if (_fadeOutDelay < 0)
            {
                FinalizeDucking();
            }
        }

        _lastUpdateTime = now;
    }

    private void FinalizeDucking()
    {
        DoFadeOut();
        UpdatePump.Instance.updateEvent.RemoveHandler(_duckingUpdate);
        _isActive = false;
    }

    private void SetRatio(float ratio)
    {
        if (ratio != _volumeEffectRatio)
        {
            _volumeEffectRatio = ratio;
            OnVolumeEffectRatioChanged?.Invoke();
        }
    }
}
