using Platform.Engine;

namespace Trn.Game.View;

/// <summary>The shelter animator's parameters, hashed once.</summary>
public static class AnimatorProperties
{
    public static readonly int Health = Animator.StringToHash("Health");
}
