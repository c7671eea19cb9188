/*
 * Turns each animator parameter name into its integer hash when the type is first initialised, so
 * callers pass a ready number; a string here must match the animator's parameter name exactly,
 * including case, or its hash addresses nothing.
 */
using Platform.Engine;

namespace Trn.Game.View;

/// <summary>The mob animator's parameters, hashed once.</summary>
public static class MobAnimationStates
{
    public static readonly int moveFast = Animator.StringToHash("isMovingFast");
    public static readonly int moveSlow = Animator.StringToHash("isMovingSlow");
    public static readonly int attack = Animator.StringToHash("isAttacking");
    public static readonly int idle = Animator.StringToHash("isIdle");
    public static readonly int isDead = Animator.StringToHash("isDead");
    public static readonly int deathBlend = Animator.StringToHash("deathBlend");
    public static readonly int cycleOffset = Animator.StringToHash("cycleOffset");
    public static readonly int isForced = Animator.StringToHash("isForced");
}
