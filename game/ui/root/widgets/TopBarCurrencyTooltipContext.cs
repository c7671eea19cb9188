using Orn.Portable.Reference;
using Orn.RxMvvm;

namespace Trn.Ost.UI.Meta;

/// <summary>The tooltip of a currency in the top bar of one owner: the same currency in two owners' bars gives two tooltips.</summary>
public sealed class TopBarCurrencyTooltipContext(CurrencyRef currencyRef, Type ownerType) : TooltipContext(currencyRef, ownerType)
{
    public CurrencyRef currencyRef { get; } = currencyRef;

    public Type ownerType { get; } = ownerType;
}
