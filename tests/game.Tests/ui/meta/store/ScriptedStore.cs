/*
 * Lets tests drive a BankViewModel by hand. The class is itself the bank model, and a proxy meta
 * model hands it out together with a change stream and a sorter. A test fills it with Add, sets
 * the state it wants, calls Open, and then uses Changed and Step to push updates and frames. Card
 * and Notice, given to the dialog as factories, record what it creates in Made and Notices for the
 * test to inspect.
 */
using System.Reactive;
using System.Reactive.Subjects;
using Game.Tests.Fixtures;
using Game.Tests.Meta.Model.Cva;
using Game.Tests.Meta.ValueUpgrade;
using Orn.Portable.Reference;
using Trn.Kap.Meta.Model;
using Trn.Ost.UI.Meta;
using Trn.Ost.UI.Root;
using Trn.Reference;

namespace Game.Tests.Ui.Meta.Store;

/// <summary>
/// A store dialog over a scripted store: its availability, connection and loading are fields, its change stream a
/// behaviour subject; the notices it opens stay open until the test ends them.
/// </summary>
public sealed class ScriptedStore : IBankModel, IDisposable
{
    /// <summary>
    /// Gives each new subscriber a value at once, so the dialog gets its first update without a
    /// call to Changed.
    /// </summary>
    private readonly BehaviorSubject<Unit> changed = new(Unit.Default);
    private readonly List<BankItem> products = [];

    /// <param name="contentFolder">The content the run time loads; none gives an empty one.</param>
    public ScriptedStore(string? contentFolder = null)
    {
        Content = new ContentRuntime(contentFolder: contentFolder);
        // The proxy answers each member with the same kind of comparer. It compares id texts by
        // character code, so the order does not depend on the culture, and "item.10" sorts before
        // "item.2".
        var sorters = CvaMetaModelTests.Proxy<IEntitySorterModel>.Create(_ => Comparer<EntityRefId>.Create(static (a, b) => string.CompareOrdinal(a.ToString(), b.ToString())));
        // Answers three getters only. A view model that starts to use another member fails with
        // that member's name, which then needs an entry here.
        Meta = CvaMetaModelTests.Proxy<IMetaModel>.Create(name => name switch
        {
            "get_bankModel" => this,
            "get_changed" => changed,
            "get_entitySorterModel" => sorters,
            _ => throw new NotSupportedException(name),
        });
        Content.Runtime.MakeCurrent();
    }

    public ContentRuntime Content { get; }

    public IMetaModel Meta { get; }

    public bool isAvailable { get; set; } = true;

    public bool isConnectionExists { get; set; } = true;

    public bool isLoading { get; set; }

    /// <summary>
    /// At the default step of 0.05 s this takes 1200 frames, so a test of the timeout needs a
    /// smaller value or longer steps.
    /// </summary>
    public int loadingTimeoutMils { get; set; } = 60_000;

    public int buyItemTimeoutMils => 1000;

    public BankScrollConfigRef bankScrollConfigRef { get; } = new() { id = new("bank.scroll"), startIndex = 0, endIndex = 1 };

    /// <summary>The notices opened, by kind, with the close callback each was given and the task that ends it.</summary>
    public List<(string kind, Action? onClose, TaskCompletionSource open)> Notices { get; } = [];

    /// <summary>The cards made, in order.</summary>
    public List<BankItemViewModel> Made { get; } = [];

    /// <summary>
    /// The other ids follow from id: "a" gives the IAP "iap.a" and the product "com.a". Products
    /// stay in the order of the calls; the order argument only goes into the reference.
    /// </summary>
    public BankItem Add(string id, int order, long gems = 10, bool primary = false, string template = "bank/item")
    {
        var item = new BankItem(new BankItemRef { id = new(id), order = order, template = template, isPrimary = primary }, new IapRef { id = new("iap." + id), productId = "com." + id })
        {
            price = "$1",
        };
        Rewards[item] = gems;
        products.Add(item);
        return item;
    }

    /// <summary>
    /// Filled by Add and indexed by GetRewards, which throws for an item that has no entry.
    /// </summary>
    public Dictionary<BankItem, long> Rewards { get; } = [];

    /// <summary>
    /// The timeout notice is passed on as it is. The inactive one is wrapped, because its parameter
    /// takes only a close callback, so stack and blur are fixed here. The view model is not kept,
    /// so the caller has to dispose it.
    /// </summary>
    public BankViewModel Open() => MainThreadCall.Run(Content.Runtime, () => new BankViewModel(Meta, _ => new Panel(), Card, Notice("timeout"), onClose => Notice("inactive")(DialogsStack.bank, false, onClose)));

    /// <summary>A top panel whose view is the plain page's template.</summary>
    public static ITopPanelViewModel NewPanel() => new Panel();

    public void Changed()
    {
        MainThreadCall.Run(Content.Runtime, () =>
        {
            changed.OnNext(Unit.Default);
            // The value only gives Run a result to return.
            return 0;
        });
    }

    public void Step(int frames = 1, float seconds = 0.05f)
    {
        for (var i = 0; i < frames; i++)
        {
            Content.Runtime.Step(seconds);
        }
    }

    /// <summary>
    /// Hands out the live list, so a product added after Open is there at the next read.
    /// </summary>
    public IReadOnlyList<BankItem> GetVisibleProducts() => products;

    public void Buy(BankItem bankItem)
    {
    }

    public TimeSpan GetTimeLeft(BankItem bankItem) => TimeSpan.MaxValue;

    /// <summary>
    /// A count of zero or less gives an empty dictionary instead of an entry with 0, which is how a
    /// test gets a card without rewards.
    /// </summary>
    public IDictionary<EntityRefId, long> GetRewards(BankItem bankItem) =>
        Rewards[bankItem] > 0 ? new Dictionary<EntityRefId, long> { [new EntityRefId("currency.gems")] = Rewards[bankItem] } : new Dictionary<EntityRefId, long>();

    public bool IsAvailable(BankItem bankItem) => true;

    public void Dispose()
    {
        // The cards go first, while the change stream and the runtime they were made with still
        // exist.
        foreach (var card in Made)
        {
            card.Dispose();
        }

        changed.Dispose();
        Content.Dispose();
    }

    public BankItemViewModel Card(BankItem bankItem, DialogsStack stack)
    {
        // The reward factory puts the id into the icon and the count into plain invariant digits,
        // so a test can read both back from the card.
        var card = new BankItemViewModel(bankItem, Meta, null!, new TableLocalization([]), (id, count) => new Reward(id.ToString()!, count.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        Made.Add(card);
        return card;
    }

    /// <summary>
    /// Binds the kind and returns a delegate that records each call. The callback is only stored,
    /// and the task stays open until the test completes its source, so the test decides when and in
    /// which order the two happen.
    /// </summary>
    private ShowConnectionTimeoutDelegate Notice(string kind) => (stack, blurred, onClose) =>
    {
        var open = new TaskCompletionSource();
        Notices.Add(($"{kind} {stack}{(blurred ? " blurred" : "")}", onClose, open));
        return open.Task;
    };

    /// <summary>
    /// Executing close does not raise closed; the two members are not connected here.
    /// </summary>
    private sealed class Panel : ITopPanelViewModel, Orn.RxMvvm.ITemplateProvider, Trn.Ost.UI.ICloseableViewModel
    {
        public string templatePath => "EmptyPage";

        public Platform.Reactive.ReactiveCommand close { get; } = new();

        public ISubject<Unit> closed { get; } = new Subject<Unit>();

        public void Dispose() => close.Dispose();
    }

    /// <summary>
    /// The property target is needed because an attribute on a record's parameter otherwise goes to
    /// the parameter and not to the property made from it.
    /// </summary>
    private sealed record Reward([property: Orn.RxMvvm.ViewBindable] string icon, [property: Orn.RxMvvm.ViewBindable] string count) : IBankRewardItemViewModel, Orn.RxMvvm.ITemplateProvider
    {
        [Orn.RxMvvm.ViewBindable]
        public string iconMany => "pictures/common/icon_gem";

        public string templatePath => "BankRewardItem";

        public void Dispose()
        {
        }
    }
}
