/*
 * Exercises the device-wide and the per-player settings against a real preference store. The
 * constructor makes a test run time current before any settings exist, because PersistentSettings
 * takes no store argument yet its values appear in that run time's Prefs. xUnit builds a new
 * instance of the class for each test, so stored values don't leak between tests.
 */
using Core.Tests.platform;
using Trn.JSON;
using Trn.Ost;
using Trn.Ost.UI.Root;

namespace Core.Tests.Prefs;

public sealed class PersistentSettingsTests : IDisposable
{
    private readonly TestRuntime _engine = new();

    public PersistentSettingsTests() => _engine.Runtime.MakeCurrent();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void DeviceSettingsStoreTheirDefaultsAndEveryChange()
    {
        using var settings = new PersistentSettings();

        // Building the settings is enough to write the defaults, and booleans are stored as the
        // integers 0 and 1.
        Assert.Equal((1, 1, 60), (_engine.Runtime.Prefs.GetInt("sound"), _engine.Runtime.Prefs.GetInt("music"), _engine.Runtime.Prefs.GetInt("fps")));
        Assert.True(settings.sound.Value);

        settings.sound.Value = false;
        settings.fps.Value = 30;

        Assert.Equal((0, 30), (_engine.Runtime.Prefs.GetInt("sound"), _engine.Runtime.Prefs.GetInt("fps")));
    }

    [Fact]
    public void DeviceSettingsReadStoredValuesAndStopWritingOnceDisposed()
    {
        _engine.Runtime.Prefs.SetInt("music", 0);
        _engine.Runtime.Prefs.SetInt("fps", 90);
        var settings = new PersistentSettings();

        Assert.Equal((false, 90), (settings.music.Value, settings.fps.Value));

        settings.Dispose();
        // After Dispose the assignment no longer reaches the store, so the 90 set beforehand
        // survives.
        settings.fps.Value = 20;
        Assert.Equal(90, _engine.Runtime.Prefs.GetInt("fps"));
    }

    [Fact]
    public void PlayerSettingsStartFromTheirDefaults()
    {
        var prefs = new LocalClientPrefs("7", new JSONCodec(null, false, false, null, null, false, true, "@type", null));
        using var settings = new LocalClientPersistentSettings(prefs);

        // Keys end in the client id, here "_7". This value is stored as "False", while
        // IsFirstLaunch is stored in lower case.
        Assert.Equal("False", _engine.Runtime.Prefs.GetString("DebugDisplayEnabled_7"));
        Assert.True(settings.IsFirstLaunch);
        Assert.Equal("true", _engine.Runtime.Prefs.GetString("IsFirstLaunch_7"));
        Assert.Equal(0, settings.RealOnlineMissionsPlayedCount);

        settings.DebugDisplayEnabled.Value = true;
        settings.IsFirstGamePlay = false;
        settings.RealOnlineMissionsPlayedCount = 3;

        Assert.Equal(("True", "false"), (_engine.Runtime.Prefs.GetString("DebugDisplayEnabled_7"), _engine.Runtime.Prefs.GetString("IsFirstGamePlay_7")));
        Assert.Equal(3, new LocalClientPersistentSettings(prefs).RealOnlineMissionsPlayedCount);
    }
}
