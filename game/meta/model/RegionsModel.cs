/*
 * Hands a country code, null included, to the rules' country lookup and returns its answer, null
 * when there is none.
 */
using Orn.Portable.Reference;
using Trn.Ost.Portable;
using Trn.Reference;

namespace Trn.Kap.Meta.Model;

/// <summary>Country lookup through the rules.</summary>
public sealed class RegionsModel(IPlayRules playRules) : IRegionsModel
{
    public CountryCodeRef? GetRegionByCountryCode(string? countryCode) => playRules.country.GetCountryByCode(countryCode);
}
