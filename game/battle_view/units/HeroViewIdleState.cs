/*
 * Waits until the hero gains a target and then enters HeroViewBurstState, which returns here when
 * the target is lost.
 */
using Platform.Engine;

namespace Trn.Game.View;

/// <summary>The hero waits without a target; a target starts a burst.</summary>
public sealed class HeroViewIdleState : SimpleFsmState
{
    private readonly GameEntity _entity;
    private readonly Animator? _animator;

    public HeroViewIdleState(GameEntity entity, Animator? animator) => (_entity, _animator) = (entity, animator);

    /// <summary>
    /// The burst state sets this flag and doesn't clear it on leaving, so it stays on through the
    /// pauses until this state is entered.
    /// </summary>
    public override void OnEnter() => _animator?.SetBool(HeroViewAnimationConst.isAttacking, false);

    public override void Update()
    {
        if (_entity.hasTargetUnit)
        {
            _stateChanger.ChangeState<HeroViewBurstState>();
        }
    }
}
