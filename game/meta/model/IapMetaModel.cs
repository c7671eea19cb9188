/*
 * Turns the store wrapper's last outcome into streams of purchases and failures, and grants a
 * purchase when its notification is consumed. Each signal of metaModel.changed makes the pipelines
 * re-read bank.successfulBuy and bank.failedBuy; a new success that granted.TryBegin accepts goes
 * out through idIapNotifications. A consumer hands it back to ConsumeIapIdNotification, which
 * applies the rules, reports to the server and has the transaction recorded. The constructor reads
 * bankPskWrapper, localClientPrefs and changed from the meta model, so these must be set before it
 * runs.
 */
using PSK;
using System.Reactive;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Orn.Portable.Datapackets;
using Orn.Portable.Reference;
using Trn.Kap.Meta.Protocol;
using Trn.Ost;
using Trn.Ost.Portable;
using Trn.Reference;
using Trn.Services;
using Trn.Threading;

namespace Trn.Kap.Meta.Model;

/// <summary>
/// Reads the store wrapper's outcomes on every change notification: a new success becomes a purchase notification, a
/// new failure a failed purchase, each also logged; at construction it loads the design data's store products.
/// </summary>
public sealed class IapMetaModel : WithCompositeDisposable, IIapMetaModel
{
    /// <summary>
    /// Replays the latest purchase to a subscriber that arrives after it was published, which can
    /// happen as early as the constructor.
    /// </summary>
    private readonly ReplaySubject<IapNotification> _idIapNotifications = new(1);
    private readonly ReplaySubject<(IapRef iapRef, BankFailedBuy failure)> _failedBuys = new(1);
    private readonly List<IapRef> iapRefs;
    private readonly IPlayRules rules;
    private readonly IServerProtocol serverProtocol;
    private readonly IBank bank;
    private readonly IMetaCallbacks metaCallbacks;
    private readonly IGameAnalytics gameAnalytics;
    private readonly IMetaNotifications metaNotifications;
    private readonly GrantedTransactions granted;

    public IapMetaModel(IMetaModel metaModel, IMetaCallbacks metaCallbacks, IMetaNotifications metaNotifications, IReference reference,
        IPlayRules rules, IServerProtocol serverProtocol, IGameAnalytics gameAnalytics)
    {
        this.metaCallbacks = metaCallbacks;
        this.metaNotifications = metaNotifications;
        this.rules = rules;
        this.serverProtocol = serverProtocol;
        this.gameAnalytics = gameAnalytics;
        bank = metaModel.bankPskWrapper;
        iapRefs = reference.GetAll<IapRef>().ToList();
        Add(_idIapNotifications);
        Add(_failedBuys);
        // A store may report a transaction more than once, now or in a later session: each is granted once.
        granted = new GrantedTransactions(metaModel.localClientPrefs);
        // Publish shares one run of the pipeline between the notification and the log. Subscribed
        // separately, each would call TryBegin for the same transaction, and the second could be
        // refused.
        var successes = NewSuccesses(metaModel.changed).Where(transaction => granted.TryBegin(transaction.transactionId)).Publish();
        Add(successes.Select(ToNotification).Subscribe(_idIapNotifications));
        Add(NewFailures(metaModel.changed).Select(failure => (IapRefByProductId(failure.transaction!.product.id), failure)).Subscribe(_failedBuys));
        Add(successes.Subscribe(LogSuccess));
        // Connect comes after both subscriptions, so a success that is already waiting reaches the
        // notification stream and the log alike.
        Add(successes.Connect());
        Add(NewFailures(metaModel.changed).Subscribe(LogFailure));
        LoadProducts().Await(CancellationToken.None);
    }

    /// <summary>Off at construction; nothing reads it.</summary>
    public bool EnableBackgroundCheck { get; set; }

    public IObservable<IapNotification> idIapNotifications => _idIapNotifications;

    public IObservable<(IapRef iapRef, BankFailedBuy failure)> failedBuys => _failedBuys;

    public void ConsumeIapIdNotification(IapNotification notification)
    {
        // The lookup comes first: an unknown product id throws here, before anything is given or
        // sent.
        var iapRef = IapRefByProductId(notification.productId);
        rules.iap.Give(iapRef);
        RecordOnceKept(notification.transactionId, serverProtocol.ConsumeInAppNotification(notification)).Await(CancellationToken.None);
        metaCallbacks.NotifyChanged();
    }

    /// <summary>
    /// Needs exactly one match: Single throws for an unknown product id and for one shared by two
    /// references. FindIap is the tolerant variant.
    /// </summary>
    public IapRef IapRefByProductId(string? productId) => iapRefs.Single(iapRef => string.Equals(iapRef.productId, productId, StringComparison.Ordinal));

    public long GetBankProductDefaultPriceMils(IapRef iapRef) => iapRef.defaultPriceMils;

    // The record follows the kept grant (offline, saved; online, answered): a kill between the two leaves the purchase
    // granted and unrecorded, never recorded and lost.
    private async Task RecordOnceKept(string? transactionId, Task consumed)
    {
        // Without a transaction id the filter below lets the exception pass untouched and nothing
        // is recorded; with one, a failed consume is abandoned and the exception still reaches the
        // caller.
        try
        {
            await consumed;
        }
        catch when (transactionId is not null)
        {
            granted.Abandon(transactionId);
            throw;
        }

        if (transactionId is not null)
        {
            granted.Record(transactionId);
        }
    }

    private static IapNotification ToNotification(IBankTransactionProduct transaction) =>
        new() { productId = transaction.product.id, transactionId = transaction.transactionId };

    /// <summary>
    /// Compares by reference, so the same transaction object seen on several change signals passes
    /// once: null, A, A, B yields A, B. Null only resets the comparison and is filtered out after
    /// it.
    /// </summary>
    private IObservable<IBankTransactionProduct> NewSuccesses(IObservable<Unit> changed) =>
        changed.Select(_ => bank.successfulBuy)
            .DistinctUntilChanged<IBankTransactionProduct?>(ReferenceEqualityComparer.Instance)
            .Where(transaction => transaction is not null)
            .Select(transaction => transaction!);

    /// <summary>
    /// Each call builds its own pipeline with its own last-seen value, so the stream and the log
    /// both get every new failure. Equality here is the type's own, not reference identity.
    /// </summary>
    private IObservable<BankFailedBuy> NewFailures(IObservable<Unit> changed) =>
        changed.Select(_ => bank.failedBuy).DistinctUntilChanged().Where(failure => !failure.IsEmpty);

    private IapRef? FindIap(string productId) => iapRefs.FirstOrDefault(iapRef => iapRef.productId == productId);

    private void LogSuccess(IBankTransactionProduct transaction) =>
        gameAnalytics.LogIapSuccess(transaction.transactionId, "", FindIap(transaction.product.id), AnalyticIAPType.Pack);

    /// <summary>
    /// A failure without a transaction, or for a product missing from the design data, is not
    /// logged; a success with an unknown product is logged with a null product.
    /// </summary>
    private void LogFailure(BankFailedBuy failure)
    {
        if (failure.transaction is { } transaction && FindIap(transaction.product.id) is { } product)
        {
            gameAnalytics.LogIapFailed(transaction.transactionId, "", product, AnalyticIAPType.Pack, failure.systemMessage);
        }
    }

    private async Task LoadProducts()
    {
        await bank.LoadProducts(iapRefs.Select(iapRef => iapRef.productId!));
        // Product availability may have changed with the load, so followers are told to read it
        // again; a failed load skips this.
        metaCallbacks.NotifyChanged();
    }
}
