using Orn.RxMvvm;
using Trn.Kap.Meta.Model;

namespace Trn.Ost.UI.Meta;

/// <summary>The soft and hard currency of the game configuration; the hard currency's redirect opens the store.</summary>
public sealed class CurrencyBarViewModel : WithCompositeDisposable, ICurrencyBarViewModel
{
    public CurrencyBarViewModel(IMetaModel metaModel, CurrencyBarItemViewModelFactory itemFactory, Type ownerType, ShowBankDelegate showBank)
    {
        sc = itemFactory(metaModel.configRef.currencySc!, ownerType).AddTo(this);
        hc = itemFactory(metaModel.configRef.currencyHc!, ownerType).AddTo(this);
        // The soft currency's redirect leads nowhere; the store is not awaited.
        hc.item.redirect.Subscribe(_ => ShowBank(showBank)).AddTo(this);
    }

    [ViewBindable]
    public ICurrencyBarItemViewModel sc { get; }

    [ViewBindable]
    public ICurrencyBarItemViewModel hc { get; }

    private static void ShowBank(ShowBankDelegate showBank) => _ = showBank();
}
