namespace Trn.Ost.Portable;

/// <summary>The player's country.</summary>
public interface ICountryRules
{
}
