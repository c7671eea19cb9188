/*
 * Counts a random delay down between two bursts, with isFireIdle set from entry to exit, and
 * leaves the check for a lost target to HeroViewBurstState, which it enters next.
 */
using Platform.Engine;

namespace Trn.Game.View;

/// <summary>The pause between bursts: a random number of seconds of frame time, then the next burst.</summary>
public sealed class HeroViewBurstDelayState : SimpleFsmState
{
    private readonly Runtime _runtime;
    private readonly Animator? _animator;
    private readonly float _minDelay;
    private readonly float _maxDelay;
    private float _delay;

    public HeroViewBurstDelayState(Runtime runtime, Animator? animator, float minDelay, float maxDelay) =>
        (_runtime, _animator, _minDelay, _maxDelay) = (runtime, animator, minDelay, maxDelay);

    public override void OnEnter()
    {
        _delay = _runtime.Random.Range(_minDelay, _maxDelay);
        _animator?.SetBool(HeroViewAnimationConst.isFireIdle, true);
    }

    public override void Update()
    {
        // A delay of 0.5 with frames of 0.2 runs out on the third update; a zero delay still takes
        // one update.
        _delay -= _runtime.Time.deltaTime;
        if (_delay <= 0f)
        {
            _stateChanger.ChangeState<HeroViewBurstState>();
        }
    }

    public override void OnExit() => _animator?.SetBool(HeroViewAnimationConst.isFireIdle, false);
}
