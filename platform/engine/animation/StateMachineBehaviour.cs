namespace Platform.Engine;

/// <summary>Code told when an animator enters, stays in and leaves a state; one instance per animator and state or sub-state machine.</summary>
public abstract class StateMachineBehaviour
{
    /// <summary>When the state starts: at once for an instant transition, at the start of a blend otherwise.</summary>
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
    }

    /// <summary>Every animator update while the state plays, after its pose was written.</summary>
    public virtual void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
    }

    /// <summary>On a sub-state machine's behaviour: the animator entered a state of the machine from a state outside it.</summary>
    public virtual void OnStateMachineEnter(Animator animator, int stateMachinePathHash)
    {
    }

    /// <summary>When the state ends: at once for an instant transition, at the end of a blend otherwise.</summary>
    public virtual void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
    }
}
