namespace Trn.Ost.Portable;

/// <summary>Activates one-time offers and counts their purchases.</summary>
public interface IOffersRules
{
}
