namespace Orn.Localization;

/// <summary>Localized texts by key, in the language of one locale.</summary>
public interface ILocalization
{
    /// <summary>The locale of the current table.</summary>
    Locale locale { get; }

    /// <summary>Raised, without data, after the whole table has been replaced: every text must be read again.</summary>
    event Action stringsChanged;

    bool TryGetString(LocalizedStringId id, [System.Diagnostics.CodeAnalysis.MaybeNullWhen(false)] out string value);

    bool Contains(LocalizedStringId id);

    /// <summary>The text of the key; a missing key raises <see cref="LocalizationEntryNotFoundException"/>.</summary>
    string GetString(LocalizedStringId id);
}
