namespace Trn.Ost.Portable;

/// <summary>The player's heroes: acquisition, levels, ranks and sacrifices.</summary>
public interface IHeroesRules
{
}
