using Platform.Engine;

namespace Trn.Ost;

/// <summary>
/// On an animator state: once the state has played for a duration drawn at each entry, fires one trigger picked at
/// random from the list (or none when it is empty), once per entry.
/// </summary>
public sealed class WaitAndSetTrigger : StateMachineBehaviour
{
    public float _minDuration = 1f;
    public float _maxDuration = 2f;
    public List<string> _triggers = new();

    /// <summary>The duration drawn at the last entry, in seconds.</summary>
    public float _duration;

    /// <summary>A trigger decision was made since the last entry.</summary>
    public bool _isCompleted;

    private float _enteredAt;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        _isCompleted = false;
        _duration = PreviewRandom.Range(_minDuration, _maxDuration);
        _enteredAt = PlayedTime(stateInfo);
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (_isCompleted || PlayedTime(stateInfo) - _enteredAt < _duration)
        {
            return;
        }

        _isCompleted = true;
        if (_triggers.Count > 0)
        {
            animator.SetTrigger(_triggers[PreviewRandom.Range(0, _triggers.Count)]);
        }
    }

    // Seconds into the state, loops counted.
    private static float PlayedTime(AnimatorStateInfo stateInfo) => stateInfo.normalizedTime * stateInfo.length;
}
