using Trn.JSON;
using Trn.Ost;
using Trn.Ost.UI.Root;

namespace Core.Tests.Prefs;

public sealed class PersistentSettingsTests : IDisposable
{
    private readonly PrefsRuntime _engine = new();

    public PersistentSettingsTests() => _engine.Runtime.MakeCurrent();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void DeviceSettingsStoreTheirDefaultsAndEveryChange()
    {
        using var settings = new PersistentSettings();

        Assert.Equal((1, 1, 60), (_engine.Store.GetInt("sound"), _engine.Store.GetInt("music"), _engine.Store.GetInt("fps")));
        Assert.True(settings.sound.Value);

        settings.sound.Value = false;
        settings.fps.Value = 30;

        Assert.Equal((0, 30), (_engine.Store.GetInt("sound"), _engine.Store.GetInt("fps")));
    }

    [Fact]
    public void DeviceSettingsReadStoredValuesAndStopWritingOnceDisposed()
    {
        _engine.Store.SetInt("music", 0);
        _engine.Store.SetInt("fps", 90);
        var settings = new PersistentSettings();

        Assert.Equal((false, 90), (settings.music.Value, settings.fps.Value));

        settings.Dispose();
        settings.fps.Value = 20;
        Assert.Equal(90, _engine.Store.GetInt("fps"));
    }

    [Fact]
    public void PlayerSettingsStartFromTheirDefaults()
    {
        var prefs = new LocalClientPrefs("7", new JSONCodec(null, false, false, null, null, false, true, "@type", null));
        using var settings = new LocalClientPersistentSettings(prefs);

        Assert.Equal("False", _engine.Store.GetString("DebugDisplayEnabled_7"));
        Assert.True(settings.IsFirstLaunch);
        Assert.Equal("true", _engine.Store.GetString("IsFirstLaunch_7"));
        Assert.Equal(0, settings.RealOnlineMissionsPlayedCount);

        settings.DebugDisplayEnabled.Value = true;
        settings.IsFirstGamePlay = false;
        settings.RealOnlineMissionsPlayedCount = 3;

        Assert.Equal(("True", "false"), (_engine.Store.GetString("DebugDisplayEnabled_7"), _engine.Store.GetString("IsFirstGamePlay_7")));
        Assert.Equal(3, new LocalClientPersistentSettings(prefs).RealOnlineMissionsPlayedCount);
    }
}
