/*
 * Declares the lookup from a country code, possibly null, to its reference.
 */
using Orn.Portable.Reference;
using Trn.Reference;

namespace Trn.Kap.Meta.Model;

/// <summary>Country lookup.</summary>
public interface IRegionsModel
{
    CountryCodeRef? GetRegionByCountryCode(string? countryCode);
}
