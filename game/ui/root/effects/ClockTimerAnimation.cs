using Platform.Engine;
using Trn.Ost.UI.Meta;

namespace Trn.UI;

/// <summary>Sets the tick trigger on the animator at once and every second after, while the animator is active and enabled.</summary>
public sealed class ClockTimerAnimation : Behaviour
{
    public Animator? timerAnimator;
    public string tickTriggerName = "onTick";

    private IDisposable? _ticks;

    protected override void Awake() => _ticks = TimerUtility.EverySecond().Subscribe(_ =>
    {
        if (timerAnimator is { isActiveAndEnabled: true } animator)
        {
            animator.SetTrigger(tickTriggerName);
        }
    });

    protected override void OnDestroy() => _ticks?.Dispose();
}
