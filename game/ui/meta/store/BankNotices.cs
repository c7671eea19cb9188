using Trn.Ost.UI.Root;

namespace Trn.Ost.UI.Meta;

/// <summary>Shows a store feedback dialog until it has gone, then disposes it, also when the showing fails.</summary>
public static class BankNotices
{
    public static async Task Show(IRootViewModel rootViewModel, BankNoticeViewModel dialog, bool isBackgroundBlurred, CancellationToken token)
    {
        try
        {
            await rootViewModel.ShowDialog(dialog, isBackgroundBlurred, token);
        }
        finally
        {
            dialog.Dispose();
        }
    }

    /// <summary>As <see cref="Show"/>, running the callback on each execution of the dialog's close.</summary>
    public static async Task ShowWithCloseCallback(
        IRootViewModel rootViewModel, BankNoticeViewModel dialog, bool isBackgroundBlurred, Action? onCloseButtonClicked, CancellationToken token)
    {
        var closes = dialog.close.Subscribe(_ => onCloseButtonClicked?.Invoke());
        try
        {
            await Show(rootViewModel, dialog, isBackgroundBlurred, token);
        }
        finally
        {
            closes.Dispose();
        }
    }
}
