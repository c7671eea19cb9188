using Platform.Engine;

namespace Trn.Game.View;

/// <summary>The hero animator's firing parameters, hashed once.</summary>
public static class HeroViewAnimationConst
{
    public static readonly int isAttacking = Animator.StringToHash("isAttacking");
    public static readonly int isFireIdle = Animator.StringToHash("isFireIdle");
}
