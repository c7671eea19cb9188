using Platform.Engine;

namespace Trn.Animations;

/// <summary>
/// Rolls its triggers once per loop of a looping state or at each restart of another: each entry in order draws in
/// [0, 100] and the first draw under its chance sets its trigger.
/// </summary>
public sealed class AnimationStateRandomize : StateMachineBehaviour
{
    public AnimationStateRandomizeInfo[] states = [];

    /// <summary>The source of the draws.</summary>
    public System.Random random = System.Random.Shared;

    private float _lastTime;

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        var time = stateInfo.normalizedTime;
        if (stateInfo.loop)
        {
            if (time - _lastTime > 1f)
            {
                _lastTime = time;
                Roll(animator);
            }

            return;
        }

        var previous = _lastTime;
        _lastTime = time;
        if (previous > time)
        {
            Roll(animator);
        }
    }

    private void Roll(Animator animator)
    {
        foreach (var entry in states)
        {
            if (random.NextSingle() * 100f < entry.chance)
            {
                animator.SetTrigger(entry.triggerName);
                return;
            }
        }
    }
}
