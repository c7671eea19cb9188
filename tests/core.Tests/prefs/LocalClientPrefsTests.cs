/*
 * Checks the per-player preferences that LocalClientPrefs lays over the engine's own store. Keys
 * get the player id as a suffix, here "_42", and the tests read or plant raw text under that full
 * key to see what is stored. Typed getters parse simple text, while GetValue and SetValue go
 * through the JSON codec. They also differ on bad data: GetInt throws on it, and GetValue falls
 * back to the default.
 */
using Core.Tests.platform;
using Trn.JSON;
using Trn.Ost;

namespace Core.Tests.Prefs;

public sealed class LocalClientPrefsTests : IDisposable
{
    private readonly TestRuntime _engine = new();
    private readonly LocalClientPrefs _prefs;

    public LocalClientPrefsTests()
    {
        // LocalClientPrefs isn't handed a runtime, so this test's one is made current first;
        // otherwise the checks on _engine.Runtime.Prefs could look at a different store.
        _engine.Runtime.MakeCurrent();
        _prefs = new LocalClientPrefs("42", new JSONCodec(null, false, false, null, null, false, true, "@type", null));
    }

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void KeysAreSuffixedWithThePlayerId()
    {
        _prefs.SetString("Theme-2", "dark");

        Assert.Equal("dark", _engine.Runtime.Prefs.GetString("Theme-2_42"));
        Assert.True(_prefs.HasKey("Theme-2"));
    }

    [Theory]
    [InlineData("theme 2")]
    [InlineData("")]
    [InlineData("naïve")]
    [InlineData("a.b")]
    public void InvalidKeysAreRefused(string key)
    {
        // Reading checks the key as well, so a bad key throws instead of giving the default "x".
        var error = Assert.Throws<InvalidPrefsKeyException>(() => _prefs.GetString(key, "x"));

        Assert.Equal("LocalClientPrefs.TransformKey() >> key '" + key + "' is invalid or contains invalid chars", error.Message);
    }

    [Fact]
    public void MissingStringStoresItsDefaultForTheFramesSave()
    {
        Assert.Equal("d", _prefs.GetString("name", "d"));
        Assert.Equal("d", _engine.Runtime.Prefs.GetString("name_42"));

        // Reload goes back to what was saved, so the default survives it because the step before
        // has saved the store.
        _engine.Step();
        _engine.Runtime.Prefs.Reload();
        Assert.Equal("d", _engine.Runtime.Prefs.GetString("name_42"));
    }

    [Theory]
    [InlineData("True", false)]
    [InlineData("true", true)]
    [InlineData("", true)]
    public void BoolIsTrueOnlyForTheExactWord(string stored, bool expected)
    {
        _engine.Runtime.Prefs.SetString("flag_42", stored);

        // The default is true in each case. "True" still gives false, so text that is present is
        // compared by exact case, while the empty string gives the same result as the default.
        Assert.Equal(expected, _prefs.GetBool("flag", true));
    }

    [Fact]
    public void IntegersReadBackAsWrittenIn64Bits()
    {
        // 1L << 32 is 4294967296, which cut to 32 bits would read back as 0.
        _prefs.SetInt("big", 1L << 32);
        _prefs.SetLong("neg", -5);

        Assert.Equal(1L << 32, _prefs.GetInt("big", 0));
        Assert.Equal(-5, _prefs.GetLong("neg", 0));
        Assert.Equal(7, _prefs.GetInt("missing", 7));
    }

    [Fact]
    public void NonNumericTextIsAFormatError()
    {
        _engine.Runtime.Prefs.SetString("count_42", "many");

        Assert.Throws<FormatException>(() => _prefs.GetInt("count", 0));
    }

    [Fact]
    public void ValuesGoThroughTheCodec()
    {
        _prefs.SetValue("list", new List<int> { 1, 2 });
        _prefs.SetValue("number", 5);
        _prefs.SetValue("on", true);

        Assert.Equal("[1,2]", _engine.Runtime.Prefs.GetString("list_42"));
        Assert.Equal([1, 2], _prefs.GetValue<List<int>>("list", []));
        Assert.Equal(5, _prefs.GetValue("number", 0));
        Assert.Equal("true", _engine.Runtime.Prefs.GetString("on_42"));
        Assert.True(_prefs.GetValue("on", false));
    }

    [Fact]
    public void MissingAbsentOrUnreadableValuesGiveTheDefault()
    {
        _engine.Runtime.Prefs.SetString("broken_42", "{not json");
        _prefs.SetValue<List<int>?>("absent", null);

        // Reading a missing key has a side effect: it stores an empty string. The next line shows
        // this, as a key that was still missing would give "unset". A null value is stored as an
        // empty string too, and reads back as the default.
        Assert.Equal([9], _prefs.GetValue<List<int>>("missing", [9]));
        Assert.Equal("", _engine.Runtime.Prefs.GetString("missing_42", "unset"));
        Assert.Equal([8], _prefs.GetValue<List<int>>("broken", [8]));
        Assert.Equal("", _engine.Runtime.Prefs.GetString("absent_42", "unset"));
        Assert.Equal([7], _prefs.GetValue<List<int>>("absent", [7]));
    }

    [Fact]
    public void CachedValueIsReadOnceAndWrittenThrough()
    {
        var cached = new CachedLocalClientPrefs<int>(_prefs, "level", 3);
        // Written behind the cache's back before Value is first used. Value still gives 3, so the
        // constructor did the reading, when the key was missing and the default applied. Setting
        // Value later replaces the stored 10 with 4.
        _prefs.SetValue("level", 10);

        Assert.Equal(3, cached.Value);

        cached.Value = 4;
        Assert.Equal(4, _prefs.GetValue("level", 0));
    }
}
