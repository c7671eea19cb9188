/*
 * Sells hero draws through two price buttons and opens a fanfare for what was drawn. A button
 * reports a successful payment through onPaySuccess; only then does the page ask the shop model
 * for the draw, and only an Ok outcome leads to a fanfare. The constructor wires this up and also
 * flattens the configured drop table into heroes, from which ShopShowCaseView picks its showcase.
 * Subscriptions, buttons and price properties are disposed with the page.
 */
using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Orn.Portable.Reference.HeroShop;
using Orn.RxMvvm;
using Trn.Ost.Portable;
using Platform.Reactive;
using Trn.Game;
using Trn.Kap.Meta.Model;
using Trn.Ost.UI.Game;
using Trn.Ost.UI.Root;
using Trn.Reference;
using Trn.Threading;
using Trn.UI.Meta;

namespace Trn.Ost.UI.Meta;

/// <summary>
/// The Shop tab: draws of one or ten heroes for currency, each revealed by its fanfare, the drop-chance dialog, and the
/// heroes the shop can give. Disposing the page cancels the ten-hero fanfare and the chance dialog.
/// </summary>
public sealed class HeroShopPageViewModel : WithCompositeDisposable, IHeroShopPageViewModel, IPageViewModel
{
    public HeroShopPageViewModel(
        IMetaModel meta, IMetaUIModel uiModel, PriceButtonViewModelFactory priceButtonFactory, ShowHeroPurchasedOneFanfare showOne,
        ShowHeroPurchasedTenFanfare showTen, ShowHeroShopChanceDialog showChances, HeroShopConfigRef config)
    {
        ArgumentNullException.ThrowIfNull(meta);
        ArgumentNullException.ThrowIfNull(uiModel);
        ArgumentNullException.ThrowIfNull(priceButtonFactory);
        ArgumentNullException.ThrowIfNull(showOne);
        ArgumentNullException.ThrowIfNull(showTen);
        ArgumentNullException.ThrowIfNull(showChances);
        ArgumentNullException.ThrowIfNull(config);
        isEnabled = new ReactiveProperty<bool>(false).AddTo(this);
        close = new ReactiveCommand().AddTo(this);
        closed = new Subject<Unit>().AddTo(this);
        // Disposing the page disposes this source, which cancels the token.
        var token = new CancellationDisposable().AddTo(this).Token;

        var shop = meta.heroShop;
        // The two streams re-read the new-hero badge and the highlight at each change signal of
        // their models; the ten-hero button gets neither.
        buyOneButton = priceButtonFactory(
            Price(shop.buyOnePrice), null, null,
            meta.changed.Select(_ => meta.badges.store.canBuyHero.IsNewAny()),
            uiModel.changed.Select(_ => uiModel.IsElementHighlighted(UIElementIdFactory.StoreBuyHero()))).AddTo(this);
        buyOneButton.onPaySuccess.Subscribe(_ =>
        {
            // The call makes the draw as well as reporting on it, so it must run once per payment.
            // The hero is used only after Ok.
            if (shop.TryBuyOne(out var hero) == HeroPurchaseOutcome.Ok)
            {
                // Gets no page token, so this fanfare goes on if the page is disposed.
                showOne(hero!, DialogsStack.offer, CancellationToken.None).Await(CancellationToken.None);
            }
        }).AddTo(this);
        buyTenButton = priceButtonFactory(Price(shop.buyTenPrice), null, null, null, null).AddTo(this);
        buyTenButton.onPaySuccess.Subscribe(_ =>
        {
            if (shop.TryBuyTen(out var drawn) == HeroPurchaseOutcome.Ok)
            {
                showTen(drawn!, DialogsStack.offer, token).Await(CancellationToken.None);
            }
        }).AddTo(this);
        showInfo = new ReactiveCommand().AddTo(this);
        showInfo.Subscribe(_ => showChances(DialogsStack.common, token).Await(CancellationToken.None)).AddTo(this);
        heroes = CollectHeroes(config.purchasedItem);
    }

    [ViewBindable]
    public ReactiveCommand close { get; }

    [ViewBindable]
    public ISubject<Unit> closed { get; }

    public IReactiveProperty<bool> isEnabled { get; }

    [ViewBindable]
    public IPriceButtonViewModel buyOneButton { get; }

    [ViewBindable]
    public IPriceButtonViewModel buyTenButton { get; }

    [ViewBindable]
    public ReactiveCommand showInfo { get; }

    /// <summary>Every hero the drop table can give, depth first, duplicates kept.</summary>
    public IReadOnlyList<HeroRef> heroes { get; }

    /// <summary>
    /// A null root gives an empty list. A group holding A and a nested group of B and A gives A, B,
    /// A.
    /// </summary>
    public static List<HeroRef> CollectHeroes(HeroShopDropItemBaseRef? root)
    {
        var result = new List<HeroRef>();
        Collect(root, result);
        return result;
    }

    /// <summary>
    /// Recursion ends at single items, so no group may contain itself.
    /// </summary>
    private static void Collect(HeroShopDropItemBaseRef? entry, List<HeroRef> into)
    {
        switch (entry)
        {
            case HeroShopDropItemGroupRef group:
                foreach (var item in group.items ?? [])
                {
                    // Only the key, the nested entry, matters here; the pair's value is not read.
                    Collect(item.Key, into);
                }

                break;
            // Matches only when the item is set, so an entry without a hero is skipped, as is a
            // null entry.
            case HeroShopDropItemRef { item: { } hero }:
                into.Add(hero);
                break;
        }
    }

    /// <summary>
    /// Wraps a price read once, at construction, because the button factory expects an observable
    /// property.
    /// </summary>
    private IReadOnlyReactiveProperty<IDictionary<EntityRefId, long>?> Price(IDictionary<EntityRefId, long> price) =>
        new ReactiveProperty<IDictionary<EntityRefId, long>?>(price).AddTo(this);
}
