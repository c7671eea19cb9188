/*
 * Drives SettingsMenuViewModel over the offline meta model and checks what its switches and
 * buttons do to stored preferences, the clipboard, the browser, the data-sharing choice and the
 * support widget. The Menu helper builds it with callbacks that log into the world's Openers and
 * Hints, while RecordingSupport logs the calls to outside services. Tests build the menu through
 * OnMainThread, run its commands and then read those logs or PlayerPrefs. Several set state before
 * the menu is built, because opening it already acts on that state.
 */
using System.Text.Json;
using Game.Tests.Ui.Meta;
using Platform.Engine;
using Platform.Sdk;
using PSK;
using Trn.Ost;
using Trn.Ost.UI.Root;
using Trn.Ost.UI.Meta;

namespace Game.Tests.Ui.Meta.Settings;

public sealed class SettingsMenuViewModelTests
{
    [Fact]
    public async Task A_stored_rate_other_than_30_becomes_60_on_opening_and_the_switch_writes_30()
    {
        using var world = await MenuWorld.Start();
        world.Runtime.MakeCurrent();
        // 90 is neither of the two rates the test expects back, and it has to be stored before the
        // settings object is created.
        PlayerPrefs.SetInt("fps", 90);
        using var settings = new PersistentSettings();
        using var menu = world.OnMainThread(() => Menu(world, new RecordingSupport(), settings), 0);

        // Opening alone rewrites 90 as 60, and the switch reads as off because on stands for 30.
        Assert.Equal(60, PlayerPrefs.GetInt("fps", 0));
        Assert.False(menu.fpsToggle.enable.Value);

        menu.fpsToggle.switchState.Execute();

        Assert.Equal(30, PlayerPrefs.GetInt("fps", 0));
        // A second menu over the same settings shows that a stored 30 survives opening and is not
        // turned into 60.
        using var again = world.OnMainThread(() => Menu(world, new RecordingSupport(), settings), 0);
        Assert.True(again.fpsToggle.enable.Value);
    }

    [Fact]
    public async Task Music_toggled_twice_is_stored_at_each_change_and_ends_where_it_began()
    {
        using var world = await MenuWorld.Start();
        world.Runtime.MakeCurrent();
        using var settings = new PersistentSettings();
        using var menu = world.OnMainThread(() => Menu(world, new RecordingSupport(), settings), 0);
        var stored = new List<int>();

        menu.musicToggle.switchState.Execute();
        // Read straight after each flip, so a write put off until Dispose would be caught here as
        // -1 or an old value.
        stored.Add(PlayerPrefs.GetInt("music", -1));
        menu.musicToggle.switchState.Execute();
        stored.Add(PlayerPrefs.GetInt("music", -1));

        // Music starts on: the first flip stores 0, the second 1. Sound must not move with it.
        Assert.Equal([0, 1], stored);
        Assert.True(settings.music.Value);
        Assert.True(settings.sound.Value);
    }

    [Fact]
    public async Task The_data_sharing_switch_exists_only_when_the_sdk_asks_and_reports_its_start_at_once()
    {
        using var world = await MenuWorld.Start();
        var protection = world.Meta.Psk.dataProtection;
        // The first menu is closed before the flags change, so the preferences logged below come
        // from the second one.
        using (var without = world.OnMainThread(() => Menu(world, new RecordingSupport(), dataSharing: new PskDataSharingChoice()), 0))
        {
            Assert.Null(without.ccpaToggle);
            Assert.Empty(protection.userChangedCcpaPreferences);
        }

        // Set before the second menu is built, since the switch and its first report are expected
        // as soon as it opens.
        protection.shouldShowCcpaButton = true;
        protection.ccpaUserPreference = PskCcpaUserPreference.NotSharing;
        using var with = world.OnMainThread(() => Menu(world, new RecordingSupport(), dataSharing: new PskDataSharingChoice()), 0);

        Assert.True(with.ccpaToggle!.enable.Value);
        // Opening reports the current choice once. On means not sharing, so a single flip adds
        // Share.
        Assert.Equal([PskCcpaUserPreference.NotSharing], protection.userChangedCcpaPreferences);
        with.ccpaToggle.switchState.Execute();
        Assert.Equal([PskCcpaUserPreference.NotSharing, PskCcpaUserPreference.Share], protection.userChangedCcpaPreferences);
    }

    [Fact]
    public async Task The_id_copy_fills_the_clipboard_with_one_hint_per_tap_and_the_pages_open_in_the_browser()
    {
        using var world = await MenuWorld.Start();
        var recorder = new RecordingSupport();
        // The menu opens pages through Application.OpenURL, which reaches the device's opener, so
        // the recorder logs the addresses in the same list as the support calls.
        world.Runtime.Device.urlOpener = recorder;
        using var menu = world.OnMainThread(() => Menu(world, recorder), 0);

        world.Meta.OnMainThread(() =>
        {
            menu.buttonPlayerId.Execute();
            menu.buttonPlayerId.Execute();
            menu.community.Execute();
            menu.privacy.Execute();
            menu.termofuse.Execute();
        });

        Assert.Equal(world.Model.player.id, world.Runtime.Device.clipboard.text);
        // Two taps give two hints, while the clipboard simply holds the same id again.
        Assert.Equal(["settings.playerIdCopied", "settings.playerIdCopied"], world.Hints);
        Assert.Equal(["open https://community.example/", "open https://example.com/privacy-policy", "open https://example.com/terms-of-use"], recorder.Calls);
    }

    [Fact]
    public async Task The_name_id_and_change_permission_follow_the_model()
    {
        using var world = await MenuWorld.Start();
        using var menu = world.OnMainThread(() => Menu(world, new RecordingSupport()), 0);
        var (names, canChange) = (new List<string>(), new List<bool>());
        using var a = menu.playerName.Subscribe(names.Add);
        using var b = menu.canChangeName.Subscribe(canChange.Add);
        string? id = null;
        using var c = menu.playerId.Subscribe(value => id = value);

        // One change left and two renames: the name must end as Rook2 and the permission must go
        // from true to false.
        world.Meta.State.player!.nicknameChangesRemaining = 1;
        await world.OnMainThread(() => world.Model.player.ChangeNicknameTask("Rook"), 5);
        await world.OnMainThread(() => world.Model.player.ChangeNicknameTask("Rook2"), 5);

        Assert.Equal(world.Model.player.id, id);
        // Just the first and last entries are compared, so repeated values in between do not
        // matter.
        Assert.Equal("Player", names[0]);
        Assert.Equal("Rook2", names[^1]);
        Assert.True(canChange[0]);
        Assert.False(canChange[^1]);
    }

    [Fact]
    public async Task The_help_desk_attaches_one_json_object_of_the_device_details_then_shows_the_widget()
    {
        using var world = await MenuWorld.Start();
        // The quote and the backslash in this name would spoil the parsed details below if they
        // were not escaped.
        await world.OnMainThread(() => world.Model.player.ChangeNicknameTask("Ro\"ok\\1"), 5);
        var recorder = new RecordingSupport();
        using var menu = world.OnMainThread(() => Menu(world, recorder), 0);

        world.OnMainThread(() => menu.helpdesk.Execute());

        Assert.Equal(2, recorder.Calls.Count);
        Assert.Equal("show", recorder.Calls[1]);
        // Cuts off the recorder's own prefix; Parse throws unless the rest is exactly one JSON
        // value.
        using var details = JsonDocument.Parse(recorder.Calls[0]["extra ".Length..]);
        // GetString throws on a JSON number, so the battery level has to be written as a quoted
        // string too.
        var entries = details.RootElement.EnumerateObject().Select(entry => (entry.Name, entry.Value.GetString())).ToList();
        Assert.Equal(["PlayerId", "NickName", "BatteryLevel", "BatteryStatus", "DeviceStorage"], entries.Select(entry => entry.Name));
        Assert.Equal(world.Model.player.id, entries[0].Item2);
        Assert.Equal("Ro\"ok\\1", entries[1].Item2);
        // -1 and Unknown are what the test device reports for its battery; the storage figures are
        // checked by shape only.
        Assert.Equal(["-1", "Unknown"], entries.Skip(2).Take(2).Select(entry => entry.Item2));
        Assert.Matches("^[0-9]+ / [0-9]+$", entries[4].Item2);
    }

    [Fact]
    public void The_support_details_keep_the_fixed_entry_form()
    {
        // Pins the spacing as well as the content: Cyrillic letters stay as they are, the quote
        // and the backslash each gain a backslash, and 0.5 keeps its decimal point.
        Assert.Equal(
            "{ \"PlayerId\" : \"p1\" , \"NickName\" : \"Ан\\\"\\\\\" , \"BatteryLevel\" : \"0.5\" , \"BatteryStatus\" : \"Charging\" , \"DeviceStorage\" : \"10 / 20\" }",
            SettingsMenuViewModel.SupportDetails("p1", "Ан\"\\", 0.5f, BatteryStatus.Charging, 10, 20));
    }

    /// <summary>
    /// Without a dataSharing argument the recorder also fills that role, and its
    /// shouldShowCcpaButton is false unless a test sets it. The change-name callback only logs and
    /// answers false.
    /// </summary>
    private static SettingsMenuViewModel Menu(MenuWorld world, RecordingSupport support, IPersistentSettings? settings = null, IDataSharingChoice? dataSharing = null) => new(
        world.Model, settings ?? new PersistentSettings(), _ => world.Openers.Add("about"), _ => world.Openers.Add("credits"),
        _ =>
        {
            world.Openers.Add("change name");
            return Task.FromResult(false);
        },
        lid => world.Hints.Add(lid.id), support, _ => world.Openers.Add("licence"), isNew => new NotifyBadgeViewModel(isNew), dataSharing ?? support,
        static url => Application.OpenURL(url), world.Localization);
}
