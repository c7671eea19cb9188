/*
 * Puts faults into the file layer under a started world and checks both the player's messages and
 * the bytes left on disk. Most tests make a real save in a second world, copy it into this one's
 * data folder, damage or block something, and then start. Faults the game survives are read as
 * notices from the root's dialogs; fatal ones are read from an error screen. The test's own File
 * calls go straight to disk, so the injected faults do not affect them. Notices are closed through
 * CloseNotices, which also gives later ones time to open.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Game.Tests.Fixtures;
using Game.Tests.Meta.ValueUpgrade;
using Game.Tests.Rules;
using Orn.DI;
using Orn.Platform;
using Platform.Engine;
using Platform.Sdk;
using Trn.Analytics;
using Trn.Game;
using Trn.Kap.Meta.Model;
using Trn.Kap.Meta.Protocol;
using Trn.Ost;
using Trn.Ost.UI;
using Trn.Ost.UI.Meta;
using Trn.Ost.UI.Root;

namespace Game.Tests.Boot.Meta;

/// <summary>
/// Faults of the data folder, put in the file layer the save, the settings and the consent go through: what the
/// player is shown and what stays on disk. The device reads as offline throughout, as it does before the platform
/// reports a connection.
/// </summary>
[Collection(nameof(Game.Tests.ReferenceData.RegistryVersionTests))]
public sealed class KeptDataFaultsTests : IDisposable
{
    /// <summary>
    /// The shipped table is read on first use and then shared by the tests, which compare against
    /// its real English wording.
    /// </summary>
    private static readonly Lazy<TableLocalization> English = new(ReadEnglish);

    /// <summary>
    /// Handed to the world at construction; tests switch its faults on later, so the start itself
    /// can run without them.
    /// </summary>
    private readonly FaultyFiles files = new();
    private readonly MetaStartWorld world;
    private readonly List<string> log = [];

    public KeptDataFaultsTests()
    {
        world = new MetaStartWorld(files: files, localization: English.Value);
        world.Runtime.Application.LogMessageReceived += (condition, _, _) => log.Add(condition);
    }

    private string Persistent => world.Runtime.Application.persistentDataPath;

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(false, "the disk is full")]
    [InlineData(true, "the device reported an input or output error")]
    public async Task A_write_refused_during_a_won_mission_says_the_progress_was_not_saved_and_leaves_the_last_save_whole(bool sizeRefused, string cause)
    {
        var scope = await world.Start();
        // Clears what the start has put up before the fault is switched on.
        CloseNotices();
        // Brings the failed write to the root as an error screen, which ErrorDialog reads below.
        using var processor = Processor();
        var save = SavePath();
        var before = File.ReadAllBytes(save);
        // Each row switches on one fault: false gives a full disk, true a refused size.
        files.DiskFull = !sizeRefused;
        files.SizeRefused = sizeRefused;

        var parameters = FirstMission(scope);
        // Applying the win changes the progress and so leads to a save, the write that is refused.
        MainThreadCall.Run(world.Runtime, () => scope.Resolve<IMetaModel>().matchmaking.ApplyEndGameResults(parameters, win: true));
        world.Step(2);

        Assert.Equal(("Progress not saved", $"Your progress could not be saved: {cause}. OK reloads the game from your last saved progress."), ErrorDialog());
        // The old save must be untouched byte for byte, and no temporary file may remain beside
        // it.
        Assert.Equal(before, File.ReadAllBytes(save));
        Assert.False(File.Exists(save + AtomicFile.TemporarySuffix));
        // One log line must carry both the exception's type and the path, so that the failing file
        // can be traced.
        Assert.Contains(log, line => line.Contains(typeof(SaveFailedException).FullName!, StringComparison.Ordinal) && line.Contains(save, StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_read_only_folder_holding_a_save_continues_it_with_the_settings_in_memory_and_says_so_once()
    {
        var (name, bytes) = await SavedGameElsewhere();
        // The helper has just run another world's runtime, so this one is made current again
        // before it is used.
        world.Runtime.MakeCurrent();
        File.WriteAllBytes(Path.Combine(Persistent, name), bytes);
        files.ReadOnlyFolders.Add(Persistent);

        var scope = await world.Start();
        world.Step(2);

        Assert.Equal([("Settings not saved", "Your settings cannot be saved: the game's data folder cannot be written. They hold until you quit the game.")], Notices());
        // The file name ends in the player's id; a match shows that the saved player was continued
        // and no new one created.
        Assert.Equal(name, "offlineGameState_v0_" + scope.Resolve<IServerProtocol>().playerId);
        // The copied save is still the only file: neither settings nor a temporary file got into
        // the folder.
        Assert.Equal([name], Directory.GetFiles(Persistent).Select(Path.GetFileName));
        Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(Persistent, name)));

        // Once told, the next start of the meta says nothing more.
        CloseNotices();
        // A second start in the same runtime, with the folder still read-only, to show that the
        // notice is not repeated.
        await world.Start();
        world.Step(2);
        Assert.Empty(Notices());
    }

    [Fact]
    public async Task A_save_without_read_permission_is_kept_by_name_and_cause_before_the_story_begins()
    {
        var (name, bytes) = await SavedGameElsewhere();
        world.Runtime.MakeCurrent();
        var save = Path.Combine(Persistent, name);
        File.WriteAllBytes(save, bytes);
        // The block is by path and only in the injected layer; the assertions below can still read
        // the file.
        files.Unreadable.Add(save);

        await world.Start();
        // Twenty steps give the story a chance to open too early, while the notice still stands.
        world.Step(20);

        // This is the full path, and the message is expected to quote it whole. Tests whose
        // message says "in the data folder" compare the bare file name instead.
        var kept = Assert.Single(Directory.GetFiles(Persistent, name + ".unreadable-*"));
        Assert.Equal(
            [("Saved game not readable", $"Your saved game could not be read: the game may not read the file. A new game has started; the saved game was kept as \"{kept}\".")],
            Notices());
        Assert.DoesNotContain(world.Root.GetActiveDialogs(), dialog => dialog is StoryDialogViewModel);
        Assert.Equal(bytes, File.ReadAllBytes(kept));
        // The old path holds a file again, but with other bytes: the new game's save.
        Assert.NotEqual(bytes, File.ReadAllBytes(save));

        CloseNotices();
        // With the notice gone the story may begin; the wait is limited to 200 steps.
        for (var frame = 0; frame < 200 && !world.Root.GetActiveDialogs().Any(dialog => dialog is StoryDialogViewModel); frame++)
        {
            world.Step();
        }

        Assert.Contains(world.Root.GetActiveDialogs(), dialog => dialog is StoryDialogViewModel);
    }

    /// <summary>A save of another version is named by its version; one whose version is blank names none and reads as damaged.</summary>
    [Theory]
    [InlineData("0.9.0+1f2e3d", "Save of another version", "Your saved game comes from version 0.9.0 of the game, which this version cannot continue, so a new game has started. The saved game was kept in the data folder as \"{0}\".")]
    [InlineData("", "Saved game damaged", "Your saved game could not be read, so a new game has started. The damaged save was kept in the data folder as \"{0}\".")]
    public async Task A_save_of_a_version_this_build_cannot_continue_is_told_by_its_version_and_kept_whole(string version, string header, string body)
    {
        var (name, bytes) = await SavedGameElsewhere();
        world.Runtime.MakeCurrent();
        var older = JsonNode.Parse(bytes)!.AsObject();
        // Only the version is replaced, so nothing else can be the cause of the refusal.
        // "0.9.0+1f2e3d" is told to the player as 0.9.0, without the part from the plus sign on.
        older["version"] = version;
        // Writing the JSON out again may change its layout, so the kept file is compared with
        // these bytes and not with the first ones.
        var olderBytes = System.Text.Encoding.UTF8.GetBytes(older.ToJsonString());
        File.WriteAllBytes(Path.Combine(Persistent, name), olderBytes);

        await world.Start();
        world.Step(2);

        var kept = Path.GetFileName(Assert.Single(Directory.GetFiles(Persistent, name + ".unreadable-*")));
        // The end of the kept file's name is known only after the start, so it is put into the
        // expected text here.
        Assert.Equal([(header, body.Replace("{0}", kept, StringComparison.Ordinal))], Notices());
        Assert.Equal(olderBytes, File.ReadAllBytes(Path.Combine(Persistent, kept)));
    }

    [Fact]
    public async Task Settings_that_do_not_read_are_reset_and_told_once_while_the_saved_game_goes_on()
    {
        var (name, bytes) = await SavedGameElsewhere();
        world.Runtime.MakeCurrent();
        File.WriteAllBytes(Path.Combine(Persistent, name), bytes);
        // The JSON breaks off inside a key, so the file as a whole cannot be parsed.
        File.WriteAllText(Path.Combine(Persistent, StoredPreferences.FileName), "{\"music\": {\"int\": 0}, \"so");
        // The settings file was written behind the runtime's back, so it has to be read again
        // before the start.
        world.Runtime.Prefs.Reload();

        var scope = await world.Start();
        world.Step(2);

        var kept = Path.GetFileName(Assert.Single(Directory.GetFiles(Persistent, StoredPreferences.FileName + ".corrupt-*")));
        Assert.Equal(
            [("Settings reset", $"Your settings could not be read, so they were reset. The damaged file was kept in the data folder as \"{kept}\".")],
            Notices());
        // Losing the settings must not lose the player: the id is still that of the copied save.
        Assert.Equal(name, "offlineGameState_v0_" + scope.Resolve<IServerProtocol>().playerId);

        CloseNotices();
        await world.Start();
        world.Step(2);
        Assert.Empty(Notices());
    }

    [Fact]
    public async Task Folders_in_place_of_the_settings_and_the_consent_leave_both_in_memory_and_the_player_told_each()
    {
        // Built over the same folder and the same fault layer as the world, and in use before the
        // start.
        var sdk = new PskSdk(Persistent, files);
        using var used = PskSdk.Use(sdk);
        // Folders bearing the two file names block both writes without any injected fault.
        Directory.CreateDirectory(Path.Combine(Persistent, StoredPreferences.FileName));
        Directory.CreateDirectory(Path.Combine(Persistent, PskDataProtection.FileName));
        // Accepted before the start, so the failed storing is already known when the notices are
        // shown.
        sdk.dataProtection.setUserHasAcceptedAgreement(false, true, "1");

        await world.Start();
        world.Step(2);

        // The notices come one at a time: the settings first, and the consent only after that one
        // is closed.
        Assert.Equal(
            [
                ("Settings not saved", "Your settings cannot be saved: a folder stands in place of the file. They hold until you quit the game."),
            ],
            Notices());
        CloseNotices();
        Assert.Equal(
            [
                ("Consent not stored", "Your consent could not be stored: a folder stands in place of the file. It holds while the game runs; you will be asked again at the next start."),
            ],
            Notices());
        Assert.True(sdk.dataProtection.accepted);
        // The running instance remembers the consent, while a new one over the same folder finds
        // none, as the message tells the player.
        Assert.False(new PskSdk(Persistent).dataProtection.accepted);
        // Both folders must survive: the game may not clear them away to make room for its files.
        Assert.True(Directory.Exists(Path.Combine(Persistent, StoredPreferences.FileName)));
        Assert.True(Directory.Exists(Path.Combine(Persistent, PskDataProtection.FileName)));
        Assert.NotNull(world.Runtime.Prefs.saveFault);
    }

    [Fact]
    public async Task A_folder_in_place_of_the_save_says_the_progress_cannot_be_saved_rather_than_that_the_connection_is_lost()
    {
        var (name, _) = await SavedGameElsewhere();
        world.Runtime.MakeCurrent();
        // The id is what follows the prefix: "offlineGameState_v0_abc" would give "abc". Stored as
        // the player's id, it leads the start to the very path the folder occupies.
        File.WriteAllText(Path.Combine(Persistent, StoredPreferences.FileName), JsonSerializer.Serialize(new Dictionary<string, object>
        {
            [OfflineSaveStorage.PlayerIDKey] = new Dictionary<string, string> { ["string"] = name["offlineGameState_v0_".Length..] },
        }));
        Directory.CreateDirectory(Path.Combine(Persistent, name));
        world.Runtime.Prefs.Reload();

        // Load is used in place of Start because this start is expected to fail, and the error is
        // what the test needs.
        var (_, error, _) = await world.Load();
        // The screen is told that the device is offline, so the test shows that the save failure
        // wins over a lost-connection message.
        using var screen = new FatalErrorViewModel(error, () => { }, English.Value, static () => Networking.InternetConnectionStatus.Offline);

        Assert.IsType<SaveFailedException>(error);
        Assert.Equal(("Progress not saved", "Your progress could not be saved: a folder stands in place of the file. OK reloads the game from your last saved progress."), Shown(screen));
        Assert.True(Directory.Exists(Path.Combine(Persistent, name)));
    }

    [Fact]
    public async Task A_damaged_save_in_a_read_only_folder_is_left_as_it_is_and_named_as_unreadable_rather_than_an_error()
    {
        var (name, _) = await SavedGameElsewhere();
        world.Runtime.MakeCurrent();
        var save = Path.Combine(Persistent, name);
        // The JSON ends inside the version's value, so the save cannot be read.
        File.WriteAllText(save, "{\"version\": \"1.0");
        // With the folder read-only the damaged save cannot be moved aside either, which turns a
        // notice into a fatal error.
        files.ReadOnlyFolders.Add(Persistent);

        var (_, error, _) = await world.Load();
        using var screen = new FatalErrorViewModel(error, () => { }, English.Value, static () => Networking.InternetConnectionStatus.Offline, serverOnDevice: true);

        Assert.IsType<SaveNotSetAsideException>(error);
        Assert.Equal(
            ("Saved game not readable", "Your saved game could not be read, and it cannot be set aside to start a new game: the game's data folder cannot be written. It was left as it is; OK tries again."),
            Shown(screen));
        Assert.Equal("{\"version\": \"1.0", File.ReadAllText(save));
        // Still one file with the save's prefix: no kept copy and no new save beside it.
        Assert.Single(Directory.GetFiles(Persistent, "offlineGameState_v0_*"));
    }

    // A save made by a start in a data folder of its own: its file name and bytes.
    private static async Task<(string name, byte[] bytes)> SavedGameElsewhere()
    {
        using var other = new MetaStartWorld();
        await other.Start();
        var persistent = other.Runtime.Application.persistentDataPath;
        // Names with a dot are passed over, such as saves kept under ".unreadable-"; a live save's
        // name has none. Single fails if there is not exactly one.
        var save = Directory.GetFiles(persistent, "offlineGameState_v0_*").Single(path => !Path.GetFileName(path).Contains('.', StringComparison.Ordinal));
        // The bytes are read before the world is disposed on return, so callers do not depend on
        // its folder.
        return (Path.GetFileName(save), File.ReadAllBytes(save));
    }

    /// <summary>
    /// The same rule as in SavedGameElsewhere, applied to this world's folder.
    /// </summary>
    private string SavePath() => Directory.GetFiles(Persistent, "offlineGameState_v0_*").Single(path => !Path.GetFileName(path).Contains('.', StringComparison.Ordinal));

    private static GameParameters FirstMission(IScope scope)
    {
        var rules = scope.Resolve<IMetaModel>().missions.rules;
        return new GameParameters { mission = rules.GetListOfMissions()[0], missionDifficulty = rules.GetListOfDifficulties()[0], player = new() };
    }

    /// <summary>
    /// Created on the main thread over this world's root; the caller disposes it.
    /// </summary>
    private RootExceptionProcessor Processor() => MainThreadCall.Run(world.Runtime, () =>
        new RootExceptionProcessor(world.Root, () => { }, world.Sdk, new SharedAnalyticsDummy(RulesWorld.Codec()), new RootDialogFactory(English.Value)));

    private (string header, string body) ErrorDialog() => Shown(Assert.IsType<FatalErrorViewModel>(world.Root.exceptions.Value));

    private static (string header, string body) Shown(FatalErrorViewModel screen)
    {
        GenericDialogViewModel? dialog = null;
        // The dialog is expected as soon as the subscription is made, and its texts are read while
        // that is still held. Without a dialog the call fails on null.
        using (screen.errorDialog.Subscribe(shown => dialog = (GenericDialogViewModel)shown))
        {
            return Texts(dialog!);
        }
    }

    /// <summary>
    /// Kept in the root's dialog order, so tests can compare the whole list and catch an unexpected
    /// extra notice.
    /// </summary>
    private List<(string header, string body)> Notices() =>
        world.Root.GetActiveDialogs().OfType<GenericDialogViewModel>().Select(Texts).ToList();

    private static (string header, string body) Texts(GenericDialogViewModel dialog)
    {
        // Stays empty if the body sends nothing on subscribing, so a missing text shows as a
        // mismatch.
        var body = string.Empty;
        using (dialog.body.Subscribe(text => body = text))
        {
            return (dialog.header.Value, body);
        }
    }

    // The notice's OK, then the close its view would report.
    private void CloseNotices()
    {
        // Copied first, since a click can change the list. A generic dialog without a green button
        // would fail here.
        foreach (var notice in world.Root.GetActiveDialogs().OfType<GenericDialogViewModel>().ToList())
        {
            ((GenericDialogButtonText)notice.greenButton.Value!).OnClick();
        }

        world.Root.CloseAllDialogs();
        // Long enough for the closing to finish and a waiting notice to open; the consent test
        // reads its second notice right after this.
        world.Step(70);
    }

    private static TableLocalization ReadEnglish()
    {
        using var table = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(ContentRuntime.ShippedContent, "Localization_English.json")));
        // The strings are taken out before the document is disposed, so the table can outlive it.
        // A repeated id makes ToDictionary throw.
        return new TableLocalization(table.RootElement.GetProperty("localizationData").GetProperty("entries").EnumerateArray()
            .ToDictionary(entry => entry.GetProperty("_id").GetString()!, entry => entry.GetProperty("_value").GetString()!));
    }
}
