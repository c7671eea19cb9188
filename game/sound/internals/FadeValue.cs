/*
 * Moves a value to a target over time. Fade only records the target, the time and the callback;
 * the pump then calls OnFadeUpdate, which changes the value and reports it through SetValue until
 * Finish sets the exact target and unhooks the handler.
 */
namespace Orn.SoundManager.Internals;

/// <summary>A value faded from the update pump; a fade in progress is retargeted from where it is.</summary>
public sealed class FadeValue : IFadeValue
{
    private static readonly Action<float> Ignore = static _ => { };

    private readonly Action _onFadeUpdate;
    private Action<float>? _onChangedValue;
    private bool _isFade;
    private float _targetValue;
    private float _lastFadeTime;
    private float _remainingTime;
    private float _value;

    public FadeValue() : this(0f)
    {
    }

    public FadeValue(float value)
    {
        _value = value;
        _remainingTime = 0;
        _onFadeUpdate = OnFadeUpdate;
    }

    public float value => _value;

    public void Fade(float value, float timeInSecond) => Fade(value, timeInSecond, Ignore);

    public void Fade(float value, float timeInSecond, Action<float> onChangedValue)
    {
        _targetValue = value;
        _lastFadeTime = UpdatePump.Now;
        // Even a time of 0 changes nothing in this call: the value reaches its target, and the
        // callback runs, on the next update.
        _remainingTime = timeInSecond;
        _onChangedValue = onChangedValue;
        // A running fade is already hooked to the pump, so a retarget must not add the handler
        // again.
        if (!_isFade)
        {
            UpdatePump.Instance.updateEvent.AddHandler(_onFadeUpdate);
        }

        _isFade = true;
    }

    private void OnFadeUpdate()
    {
        var now = UpdatePump.Now;
        var elapsed = now - _lastFadeTime;
        _remainingTime -= elapsed;
        // A time that is not a number never counts as remaining: the fade ends at once.
        if (_remainingTime > 0)
        {
            SetValue(_value + elapsed / _remainingTime * (_targetValue - _value));
        }
        else
        {
            Finish();
        }

        _lastFadeTime = now;
    }

    private void Finish()
    {
        _remainingTime = 0;
        SetValue(_targetValue);
        UpdatePump.Instance.updateEvent.RemoveHandler(_onFadeUpdate);
        _isFade = false;
    }

    private void SetValue(float newValue)
    {
        // An unchanged value is not reported, so a fade to the current value ends without a
        // callback.
        if (newValue != _value)
        {
            _value = newValue;
            _onChangedValue?.Invoke(newValue);
        }
    }
}
