using Platform.Engine;

namespace Trn.Ost.UI.Root;

/// <summary>The wait of an open dialog: for its close, then for its view's closed report or the close time-out.</summary>
internal static class DialogClosing
{
    /// <summary>Returns once the dialog has closed; a cancellation during the wait for close ends it with an <see cref="OperationCanceledException"/>.</summary>
    public static async Task WaitUntilClosed(IRootDialogViewModel dialog, int closeTimeout, CancellationToken cancellationToken)
    {
        using var end = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken);
        try
        {
            // Subscribed before the close: a closed report that comes first ends the later wait at once.
            var closed = Notices.Ended(dialog.closed, end.Token);
            await Notices.First(dialog.close, cancellationToken);
            var timeout = Notices.Ended(UnscaledTimer.After(Runtime.Current, closeTimeout), end.Token);
            await Task.WhenAny(closed, timeout);
        }
        finally
        {
            end.Cancel();
        }
    }
}
