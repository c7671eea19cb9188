using Platform.Engine;
using Trn.Ost.UI.Root;
using Trn.UI;

namespace Orn.RxMvvm;

/// <summary>A disappearance played by an animator trigger, over when its clip raises the end event.</summary>
public sealed class DestroyTooltipWithAnimator : DestroyTooltipBase
{
    public Animator? animator;
    public AnimationEventReceiver? animatorEvents;
    public string beginAnimTrigger = string.Empty;
    public string endAnimEvent = string.Empty;

    public override Task PlayDestroy(CancellationToken cancellationToken)
    {
        var ended = Notices.First(animatorEvents!.ObserveAnimationEvent(endAnimEvent), cancellationToken);
        animator!.SetTrigger(beginAnimTrigger);
        return ended;
    }
}
