using Orn.Localization;

namespace Trn.Ost.UI.Meta;

/// <summary>Texts of store cards and offers: names from the design data, prices from the store.</summary>
public static class BankTexts
{
    public static readonly LocalizedStringId LID_BANK_PRICE_FREE = new("LID_BANK_PRICE_FREE", string.Empty);
    public static readonly LocalizedStringId LID_EMPTY_STRING = new("LID_EMPTY_STRING", string.Empty);

    /// <summary>The key of a design entry's name; an entry without one shows no name.</summary>
    public static LocalizedStringId Name(string? lidName) => string.IsNullOrEmpty(lidName) ? LID_EMPTY_STRING : new LocalizedStringId(lidName, string.Empty);

    /// <summary>A store's price text as shown: a product the store lists without a price charges nothing and says so.</summary>
    public static string Price(string? price, ILocalization localization) =>
        string.IsNullOrEmpty(price) ? localization.GetStringSafe(LID_BANK_PRICE_FREE) : price;
}
