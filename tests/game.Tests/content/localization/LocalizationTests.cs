/*
 * Describes the contract of Localization: looking up strings by id and context, and switching to
 * another source or locale while subscribers listen. A switch reads the new table first, then
 * replaces table, source and locale, and only then calls the subscribers. A failed read therefore
 * changes nothing, whereas a failing subscriber leaves the new table in place. FakeSource supplies
 * the tables and throws for a locale it has none for.
 */
using Orn.Localization;

namespace Game.Tests.Content.L10n;

public class LocalizationTests
{
    private static readonly Locale En = Locales.Parse("en");
    private static readonly Locale Ru = Locales.Parse("ru");

    /// <summary>
    /// The Russian OK is in Cyrillic letters, so it differs from the English one though it looks
    /// the same. LID_RELOAD exists only in English, which lets a test see that a switch replaces
    /// the table instead of merging into it.
    /// </summary>
    private readonly FakeSource _source = new FakeSource()
        .With("en", ("LID_OK", "OK"), ("LID_RELOAD", "Reload"))
        .With("ru", ("LID_OK", "ОК"));

    /// <summary>
    /// A plain text stands for an id with an empty context. LID_PLAY exists only with the context
    /// "button", so the plain key misses it, while LID_BACK has one entry of each kind and they
    /// stay apart.
    /// </summary>
    [Fact]
    public void A_plain_text_key_finds_the_entry_of_that_id_with_an_empty_context_only()
    {
        var source = new FakeSource().WithEntries("en",
            new LocalizationEntry("LID_PLAY", "button", "Play!"),
            new LocalizationEntry("LID_BACK", "button", "Back"),
            new LocalizationEntry("LID_BACK", string.Empty, "Go back"));
        var localization = new Localization(En, source);

        Assert.False(localization.Contains("LID_PLAY"));
        Assert.True(localization.Contains(new LocalizedStringId("LID_PLAY", "button")));
        Assert.Equal("Go back", localization.GetString("LID_BACK"));
        Assert.Equal("Back", localization.GetString(new LocalizedStringId("LID_BACK", "button")));
    }

    /// <summary>
    /// Duplicate rows are accepted without an error, and the last one decides the text.
    /// </summary>
    [Fact]
    public void Of_two_entries_with_the_same_key_the_later_wins()
    {
        var localization = new Localization(En, new FakeSource().With("en", ("LID_OK", "first"), ("LID_OK", "second")));

        Assert.Equal("second", localization.GetString("LID_OK"));
    }

    [Fact]
    public void A_missing_key_fails_GetString_with_the_key_and_locale_and_is_absent_for_TryGetString()
    {
        var localization = new Localization(En, _source);

        var error = Assert.Throws<LocalizationEntryNotFoundException>(() => localization.GetString(new LocalizedStringId("LID_NONE", "title")));

        Assert.Equal("Entry with id :LID_NONE and context: title cannot be found for locale en", error.Message);
        // The dictionary's own failure is kept as the inner exception, so callers can still reach
        // the cause.
        Assert.IsType<KeyNotFoundException>(error.InnerException);
        Assert.False(localization.TryGetString("LID_NONE", out var value));
        Assert.Null(value);
        Assert.True(localization.TryGetString("LID_OK", out value));
        Assert.Equal("OK", value);
    }

    /// <summary>
    /// An unknown id comes back as the text itself, which keeps it visible on screen. Null and
    /// empty ids count as no id and give the fixed marker.
    /// </summary>
    [Theory]
    [InlineData("LID_OK", "OK")]
    [InlineData("LID_NONE", "LID_NONE")]
    [InlineData("", "Null Localize ID")]
    [InlineData(null, "Null Localize ID")]
    public void GetStringSafe_gives_the_text_else_the_id_else_a_marker_for_no_id(string? id, string expected)
    {
        Assert.Equal(expected, new Localization(En, _source).GetStringSafe(id));
    }

    /// <summary>
    /// Here the caller's default replaces both the id and the marker.
    /// </summary>
    [Theory]
    [InlineData("LID_OK", "OK")]
    [InlineData("LID_NONE", "default")]
    [InlineData("", "default")]
    [InlineData(null, "default")]
    public void GetStringSafe_with_a_default_gives_the_default_for_a_missing_key_or_no_id(string? id, string expected)
    {
        Assert.Equal(expected, new Localization(En, _source).GetStringSafe(id, "default"));
    }

    [Fact]
    public void Keys_are_equal_by_id_and_context_and_a_text_converts_to_an_id_without_context()
    {
        LocalizedStringId fromText = "LID_OK";

        Assert.Equal(new LocalizedStringId("LID_OK", string.Empty), fromText);
        // A null context must hash like an empty one, or keys made in the two ways would miss each
        // other in a dictionary.
        Assert.Equal(new LocalizedStringId("LID_OK", null).GetHashCode(), fromText.GetHashCode());
        Assert.NotEqual(new LocalizedStringId("LID_OK", "title"), fromText);
        Assert.NotEqual(new LocalizedStringId("lid_ok", string.Empty), fromText);
        // Converting a null text gives a null key, not a key with an empty id.
        Assert.Null((LocalizedStringId?)(string?)null);
    }

    [Fact]
    public void A_switch_replaces_the_table_and_then_notifies_every_subscriber_in_order()
    {
        var localization = new Localization(En, _source);
        var seen = new List<string>();
        // The first callback reads a string and the second the locale, so both must already be new
        // when the notification starts.
        localization.stringsChanged += () => seen.Add("first:" + localization.GetString("LID_OK"));
        localization.stringsChanged += () => seen.Add("second:" + localization.locale);

        localization.SetSourceAndLocale(Ru, _source);

        Assert.Equal(["first:ОК", "second:ru"], seen);
        Assert.False(localization.Contains("LID_RELOAD"));
        Assert.Same(_source, localization.source);
    }

    /// <summary>
    /// The first switch makes two calls. One occurrence is then removed, and removing an unknown
    /// callback does nothing, so the second switch adds one: three in all.
    /// </summary>
    [Fact]
    public void A_callback_subscribed_twice_is_called_twice_and_unsubscribing_removes_one_occurrence()
    {
        var localization = new Localization(En, _source);
        var calls = 0;
        Action callback = () => calls++;
        localization.stringsChanged += callback;
        localization.stringsChanged += callback;

        localization.SetSourceAndLocale(Ru, _source);
        localization.stringsChanged -= callback;
        localization.stringsChanged -= () => { };
        localization.SetSourceAndLocale(En, _source);

        Assert.Equal(3, calls);
    }

    [Fact]
    public void Changes_of_the_subscribers_during_a_notification_take_effect_from_the_next_one()
    {
        var localization = new Localization(En, _source);
        var seen = new List<string>();
        Action late = () => seen.Add("late");
        // Declared before it is assigned because the lambda refers to its own variable in order to
        // unsubscribe itself.
        Action once = null!;
        once = () =>
        {
            seen.Add("once");
            localization.stringsChanged -= once;
            localization.stringsChanged += late;
        };
        localization.stringsChanged += once;
        localization.stringsChanged += () => seen.Add("always");

        localization.SetSourceAndLocale(Ru, _source);
        // The callback "always" still runs although the list changed just before its turn, and
        // "late" waits, so a notification works on the subscribers present when it began.
        Assert.Equal(["once", "always"], seen);

        seen.Clear();
        localization.SetSourceAndLocale(En, _source);
        // The callback "late" was appended during the first switch and therefore comes after
        // "always".
        Assert.Equal(["always", "late"], seen);
    }

    [Fact]
    public void Switching_from_inside_a_callback_is_refused_and_changes_nothing()
    {
        var localization = new Localization(En, _source);
        Exception? refused = null;
        // Catches the refusal inside the callback; left uncaught it would pass through the outer
        // switch and hide whether that one completed.
        localization.stringsChanged += () => refused = Record.Exception(() => localization.SetSourceAndLocale(En, _source));

        localization.SetSourceAndLocale(Ru, _source);

        var error = Assert.IsType<SettingSourceAndLocaleException>(refused);
        Assert.Equal("Can't change source and locale in stringChanged callback", error.Message);
        // The inner call asked for English, so Russian here shows that the refusal came before any
        // state changed.
        Assert.Equal(Ru, localization.locale);
        Assert.Equal("ОК", localization.GetString("LID_OK"));
    }

    [Fact]
    public void A_failed_switch_keeps_the_old_table_source_and_locale_and_notifies_nobody()
    {
        var localization = new Localization(En, _source);
        // Has no tables, so reading from it fails for Russian as for any other locale.
        var other = new FakeSource();
        var calls = 0;
        localization.stringsChanged += () => calls++;

        Assert.Throws<FailedToFindFileForLocale>(() => localization.SetSourceAndLocale(Ru, other));

        Assert.Equal(0, calls);
        Assert.Equal("OK", localization.GetString("LID_OK"));
        Assert.Equal(En, localization.locale);
        Assert.Same(_source, localization.source);
    }

    [Fact]
    public void A_throwing_subscriber_reaches_the_caller_and_leaves_the_service_usable()
    {
        var localization = new Localization(En, _source);
        var calls = 0;
        var thrown = false;
        localization.stringsChanged += () =>
        {
            // Throws on the first notification only, so that the second switch can show whether
            // the service recovered.
            if (!thrown)
            {
                thrown = true;
                // Subscribed during a notification, so it is not called in that round and counts
                // only from the next switch on.
                localization.stringsChanged += () => calls++;
                throw new InvalidOperationException("view gone");
            }
        };

        Assert.Throws<InvalidOperationException>(() => localization.SetSourceAndLocale(Ru, _source));
        // The table was replaced before the subscribers were called, so the exception does not
        // undo the switch.
        Assert.Equal("ОК", localization.GetString("LID_OK"));

        // Not stuck in the callback state: the next switch is allowed and calls the subscription made meanwhile.
        localization.SetSourceAndLocale(En, _source);
        Assert.Equal(1, calls);
        Assert.Equal(En, localization.locale);
    }

    /// <summary>
    /// Construction reads the table at once, so strings are available without a switch, and a
    /// locale the source lacks fails right there with the source's own exception. A null source is
    /// rejected as an argument.
    /// </summary>
    [Fact]
    public void The_constructor_reads_the_table_and_fails_with_the_sources_failure()
    {
        var localization = new Localization(Ru, _source);

        Assert.Equal("ОК", localization.GetString("LID_OK"));
        Assert.Equal("ru", _source.localizationResourceName);
        Assert.Throws<FailedToFindFileForLocale>(() => new Localization(Locales.Parse("de"), _source));
        Assert.Throws<ArgumentNullException>(() => new Localization(En, null!));
    }
}
