/*
 * Keeps the sorted list of active offers that GetActive returns. The constructor builds it once
 * and starts a one-second timer; each tick runs BackgroundCheck, which asks the rules whether the
 * active set changed and, if so, calls UpdateList and informs the server. UpdateList reuses the
 * models in offerModels, replaces the list and signals the change.
 */
using PSK;
using System.Reactive.Concurrency;
using System.Reactive.Linq;
using Orn.Portable.Reference;
using Trn.Kap.Meta.Protocol;
using Trn.Ost;
using Trn.Ost.Portable;
using Trn.Reference;
using Trn.Services;
using Trn.Threading;

namespace Trn.Kap.Meta.Model;

/// <summary>
/// Active offers: one cached model per offer, listed once-only offers first, then timed ones by time left, then by
/// order; while enabled, a change of the active set rebuilds the list and tells the server.
/// </summary>
public sealed class OffersModel : WithCompositeDisposable, IOffersModel
{
    private readonly IBank bank;
    private readonly IGameAnalytics gameAnalytics;
    private readonly IServerProtocol protocol;
    private readonly IReference reference;
    private readonly IPlayRules rules;
    private readonly IMetaCallbacks callbacks;
    /// <summary>
    /// Entries are never removed, so an offer that leaves the active set and returns gets its
    /// earlier model, with the expiry fixed at that time.
    /// </summary>
    private readonly Dictionary<OfferRef, OfferModel> offerModels = [];
    private List<IOfferModel> list = [];

    public OffersModel(IPlayRules rules, IMetaCallbacks callbacks, IReference reference, IServerProtocol protocol, IBank bank,
        IGameAnalytics gameAnalytics, IScheduler scheduler)
    {
        this.rules = rules;
        this.callbacks = callbacks;
        this.reference = reference;
        this.protocol = protocol;
        this.bank = bank;
        this.gameAnalytics = gameAnalytics;
        UpdateList();
        Add(Observable.Interval(TimeSpan.FromSeconds(1), scheduler).Subscribe(_ => BackgroundCheck()));
    }

    public bool EnableBackgroundCheck { get; set; }

    public List<IOfferModel> GetActive() => list;

    private void BackgroundCheck()
    {
        // While disabled, the short circuit keeps rules.offers.Check from being called at all, so
        // ticks have no effect.
        if (!EnableBackgroundCheck || !rules.offers.Check())
        {
            return;
        }

        UpdateList();
        protocol.CheckOneTimeOffer().Await(CancellationToken.None);
    }

    private void UpdateList()
    {
        var models = new List<IOfferModel>();
        foreach (var (offer, state) in rules.offers.GetActive())
        {
            if (!offerModels.TryGetValue(offer, out var model))
            {
                // The state matters only on this first sight; later changes to its bounds do not
                // reach the cached model.
                model = new OfferModel(rules, state, offer, protocol, reference, bank, gameAnalytics, callbacks);
                offerModels.Add(offer, model);
            }

            models.Add(model);
        }

        // The timer key splits each group first, so the next key never compares seconds with an
        // order value. Timers with 90 s, 30 s and -5 s left sort as -5 (clamped to 0), 30, 90;
        // equal seconds fall back to order. A new list is assigned, so one handed out earlier
        // stays unchanged.
        list = models
            .OrderBy(model => model.offer.showOnlyOnce ? 0 : 1)
            .ThenBy(model => model.offer.showTimer ? 0 : 1)
            .ThenBy(model => model.offer.showTimer ? Math.Max(0, (long)model.timeLeft.TotalSeconds) : model.offer.order)
            .ThenBy(model => model.offer.order)
            .ToList();
        callbacks.NotifyChanged();
    }
}
