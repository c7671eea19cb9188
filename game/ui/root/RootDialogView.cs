namespace Trn.Ost.UI.Root;

/// <summary>
/// The view at the root of every dialog template: plays the dialog's show, hide and close states and reports the end
/// of closing through the model's <c>closed</c>, so that the window manager removes the dialog before its close time-out.
/// </summary>
public class RootDialogView : DialogStatesView<IRootDialogViewModel>, IRootDialogView
{
    public virtual void Show() => _states.Request(Commands.Show);

    public virtual void Hide() => _states.Request(Commands.Hide);
}
