namespace Trn.Kap.Meta.Model;

/// <summary>The hero-shop badge.</summary>
public interface IBadgeStore : IBadgeGeneral
{
    IBadgeGeneral canBuyHero { get; }
}
