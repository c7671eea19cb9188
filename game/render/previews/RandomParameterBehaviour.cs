using Platform.Engine;

namespace Trn.Ost;

/// <summary>
/// On an animator state or sub-state machine: sets a parameter to a random value on each entry; on a sub-state machine
/// once per entry of the machine, not once per inner state.
/// </summary>
public abstract class RandomParameterBehaviour : StateMachineBehaviour
{
    /// <summary>The parameter's name; empty sets nothing.</summary>
    public string _variable = "";

    /// <summary>Set once the behaviour has been entered as part of a sub-state machine.</summary>
    public bool _isStateMachine;

    public override void OnStateMachineEnter(Animator animator, int stateMachinePathHash)
    {
        _isStateMachine = true;
        SetRandom(animator);
    }

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (!_isStateMachine)
        {
            SetRandom(animator);
        }
    }

    /// <summary>Sets the parameter of that name to a value drawn between the bounds.</summary>
    protected abstract void SetRandomValue(Animator animator, string variable);

    private void SetRandom(Animator animator)
    {
        if (!string.IsNullOrEmpty(_variable))
        {
            SetRandomValue(animator, _variable);
        }
    }
}
