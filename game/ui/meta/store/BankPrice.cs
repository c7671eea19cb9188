using Orn.Localization;

namespace Trn.Ost.UI.Meta;

/// <summary>A store's price text as shown: a product the store lists without a price charges nothing and says so.</summary>
public static class BankPrice
{
    public static readonly LocalizedStringId LID_BANK_PRICE_FREE = new("LID_BANK_PRICE_FREE", string.Empty);

    public static string Text(string? price, ILocalization localization) =>
        string.IsNullOrEmpty(price) ? localization.GetStringSafe(LID_BANK_PRICE_FREE) : price;
}
