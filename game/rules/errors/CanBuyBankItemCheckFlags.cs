namespace Trn.Ost.Portable;

/// <summary>Reasons a store entry cannot be bought.</summary>
public static class CanBuyBankItemCheckFlags
{
    public const string Context = "CanBuyBankItem";
    public const int NoError = 0;
    public const int CannotBuyOfferInBankRules = 1;
}
