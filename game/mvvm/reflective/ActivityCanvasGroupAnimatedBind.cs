/*
 * Keeps the wanted state in _isActive, which the subscription writes, and lets Update move the
 * canvas group towards it frame by frame. ReflectiveBind shows the first state at once and only
 * then sets _isBinded, which lets Update work; disposing the container's entries ends both. The
 * progress of a fade is read back from the group's own alpha, so only the wait needs a counter.
 */
using System.Reactive.Disposables;
using System.Reflection;
using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>
/// Fades a canvas group in and out from a bool member, after an optional wait; interactivity and ray blocking
/// switch at once. A plain bool is shown without fading.
/// </summary>
public class ActivityCanvasGroupAnimatedBind : BindBase
{
    public CanvasGroup? _targetCanvasGroup;
    public string? _propertyName;
    public bool _invert;
    public bool _alpha = true;
    public bool _interactable;
    public bool _blocksRaycasts = true;
    public float _enableDelaySeconds;
    public float _disableDelaySeconds;
    public float _animationTime = 0.2f;
    public float _alphaMin;
    public float _alphaMax = 1f;

    private MethodInfo? _getMethodInfo;
    private bool _isBinded;
    private bool _isActive;
    private float _delay;

    public override void ReflectViewModelType(Type viewModelType) => _getMethodInfo = GetPropertyGetMethod(viewModelType, _propertyName);

    public override void ReflectiveBind(object viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
        // Holds Update back until the new binding is complete and starts the wait from zero.
        _isBinded = false;
        _delay = 0;
        var type = _getMethodInfo!.ReturnType;
        var value = Call(_getMethodInfo, viewModel);
        if (BoolMember.IsBool(type))
        {
            ForceState((bool)value! ^ _invert);
        }
        else if (BoolMember.IsObservable(type))
        {
            container.Add(BoolMember.Observable(value, _propertyName).Subscribe(state => _isActive = state ^ _invert));
            // A value delivered during Subscribe is already in _isActive here, so it appears
            // without a fade. Without one, the field's earlier value is shown.
            ForceState(_isActive);
            _isBinded = true;
            // After unbinding, Update returns early and a running fade stops where it is.
            container.Add(Disposable.Create(() => _isBinded = false));
        }
        else
        {
            throw BoolMember.Rejected(this, _propertyName, viewModel);
        }
    }

    protected override void Update()
    {
        if (!_isBinded)
        {
            return;
        }

        if (_alpha)
        {
            UpdateAlpha(Runtime.Time.deltaTime);
        }

        if (_interactable)
        {
            // Written on every bound frame and independent of the fade, so input follows the state
            // even during the wait.
            _targetCanvasGroup!.interactable = _isActive;
        }

        if (_blocksRaycasts)
        {
            _targetCanvasGroup!.blocksRaycasts = _isActive;
        }
    }

    private void ForceState(bool active) => new CanvasGroupFlags(_alpha, _interactable, _blocksRaycasts).Write(_targetCanvasGroup!, active);

    private void UpdateAlpha(float deltaTime)
    {
        var alpha = _targetCanvasGroup!.alpha;
        if ((_isActive && alpha >= _alphaMax) || (!_isActive && alpha <= _alphaMin))
        {
            // At the wanted end the counter is cleared, so the next change waits its full time
            // again.
            _delay = 0;
            ForceState(_isActive);
            return;
        }

        // The wait applies only while the group still rests at the end it leaves.
        if ((!_isActive && alpha >= _alphaMax && _delay <= _disableDelaySeconds) || (_isActive && alpha <= _alphaMin && _delay <= _enableDelaySeconds))
        {
            // With a delay of 0.5 and frames of 0.25 seconds the counter passes 0, 0.25 and 0.5,
            // and the fade starts on the fourth frame. A delay of 0 still spends one frame here. A
            // reversal in mid-fade skips the wait.
            _delay += deltaTime;
            return;
        }

        if (_animationTime > 0)
        {
            // The full range takes _animationTime: from 0 to 1 in 0.2 seconds, a frame of 0.02
            // seconds moves alpha by 0.1. Clamp throws when _alphaMin is greater than _alphaMax.
            var step = deltaTime * Math.Abs(_alphaMax - _alphaMin) / _animationTime * (_isActive ? 1f : -1f);
            _targetCanvasGroup.alpha = Math.Clamp(alpha + step, _alphaMin, _alphaMax);
        }
        else
        {
            ForceState(_isActive);
        }
    }
}
