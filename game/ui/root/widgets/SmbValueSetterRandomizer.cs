using Platform.Engine;

namespace Trn.General.Animation;

/// <summary>Sets an animator int parameter to a value on entering or on leaving the state.</summary>
public sealed class SmbValueSetterRandomizer : StateMachineBehaviour
{
    public string valueId = "";
    public int value;
    public WhenToApplyEnum whenToApply;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (whenToApply == WhenToApplyEnum.onStateEnter)
        {
            animator.SetInteger(valueId, value);
        }
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (whenToApply == WhenToApplyEnum.onStateExit)
        {
            animator.SetInteger(valueId, value);
        }
    }
}
