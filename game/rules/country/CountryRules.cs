/*
 * Looks up country design data by code with a linear scan that ignores case. A null, empty or
 * unknown code gives the default country, which is resolved once on construction.
 */
using Orn.Portable.Reference;

namespace Trn.Ost.Portable;

/// <summary>Finds a country by its code in any letter case, falling back to the country "O1".</summary>
public sealed class CountryRules : ICountryRules
{
    public const string DEFAULT_COUNTRY_CODE = "O1";

    private readonly PellReferences reference;
    private readonly CountryCodeRef? defaultCountryRef;

    public CountryRules(PellReferences reference)
    {
        this.reference = reference;
        // The field is still null during this call, so design data without "O1" leaves the default
        // null, and failed lookups then return null.
        defaultCountryRef = GetCountryByCode(DEFAULT_COUNTRY_CODE);
    }

    public CountryCodeRef? GetCountryByCode(string? code)
    {
        if (string.IsNullOrEmpty(code))
        {
            return defaultCountryRef;
        }

        var lower = code.ToLowerInvariant();
        return reference.GetAll<CountryCodeRef>().FirstOrDefault(country => string.Equals(country.code?.ToLowerInvariant(), lower, StringComparison.Ordinal))
            ?? defaultCountryRef;
    }
}
