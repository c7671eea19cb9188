using System.Reactive;
using Game.Tests.Meta.Model;
using Game.Tests.Meta.ValueUpgrade;
using Game.Tests.Rules.Session;
using Orn.Portable.Reference;
using Platform.Engine;
using Trn.Kap.Meta.Model;
using Trn.Ost.UI.Meta;
using Trn.Ost.UI.Root;
using Trn.UI.Meta;

namespace Game.Tests.Ui.Meta.Store;

/// <summary>
/// The store's screens over the offline meta model and the stand-in bank, built as the meta scope builds them:
/// a root with its back key, the feedback dialogs' providers, the purchase watchdog and the offer dialogs.
/// </summary>
public sealed class StoreWorld : IDisposable
{
    public static readonly TimePeriodRef Always = new() { id = new("period.always"), startTime = new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc) };

    private readonly List<IDisposable> owned = [];

    private StoreWorld(MetaWorld meta)
    {
        Meta = meta;
        Runtime.Application.LogMessageReceived += (condition, _, type) => Log.Add($"{type}: {condition}");
        BackButton = OnMainThread(() => new BackButtonHandler(Root, () => Exits++));
        Pending = new BankItemPendingPurchaseProvider(Root, BackButton, () => new BankItemPendingPurchaseViewModel());
        Failed = new BankBuyFailedProvider(Root, () => new BankBuyFailedViewModel());
        Cancelled = new BankBuyCancelledProvider(Root, () => new BankBuyCancelledViewModel());
        Timeout = new BankBuyTimeoutProvider(Root, () => new BankBuyTimeoutViewModel());
        // In place of the views: a dialog's closing is over as soon as it is asked to close.
        var hooked = new HashSet<Trn.Ost.UI.Root.IRootDialogViewModel>();
        owned.Add(Root.changed.Subscribe(_ =>
        {
            foreach (var entry in Root.dialogs.ToList().Where(entry => hooked.Add(entry.dialog)))
            {
                var dialog = entry.dialog;
                owned.Add(dialog.close.Subscribe(_ => dialog.closed.OnNext(Unit.Default)));
            }
        }));
    }

    public MetaWorld Meta { get; }

    public MetaModel Model => Meta.Model;

    public Runtime Runtime => Meta.Offline.Runtime;

    public RootViewModel Root { get; } = new(3000);

    public MetaNavigator Navigator { get; } = new();

    public BackButtonHandler BackButton { get; }

    public int Exits { get; private set; }

    public TableLocalization Localization { get; } = new(new Dictionary<string, string>
    {
        ["LID_TIME_FORMAT_DAYS"] = "{d}d {hh}h",
        ["LID_TIME_FORMAT_HOURS"] = "{h}h {mm}m",
        ["LID_TIME_FORMAT_MINUTES"] = "{m}m {ss}s",
        ["LID_TIME_FORMAT_SECONDS"] = "{s}s",
        ["LID_BANK_PRICE_FREE"] = "Free",
    });

    public BankItemPendingPurchaseProvider Pending { get; }

    public BankBuyFailedProvider Failed { get; }

    public BankBuyCancelledProvider Cancelled { get; }

    public BankBuyTimeoutProvider Timeout { get; }

    public List<string> Log { get; } = [];

    /// <summary>The open dialogs, bottom to top, by type name (and the offer's template), blurred ones marked.</summary>
    public List<string> Dialogs => Root.dialogs.Select(entry =>
        (entry.dialog is OfferDialogViewModel offer ? offer.templatePath : entry.dialog.GetType().Name) + (entry.isBackgroundBlurred ? " blurred" : "") +
        " " + entry.dialog.dialogsStack).ToList();

    /// <param name="prepare">Changes the design data before the start.</param>
    /// <remarks>Not async: the run time it creates must stay current in the caller's flow.</remarks>
    public static Task<StoreWorld> Start(Action<SessionData>? prepare = null) => Start(MetaWorld.Start(prepare));

    /// <summary>Makes the fixture's starter offer active at any time for any player.</summary>
    public static void AlwaysStarter(SessionData session)
    {
        session.Fixture.Extra(Always);
        session.Fixture.Flow.StarterOffer.activityPeriod = Always;
        session.Fixture.Flow.StarterOffer.conditions = null;
    }

    /// <summary>Makes the fixture's starter offer active for any player from long ago until the given end.</summary>
    public static void TimedStarter(SessionData session, DateTime ends)
    {
        var period = session.Fixture.Extra(new TimePeriodRef { id = new("period.untilEnd"), startTime = Always.startTime, endTime = ends });
        session.Fixture.Flow.StarterOffer.activityPeriod = period;
        session.Fixture.Flow.StarterOffer.conditions = null;
    }

    public BankRewardItemViewModel Reward(Trn.Reference.EntityRefId id, long count) => new(id, count, Meta.Reference);

    public T OnMainThread<T>(Func<T> function, int frames = 1)
    {
        Runtime.MakeCurrent();
        return Meta.RunOnMainThread(function, frames);
    }

    public void OnMainThread(Action action, int frames = 1) => OnMainThread(() =>
    {
        action();
        return 0;
    }, frames);

    public void Step(int frames = 1, float seconds = 0.05f) => Meta.Step(frames, seconds);

    /// <summary>Lets the offers model check its offers (it does every second once enabled), so active ones are listed.</summary>
    public void ListOffers()
    {
        Model.offers.EnableBackgroundCheck = true;
        Step(25);
    }

    /// <summary>Closes the dialog as its close button and its view would.</summary>
    public void Close(Trn.Ost.UI.ICloseableViewModel dialog, int frames = 2)
    {
        OnMainThread(() =>
        {
            dialog.close.Execute();
            dialog.closed.OnNext(Unit.Default);
        }, frames);
    }

    /// <summary>A tap of the back key in the next frame.</summary>
    public void PressBack(int framesAfter = 2)
    {
        Runtime.Input.SetKey(KeyCode.Escape, true);
        Runtime.Input.SetKey(KeyCode.Escape, false);
        Step(framesAfter);
    }

    public IapBuyPendingVisualizationService Watchdog() => Own(OnMainThread(() => new IapBuyPendingVisualizationService(
        Model, Pending.ShowBankItemPendingPurchase, Failed.ShowBankBuyFailed, Cancelled.ShowBankBuyCancelled, Timeout.ShowBankBuyTimeout)));

    public OfferDialogViewModel OfferDialog(IOfferModel offer, string template, DialogsStack stack) =>
        new(offer, template, stack, Root, Model, Meta.Rules.timeContext, Localization, Reward);

    public OfferDialogProvider OfferProvider() => Own(OnMainThread(() => new OfferDialogProvider(Model, Navigator, Root, Meta.Analytics, OfferDialog)));

    public T Own<T>(T disposable) where T : IDisposable
    {
        owned.Add(disposable);
        return disposable;
    }

    public void Dispose()
    {
        foreach (var disposable in Enumerable.Reverse(owned))
        {
            disposable.Dispose();
        }

        BackButton.Dispose();
        Navigator.Dispose();
        Root.Dispose();
        Meta.Dispose();
    }

    private static async Task<StoreWorld> Start(Task<MetaWorld> meta) => new(await meta);
}
