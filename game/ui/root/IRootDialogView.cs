namespace Trn.Ost.UI.Root;

/// <summary>The view at the root of a dialog template: shown and hidden by the root view without closing.</summary>
public interface IRootDialogView
{
    void Show();

    void Hide();
}
