/*
 * Turns one store product into the fixed texts, pictures and flags of a card, plus two live
 * values, availability and time left. The constructor does nearly all the work: it sorts the
 * rewards, builds their view models, copies the design data, then joins the live values to the
 * meta model's change stream. Executing buyRequest passes the product to the bank model. The
 * reward view models, properties and command are added to this object, so disposing the card ends
 * them.
 */
using System.Reactive.Linq;
using Orn.Localization;
using Orn.RxMvvm;
using Platform.Reactive;
using Trn.Kap.Meta.Model;
using Trn.Ost.Portable;

namespace Trn.Ost.UI.Meta;

/// <summary>
/// A product card of the store: name, pictures, price, sorted rewards, badges, availability from the store on every
/// meta change, an optional countdown and the buy command.
/// </summary>
public sealed class BankItemViewModel : WithCompositeDisposable, IBankItemViewModel, ITemplateProvider
{
    private readonly ReactiveProperty<bool> _dbgInavailable;

    public BankItemViewModel(BankItem bankItem, IMetaModel metaModel, ITimeContext timeContext, ILocalization localization,
        BankRewardItemViewModelFactoryDelegate rewardFactory)
    {
        var bankModel = metaModel.bankModel;
        var itemRef = bankItem.bankItemRef;
        refId = itemRef.id.ToString() ?? string.Empty;
        var sorted = BankRewards.Sorted(bankModel.GetRewards(bankItem), BankRewards.SorterFor(metaModel.entitySorterModel, bankItem.iapRef.rewardsSorterRef));
        // Checked before sorted[0] is read below; a product with null or empty rewards gets no
        // card.
        if (sorted.Length == 0)
        {
            throw new InvalidOperationException($"{nameof(BankItemViewModel)} >> the product '{refId}' has no reward");
        }

        rewards = BankRewards.ToViewModels(sorted, rewardFactory).AddTo(this);
        firstReward = rewardFactory(sorted[0].Key, sorted[0].Value).AddTo(this);
        // With sorted rewards A, B, C, rewards holds all three, firstReward is a second view model
        // of A, and this list holds B and C.
        allButFirstRewards = BankRewards.ToViewModels(sorted.Skip(1), rewardFactory).AddTo(this);
        price = BankTexts.Price(bankItem.price, localization);
        name = BankTexts.Name(itemRef.lidName);
        icon = itemRef.icon ?? string.Empty;
        background = itemRef.background ?? string.Empty;
        isBest = itemRef.isBest;
        // Either limit equal to 1 is enough: a limit of 3 with 1 per period also counts as
        // one-only.
        isOneOnly = itemRef.offerRef is { } offer && (offer.purchaseLimit == 1 || offer.periodPurchaseLimit == 1);
        hasEndTime = itemRef.offerRef is { showTimer: true };
        isPrimary = itemRef.isPrimary;
        templatePath = itemRef.template ?? string.Empty;

        _dbgInavailable = new ReactiveProperty<bool>(false).AddTo(this);
        var storeAnswer = metaModel.changed.Select(_ => bankModel.IsAvailable(bankItem));
        // Switch listens to only the latest source, so while the override is on, a meta change
        // cannot make the card available again.
        isAvailable = TimeLeftText.Hold(_dbgInavailable.Select(forced => forced ? Observable.Return(false) : storeAnswer).Switch(), false, this);
        // Without a timer the text stays empty and no pulse is started.
        timeLeft = hasEndTime
            ? TimeLeftText.Text(metaModel.changed, TimeLeftText.Pulse(timeContext, this), () => bankModel.GetTimeLeft(bankItem), localization, this)
            : new ReactiveProperty<string>(string.Empty).AddTo(this).ToReadOnly();

        buyRequest = new ReactiveCommand().AddTo(this);
        buyRequest.Subscribe(_ => bankModel.Buy(bankItem)).AddTo(this);
    }

    [ViewBindable]
    public string refId { get; }

    [ViewBindable]
    public IDisposableSelectionCollectionModel<IBankRewardItemViewModel> rewards { get; }

    [ViewBindable]
    public IBankRewardItemViewModel firstReward { get; }

    [ViewBindable]
    public IDisposableSelectionCollectionModel<IBankRewardItemViewModel> allButFirstRewards { get; }

    [ViewBindable]
    public string price { get; }

    [ViewBindable]
    public LocalizedStringId name { get; }

    [ViewBindable]
    public string icon { get; }

    [ViewBindable]
    public string background { get; }

    [ViewBindable]
    public bool isBest { get; }

    [ViewBindable]
    public bool isOneOnly { get; }

    [ViewBindable]
    public IReadOnlyReactiveProperty<bool> isAvailable { get; }

    [ViewBindable]
    public bool hasEndTime { get; }

    [ViewBindable]
    public IReadOnlyReactiveProperty<string> timeLeft { get; }

    [ViewBindable]
    public ReactiveCommand buyRequest { get; }

    [ViewBindable]
    public bool isPrimary { get; }

    public string templatePath { get; }

    public void ForceInavailable(bool force) => _dbgInavailable.Value = force;
}
