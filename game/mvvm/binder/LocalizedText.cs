using Orn.Localization;
using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>What the localized text bindings share: the lookup with its fallback, the font step and the checks.</summary>
internal static class LocalizedText
{
    /// <summary>The entry, else the id, a blank and the context.</summary>
    public static string Lookup(ILocalization localization, LocalizedStringId id) =>
        localization.TryGetString(id, out var value) ? value : id.id + " " + id.context;

    public static void ApplyFont(Text text, string? fontId, FontProvider? fontProvider, ILocalization localization)
    {
        if (!string.IsNullOrEmpty(fontId))
        {
            text.font = fontProvider!(fontId, localization.locale);
        }
    }

    public static void Id(string? localizationId, string name)
    {
        if (string.IsNullOrEmpty(localizationId))
        {
            throw new ArgumentException("Argument must not be null or empty string.", name);
        }
    }

    /// <summary>The binder's localization service, and its font provider when a font id is given.</summary>
    public static ILocalization Services(TypedBinder binder, Text text, string? fontId)
    {
        var localization = binder.localization
            ?? throw new TypedBinderConfigurationException($"Can't bind localization of {text} when localization isn't set in typed binder");
        if (!string.IsNullOrEmpty(fontId) && binder.fontProvider is null)
        {
            throw new TypedBinderConfigurationException($"Can't bind localization of {text} with fontId {fontId} when fontProvider isn't set in typed binder");
        }

        return localization;
    }
}
