using Orn.Portable.Reference;

namespace Trn.Ost.Portable;

/// <summary>The design data's country for a country code.</summary>
public interface ICountryRules
{
    CountryCodeRef? GetCountryByCode(string? code);
}
