using Orn.RxMvvm;

namespace Trn.Ost.UI.Root;

/// <summary>The dialog view states for a closable model that is not a root dialog: it shows itself as soon as it is bound.</summary>
public class ClosableView : DialogStatesView<ICloseableViewModel>
{
    public override void Bind(ICloseableViewModel viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
        base.Bind(viewModel, typedBinder, container);
        if (viewModel is not IRootDialogViewModel && _states.command == Commands.Hide)
        {
            _states.Request(Commands.Show);
        }
    }

    public void Show() => _states.Request(Commands.Show);

    public void Hide() => _states.Request(Commands.Hide);
}
