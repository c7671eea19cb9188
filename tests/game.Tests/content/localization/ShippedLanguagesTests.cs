/*
 * Checks the shipped locale map, language files, font, config and templates against one another.
 * Some tests go through ResourcesLocalizationSource and Localization; others load the map and take
 * the distinct files it names, so a language added to the map is covered without changing them.
 * The content runtime points at the shipped folder, and the tests only read from it.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Game.Tests.Fixtures;
using Orn.Localization;
using Platform.Engine;

namespace Game.Tests.Content.L10n;

/// <summary>The locale map and language files the game ships, read the way the start-up reads them.</summary>
public sealed class ShippedLanguagesTests : IDisposable
{
    private readonly ContentRuntime _content = new(contentFolder: ContentRuntime.ShippedContent);

    public void Dispose() => _content.Dispose();

    /// <summary>
    /// Locales without a language file of their own, such as de and zh-Hans, must end at English
    /// instead of failing.
    /// </summary>
    [Theory]
    [InlineData("en", "Localization_English", "Reload")]
    [InlineData("en_GB", "Localization_English", "Reload")]
    [InlineData("ru_RU", "Localization_Russian", "Перезагрузить")]
    [InlineData("de", "Localization_English", "Reload")]
    [InlineData("zh-Hans", "Localization_English", "Reload")]
    public void Every_device_locale_reads_its_language_or_english(string device, string file, string reload)
    {
        var source = new ResourcesLocalizationSource("LocaleMap");

        var localization = new Localization(Locales.Parse(device), source);

        Assert.Equal(reload, localization.GetString("LID_RELOAD"));
        Assert.Equal(file, source.localizationResourceName);
    }

    [Fact]
    public void Every_language_has_the_same_keys_and_only_characters_the_shipped_font_draws()
    {
        var map = Resources.Load<LocaleMap>("LocaleMap")!;
        var font = new FontGlyphs(Path.Combine(_content.ContentFolder, "fonts", "DejaVuSans.ttf"));
        // Several locales may share one file, so the names are made distinct; ToDictionary would
        // throw on a repeated one.
        var files = map.localeMap!.Select(p => p.file).Distinct().ToArray();
        var tables = files.ToDictionary(f => f, f => Resources.Load<LocalizationDataContainer>(f)!.localizationData!.entries!);

        Assert.Equal(2, files.Length);
        // Keys are pairs of id and context, sorted so that the order in a file does not matter.
        // Duplicates are kept, so a key doubled in just one language fails too.
        var keys = tables[files[0]].Select(e => (e.id, e.context)).Order().ToArray();
        foreach (var (file, entries) in tables)
        {
            Assert.Equal(keys, entries.Select(e => (e.id, e.context)).Order());
            // Values are flattened to single characters, and whitespace is skipped because it
            // needs no glyph.
            var missing = entries.SelectMany(e => e.value).Where(c => !char.IsWhiteSpace(c) && !font.Has(c)).Distinct();
            Assert.True(!missing.Any(), $"{file}: the font has no glyph for \"{string.Concat(missing)}\"");
        }

        // Proves that the glyph lookup can answer both ways; a lookup that said yes to everything
        // would make the loop above pass for nothing.
        Assert.True(font.Has('Ж') && font.Has('é'));
        Assert.False(font.Has('中'));
    }

    [Fact]
    public void Every_language_writes_a_trailing_ellipsis_one_way_as_the_ellipsis_character()
    {
        // "Loading…" beside "Loading the store..." reads as two hands; the font draws the one character.
        var map = Resources.Load<LocaleMap>("LocaleMap")!;
        foreach (var file in map.localeMap!.Select(p => p.file).Distinct())
        {
            var entries = Resources.Load<LocalizationDataContainer>(file)!.localizationData!.entries!;
            // Two dots in a row are refused anywhere in the text, not only at its end.
            Assert.Empty(entries.Where(e => e.value!.Contains("..", StringComparison.Ordinal)).Select(e => $"{file} {e.id}: {e.value}"));
            // Requires one real ellipsis per file, since the check above would also pass if the
            // text had lost its ending altogether.
            Assert.Contains(entries, e => e.id == "LID_LOADING" && e.value!.EndsWith('…'));
        }
    }

    [Fact]
    public void The_refused_symbols_hint_names_every_character_a_name_may_not_hold_in_every_language()
    {
        using var config = JsonDocument.Parse(File.ReadAllText(Path.Combine(_content.ContentFolder, "Config", "GameConfigRef", "config.json")));
        var restricted = config.RootElement.GetProperty("restrictedChars").GetString()!;
        var map = Resources.Load<LocaleMap>("LocaleMap")!;

        foreach (var file in map.localeMap!.Select(p => p.file).Distinct())
        {
            // Single also fails when the hint is missing from a language or stands there twice.
            var hint = Resources.Load<LocalizationDataContainer>(file)!.localizationData!.entries!.Single(e => e.id == "LID_NICKNAME_ERROR_PROHIBITEDSYMBOLS").value;
            Assert.All(restricted, c => Assert.Contains(c, hint));
        }
    }

    /// <summary>
    /// Placeholders in braces are removed before looking for letters of any script: "{0:N0} %"
    /// leaves " %" and passes, while "{0}s" leaves "s" and is reported with its file name.
    /// </summary>
    [Fact]
    public void A_formatted_template_text_takes_its_words_from_the_language_files()
    {
        // A word or a unit letter in a fixed format string stays English in every language; a sign may stand there.
        var worded = Directory.EnumerateFiles(_content.ContentFolder, "*.template", SearchOption.AllDirectories)
            .SelectMany(path => Formats(JsonDocument.Parse(File.ReadAllText(path)).RootElement)
                .Where(format => Regex.IsMatch(Regex.Replace(format, @"\{[^}]*\}", ""), @"\p{L}"))
                .Select(format => Path.GetFileName(path) + ": " + format))
            .ToArray();

        Assert.Empty(worded);
    }

    /// <summary>
    /// Walks the JSON depth first. A formatString object with a format yields that text and is not
    /// searched further; other properties and array items are searched in turn, and plain values
    /// yield nothing. So {"a":[{"formatString":{"format":"x{0}"}}]} gives "x{0}".
    /// </summary>
    private static IEnumerable<string> Formats(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => element.EnumerateObject().SelectMany(property =>
            property is { Name: "formatString", Value.ValueKind: JsonValueKind.Object } && property.Value.TryGetProperty("format", out var format)
                ? [format.GetString()!]
                : Formats(property.Value)),
        JsonValueKind.Array => element.EnumerateArray().SelectMany(Formats),
        _ => [],
    };
}
