namespace Trn.Ost.Portable;

/// <summary>Where rules report what the player spends and receives.</summary>
public interface IEcoAnalytics
{
    IEcoTransaction StartEcoTransaction(IEcoSource source);
}
