using System.Reactive;
using Orn.RxMvvm;
using Platform.Engine;
using Trn.Ost.UI.Root;

namespace UI.Game.GameplaySettings;

/// <summary>Closes a dialog through its animator: the close command sets "close", the clip's end event reports closed.</summary>
public sealed class AnimatorDestructionBind : View<IRootDialogViewModel>
{
    public static readonly int CloseHash = Animator.StringToHash("close");

    public Animator? animator;
    public AnimatorCallback? closedCallback;

    public override void Bind(IRootDialogViewModel viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
        if (closedCallback is not null)
        {
            container.Add(closedCallback.callback.Subscribe(_ => viewModel.closed.OnNext(Unit.Default)));
        }

        container.Add(viewModel.close.Subscribe(_ => animator?.SetTrigger(CloseHash)));
    }
}
