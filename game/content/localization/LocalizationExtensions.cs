namespace Orn.Localization;

/// <summary>Tolerant lookups for UI code: a missing text shows its key instead of failing.</summary>
public static class LocalizationExtensions
{
    public const string NullLocalizeId = "Null Localize ID";

    /// <summary>The text, else the id itself; "Null Localize ID" for an absent or empty id.</summary>
    public static string GetStringSafe(this ILocalization localization, LocalizedStringId? id) =>
        localization.GetStringSafe(id, string.IsNullOrEmpty(id?.id) ? NullLocalizeId : id.id);

    /// <summary>The text, else the default; an absent or empty id gives the default without a lookup.</summary>
    public static string GetStringSafe(this ILocalization localization, LocalizedStringId? id, string defaultValue)
    {
        ArgumentNullException.ThrowIfNull(localization);
        if (id is null || string.IsNullOrEmpty(id.id))
        {
            return defaultValue;
        }

        return localization.TryGetString(id, out var value) ? value : defaultValue;
    }
}
