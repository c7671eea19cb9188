using Orn.Localization;

namespace Game.Tests.Content.L10n;

/// <summary>A source over tables in memory keyed by locale text; a locale with no table fails as a map without its file.</summary>
internal sealed class FakeSource : ILocalizationSource
{
    private readonly Dictionary<string, List<LocalizationEntry>> _tables = new();

    public string? localizationResourceName { get; private set; }

    public FakeSource WithEntries(string locale, params LocalizationEntry[] entries)
    {
        _tables[locale] = entries.ToList();
        return this;
    }

    public FakeSource With(string locale, params (string Id, string Value)[] rows) =>
        WithEntries(locale, rows.Select(r => new LocalizationEntry(r.Id, string.Empty, r.Value)).ToArray());

    public List<LocalizationEntry> GetEntriesForLocale(Locale locale)
    {
        localizationResourceName = null;
        if (!_tables.TryGetValue(locale.ToString(), out var entries))
        {
            throw new FailedToFindFileForLocale(locale);
        }

        localizationResourceName = locale.ToString();
        return new List<LocalizationEntry>(entries);
    }
}
