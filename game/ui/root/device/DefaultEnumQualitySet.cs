/*
 * Supplies its own nested enumeration to EnumQualitySet, whose constructor reads the names and
 * values.
 */
namespace Trn.QualitySettings;

/// <summary>Three plain quality names.</summary>
public sealed class DefaultEnumQualitySet : EnumQualitySet<DefaultEnumQualitySet.Quality>
{
    public enum Quality
    {
        Low = 0,
        Moderate = 1,
        High = 2,
    }
}
