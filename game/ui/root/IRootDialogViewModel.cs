namespace Trn.Ost.UI.Root;

/// <summary>A dialog the window manager shows, in the stack it sorts in (read once when it opens).</summary>
public interface IRootDialogViewModel : ICloseableViewModel
{
    DialogsStack dialogsStack { get; }
}
