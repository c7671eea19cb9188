namespace Trn.Game.UI;

/// <summary>A dialog the window manager shows, in the stack it sorts in.</summary>
public interface IRootDialogViewModel
{
    DialogsStack dialogsStack { get; }
}
