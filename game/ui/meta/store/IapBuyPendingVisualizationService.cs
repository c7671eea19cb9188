/*
 * Turns the store's purchase state into dialogs. A change of buyRequested to a new product starts
 * OnBuyRequested, which races a watchdog against the configured time-out, while the pending dialog
 * runs on a token of its own. The watchdog listens to the same model changes and maps the first
 * matching failure or success to a result. The result, or its absence, picks the feedback dialog,
 * and the finally block then takes the pending dialog down. One flag keeps this to a single
 * purchase at a time, and disposing the service cancels the token that the waits and dialogs
 * depend on.
 */
using System.Reactive.Disposables;
using System.Reactive.Linq;
using System.Reactive.Threading.Tasks;
using PSK;
using Platform.Reactive;
using Trn.Kap.Meta.Model;
using Trn.Threading;

namespace Trn.Ost.UI.Meta;

/// <summary>
/// Follows every store purchase, whoever started it: the pending dialog while it is open, then the failed, cancelled
/// or timed-out dialog on top of it; the pending dialog goes once the feedback has been closed (at once after a success).
/// </summary>
public sealed class IapBuyPendingVisualizationService : WithCompositeDisposable
{
    private readonly int _buyItemTimeoutMils;
    private readonly CancellationTokenSource _cts = new();
    private readonly IMetaModel _metaModel;
    private readonly IBank _bankPskWrapper;
    private readonly ShowBankItemPendingPurchaseDelegate _showBankItemPendingPurchase;
    private readonly ShowBankBuyFailedDelegate _showBankBuyFailed;
    private readonly ShowBankBuyCancelledDelegate _showBankBuyCancelled;
    private readonly ShowBankBuyTimeoutDelegate _showBankBuyTimeout;
    /// <summary>
    /// Set while one purchase is followed and cleared in its finally block; a request that arrives
    /// in between is dropped, not queued.
    /// </summary>
    private bool _isBuyAlreadyRequested;

    public IapBuyPendingVisualizationService(IMetaModel metaModel, ShowBankItemPendingPurchaseDelegate showBankItemPendingPurchase,
        ShowBankBuyFailedDelegate showBankBuyFailed, ShowBankBuyCancelledDelegate showBankBuyCancelled, ShowBankBuyTimeoutDelegate showBankBuyTimeout)
    {
        _metaModel = metaModel;
        _buyItemTimeoutMils = metaModel.configRef.bankBuyTimeoutMils;
        _bankPskWrapper = metaModel.bankPskWrapper;
        _showBankItemPendingPurchase = showBankItemPendingPurchase;
        _showBankBuyFailed = showBankBuyFailed;
        _showBankBuyCancelled = showBankBuyCancelled;
        _showBankBuyTimeout = showBankBuyTimeout;
        Disposable.Create(_cts.Cancel).AddTo(this);
        // The model changes for many reasons, so the same product instance passes just once in a
        // row. Nulls are filtered after the comparison, not before: for the sequence A, null, A
        // the null separates the two requests and both get through.
        metaModel.changed
            .Select(_ => _bankPskWrapper.buyRequested)
            .DistinctUntilChanged<IBankProduct?>(ReferenceEqualityComparer.Instance)
            .Where(static product => product is not null)
            .Subscribe(product => OnBuyRequested(product!))
            .AddTo(this);
    }

    /// <summary>The end of a purchase as the store reported it; a time-out is the watchdog not having finished.</summary>
    public enum IapBuyResults
    {
        Successed = 0,
        Failed = 1,
        Cancelled = 2,
    }

    private async void OnBuyRequested(IBankProduct bankProduct)
    {
        if (_isBuyAlreadyRequested)
        {
            return;
        }

        _isBuyAlreadyRequested = true;
        var token = _cts.Token;
        // Linked, so the pending dialog goes either when the service is disposed or when the
        // finally block cancels this source alone.
        using var pending = CancellationTokenSource.CreateLinkedTokenSource(token);
        try
        {
            // Started before the dialog: the watchdog runs synchronously up to its first await, so
            // its subscriptions are in place by the next line.
            var watchdog = PurchaseProcessWatchdog(bankProduct, token);
            // Not awaited here, since this dialog has to stay up beneath the feedback until
            // pending is cancelled.
            _showBankItemPendingPurchase(pending.Token).Await(CancellationToken.None);
            await Task.WhenAny(watchdog, EngineTask.Delay(TimeSpan.FromMilliseconds(_buyItemTimeoutMils), token));
            // WhenAny does not throw when the delay is cancelled, so disposal has to be checked
            // separately, here and after the frame wait.
            token.ThrowIfCancellationRequested();
            await FrameStreams.NextFrame().ToTask(token);
            token.ThrowIfCancellationRequested();
            // Read after the frame wait: a result that arrives during that frame, just after the
            // delay ran out, still counts as the result and not as a time-out.
            if (!watchdog.IsCompleted)
            {
                await _showBankBuyTimeout(token);
            }
            else
            {
                // Successed has no case, so a success falls through to the finally block without
                // feedback.
                switch (await watchdog)
                {
                    case IapBuyResults.Failed:
                        await _showBankBuyFailed(token);
                        break;
                    case IapBuyResults.Cancelled:
                        await _showBankBuyCancelled(token);
                        break;
                }
            }
        }
        catch (Exception)
        {
            // Feedback only: nothing here is worth a report; the flag and the pending dialog are always cleared below.
        }
        finally
        {
            pending.Cancel();
            _isBuyAlreadyRequested = false;
        }
    }

    private async Task<IapBuyResults> PurchaseProcessWatchdog(IBankProduct bankProduct, CancellationToken token)
    {
        try
        {
            var result = new TaskCompletionSource<IapBuyResults>();
            // Disposal ends the wait as Failed, yet no failure dialog follows, because the caller
            // checks the same token before it reads the result.
            var registration = token.Register(() => result.TrySetResult(IapBuyResults.Failed));
            // The first notification after subscribing is skipped, so a result is read only from a
            // later one. Whichever of the two subscriptions reports first wins; a later
            // TrySetResult does nothing.
            var failures = _metaModel.changed.Skip(1).Subscribe(_ =>
            {
                var failed = _bankPskWrapper.failedBuy;
                // IsEmpty is tested first because the transaction is dereferenced without a null
                // check; the product id keeps another product's failure out.
                if (!failed.IsEmpty && string.Equals(failed.transaction!.product.id, bankProduct.id, StringComparison.Ordinal))
                {
                    result.TrySetResult(failed.reason == BankFailedBuy.Reasons.Cancelled ? IapBuyResults.Cancelled : IapBuyResults.Failed);
                }
            });
            var successes = _metaModel.changed.Skip(1).Subscribe(_ =>
            {
                if (_bankPskWrapper.successfulBuy is { } success && string.Equals(success.product.id, bankProduct.id, StringComparison.Ordinal))
                {
                    result.TrySetResult(IapBuyResults.Successed);
                }
            });
            var outcome = await result.Task;
            successes.Dispose();
            failures.Dispose();
            registration.Dispose();
            return outcome;
        }
        catch (Exception)
        {
            return IapBuyResults.Failed;
        }
    }
}
