using Platform.Engine;

namespace Trn.General.Animation;

/// <summary>On entering the state, sets the float "Random" to a draw in [0, 100] for transitions to branch on.</summary>
public sealed class SmbRandomizer : StateMachineBehaviour
{
    public static readonly int RandomId = Animator.StringToHash("Random");

    public System.Random random = System.Random.Shared;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        animator.SetFloat(RandomId, random.NextSingle() * 100f);
}
