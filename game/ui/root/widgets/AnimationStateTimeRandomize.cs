using Platform.Engine;

namespace Trn.Animations;

/// <summary>On entering the state, restarts layer 0's current state at a random normalised time, so instances do not animate in step.</summary>
public sealed class AnimationStateTimeRandomize : StateMachineBehaviour
{
    public System.Random random = System.Random.Shared;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        animator.Play(animator.GetCurrentAnimatorStateInfo(0).fullPathHash, 0, random.NextSingle());
}
